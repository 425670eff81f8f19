using System.Numerics;
using Corvane;
using Corvane.Pool;
using Tessaroo.App;
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

public sealed partial class ChallengeGameManager
{
    /// <summary>Tiles below this world y can not be tapped and are left out of the win sweep.</summary>
    public const float TouchFloorY = -8.16f;

    /// <summary>The rows of a new board, built top row first; only the last starts below the touch floor.</summary>
    public static readonly int[] StartingRows = [2, 1, 0, -1, -2];

    /// <summary>Rows the win sweep plays, from the bottom.</summary>
    private const int SweepRows = 13;

    private readonly List<List<ChallengeTile>> mTileMatrix = [.. Enumerable.Range(0, ConstDefine.CHALLENGE_MAX_COL).Select(_ => new List<ChallengeTile>())];
    private float lastGenTime;

    /// <summary>Counts attempts, so that a clear or star of an earlier attempt leaves the new board alone.</summary>
    private int mAttempt;

    /// <summary>Row and column spacing, in world units.</summary>
    public static float Pitch => ConstDefine.CHALLENGE_TILE_SCALE * ConstDefine.TILE_BG_SIZE / 100f;

    /// <summary>How far a tile rises in one period: one tile height.</summary>
    public static float RiseStep => ConstDefine.TILE_BG_SIZE / 100f;

    public static float ColumnX(int col) => ConstDefine.CHALLENGE_X_LEFT + Pitch * col;

    public static float RowY(int row) => ConstDefine.CHALLENGE_Y_LEFT + Pitch * row - ConstDefine.TILE_BG_SIZE / 200f;

    public IReadOnlyList<IReadOnlyList<ChallengeTile>> TileMatrix => mTileMatrix;

    /// <summary>Builds one row of seven tiles below the columns.</summary>
    public void GenTilesAtRow(int row, bool useOtherTileRef)
    {
        var types = mRowGenerator.GenerateRow();
        var y = useOtherTileRef ? RowBelow(LowestY()) : RowY(row);
        for (var c = 0; c < ConstDefine.CHALLENGE_MAX_COL && c < types.Count; c++)
        {
            var node = PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_CHALLENGE_TILE, 1);
            node.SetParent(mGameView?.gameZone, worldPositionStays: false);
            var tile = node.GetComponent<ChallengeTile>()!;
            tile.Reset();
            tile.Type = types[c];
            tile.OwnCol = c;
            node.LocalPosition = new Vector3(ColumnX(c), y, -c);
            mTileMatrix[c].Insert(0, tile);
            if (mGameState == GameState.Running)
                tile.StartMove();
        }
    }

    /// <summary>Where a row added below the stack goes: a pitch under its lowest tile, or on an empty board its lowest starting row.</summary>
    public static float RowBelow(float? lowest) => lowest is { } y ? y - Pitch : RowY(StartingRows[^1]);

    private float? LowestY()
    {
        float? lowest = null;
        foreach (var col in mTileMatrix)
        {
            foreach (var t in col)
                lowest = MathF.Min(lowest ?? float.MaxValue, t.Node.LocalPosition.Y);
        }

        return lowest;
    }

    public void Insert2RowsInBottom()
    {
        if (mGameState is GameState.Lose or GameState.Win or GameState.Pause)
            return;
        GenTilesAtRow(0, true);
        GenTilesAtRow(0, true);
    }

    /// <summary>The play clock and the rows timer, driven by the board view every frame.</summary>
    public void Update(float delta)
    {
        if (mGameState != GameState.Running)
            return;
        mCurLevelSpendTime += delta;
        lastGenTime += delta;
        if (lastGenTime >= mCurMoveUpDuration * 2)
        {
            Insert2RowsInBottom();
            lastGenTime = 0;
        }
    }

    public int GetTileInverseIndex(ChallengeTile tile) => tile.OwnCol is >= 0 and < ConstDefine.CHALLENGE_MAX_COL ? mTileMatrix[tile.OwnCol].IndexOf(tile) : 0;

    public int GetMaxTileInverseIndex()
    {
        var max = 0;
        foreach (var col in mTileMatrix)
            max = Math.Max(max, col.Count - 1);
        return max;
    }

    /// <summary>
    /// The highest tile's y; none on an empty board. Tiles still shrinking from a clear count: they keep rising
    /// and can still reach the top line until they are taken off the board.
    /// </summary>
    private float? HighestY()
    {
        float? highest = null;
        foreach (var col in mTileMatrix)
        {
            foreach (var t in col)
            {
                if (highest == null || t.Node.LocalPosition.Y > highest)
                    highest = t.Node.LocalPosition.Y;
            }
        }

        return highest;
    }

    /// <summary>The warning shows while the highest tile is at or above the danger line; an empty board is safe.</summary>
    public static bool InDanger(float? highest) => highest >= ConstDefine.CHALLENGE_Y_TIP_LOSE;

    private void DangerCheck()
    {
        if (InDanger(HighestY()))
            mGameView?.FlashTips();
        else
            mGameView?.HideTips();
    }

    private void ForEachTile(Action<ChallengeTile> action)
    {
        foreach (var col in mTileMatrix)
        {
            foreach (var t in col.ToArray())
                action(t);
        }
    }

    /// <summary>Empties the board for a new attempt.</summary>
    private void Reset()
    {
        mAttempt++;
        mLeft = false;
        mGameView?.HideTips();
        mFlashTipsDisposable?.Dispose();
        mFlashTipsDisposable = null;
        foreach (var col in mTileMatrix)
        {
            foreach (var t in col)
            {
                t.Reset();
                PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CHALLENGE_TILE, t.Node);
            }

            col.Clear();
        }

        ClearSelection();
        mGameState = GameState.Init;
        mCurLevelSpendTime = 0;
        lastGenTime = 0;
    }

    /// <summary>The win sweep: the board turns into stars row by row; answers the tallest column's count.</summary>
    public int Tile2Star(Action callback)
    {
        var residue = mTileMatrix.Max(c => c.Count);
        var seq = Tweens.Sequence();
        for (var i = 0; i < SweepRows; i++)
        {
            var row = new List<ChallengeTile>(ConstDefine.CHALLENGE_MAX_COL);

            // A tile still shrinking from a clear has its own star already: sweeping it would grow it back.
            foreach (var col in mTileMatrix)
            {
                if (i < col.Count && col[i].Node.LocalPosition.Y >= TouchFloorY && !col[i].clear)
                    row.Add(col[i]);
            }

            // A row with tiles takes the 0.1 s of their grow, which the inserted tweens add to the sequence.
            if (row.Count > 0)
            {
                var at = seq.Duration;
                foreach (var tile in row)
                {
                    var node = tile.Node;
                    seq.Insert(at, node.ScaleTo(1.2f, 0.1f).Ease(Ease.OutCirc)
                        .OnComplete(() => node.ScaleTo(0, 0.1f).Ease(Ease.OutCirc).OnComplete(() => SweepStar(node.Position))));
                }
            }

            seq.Wait(0.05f);
        }

        seq.Wait(0.2f).Then(callback);
        return residue;
    }

    private void SweepStar(Vector3 at)
    {
        var star = TakeStar(at);
        CommonUtils.DealyExec(0.5f, () => FadeStarAway(star));
    }

    private Node TakeStar(Vector3 at)
    {
        var star = PoolManager.Instance!.Take(VazoZeroConst.Res.PREFAB_CHALLENGE_STAR, 1);
        star.SetParent(mGameView?.Node, worldPositionStays: false);
        star.Position = at with { Z = ChallengeStar.FlightZ };
        star.GetComponent<ChallengeStar>()?.Launch();
        return star;
    }

    /// <summary>Each of the star's particle systems fades out, then the star goes back to its pool.</summary>
    private static void FadeStarAway(Node star)
    {
        if (star.GetComponent<ChallengeStar>() is { } fx)
            fx.star.FadeTo(0, 0.1f);
        var systems = star.GetComponentsInChildren<ParticleSystem>().ToList();
        if (systems.Count == 0)
        {
            PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CHALLENGE_STAR, star);
            return;
        }

        foreach (var ps in systems)
        {
            ps.OpaqueParticleSystem();
            ps.FadeToParticleSystem(0.1f, () => PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CHALLENGE_STAR, star));
        }
    }
}
