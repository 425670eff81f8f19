using System.Numerics;
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>
/// Owns every window: makes it from its template through the pool, opens it on its layer and stack, runs
/// its hooks and animations and the caller's callback, keeps a closed window hidden for reuse. Also the
/// touch lock, the floating messages and the framework's one-time set-up.
/// </summary>
public sealed partial class UIManager : MonoSingleton<UIManager>
{
    private static bool mIsInit;
    private static bool mIsAwake;

    public Node? uiRootNode;
    public Camera? uiCamera;
    public Node? touchShield;

    private UILayerManager? mUILayerManager;
    private UIAnimManager? mUIAnimManager;
    private UIStackManager? mUIStackManager;
    private readonly Dictionary<string, UIWindowBase> mOpenedUIDict = new(StringComparer.Ordinal);
    private readonly Dictionary<string, UIWindowBase> mHideUIDict = new(StringComparer.Ordinal);

    // Windows on their way out, with the callers' callbacks their exit animations end in.
    private readonly Dictionary<string, (UIWindowBase Ui, UICallBack? Callbacks, object[] Objs)> mClosingUIDict = new(StringComparer.Ordinal);
    private readonly ReactiveProperty<int> mLockTouchRefCount = new(0);
    private readonly Queue<string> mFloatMessageQueue = new();

    public static bool IsInit => mIsInit;

    public static bool IsAwake => mIsAwake;

    public UILayerManager UILayerManager
    {
        get
        {
            Init();
            return mUILayerManager!;
        }
    }

    public UIAnimManager UIAnimManager
    {
        get
        {
            Init();
            return mUIAnimManager!;
        }
    }

    public UIStackManager UIStackManager
    {
        get
        {
            Init();
            return mUIStackManager!;
        }
    }

    /// <summary>The touch-lock count; the shield is up while it is above 0.</summary>
    public int LockTouchCount => mLockTouchRefCount.Value;

    /// <summary>Messages waiting or showing.</summary>
    public int FloatMessageCount => mFloatMessageQueue.Count;

    public override void Init()
    {
        if (mIsInit)
            return;
        mIsInit = true;
        mLockTouchRefCount.Subscribe(count => touchShield?.SetActive(count > 0));
        mUILayerManager = Node.GetComponent<UILayerManager>();
        mUIAnimManager = Node.GetComponent<UIAnimManager>();
        mUIStackManager = Node.GetComponent<UIStackManager>();
        World.MarkPersistent(Node);
        UIHelper.InitUIAssetPath();
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnInit, (ui, _) =>
        {
            RegisterUIMediator(ui);
            ui.NotchScreenAdpater();
        });
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpen, (ui, _) => GameLogManager.Instance.LogUIOpenEvents(ui.UIClassName));
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnClose, (ui, _) => GameLogManager.Instance.LogUICloseEvents(ui.UIClassName));
        UISystemEvent.RegisterAllUIEvent(UIEvent.OnDestroy, (ui, _) =>
        {
            LogManager.Log("UI 销毁: ", ui.UIClassName);
            TileFacade.Instance.RemoveMediator(ui.GetType().Name + "Mediator");
        });
        I18N.LanguageChanged += () =>
        {
            foreach (var ui in mOpenedUIDict.Values.ToArray())
                ui.RefreshI18NText();
        };
    }

    /// <summary>The size of the UI root's rectangle; (0, 0) when it has none.</summary>
    public Vector2 GetRealGameSize() => uiRootNode?.Rect != null ? uiRootNode.RectSize : Vector2.Zero;

    public float GetUIRootNodeScale() => (uiRootNode?.LocalScale.X ?? 0) * 100;

    public string[] GetCameraNames() => [.. UILayerManager.uiCameraList.Select(c => c.key)];

    public Camera GetCamera(string CameraKey) => UILayerManager.GetUICameraDataByKey(CameraKey).camera;

    public void ChangeUICamera(UIWindowBase ui, string cameraKey) => UILayerManager.SetLayer(ui, cameraKey);

    public void ResetUICamera(UIWindowBase ui) => UILayerManager.SetLayer(ui, ui.cameraKey);

    /// <summary>Writes a guarded failure the way the window framework does, and tells the engine's listeners.</summary>
    internal static void ReportGuarded(string line, Exception e)
    {
        LogManager.LogError(line);
        World.Report(e);
    }

    protected override void Awake() => mIsAwake = true;
}
