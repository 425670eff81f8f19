/*
 * Keeps the map in step with the player's current challenge level, which is read afresh from
 * UserProxy by each update. OnRefresh is the entry point: its first argument tells where the
 * player came from and decides between redrawing the map at once and letting PlayMoveNext walk the
 * avatar there. UpdateInfo also starts the one-second countdown, which lives in mTimerDisposal
 * until OnClose. Levels 1 to 5 are playable, and anything above 5 means the path is finished.
 */
using System.Numerics;
using R3;
using Tessaroo.App;
using Tessaroo.Challenge;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;
using VazoZero.Scripts.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>
/// The column challenge's lobby: a path of the day's five levels with three gift boxes on the way, the avatar
/// on the level played next, the countdown to the reset at 04:00 and the coin and ticket bar.
/// </summary>
public sealed partial class ChallengeEntryView : UIWindowBase
{
    /// <summary>
    /// These are the values OnRefresh expects as its first argument; Normal has no case of its own
    /// and gets the plain redraw.
    /// </summary>
    public const string Normal = "normal";
    public const string FromWin = "fromWin";
    public const string FromTileWin = "fromTileWin";

    /// <summary>The avatar stands this far above its node, in world units.</summary>
    private const float AvatarLift = 1.8f;

    public Button backBtn = null!;
    public Button helpBtn = null!;
    public Button startChallengeBtn = null!;
    public Image avatar = null!;
    public Label timerText = null!;
    public CoinAndTicketBarUI barUI = null!;
    public List<ChallengeNode> challengeNodes = new(5);
    public Image giftBox1 = null!;
    public Image giftBox2 = null!;
    public Image giftBox3 = null!;
    private IDisposable? mTimerDisposal;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnInit()
    {
        base.OnInit();
        if (UIHelper.GetChallengeBg() is { } bg && bgMask != null)
            bgMask.Sprite = bg;
    }

    public override void OnOpen()
    {
        base.OnOpen();
        User.FirstOpenChallenge = false;
        TileFacade.Instance.SendNotification(NotiName.PLAY_HOME_BG_MUSIC);
        GameAdsManager.Instance.HideBanner();
    }

    public override void OnClose()
    {
        base.OnClose();
        mTimerDisposal?.Dispose();
        mTimerDisposal = null;
    }

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        // Without a string in first place nothing is redrawn and no countdown starts.
        if (args.Length == 0 || args[0] is not string from)
            return;
        switch (from)
        {
            case FromWin:
                UIManager.Instance!.CloseUIWindow<ChallengeGameViewUI>(true, null, []);
                PlayMoveNext();
                // Returns before the redraw below, which would open the box and set the avatar on
                // its new node before the walk has begun.
                return;
            case FromTileWin:
                UIManager.Instance!.OpenUIWindow<ChallengeHelpView>(null, true, []);
                break;
        }

        UpdateInfo();
        UpdateNodeBoxState();
        SetAvatarPos();
    }

    public void UpdateInfo()
    {
        // Runs before the time stamp is overwritten and the level is read, so a level changed by
        // the day handler is the one shown.
        ChallengeGameManager.Instance.SpanDayHandler();
        User.LastChallengeTime = Corvane.TimeTool.GetCurTimeStamp();
        int level = User.CurChallengeLevel;
        for (var i = 1; i <= 5 && i <= challengeNodes.Count; i++)
            challengeNodes[i - 1].UpdateNode(i, level);
        SetTimerText();
        // UpdateInfo can run several times while the window is open, so the old countdown is
        // dropped before a new one starts.
        mTimerDisposal?.Dispose();
        mTimerDisposal = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => SetTimerText());
    }

    private void SetTimerText()
    {
        timerText.Text = Corvane.TimeTool.GetTimerFrom4ClockEnd();
    }

    public void UpdateNodeBoxState()
    {
        int level = User.CurChallengeLevel;
        var (box1, box2, box3) = BoxSprites(level);
        SetBox(giftBox1, box1);
        SetBox(giftBox2, box2);
        SetBox(giftBox3, box3);
        // Agrees with SetAvatarPos: past level 5 there is no node left to stand on.
        avatar.Node.SetActive(level <= 5);
    }

    /// <summary>The sprites of the three boxes at a level: a box opens once the level after it is reached.</summary>
    public static (string, string, string) BoxSprites(int level) => level switch
    {
        <= 2 => ("tex_node_box", "tex_node_box", "tex_final_box"),
        <= 4 => ("tex_box_open", "tex_node_box", "tex_final_box"),
        5 => ("tex_box_open", "tex_box_open", "tex_final_box"),
        _ => ("tex_box_open", "tex_box_open", "tex_box_final_open"),
    };

    private static void SetBox(Image box, string sprite) => box.SetSprite(sprite, VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE);

    public void SetAvatarPos()
    {
        int level = User.CurChallengeLevel;
        // Must come before AvatarSpot, which at level 6 would ask for a sixth node and throw.
        if (level > 5)
        {
            avatar.Node.SetActive(false);
            return;
        }

        avatar.Node.Position = AvatarSpot(level);
    }

    /// <summary>
    /// Takes levels 1 to 5. Level 3 reads challengeNodes[2] and adds 1.8 to its Y; Z stays the
    /// avatar's own, so a move never changes its depth.
    /// </summary>
    private Vector3 AvatarSpot(int level)
    {
        var p = challengeNodes[level - 1].Node.Position;
        return new Vector3(p.X, p.Y + AvatarLift, avatar.Node.Position.Z);
    }
}
