using System.Globalization;
using Corvane;
using Corvane.Pool;
using Corvane.UI;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Widgets;
using VazoZero.Scripts.Map;

namespace Tessaroo.Screens;

/// <summary>
/// The coin and star bar at the top of the end screens and the reward window: the balance, and the stars
/// gathered toward the next chapter between its two icons. Goods credited before they are shown (a win's
/// coins and stars) are held back and roll in as they fly.
/// </summary>
public sealed partial class GameEndTopBarUI : Component
{
    public Label coinText = null!, starProgressText = null!;
    public Node coinTrans = null!, starTrans = null!, piggyTransform = null!;
    public Image progressBar = null!, leftImage = null!, rightImage = null!;
    public Button piggyButton = null!, addCoinButton = null!;

    private readonly List<Node> mCoinFlashList = [];
    private readonly List<Node> mStarFlashList = [];
    private Tween<float>? mStarProgressTween;

    // Coins and stars already credited that the bar has not shown yet.
    private int mHeldCoins, mHeldStars;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    protected override void Start()
    {
        addCoinButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => AddCoinButtonClick());
        piggyButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
            UIHelper.PopOnWinUIHandler(UIManager.Instance!.OpenUIWindow<PiggyViewUI>(null, true, []), 500, 0));
    }

    /// <summary>Opens the shop at the tools, over the win or lose screen when one is open.</summary>
    public void AddCoinButtonClick()
    {
        var shop = UIManager.Instance!.OpenUIWindow<ShopViewUI>(null, true, []);
        UIHelper.PopOnWinOrLoseHandler(shop, 500, 0);
        shop.OnRefresh([ShopPosType.BuyToolsPos]);
    }

    /// <summary>Shows the balance and the chapter's stars without what has been credited but has still to fly in.</summary>
    public void Hold(int coins, int stars)
    {
        (mHeldCoins, mHeldStars) = (Math.Max(0, coins), Math.Max(0, stars));
        ShowBalanceAndStars();
    }

    protected override void OnEnable() => ShowBalanceAndStars();

    /// <summary>
    /// The bar's resting pose in an end screen, recorded once: on a notched screen it rests lower, below the
    /// notch, and is put there now.
    /// </summary>
    public Pose RestPose()
    {
        var rest = Pose.Of(Node);
        if (!CustomParam.isNotchScreen)
            return rest;
        rest = rest.At(rest.Off(new System.Numerics.Vector2(0, -(ConstDefine.NOTCH_SCR_DOWN_SHIFT + 10))));
        rest.Restore();
        return rest;
    }

    private void ShowBalanceAndStars()
    {
        UpdateCoins();
        var (shown, need, text) = GetProgressInfo(-mHeldStars);
        starProgressText.Text = text;
        progressBar.FillAmount = Fill(shown, need);
        if (MapManager.Instance.GetCurMapIcon() is { } left)
            leftImage.Sprite = left;
        if (MapManager.Instance.GetNextMapIcon() is { } right)
            rightImage.Sprite = right;
        piggyTransform.SetActive(VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.CurPiggyOpened && UIManager.Instance?.GetUI<GameWinUI>() != null);
    }

    /// <summary>(stars shown, stars the next chapter needs or -1 on the last, the text).</summary>
    public static (int Shown, int Need, string Text) GetProgressInfo(int addNum)
    {
        var need = MapManager.Instance.GetStarNumOfMoveNextMap();
        var shown = MapManager.Instance.GetCurMapDiaplayStar() + addNum;
        return (shown, need, ProgressText(shown, need));
    }

    public static string ProgressText(int shown, int need) =>
        need == -1 ? shown.ToString(CultureInfo.InvariantCulture) : string.Format(CultureInfo.InvariantCulture, "{0} / {1}", shown, need);

    /// <summary>The bar's fill: full on the last chapter.</summary>
    public static float Fill(int shown, int need) => need > 0 ? Math.Clamp((float)shown / need, 0, 1) : 1;

    /// <summary>
    /// Shows the balance less the coins still held back for their flight; while a roll is under way the balance
    /// is shown where the roll ends, since shown at once it would flash ahead of the rolling number and back.
    /// </summary>
    public void UpdateCoins()
    {
        if (UIAnimationHelper.Instance.RollOf(coinText) is { } roll)
            roll.Then(() => ShowCoins(Shown));
        else
            ShowCoins(Shown);
    }

    /// <summary>Shows a balance of the caller's choosing (the one before a reward); a roll under way stops, so that it cannot overwrite it.</summary>
    public void SetFakeCoinNum(int coins)
    {
        UIAnimationHelper.Instance.StopRoll(coinText);
        ShowCoins(coins);
    }

    // A bar that holds coins back shows less than the balance, never less than nothing (coins held back
    // may have been spent meanwhile, in the shop over the end screen).
    private void ShowCoins(int coins)
    {
        coinText.Text = Tessaroo.App.Counts.Grouped(Math.Max(0, coins));
    }

    /// <summary>Rolls the shown balance down by a payment, queued before the balance takes it; rolls on the one text queue up.</summary>
    public void Spend(int price, float animDur) => UIAnimationHelper.Instance.TextRollAnim(coinText, -price, animDur, "");

    /// <summary>
    /// Rolls the shown balance to the balance the bar may show, as coins fly in. Never by the coins' number:
    /// the bar may show less than the balance before them (coins credited ahead and spent before their
    /// window came leave it at nothing), and a roll by their number would then run past the balance.
    /// </summary>
    public void RollToBalance(float animDur) => UIAnimationHelper.Instance.TextRollTo(coinText, Math.Max(0, Shown), animDur);

    /// <summary>Rolls held coins in: from now on the bar counts them as shown.</summary>
    public void FlyInHeld(int coins, float animDur)
    {
        mHeldCoins = HeldCoins - Math.Clamp(coins, 0, HeldCoins);
        RollToBalance(animDur);
    }

    // Coins held back are never more than the balance still has of them: those spent before they flew in
    // (in the shop over the end screen) neither fly in nor keep the bar below the balance.
    private int HeldCoins => Math.Min(mHeldCoins, Math.Max(0, User.Coins - Tessaroo.Game.ItemManager.Instance.CoinsOnTheirWay));

    // The balance as the bar may show it: less the coins it has still to fly in and those a reward window has.
    private int Shown => User.Coins - HeldCoins - Tessaroo.Game.ItemManager.Instance.CoinsOnTheirWay;

    /// <summary>Coins and stars credited that this bar has still to fly in.</summary>
    public (int Coins, int Stars) Held => (HeldCoins, mHeldStars);

    public void HidePiggy() => piggyTransform.SetActive(false);

    public void CoinFlash() => Flash(ScreenEffects.GoldSpark, coinTrans, mCoinFlashList);

    public void StarFlash() => Flash(ScreenEffects.StarSpark, starTrans, mStarFlashList);

    private static void Flash(string path, Node at, List<Node> list)
    {
        var spark = PoolManager.Instance!.Take(path, 1);
        spark.SetParent(at, worldPositionStays: false);
        spark.LocalScale = System.Numerics.Vector3.One;
        spark.MakeRect().AnchoredPosition = System.Numerics.Vector2.Zero;
        list.Add(spark);
    }

    public void RecycleResource()
    {
        foreach (var spark in mCoinFlashList)
            PoolManager.Instance!.Return(ScreenEffects.GoldSpark, spark);
        foreach (var spark in mStarFlashList)
            PoolManager.Instance!.Return(ScreenEffects.StarSpark, spark);
        mCoinFlashList.Clear();
        mStarFlashList.Clear();
    }

    /// <summary>One more held star shown toward the next chapter: spark, text, fill; the fill's end is told.</summary>
    public void AddStarAnim(int addNum)
    {
        mHeldStars = Math.Max(0, mHeldStars - addNum);
        var (shown, need, text) = GetProgressInfo(-mHeldStars);
        StarFlash();
        starProgressText.Text = text;
        mStarProgressTween = progressBar.FillTo(Fill(shown, need), 0.01f).OnComplete(() =>
        {
            TileFacade.Instance.SendNotification(NotiName.UPDATE_FINAL_COIN_AND_STARS, addNum);
            mStarProgressTween = null;
        });
    }
}
