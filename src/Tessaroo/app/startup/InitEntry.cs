namespace Corvane;

/// <summary>The asset-ready step of start-up: once the asset system is up, audio and analytics start and the chain goes on.</summary>
public static class InitEntry
{
    private static Action? gameLogicExecuter;

    public static void Init(Action gameLogicExecuter)
    {
        InitEntry.gameLogicExecuter = gameLogicExecuter;
        CommonUtils.StartCoroutine(ResManager.Instance.InitAssets(InitResCompleted));
    }

    public static void InitResCompleted()
    {
        AudioManager.Instance.Init();
        LogManager.Init3rdLogSDK();
        gameLogicExecuter?.Invoke();
    }
}
