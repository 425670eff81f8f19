using System.Numerics;
using Corvane;
using Corvane.Pool;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

public sealed partial class ChallengeGameManager
{
    /// <summary>Seconds from the end of the shrinks to the closing of the gaps.</summary>
    private const float GapDelay = 0.4f;

    /// <summary>Seconds after a flight starts at which a star leaves its mask.</summary>
    private const float UnmaskAt = 0.65f;

    private readonly List<ChallengeTile> mHasSelectedTiles = new(3);

    public IReadOnlyList<ChallengeTile> SelectedTiles => mHasSelectedTiles;

    public void AddSelectTile(ChallengeTile tile)
    {
        if (mHasSelectedTiles.Count > 0 && mHasSelectedTiles[0].Type != tile.Type)
            ClearSelection();
        mHasSelectedTiles.Add(tile);
        if (mHasSelectedTiles.Count == 3)
            Clear3SameTypeTiles();
    }

    public void RemoveSelectTile(ChallengeTile tile) => mHasSelectedTiles.Remove(tile);

    private void ClearSelection()
    {
        foreach (var t in mHasSelectedTiles)
            t.UnSelected();
        mHasSelectedTiles.Clear();
    }

    /// <summary>Clears the selected triple: the tiles shrink, stars fly to the target, the gaps close.</summary>
    public void Clear3SameTypeTiles()
    {
        var tiles = mHasSelectedTiles.ToList();
        var type = tiles[0].Type;
        var attempt = mAttempt;
        var positions = new List<Vector3>(3);

        // The shrinks' group: the clear goes on when the last of its tiles has shrunk.
        void Shrunk(Node node)
        {
            positions.Add(node.Position);
            if (positions.Count < tiles.Count || attempt != mAttempt)
                return;
            var (found, index) = CheckTarget(type);
            foreach (var at in positions)
                LaunchStar(at, type, found, index, attempt);
            CommonUtils.DealyExec(GapDelay, () =>
            {
                if (attempt == mAttempt)
                    ReLayoutTiles(tiles);
            });
        }

        foreach (var tile in tiles)
        {
            tile.State = ChallengeTileState.Clear;
            tile.clear = true;
            tile.StopLook();
            var node = tile.Node;
            node.ScaleTo(0, 0.2f).Ease(Ease.OutCirc).OnComplete(() => Shrunk(node));
        }

        TileFacade.Instance.SendNotification(NotiName.PLAY_SOUND, VazoZeroConst.Res.SND_TILE_CLEAR);
        mHasSelectedTiles.Clear();
    }

    /// <summary>Whether an open target of the type remains, and the first counter that shows the type (0 when none).</summary>
    public (bool found, int index) CheckTarget(int type)
    {
        var found = mCurTargets?.Any(t => t.type == type && t.num >= 1) ?? false;
        var index = mGameView?.CounterIndexOf(type) ?? -1;
        return (found, Math.Max(index, 0));
    }

    private void LaunchStar(Vector3 at, int type, bool found, int index, int attempt)
    {
        var star = TakeStar(at);
        if (!found || mGameView == null)
        {
            CommonUtils.DealyExec(0.5f, () => FadeStarAway(star));
            return;
        }

        var counter = mGameView.challengeTargets[index].Node.Position with { Z = ChallengeStar.FlightZ };
        star.GetComponent<ChallengeStar>()?.Masked(true);
        CommonUtils.DealyExec(UnmaskAt, () => star.GetComponent<ChallengeStar>()?.Masked(false));
        star.MoveTo(counter, 1f).Ease(Ease.InBack).OnComplete(() =>
        {
            PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CHALLENGE_STAR, star);
            if (attempt == mAttempt)
                UpdateTarget(type);
        });
    }

    /// <summary>A star has reached its counter: the target counts down, and the last one met wins.</summary>
    public void UpdateTarget(int type)
    {
        var target = mCurTargets?.FirstOrDefault(t => t.type == type);
        if (target == null)
            return;
        target.num--;
        mGameView?.UpdateTarget(target);
        if (mCurTargets!.All(t => t.num <= 0))
            GameWinHandler();
    }

    /// <summary>Closes the gaps the cleared tiles leave: the tiles above each base fall onto it.</summary>
    public void ReLayoutTiles(List<ChallengeTile> cleared)
    {
        var anim = CustomParam.Instance!.tileMoveDownAnimParam;
        var d = anim.Duration;
        // The board rises while the tiles fall; they land in step with it.
        var allowance = d * RiseStep / mCurMoveUpDuration;
        foreach (var baseTile in Bases(cleared))
        {
            var above = FindAfterClearingTiles(baseTile);
            if (above.Count == 0)
            {
                LogManager.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "第{0}列没找到可下落的块", baseTile.OwnCol));
                continue;
            }

            var baseY = baseTile.Node.Position.Y;
            var k = 0;
            foreach (var tile in above)
            {
                if (tile.State == ChallengeTileState.MoveDown)
                    continue;
                tile.StopMove();
                tile.State = ChallengeTileState.MoveDown;
                var p = tile.Node.Position;
                tile.Fall(new Vector3(p.X, baseY + Pitch * k + allowance, p.Z), d, anim.AnimationCurve, () =>
                {
                    tile.State = ChallengeTileState.None;
                    if (mGameState == GameState.Running)
                        tile.StartMove();
                });
                k++;
            }
        }

        RemoveTileFromMatix(cleared);
    }

    /// <summary>The lowest cleared tile of each column.</summary>
    private static IEnumerable<ChallengeTile> Bases(List<ChallengeTile> cleared) =>
        cleared.GroupBy(t => t.OwnCol).Select(g => g.OrderBy(t => t.Node.Position.Y).First());

    public List<ChallengeTile> FindAfterClearingTiles(ChallengeTile baseTile)
    {
        var y = baseTile.Node.Position.Y;
        return baseTile.OwnCol is >= 0 and < ConstDefine.CHALLENGE_MAX_COL
            ? mTileMatrix[baseTile.OwnCol].Where(t => !t.clear && t.Node.Position.Y > y).ToList()
            : [];
    }

    public void RemoveTileFromMatix(List<ChallengeTile> tiles)
    {
        foreach (var tile in tiles)
        {
            if (tile.OwnCol is >= 0 and < ConstDefine.CHALLENGE_MAX_COL)
                mTileMatrix[tile.OwnCol].Remove(tile);
            tile.StopMove();
            PoolManager.Instance!.Return(VazoZeroConst.Res.PREFAB_CHALLENGE_TILE, tile.Node);
        }
    }
}
