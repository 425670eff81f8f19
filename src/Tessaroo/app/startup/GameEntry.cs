using Corvane;
using Corvane.UI;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Tessaroo.App;

/// <summary>
/// The main scene's entry: once the scene has loaded it starts localisation, the tween engine, the window
/// framework and the managers in their order, then shows the first screen.
/// </summary>
public sealed class GameEntry : MonoSingleton<GameEntry>
{
    public const string MainScene = "MainScene";

    private int mSpareStars = -1;

    public void LoadGameScene() => World.LoadScene(MainScene);

    protected override void Awake() => World.MarkPersistent(Node);

    protected override void OnEnable() => World.SceneLoaded += MainSceneLoaded;

    protected override void OnDisable() => World.SceneLoaded -= MainSceneLoaded;

    /// <summary>Opens the first start-up pop-up whose rule allows it.</summary>
    public void PopupWindowHandler() => UIOrderedPopupHelper.Instance.OpenFirstWindow();

    private void MainSceneLoaded(string scene)
    {
        if (scene != MainScene)
            return;
        LogManager.Log("MainScene 加载完成回调...");
        I18N.Init();
        Tweens.SetCapacity(1250, 50);
        UIManager.Instance!.Init();
        mSpareStars = CompatiableManager.Instance.HandleSpareStars();
        ItemManager.Instance.Init();
        VazoZero.Scripts.Piggy.PiggyVisibleHandler.Instance.Init();
        DiffcultyController.Instance.Init();
        var user = TileFacade.Instance.UserProxy!;
        VazoZero.Scripts.Map.MapManager.Instance.Init();
        user.HandleUnlockThemeIndex();
        VazoZero.Scripts.Rate.RateController.Instance.Init();
        Tessaroo.Screens.GuideManager.Instance.Init();
        VazoZero.Scripts.Game.NoAdsHandler.Instance.Init();
        VazoZero.Scripts.Game.CalendarChallengeManager.Instance.Init();
        Tessaroo.Challenge.ChallengeGameManager.Instance.Init();
        // Of the managers that follow the theme step, the ad revenue comes after the accounts and before the holiday activity.
        AccountManager.Instance.Init();
        AdRevenueHandler.Instance.Init();
        VazoZero.Scripts.Activity.ChrisManager.Instance.Init();
        // A level file that cannot be read is played by another; the player is told, and is never held by it.
        LevelParser.StandInPlayed += (_, _) => UIManager.Instance?.PushMessage(I18N.T("UI_LEVEL_STANDIN_DES"));
        LogManager.LogError("Login: 进入主场景 首次进游戏标记:", user.FirstEnterGame, " 用户是否存在标记:", false);
        if (user.FirstEnterGame)
        {
            // The first start goes straight into level 1.
            RootGameView.Instance!.GameType = GameType.Normal;
            RootGameView.Instance.StartGame([]);
            user.FirstEnterGame = false;
        }
        else
        {
            // The wheel's daily reset runs before the home page's badge and the pop-up queue read the spins left.
            // (It runs without opening the wheel unseen, which would show and pay for a banner nobody sees.)
            WheelView.DailyReset();
            UIOrderedPopupHelper.SetRule(FirstPurchaseViewUI.ClassName, VazoZero.Scripts.Game.ShopManager.TryOpenFirstPurchase);
            UIOrderedPopupHelper.Instance.Init();
            // The play screen measures the board's borders once; until they are known it opens unseen.
            if (CustomParam.Instance!.BottomBorderPosY == 0)
                UIManager.Instance.OpenUnseen(typeof(GameViewUI).FullName!, true);
            UIManager.Instance.OpenUIWindow<HomePageUI>(null, true, []);
            if (mSpareStars > 0)
                RewardWindow.Open(new RewardDataWrapper(ItemType.Coin, mSpareStars, false), "compensation", PopupWindowHandler);
            else
                PopupWindowHandler();
        }

        if (NativeManager.Instance.AreNotificationsEnabled())
        {
            CustomParam.Instance!.fromNotificationClickLaunch = NativeManager.Instance.CheckAppLaunchFromNotification();
            LogManager.LogError("fromNotiLaunch:", CustomParam.Instance.fromNotificationClickLaunch);
        }

        // Purchases paid while no screen awaited them are granted once the windows can show them.
        VazoZero.Scripts.Game.ShopManager.Instance.GrantUnclaimedPurchases();
        GameLogManager.Instance.SendGameLaunchLog();
        NativeManager.Instance.ClearBadgeIconNum();
        SaveNotices.Watch(Tessaroo.Engine.Storage.SaveFile.Current);
    }
}
