using Corvane;
using Corvane.Pool;
using Corvane.Table;
using Tessaroo.Engine.Messaging;

namespace Tessaroo.App;

/// <summary>
/// The start-up chain, each stage begun by the previous step's completion: assets (0.1), the table file
/// (0.3), analytics and pools then the atlases (0.5), and 1.0 once the atlases have settled.
/// </summary>
public sealed class StartupCommand : ICommand
{
    public const string TablePath = PathDefine.TABLE_PATH_PRE + "/" + ConstDefine.TABLE_CONFIG_NAME;

    public void Execute(INotification notification)
    {
        LogManager.Log("START_UP 命令启动...");
        Progress(0.1f);
        InitEntry.Init(AssetsReady);
    }

    public static void LoadTables() => LoadTablesFormBundle();

    public static void LoadTablesFormBundle() => TableManager.LoadTableFromBundle(TablePath, TablesParsed);

    private static void AssetsReady()
    {
        LogManager.Log("资源初始化完成...");
        Progress(0.3f);
        LoadTablesFormBundle();
    }

    private static void TablesParsed()
    {
        GameLogInit();
        GameLogicInit();
        Progress(0.5f);
        AssetLoader.PreloadSpriteAtlas(() => Progress(1.0f));
        FirstScreenPictures.Request();
    }

    private static void GameLogInit() => GameLogManager.Instance.Init();

    private static void GameLogicInit() => PoolManager.Instance!.InitPool();

    private static void Progress(float value) => TileFacade.Instance.SendNotification(NotiName.LOADING_PROGRESS_UPDATE, value);
}
