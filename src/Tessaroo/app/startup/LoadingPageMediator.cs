/*
 * Links the start-up chain to the loading page by notifications. Launch registers it before
 * sending START_UP, so it already listens when the chain reports its first 0.1. Progress goes to
 * the page as a new target, and the page's own completion notice comes back here to load the main
 * scene.
 */
using Corvane;
using Tessaroo.Engine.Messaging;

namespace Tessaroo.App;

/// <summary>Raises the loading bar's target as progress is reported, and loads the main scene when it is complete.</summary>
public sealed class LoadingPageMediator(LoadingPage page) : Mediator(NAME, page)
{
    public const string NAME = "LoadingPageMediator";

    public LoadingPage Page => (LoadingPage)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.LOADING_PROGRESS_UPDATE, NotiName.LOADING_COMPLETED];

    public override void OnRegister()
    {
        LogManager.Log("LoadingPage.OnRegister...");
        PaymentManager.Instance.Init();
        VazoZero.Scripts.Game.ShopManager.Instance.Init();
    }

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.LOADING_PROGRESS_UPDATE:
                // A body that is not a float, a boxed double or int included, counts as 0 and so
                // leaves the target where it is.
                Page.UpdateProgressValue(notification.Body is float progress ? progress : 0);
                break;
            case NotiName.LOADING_COMPLETED:
                LogManager.Log("LoadingPage加载完成，开始加载游戏场景...");
                GameLogManager.Instance.SendGuideLog("NewRegister");
                GameEntry.Instance!.LoadGameScene();
                break;
        }
    }
}
