using System.Numerics;
using R3;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The column challenge's help: on a small picture of the board a hand taps three equal tiles, they vanish
/// together and the tiles above them drop into the gaps. It starts 2 s after opening and plays every 11 s.
/// </summary>
public sealed partial class ChallengeHelpView : UIWindowBase
{
    private const float FirstRunDelay = 2f;
    private const float RunEvery = 11f;

    /// <summary>The lift of a tapped tile, in design pixels (a tenth of a world unit each way).</summary>
    private static readonly Vector3 SelectShift = new(-10, 10, 0);

    /// <summary>The drop after the clear: each tile index moves to the place of another (the gaps below it).</summary>
    public static readonly (int From, int To)[] Drops = [(1, 6), (2, 7), (7, 12), (4, 9)];

    public Button close = null!;
    public List<Node> allTiles = new(15);
    public Node tile1 = null!;
    public Node tile2 = null!;
    public Node tile3 = null!;
    public Node tile1Select = null!;
    public Node tile2Select = null!;
    public Node tile3Select = null!;
    public SpineHelper handleSpine = null!;
    private Vector2 mHandOriPos;
    private readonly List<Vector3> mTileOriPos = new(15);
    private Sequence? mSeq;
    private IDisposable? mTimer;
    private IDisposable? mInterval;

    public bool Running => mSeq is { IsActive: true };

    public override void OnInit()
    {
        base.OnInit();
        // Places are kept within the picture, so that they hold wherever the window stands.
        foreach (var tile in allTiles)
            mTileOriPos.Add(tile.LocalPosition);
        mHandOriPos = new Vector2(80, 0);
    }

    public override void OnOpen()
    {
        base.OnOpen();
        handleSpine.Node.SetActive(false);
        mTimer?.Dispose();
        mTimer = Observable.Timer(TimeSpan.FromSeconds(FirstRunDelay)).Subscribe(_ =>
        {
            ResetLayout();
            FakeOperation();
            mInterval?.Dispose();
            mInterval = Observable.Interval(TimeSpan.FromSeconds(RunEvery)).Subscribe(_ =>
            {
                ResetLayout();
                FakeOperation();
            });
        });
    }

    public override void OnClose()
    {
        base.OnClose();
        mSeq?.Kill();
        mSeq = null;
        mInterval?.Dispose();
        mInterval = null;
        mTimer?.Dispose();
        mTimer = null;
    }

    public void ResetLayout()
    {
        for (var i = 0; i < allTiles.Count; i++)
        {
            Tweens.Kill(allTiles[i]);
            allTiles[i].LocalScale = Vector3.One;
            allTiles[i].LocalPosition = mTileOriPos[i];
        }

        foreach (var t in new[] { tile1, tile2, tile3 })
            t.LocalScale = Vector3.One;

        tile1Select.SetActive(false);
        tile2Select.SetActive(false);
        tile3Select.SetActive(false);
    }

    public void FakeOperation()
    {
        mSeq?.Kill();
        var hand = handleSpine.Node;
        var seq = Tweens.Sequence().SetTarget(this);
        seq.Wait(0.1f)
            .Then(() =>
            {
                hand.MakeRect().AnchoredPosition = mHandOriPos;
                hand.SetActive(true);
            })
            .Append(hand.MoveTo(tile1.Position, 1.4f));
        Tap(seq, tile1, tile1Select, 0.8f);
        seq.Append(hand.MoveTo(tile2.Position, 1f));
        Tap(seq, tile2, tile2Select, 0.8f);
        seq.Append(hand.MoveTo(tile3.Position, 1f));
        Tap(seq, tile3, tile3Select, 0.2f);
        seq.Then(() =>
        {
            hand.SetActive(false);
            handleSpine.Play("Stop", null, false, false);
        });
        seq.Wait(0.2f)
            .Join(tile1.ScaleTo(Vector3.Zero, 0.5f).Ease(Ease.InOutCubic))
            .Join(tile2.ScaleTo(Vector3.Zero, 0.5f).Ease(Ease.InOutCubic))
            .Join(tile3.ScaleTo(Vector3.Zero, 0.5f).Ease(Ease.InOutCubic));
        var dropAt = seq.Duration;
        foreach (var (from, to) in Drops)
            seq.Insert(dropAt, allTiles[from].LocalMoveTo(mTileOriPos[to], 0.5f).Ease(Ease.InQuint));
        mSeq = seq;
    }

    private void Tap(Sequence seq, Node tile, Node mark, float hold)
    {
        seq.Then(() => handleSpine.Play("Singletap", null, false, true))
            .Wait(0.5f)
            .Then(() =>
            {
                tile.LocalPosition += SelectShift;
                tile.LocalScale = new Vector3(1.1f, 1.1f, 1);
                mark.SetActive(true);
            })
            .Wait(hold);
    }
}
