using System.Globalization;
using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>Asks whether to give up the running level; the board is paused while it is open.</summary>
public sealed partial class ChallengeGiveUpConfirmUI : UIWindowBase, ILevelWindow
{
    public Button closeBtn = null!;
    public Button noBtn = null!;
    public Button yesBtn = null!;
    public Label title = null!;

    public override void OnOpen()
    {
        base.OnOpen();
        title.Text = LevelTitle(TileFacade.Instance.UserProxy!.CurChallengeLevel);
        EventManager.Send(new GameEvents.PauseChallenge());
    }

    /// <summary>The level was won or lost while the question was up (a star still flying, say): there is nothing left to give up.</summary>
    public void LevelOver() => UIManager.Instance!.CloseUIWindow(this, false, null, []);

    /// <summary>"Level 3" in the player's language.</summary>
    public static string LevelTitle(int level) => string.Format(CultureInfo.InvariantCulture, "{0} {1}", I18N.T("UI_GAMEPLAY_LEVEL"), level);
}
