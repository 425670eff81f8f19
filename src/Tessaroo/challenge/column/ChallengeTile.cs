using System.Numerics;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

/// <summary>
/// One tile of the column challenge: it shows its type, turns taps into selections, rises with the board,
/// keeps its depth so that the stack draws in order, and raises the loss when it reaches the top line.
/// </summary>
public sealed partial class ChallengeTile : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Extra scale of a selected tile.</summary>
    private const float SelectedGrow = 0.01f;

    public SpriteRenderer tileBg = null!;
    public SpriteRenderer tileIcon = null!;
    public SpriteRenderer tileSelected = null!;
    public Node node = null!;
    public TouchArea touchArea = null!;
    public float mMoveShiftX;
    public float mMoveShiftY = 0.16f;

    /// <summary>The tile is being cleared.</summary>
    public bool clear;

    private bool mIsMouseDown;
    private bool mIsSelected;
    private Tween<float>? mMoveUpTweener;
    private TweenBase? mFall;

    /// <summary>The running grow or shrink of the selected look; a new one replaces it.</summary>
    private TweenBase? mLook;
    private int mOwnCol = -1;
    private ChallengeTileState mState;
    private short mType;

    public int OwnCol { get => mOwnCol; set => mOwnCol = value; }

    public ChallengeTileState State { get => mState; set => mState = value; }

    public bool IsSelected => mIsSelected;

    public bool IsRising => mMoveUpTweener is { IsActive: true };

    public short Type
    {
        get => mType;
        set
        {
            mType = value;
            tileBg.Sprite = AssetLoader.LoadSprite("tileBg", VazoZeroConst.Res.ATLAS_TILES_1);
            if (value > 0)
                tileIcon.Sprite = AssetLoader.LoadSprite($"icon{value}", VazoZeroConst.Res.ATLAS_TILES_1);
        }
    }

    private static ChallengeGameManager Manager => ChallengeGameManager.Instance;

    public void OnPointerDown(PointerEvent e)
    {
        if (clear || mState == ChallengeTileState.Clear || Node.LocalPosition.Y < ChallengeGameManager.TouchFloorY)
            return;
        if (BoardInput.IsWindowAbove(touchArea, e.Position))
            return;
        mIsMouseDown = true;
    }

    public void OnPointerUp(PointerEvent e)
    {
        // A tile cleared between press and release is gone already: it must not count twice.
        if (mIsMouseDown && !clear)
        {
            TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_TILE_CLICK);
            if (mIsSelected)
            {
                UnSelected();
                Manager.RemoveSelectTile(this);
            }
            else
            {
                Selected();
                Manager.AddSelectTile(this);
            }
        }

        mIsMouseDown = false;
    }

    public void Selected()
    {
        tileSelected.Node.SetActive(true);
        mIsSelected = true;
        var click = CustomParam.Instance!.tileClickAnimParam;
        Tweens.Kill(node);
        mLook?.Kill();
        mLook = Node.ScaleTo(ConstDefine.CHALLENGE_TILE_SCALE + SelectedGrow, click.Duration).Ease(click.AnimationCurve)
            .OnComplete(() => node.LocalMoveTo(new Vector3(-mMoveShiftX, mMoveShiftY, 0), 0.1f).Ease(Ease.OutCubic));
    }

    public void UnSelected()
    {
        tileSelected.Node.SetActive(false);
        mIsSelected = false;
        if (clear)
            return;
        Tweens.Kill(node);
        mLook?.Kill();
        mLook = Node.ScaleTo(ConstDefine.CHALLENGE_TILE_SCALE, 0.1f)
            .OnComplete(() => node.LocalMoveTo(Vector3.Zero, 0.1f).Ease(Ease.OutCubic));
    }

    /// <summary>Ends the selected look where it is, so that a clear's shrink has the tile's scale to itself.</summary>
    public void StopLook()
    {
        mLook?.Kill();
        mLook = null;
    }

    /// <summary>(Re)starts the steady rise of one tile height per period from where the tile is.</summary>
    public void StartMove()
    {
        mMoveUpTweener?.Kill();
        FixZPos();
        var y = Node.Position.Y;
        mMoveUpTweener = Node.MoveYTo(y + ChallengeGameManager.RiseStep, Manager.MoveUpDuration)
            .Ease(Ease.Linear).Loops(-1, LoopType.Incremental).OnUpdate(FixZPos);
        mState = ChallengeTileState.MoveUp;
    }

    public void StopMove()
    {
        mMoveUpTweener?.Kill();
        mMoveUpTweener = null;
    }

    public void PauseMove() => mMoveUpTweener?.Pause();

    public void ResumeMove() => mMoveUpTweener?.Play();

    /// <summary>Falls into a gap.</summary>
    public void Fall(Vector3 to, float duration, Curve curve, Action landed)
    {
        mFall = Node.MoveTo(to, duration).Ease(curve).OnComplete(() =>
        {
            mFall = null;
            landed();
        });
    }

    /// <summary>Depth from the tile's place in the stack, then the top-line test.</summary>
    public void FixZPos()
    {
        var m = Manager.GetMaxTileInverseIndex();
        var i = Manager.GetTileInverseIndex(this);
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Z = -(10 * (m - i) + mOwnCol) };
        if (p.Y >= ConstDefine.CHALLENGE_Y_MAX)
            EventManager.Send(new GameEvents.ChallengeGameLose());
    }

    public void Reset()
    {
        clear = false;
        mType = 0;
        mState = ChallengeTileState.None;
        mIsMouseDown = false;
        mOwnCol = -1;
        StopMove();
        mFall?.Kill();
        mFall = null;
        Tweens.Kill(Node, complete: true);
        Tweens.Kill(node, complete: true);
        tileSelected.Node.SetActive(false);
        mIsSelected = false;
        node.LocalPosition = Vector3.Zero;
        Node.LocalPosition = Vector3.Zero;
        Node.LocalScale = new Vector3(ConstDefine.CHALLENGE_TILE_SCALE, ConstDefine.CHALLENGE_TILE_SCALE, 1);
    }
}
