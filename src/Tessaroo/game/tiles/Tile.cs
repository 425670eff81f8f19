using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Screens;

namespace Tessaroo.Game;

/// <summary>
/// A tile on the board or in the slot bar: its kind and icon, its place and animation phase, whether it may
/// be tapped, its home under its holder node, and the looks the board gives it (raised, pressed, grey, hinted).
/// </summary>
public sealed partial class Tile : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Depth of a raised tile: pressed, or flying.</summary>
    public const float RaisedZ = -800;

    /// <summary>Depth of a level-1 guide tile, above everything of the board.</summary>
    public const float GuideZ = 0;

    /// <summary>Seconds of the hint's double hop.</summary>
    public const float TipsHopSeconds = 2 * (0.16f + 0.22f);

    public SpriteRenderer icon = null!;
    public SpriteRenderer bg = null!;
    public SpriteRenderer questionMark = null!;
    public SpriteRenderer questionMarkBg = null!;
    public Sprite? starBg;
    public Sprite? star;
    public Sprite? normalBg;
    public Tessaroo.Engine.UI.TouchArea touchArea = null!;

    /// <summary>A guided tile of the level-1 tutorial.</summary>
    public bool isGuide;

    private Tween<Color>? mBgTweener;
    private Tween<Color>? mIconTweener;
    private Tween<Color>? mQuestionMarkBgTweener;
    private Tween<Color>? mQuestionMarkTweener;
    private Tween<float>? mTipsAnim;

    /// <summary>The tile's flight to the bar while it lasts; re-aiming replaces it.</summary>
    internal Tween<Vector3>? flight;
    private Vector3 mOriginalPos;
    private Node? mOriginalParent;
    private TileLayer? mOwnerTileLayer;
    private bool mIsMouseDown;
    private TileState mState;
    private bool mTouchable = true;
    private short mType;
    private TileTweeningState mTweeningState;
    private bool mIsQuestionMark;
    private int mTileIndex = -1;
    private int mLayerIndex = -1;
    private int mFaceTheme;

    private const string FaceSprite = "tileBg";
    private const string QuestionMarkBgSprite = "tileQuestionMarkBg";
    private const string QuestionMarkSprite = "tileQuestionMark";

    /// <summary>Home position relative to the holder node.</summary>
    public Vector3 OriginalPos { get => mOriginalPos; set => mOriginalPos = value; }

    /// <summary>The holder node on the board.</summary>
    public Node? OriginalParent { get => mOriginalParent; set => mOriginalParent = value; }

    public TileLayer? OwnerTileLayer { get => mOwnerTileLayer; set => mOwnerTileLayer = value; }

    /// <summary>Not covered by a higher tile.</summary>
    public bool Touchable => mTouchable;

    public TileTweeningState TweeningState { get => mTweeningState; set => mTweeningState = value; }

    public int TileIndex { get => mTileIndex; set => mTileIndex = value; }

    public int LayerIndex { get => mLayerIndex; set => mLayerIndex = value; }

    /// <summary>The tile's place; becoming Moving also raises it.</summary>
    public TileState State
    {
        get => mState;
        set
        {
            mState = value;
            if (value == TileState.Moving)
                TopHierarchy();
        }
    }

    /// <summary>The tile's kind; setting it loads the icon of the current theme.</summary>
    public short Type
    {
        get => mType;
        set
        {
            mType = value;
            if (value == 1000)
            {
                bg.Sprite = starBg;
                icon.Sprite = star;
                return;
            }

            var theme = Math.Max(1, TileFacade.Instance.UserProxy?.CurTileThemeIndex ?? 1);
            if (theme != mFaceTheme)
                UseFacesOf(theme);
            if (bg.Sprite != normalBg && normalBg != null)
                bg.Sprite = normalBg;
            icon.Sprite = Corvane.AssetLoader.LoadSprite($"icon{value}.png", VazoZeroConst.Res.TilesAtlas(theme));
        }
    }

    // The face and the question mark come from the theme's own atlas, beside its icons, so that a board's tiles
    // draw from one texture without a break between face and icon.
    private void UseFacesOf(int theme)
    {
        var atlas = VazoZeroConst.Res.TilesAtlas(theme);
        var wasNormal = bg.Sprite == normalBg;
        normalBg = Corvane.AssetLoader.LoadSprite(FaceSprite, atlas);
        if (wasNormal)
            bg.Sprite = normalBg;
        questionMarkBg.Sprite = Corvane.AssetLoader.LoadSprite(QuestionMarkBgSprite, atlas);
        questionMark.Sprite = Corvane.AssetLoader.LoadSprite(QuestionMarkSprite, atlas);
        mFaceTheme = theme;
    }

    /// <summary>Whether the kind is hidden under a question mark.</summary>
    public bool IsQuestionMark
    {
        get => mIsQuestionMark;
        set
        {
            mIsQuestionMark = value;
            questionMark.Node.SetActive(value);
            questionMarkBg.Node.SetActive(value);
        }
    }

    private static VazoZeroManager Manager => VazoZeroManager.Instance;

    protected override void Awake()
    {
        mState = TileState.None;
        bg = Node.GetComponent<SpriteRenderer>()!;
        normalBg = bg.Sprite;
        mTipsAnim = TipsHopTween().Paused();
    }

    /// <summary>Whether a touch on this tile counts now.</summary>
    public bool IsResponseClick(Vector2 screen)
    {
        if (mState is TileState.Moving or TileState.Slot)
            return false;
        if (!mTouchable)
            return false;
        if (Manager.GameState is GameState.None or GameState.Lose or GameState.Win)
            return false;
        if (Manager.BoardBusy)
            return false;
        if (BoardInput.IsWindowAbove(touchArea, screen))
            return false;
        return !(GuideManager.Instance.IsGuiding && TileFacade.Instance.UserProxy?.CurLevel == 1 && !isGuide);
    }

    public void OnPointerDown(PointerEvent e)
    {
        if (!IsResponseClick(e.Position))
            return;
        mIsMouseDown = true;
        ZoomOut();
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!IsResponseClick(e.Position))
        {
            // The finger is up: a pressed tile whose release is refused (a window or a deal came in between)
            // still goes back to its size on the board, though the press stays on record.
            if (mIsMouseDown && mState == TileState.GameZone)
                ZoomIn();
            return;
        }

        if ((mIsMouseDown || isGuide) && mState == TileState.GameZone)
        {
            TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_TILE_CLICK);
            Manager.MoveTileToSlot(this, false);
        }

        mIsMouseDown = false;
    }

    public void OnPointerEnter(PointerEvent e)
    {
    }

    public void OnPointerExit(PointerEvent e)
    {
        if (!mIsMouseDown || !IsResponseClick(e.Position))
            return;
        ZoomIn();
        ResumeHierarchy();
        mIsMouseDown = false;
    }

    /// <summary>The press: a quick grow, then raised above the board.</summary>
    public void ZoomOut()
    {
        var param = CustomParam.Instance!.tileClickAnimParam;
        Node.ScaleTo(CustomParam.Instance.tileClickScale, 0).Ease(param.AnimationCurve).OnComplete(TopHierarchy);
    }

    public void ZoomIn() => Node.ScaleTo(Vector3.One, 0.1f).OnComplete(ResumeHierarchy);

    public void TopHierarchy() => Node.Position = Node.Position with { Z = isGuide ? GuideZ : RaisedZ };

    public void ResumeHierarchy() => Node.Position = Node.Position with { Z = isGuide ? GuideZ : mOriginalPos.Z };

    /// <summary>Back home on the board: the end of an undo.</summary>
    public void Reset()
    {
        ResumeHierarchy();
        Node.SetParent(mOriginalParent, false);
        Node.LocalPosition = mOriginalPos;
    }

    /// <summary>A full reset for a tile just taken from the pool.</summary>
    public void ResetData()
    {
        mTileIndex = mLayerIndex = -1;
        IsQuestionMark = false;
        Tweens.Kill(Node);
        KillColourTweens();
        mTweeningState = TileTweeningState.None;
        mState = TileState.None;
        mIsMouseDown = false;
        isGuide = false;
        DisableAnimator();
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = Vector3.One;
        Node.SetActive(true);
        SetSpriteGray(1, false);
        mTouchable = true;
        BoardLift.Set(Node, false);
    }

    /// <summary>Reloads the icon from the current theme.</summary>
    public void ChangeTheme() => Type = mType;

    /// <summary>Stops the tile's moves and scales, unless it is clearing: a clear owns its tiles.</summary>
    public void KillTween()
    {
        if (mTweeningState is TileTweeningState.Clear or TileTweeningState.ClearMedium or TileTweeningState.ClearLate or TileTweeningState.ClearEnd)
            return;
        Tweens.Kill(Node);
    }

    /// <summary>The hint's bounce: a soft double hop of the scale (up, back with a little overshoot, twice).</summary>
    public void PlayTipAnim()
    {
        if (!Node.ActiveInHierarchy)
            return;
        DisableAnimator();
        if (mTipsAnim is { IsActive: true })
            mTipsAnim.Restart();
        else
            mTipsAnim = TipsHopTween();
    }

    /// <summary>Stops the hint's bounce and puts the tile back at its size on the board.</summary>
    public void DisableAnimator()
    {
        if (mTipsAnim is not { IsActive: true, IsPlaying: true, IsComplete: false })
            return;
        mTipsAnim.Complete();
        Node.LocalScale = Vector3.One;
    }

    /// <summary>Holds the hint's bounce where it is, or lets it go on.</summary>
    public void EnableAnimator(bool enable)
    {
        if (mTipsAnim is not { IsActive: true })
            return;
        if (enable)
            mTipsAnim.Play();
        else
            mTipsAnim.Pause();
    }

    // One tween of the hop's time, made with the tile and replayed, so that the hint of an idle board allocates nothing.
    private Tween<float> TipsHopTween() =>
        Tweens.To(static () => 0f, TipsHop, TipsHopSeconds, TipsHopSeconds).Ease(Ease.Linear).Keep().SetTarget(this);

    // The hop at a time into it: up in 0.16 s, back in 0.22 s, and again. It starts from and ends at a board
    // tile's own size, not the scale of the moment: a press let go may still be shrinking the tile back.
    private void TipsHop(float time)
    {
        const float Up = 0.16f, Down = 0.22f;
        var t = time % (Up + Down);
        var up = new Vector3(1.12f, 1.12f, 1);
        Node.LocalScale = time >= TipsHopSeconds ? Vector3.One
            : t < Up ? Vector3.One + (up - Vector3.One) * Easing.Evaluate(Ease.OutQuad, t / Up)
            : up + (Vector3.One - up) * Easing.Evaluate(Ease.OutBack, (t - Up) / Down);
    }

    protected override void OnDestroy() => Tweens.Kill(this);
}
