namespace Tessaroo.App;

/// <summary>
/// A won normal level is paid in the frame of its win, and its rise is owed from then until its win screen
/// moves on. The mark of the owed rise is saved with the goods, so a stop in between neither loses the win
/// nor lets the level be played and paid again: the next start raises the level.
/// </summary>
public sealed partial class UserProxy
{
    /// <summary>The level whose win has been paid and whose rise is still owed; 0 when none is.</summary>
    public int WonLevel => userData.wonLevel;

    /// <summary>The current level has been won and its goods credited: its rise is owed.</summary>
    public void MarkLevelWon()
    {
        userData.wonLevel = userData.curLevel;
        SaveUserData2Local();
    }

    /// <summary>The level rises by one, and a rise owed for it is paid with it.</summary>
    public void RaiseLevel()
    {
        userData.curLevel = userData.curLevel == int.MaxValue ? int.MaxValue : userData.curLevel + 1;
        userData.wonLevel = 0;
        SaveUserData2Local();
    }

    /// <summary>Pays a rise still owed for the current level; a mark left from another level is dropped.</summary>
    public void SettleWonLevel()
    {
        if (userData.wonLevel == 0)
            return;
        if (userData.wonLevel == userData.curLevel)
        {
            RaiseLevel();
            return;
        }

        userData.wonLevel = 0;
        SaveUserData2Local();
    }
}
