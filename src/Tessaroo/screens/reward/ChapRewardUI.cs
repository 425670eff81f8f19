using System.Globalization;
using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>
/// The one window through which every feature hands out a reward bundle: it credits the bundle as soon as it
/// gets it, shows up to four entries, may double a doublable bundle after a rewarded ad, and on collect flies
/// the goods into its coin bar, closes, and runs the caller's close action.
/// </summary>
public sealed partial class ChapRewardUI : UIWindowBase
{
    public const string LevelBox = "level_box";
    public const string Shop = "shop";
    public const string DailyGift = "daily_gift";
    public const string ChapterBonus = "chapter_bonus";

    public Image titleImage = null!, twiceRewardTips = null!, coinIcon = null!;
    public Node title = null!, left = null!, middle = null!, right = null!, itemFlyEndTrans = null!, coinFlyEndTrans = null!;
    public Button doubleGetButton = null!, normalGetButton = null!, normalMidGetButton = null!;
    public Image leftImage = null!, middleImage = null!, rightImage = null!, leftLight = null!, middleLight = null!, rightLight = null!;
    public Label leftText = null!, middleText = null!, rightText = null!, coinText = null!;
    public GameEndTopBarUI topbarScript = null!;

    public string? rewardPos = "";
    public bool showDoubleButton;
    public RewardDataWrapper? mData;
    public Action? mCloseCallback;
    public bool mTwiceAnim;
    private readonly List<Node> mCoinVFXList = [];
    private Pose mLeftRest, mMiddleRest, mRightRest;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnInit()
    {
        base.OnInit();
        (mLeftRest, mMiddleRest, mRightRest) = (Pose.Of(left), Pose.Of(middle), Pose.Of(right));
    }

    // A level box's reward window may be handed another bundle while it is open (a purchase in the shop over
    // it); the win screen still waits for the box's end, so that is told at the collect all the same.
    private bool mLevelBoxShown;

    // The close actions still owed: a bundle handed over before the window has gone (a purchase in the shop
    // over it, or one that cuts its exit short) must not drop the action of the showing it replaces, or that
    // caller never hears of the close (the chapter bonus's map would stay open with no level behind it).
    private Action? mCloseActionsDue;

    /// <summary>Whether this showing held a level box's reward; asking clears it.</summary>
    public bool TakeLevelBoxShown()
    {
        var shown = mLevelBoxShown;
        mLevelBoxShown = false;
        return shown;
    }

    public override void OnRefresh(object[] args)
    {
        base.OnRefresh(args);
        topbarScript.HidePiggy();
        if (args.Length == 0 || args[0] is not RewardDataWrapper bundle)
            return;
        rewardPos = args.Length > 1 ? args[1] as string : null;
        if (rewardPos == LevelBox)
            mLevelBoxShown = true;
        showDoubleButton = bundle.CanDouble;
        if (rewardPos == Shop)
            VazoZero.Scripts.Game.ShopManager.Instance.HasBuy = true;
        mCollecting = false;
        SetTwiceRewardsInfo();
        mCloseCallback = args.Length == 3 ? args[2] as Action : null;
        mCloseActionsDue += mCloseCallback;
        mData = bundle;
        if (bundle.isChapReward)
            GameLogManager.Instance.SendPopupLog("ShowChapterBonus");
        // A source whose price was paid in an earlier frame has credited the bundle then; this only shows it.
        if (!bundle.Credited)
            ItemManager.Instance.CreditReward(bundle, rewardPos ?? "", shownLater: false);
        else
            ArriveCoins(bundle.coinNum);
        ShowRewardInfo();
    }

    // The bundle's coins are shown here from now on; the bars under this window may count them again.
    private void ArriveCoins(int coins)
    {
        if (coins <= 0)
            return;
        ItemManager.Instance.CoinsArrived(coins);
        SendNotification(NotiName.UPDATE_ALL_COIN, null);
    }

    /// <summary>Seconds of one shake of the double button's badge; the shakes follow one another without end.</summary>
    public const float TipsShakeSeconds = 4;

    private void SetTwiceRewardsInfo()
    {
        bgMask?.Node.SetActive(rewardPos != LevelBox);
        doubleGetButton.Node.SetActive(showDoubleButton);
        normalGetButton.Node.SetActive(showDoubleButton);
        normalMidGetButton.Node.SetActive(!showDoubleButton);
        Tweens.Kill(twiceRewardTips);
        twiceRewardTips.Node.LocalScale = Vector3.One;
        if (showDoubleButton)
            twiceRewardTips.Node.ShakeScale(TipsShakeSeconds, 0.1f, 5, 90, CommonUtils.GetRandom).Loops(-1, LoopType.Restart).SetTarget(twiceRewardTips);

        if (!showDoubleButton)
            mTwiceAnim = false;
    }

    private void ShowRewardInfo()
    {
        // Over the win screen the bar in the same place holds back the win's coins and stars until they fly in:
        // this bar holds them back too, so that the one counter the player sees never jumps ahead and back.
        var (coins, stars) = UIManager.Instance?.GetUI<GameWinUI>()?.topBarUIScript.Held ?? (0, 0);
        topbarScript.Hold(coins, stars);
        topbarScript.SetFakeCoinNum(User.Coins - coins - ItemManager.Instance.CoinsOnTheirWay - mData!.coinNum);
        SetRewardShow();
    }

    private void SetRewardShow()
    {
        var entries = mData!.GetRewardTupples();
        title.SetActive(mData.isChapReward);
        foreach (var text in (Label[])[leftText, middleText, rightText])
            text.Node.SetActive(true);
        coinIcon.Node.SetActive(false);
        switch (entries.Count)
        {
            case 1:
                Place(left, null);
                Place(right, null);
                Place(middle, mMiddleRest.Anchored);
                SetImageAndNum(middleImage, middleText, entries[0]);
                break;
            case 2:
                Place(middle, null);
                Place(left, mLeftRest.Off(new Vector2(130, 0)));
                Place(right, mRightRest.Off(new Vector2(-130, 0)));
                SetImageAndNum(leftImage, leftText, entries[0]);
                SetImageAndNum(rightImage, rightText, entries[1]);
                break;
            case 3 or 4:
                Place(left, mLeftRest.Anchored);
                Place(middle, mMiddleRest.Anchored);
                Place(right, mRightRest.Anchored);
                SetImageAndNum(leftImage, leftText, entries[0]);
                SetImageAndNum(middleImage, middleText, entries[1]);
                SetImageAndNum(rightImage, rightText, entries[2]);
                if (entries.Count == 4)
                {
                    coinIcon.Node.SetActive(true);
                    coinText.Text = Tessaroo.App.Counts.Grouped(entries[3].Item2);
                }

                break;
        }
    }

    private static void Place(Node slot, Vector2? at)
    {
        slot.SetActive(at != null);
        if (at is { } pos)
            slot.Rect!.AnchoredPosition = pos;
    }

    private void SetImageAndNum(Image image, Label text, (ItemType Kind, int Count) entry)
    {
        var (kind, count) = entry;
        text.Color = kind == ItemType.Coin ? RewardSlot.CoinCountColor : Tessaroo.Engine.Rendering.Color.White;
        image.Sprite = KitSprites.Get(RewardSlot.Sprite(kind));
        if (RewardSlot.Size(kind) is { } size)
            image.Node.MakeRect().SizeDelta = new Vector2(size.W, size.H);
        else
            image.SetNativeSize();
        var prefix = RewardSlot.Prefix(kind);
        if (mTwiceAnim)
        {
            text.Text = prefix + Tessaroo.App.Counts.Grouped(count / 2);
            UIAnimationHelper.Instance.TextRollAnim(text, count - count / 2, 0.5f, prefix);
        }
        else
        {
            text.Text = RewardSlot.CountText(kind, count);
        }
    }

    /// <summary>The doubling ad has paid: the bundle is credited again and shown doubled.</summary>
    public void ReceiveTwiceRewardHandler()
    {
        if (mData == null || mCollecting || !mData.CanDouble || windowStatus != WindowStatus.Open)
            return;
        // The ad is the price of a second copy: it is credited in the ad's answer.
        ItemManager.Instance.CreditReward(mData, rewardPos ?? "", shownLater: false);
        mData.TwiceRewards();
        doubleGetButton.Node.SetActive(false);
        normalGetButton.Node.SetActive(false);
        normalMidGetButton.Node.SetActive(true);
        mTwiceAnim = true;
        ShowRewardInfo();
        mTwiceAnim = false;
    }

    public override void OnClose()
    {
        base.OnClose();
        foreach (var node in Slots)
            Tweens.Kill(node);
        foreach (var (light, angle) in new[] { (leftLight, 45f), (middleLight, 0f), (rightLight, 120f) })
        {
            Tweens.Kill(light);
            light.Node.LocalEulerAngles = new Vector3(0, 0, angle);
        }
    }

    private IEnumerable<Node> Slots => new[] { left, middle, right }.OfType<Node>();

    public void RecycleVFX()
    {
        foreach (var spark in mCoinVFXList)
            Corvane.Pool.PoolManager.Instance!.Return(ScreenEffects.GoldSpark, spark);
        mCoinVFXList.Clear();
        topbarScript.RecycleResource();
    }

    internal void KeepSpark(Node spark) => mCoinVFXList.Add(spark);
}
