/*
 * Holds tuning values with defaults that callers read from the shared instance, next to values
 * known only at run time. Awake fills the screen ratio and the notch flag, marks the node
 * persistent, then loads the two border positions from the save store. The Save methods write a
 * border to the field and the store together, and only while the field is still zero. OnEnable
 * starts the server pre-check coroutine.
 */
using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Storage;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.App;

/// <summary>
/// The game's tuning values (generator limits, animation timings and curves, the difficulty switch) and the
/// values measured at run time: the screen ratio, the board's borders, the launch from a reminder.
/// </summary>
public sealed class CustomParam : MonoSingleton<CustomParam>
{
    /// <summary>
    /// Save keys: a value stored under an old key is no longer found once the key is changed.
    /// </summary>
    public const string SAVE_BOTTOM_BORDER_POS_Y_FLAG = "save.bottom.border.pos.y.flag";
    public const string SAVE_TOP_BORDER_POS_Y_FLAG = "save.top.border.pos.y.flag";

    // A quick rise that settles with a little overshoot, and a soft fade: the windows' feel.
    private static readonly Curve ZoomCurve = new((0, 0), (0.6f, 1.06f), (0.82f, 0.985f), (1, 1));
    private static readonly Curve FadeCurve = new((0, 0), (1, 1));

    /// <summary>
    /// Static, so it can be read without the instance, but it stays false until Awake has run.
    /// </summary>
    public static bool isNotchScreen;

    public bool diffcultyLevel;
    public int levelGenLimitCount = 30;
    public Vector2 levelNormalDiffLimitRate = new(0.8f, 1.1f);
    public Vector2 levelEasyDiffLimitRate = new(0.6f, 0.9f);
    public Vector2 levelSuperEasyDiffLimitRate = new(0.5f, 0.8f);
    public int avgTop2TileNum = 5;
    public Vector3 tileClickScale = new(1.1f, 1.1f, 1);
    public AnimationParam tileClickAnimParam = new(new Curve((0, 0), (1, 1)), 0.08f);
    public AnimationParam tileMoveSlotParam = new(Curve.Linear, 0.3f);
    public AnimationParam windowFadeToParam = new(FadeCurve, 0.22f);
    public AnimationParam windowZoomInParam = new(ZoomCurve, 0.32f);
    public AnimationParam winStarAnimParam = new(ZoomCurve, 0.4f);
    public AnimationParam winWindowAnimParam = new(ZoomCurve, 0.45f);
    public AnimationParam tileMoveDownAnimParam = new(new Curve((0, 0), (0.7f, 1.04f), (1, 1)), 0.25f);
    public AnimationParam rewardComeoutAnimParam = new(ZoomCurve, 0.35f);
    public AnimationParam qmTileScaleAnimParam = new(ZoomCurve, 0.3f);
    public bool PlaybackSwitch;
    public int NeedPlaybackLevel = 1;
    public int PlaybackCount = 1;
    public float screenRatio;
    public bool fromNotificationClickLaunch;

    /// <summary>
    /// Zero means not measured yet; both border fields follow this rule.
    /// </summary>
    private float mBottomBorderPosY;
    private float mTopBorderPosY;

    public float BottomBorderPosY => mBottomBorderPosY;

    public float TopBorderPosY => mTopBorderPosY;

    public void SaveBottomBorderPosY(float bottomY)
    {
        // The first non-zero value wins, whether it was saved in this run or loaded in Awake: with
        // -8.5 held, a later call with -9 changes neither the field nor the store.
        if (mBottomBorderPosY != 0)
            return;
        mBottomBorderPosY = bottomY;
        SaveStore.Save(SAVE_BOTTOM_BORDER_POS_Y_FLAG, bottomY, StoreJson.Default.Single);
    }

    public void SaveTopBorderPosY(float topY)
    {
        if (mTopBorderPosY != 0)
            return;
        mTopBorderPosY = topY;
        SaveStore.Save(SAVE_TOP_BORDER_POS_Y_FLAG, topY, StoreJson.Default.Single);
    }

    public void LoadBottomBorderPosY()
    {
        // With no stored value the field keeps what it has, so the next save can still set it.
        if (SaveStore.HasKey(SAVE_BOTTOM_BORDER_POS_Y_FLAG))
            mBottomBorderPosY = SaveStore.Load(SAVE_BOTTOM_BORDER_POS_Y_FLAG, StoreJson.Default.Single, 0f);
    }

    public void LoadTopBorderPosY()
    {
        if (SaveStore.HasKey(SAVE_TOP_BORDER_POS_Y_FLAG))
            mTopBorderPosY = SaveStore.Load(SAVE_TOP_BORDER_POS_Y_FLAG, StoreJson.Default.Single, 0f);
    }

    protected override void Awake()
    {
        // The cast keeps the division fractional: 1920 over 1080 gives about 1.78.
        screenRatio = Screen.Height / (float)Screen.Width;
        isNotchScreen = NativeManager.Instance.IsNotchScreen();
        Tessaroo.Engine.Scenes.World.MarkPersistent(Node);
        LoadBottomBorderPosY();
        LoadTopBorderPosY();
    }

    protected override void OnEnable() => CommonUtils.StartCoroutine(Network.SendPreCheckPost());
}
