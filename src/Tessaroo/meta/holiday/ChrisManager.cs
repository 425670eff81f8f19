using Corvane;
using Tessaroo.App;
using Tessaroo.Game;

namespace VazoZero.Scripts.Activity;

/// <summary>
/// The Christmas activity's rules: from level 25, inside its date window, each won level is a point, up to
/// 25 a local day, and three boxes open at 5, 13 and 25 points; points and boxes start over each local day.
/// </summary>
public sealed class ChrisManager : Singleton<ChrisManager>
{
    public const int BOX_1_PROGRESS = 5;
    public const int BOX_2_PROGRESS = 13;
    public const int BOX_3_PROGRESS = 25;

    /// <summary>The first level that takes part.</summary>
    public const int OpenLevel = 25;

    private ChrisManager()
    {
    }

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void Init()
    {
        base.Init();
        CheckChrisSpanADay();
    }

    public bool IsInChris() => TimeTool.IsInChris() && User.CurLevel >= OpenLevel && !User.IsViewChrisEnd;

    public bool CanOpenBox1() => !User.IsOpen1Box && User.CurChrisProgress >= BOX_1_PROGRESS;

    public bool CanOpenBox2() => !User.IsOpen2Box && User.CurChrisProgress >= BOX_2_PROGRESS;

    public bool CanOpenBox3() => !User.IsOpen3Box && User.CurChrisProgress >= BOX_3_PROGRESS;

    public bool CanGetBox() => CanOpenBox1() || CanOpenBox2() || CanOpenBox3();

    public bool CanOpenBox(int box) => box switch { 1 => CanOpenBox1(), 2 => CanOpenBox2(), 3 => CanOpenBox3(), _ => false };

    public static bool IsOpened(int box) => box switch { 1 => User.IsOpen1Box, 2 => User.IsOpen2Box, 3 => User.IsOpen3Box, _ => false };

    public static void MarkOpened(int box)
    {
        switch (box)
        {
            case 1: User.IsOpen1Box = true; break;
            case 2: User.IsOpen2Box = true; break;
            case 3: User.IsOpen3Box = true; break;
        }
    }

    public static int Threshold(int box) => box switch { 1 => BOX_1_PROGRESS, 2 => BOX_2_PROGRESS, _ => BOX_3_PROGRESS };

    /// <summary>The first box that can be opened, in the order 1, 2, 3; 0 when none can.</summary>
    public int FirstOpenable() => CanOpenBox1() ? 1 : CanOpenBox2() ? 2 : CanOpenBox3() ? 3 : 0;

    public float GetBoxProgress() => User.CurChrisProgress / (float)BOX_3_PROGRESS;

    /// <summary>One won level while the activity runs: the day's reset first, then a point unless the day is full or box 3 is open.</summary>
    public void UpdateProgress()
    {
        CheckChrisSpanADay();
        if (IsInChris() && !User.IsOpen3Box && User.CurChrisProgress < BOX_3_PROGRESS)
            User.CurChrisProgress += 1;
    }

    /// <summary>The daily reset: after a local midnight since the last one, progress and boxes start over.</summary>
    public bool CheckChrisSpanADay()
    {
        if (!IsInChris())
            return false;
        var now = TimeTool.GetCurTimeStamp();
        if (User.LastChrisTime <= 0)
            User.LastChrisTime = now;
        if (!TimeTool.SpanADay(User.LastChrisTime, now))
            return false;
        User.LastChrisTime = now;
        ClearDay();
        return true;
    }

    /// <summary>The end reset, when the ending is shown.</summary>
    public void ResetChrisData() => ClearDay();

    /// <summary>A box's gift: 50 coins; 50 coins and a hint; or two different random kinds, one each. All may double.</summary>
    public static RewardDataWrapper Reward(int box)
    {
        if (box == 1)
            return new RewardDataWrapper(ItemType.Coin, 50, true);
        if (box == 2)
            return new RewardDataWrapper(false, 50, 0, 1, 0, 0, 0, 0, true);
        var random = new RewardDataWrapper();
        random.GenerateRandomItems(2, 1, 0, true);
        return random;
    }

    public static string ClickLog(int box) => "Chirst_Collect_Gift" + box.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static void ClearDay()
    {
        User.CurChrisProgress = 0;
        User.CurChrisBoxNum = 0;
        User.IsOpen1Box = false;
        User.IsOpen2Box = false;
        User.IsOpen3Box = false;
    }
}
