using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;
using Tessaroo.Screens;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    private const float SlideBackSeconds = 0.13f;
    private const float SlideForwardSeconds = 0.2f;
    private const float ClearFixSeconds = 0.05f;

    private readonly List<short> mBarTypes = new(ConstDefine.SLOT_TILES_MAX_NUM + 1);

    /// <summary>Tiles tapped in play before the bar's places were known, in the order of their taps.</summary>
    private readonly List<Tile> mAwaitingPlaces = [];

    /// <summary>The taps kept while the bar's places were unknown go ahead, in order, while the level is in play.</summary>
    private void SendAwaitingTiles()
    {
        if (mAwaitingPlaces.Count == 0)
            return;
        var waiting = mAwaitingPlaces.ToList();
        mAwaitingPlaces.Clear();
        foreach (var tile in waiting)
        {
            if (mGameState == GameState.Running && tile.State == TileState.GameZone)
                MoveTileToSlot(tile, false);
        }
    }

    public int GetInSlotTileNum() => mInSlotTiles.Count;

    public int GetSlotIndexByTileType(short type) => SlotBar.InsertIndex(BarTypes(), type);

    /// <summary>
    /// Sends a board tile into the bar: it is inserted beside its kind at once, the tiles right of it make
    /// room, the lose test runs (unless <paramref name="ignoreLose"/>), and the tile flies to its place. A bar
    /// that already holds 15 tiles, or whose places are not known yet, has no place: the tile stays on the board.
    /// </summary>
    public void MoveTileToSlot(Tile? tile, bool ignoreLose)
    {
        if (tile == null)
            return;
        if (mSlotPosList.Count < ConstDefine.SLOT_TILES_MAX_NUM && !ignoreLose && mGameState == GameState.Running
            && tile.State == TileState.GameZone && mInSlotTiles.Count < ConstDefine.SLOT_TILES_MAX_NUM)
        {
            // The first board of a run can be in play a moment before the play screen has settled and the bar's
            // places are measured: the tap is kept, the tile stays pressed, and it sets off once they are.
            if (!mAwaitingPlaces.Contains(tile))
                mAwaitingPlaces.Add(tile);
            return;
        }

        if (mInSlotTiles.Count >= ConstDefine.SLOT_TILES_MAX_NUM || mSlotPosList.Count < ConstDefine.SLOT_TILES_MAX_NUM)
        {
            // No place for it: a pressed tile settles back on the board instead of staying raised.
            if (tile.State == TileState.GameZone)
                tile.ZoomIn();
            return;
        }

        mTipsTimer = 0;
        Level1GuideSpecialHandler(tile);
        LogTimeHandler();
        Level1Log();

        var p = GetSlotIndexByTileType(tile.Type);
        Log($"点击的Tile(类型:{tile.Type})应该处于Slot内位置: {p}");
        MoveBackAfterSlotIndex(p);
        mInSlotTiles.Insert(p, tile);
        if (!ignoreLose)
            CheckSlotIsFull(tile);

        tile.State = TileState.Moving;
        tile.TweeningState = TileTweeningState.MoveSlot;
        tile.Node.SetParent(mGameView!.tileSlotRootNode, true);
        // A tile in a lifted bar is lifted with it, or it would fly in under the bar's background.
        if (mGameView.bottomBarTransform.Layer == BoardLift.GuideLayer && tile.Node.Layer != BoardLift.GuideLayer)
            Lift(tile.Node);
        var target = PlaceOf(tile, p);
        tile.DisableAnimator();
        var left = p >= 1 ? mInSlotTiles[p - 1] : null;
        if (left != null && CurPreIndexTileCanClear(left) && left.TweeningState == TileTweeningState.ClearLate)
            target = PlaceOf(tile, Math.Max(0, Math.Min(p - 3, mInSlotTiles.Count - 1)));
        var duration = Fly(tile, target, left, p);
        Log($"点击的Tile(类型:{tile.Type})开始向Slot内第{p}个位置移动 dis: {duration}");

        AttemptSequence().InsertCallback(0, () =>
        {
            tile.OwnerTileLayer?.RemoveTile(tile);
            CheckTileLayerOverlap(mTileLayers, false);
        });
        tile.Node.ScaleTo(SlotBar.TileScale, duration);

        if (User.CurLevel == 5 && mInSlotTiles.Count == 1)
            GuideManager.Instance.CheckGuide();
    }

    /// <summary>Shifts the tiles from place <paramref name="slotIndex"/> on one place right, sparing flights and leading clears.</summary>
    public void MoveBackAfterSlotIndex(int slotIndex)
    {
        var moved = false;
        for (var k = slotIndex; k < mInSlotTiles.Count; k++)
        {
            if (k + 1 >= ConstDefine.SLOT_TILES_MAX_NUM)
                break;
            var tile = mInSlotTiles[k];
            if (tile.TweeningState == TileTweeningState.MoveSlot)
                continue;
            if (IsClearing(tile) && !moved)
                continue;
            tile.KillTween();
            if (!IsClearing(tile))
                tile.State = TileState.Slot;
            tile.DisableAnimator();
            tile.TweeningState = IsClearing(tile) ? tile.TweeningState : TileTweeningState.MoveBack;
            var slide = tile.Node.MoveTo(PlaceOf(tile, k + 1), SlideBackSeconds).Ease(Ease.InOutSine);
            if (!IsClearing(tile))
            {
                slide.OnComplete(() =>
                {
                    tile.TweeningState = TileTweeningState.MoveBackEnd;
                    SettleIfOff(tile);
                });
            }
            moved = true;
        }
    }

    /// <summary>The landing of a flight; only a tile still flying lands.</summary>
    public void MoveTileEnd(Tile tile)
    {
        if (tile.TweeningState != TileTweeningState.MoveSlot)
            return;
        tile.flight = null;
        tile.Node.LocalScale = new Vector3(SlotBar.TileScale, SlotBar.TileScale, 1);
        if (tile.IsQuestionMark)
        {
            RevealQuestionMark(tile);
            return;
        }

        tile.TweeningState = TileTweeningState.MoveSlotEnd;
        tile.State = TileState.Slot;
        if (!CheckTileClear(tile))
            ReLayoutSlotTiles();
    }

    /// <summary>The bar without tiles far into their clear animation.</summary>
    public List<Tile> GetInSlotCorrectStateTiles()
    {
        var list = new List<Tile>(mInSlotTiles.Count);
        foreach (var t in mInSlotTiles)
        {
            if (t.TweeningState is not (TileTweeningState.ClearMedium or TileTweeningState.ClearLate or TileTweeningState.ClearEnd))
                list.Add(t);
        }

        return list;
    }

    /// <summary>Closes the bar's gaps with slides; each slide's end looks for a triple again.</summary>
    public void ReLayoutSlotTiles()
    {
        if (CheckTileClear(null))
            return;
        var tiles = GetInSlotCorrectStateTiles();
        if (tiles.Count == 0)
            return;
        var seq = AttemptSequence();
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (SkipsRelayout(tile))
                continue;
            tile.KillTween();
            tile.State = TileState.Slot;
            var place = PlaceOf(tile, i);
            if (MathF.Abs(tile.Node.Position.X - place.X) <= 0.01f)
                continue;
            tile.DisableAnimator();
            tile.TweeningState = TileTweeningState.MoveForward;
            seq.Join(tile.Node.MoveTo(place, SlideForwardSeconds).OnComplete(() =>
            {
                tile.TweeningState = TileTweeningState.MoveForwardEnd;
                if (!CheckTileClear(null))
                    SettleIfOff(tile);
            }));
        }

        seq.Then(() =>
        {
            for (var i = 0; i < mInSlotTiles.Count && i < ConstDefine.SLOT_TILES_MAX_NUM; i++)
            {
                if (MathF.Abs(mInSlotTiles[i].Node.Position.X - mSlotPosList[i].X) > 0.1f)
                {
                    OnlyReLayoutTiles();
                    return;
                }
            }
        });
    }

    /// <summary>Closes the bar's gaps at once.</summary>
    public void OnlyReLayoutTiles()
    {
        if (CheckTileClear(null))
            return;
        var tiles = GetInSlotCorrectStateTiles();
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            if (SkipsRelayout(tile))
                continue;
            tile.State = TileState.Slot;
            var place = PlaceOf(tile, i);
            if (MathF.Abs(tile.Node.Position.X - place.X) > 0.01f)
            {
                tile.KillTween();
                tile.Node.Position = place;
                tile.TweeningState = TileTweeningState.MoveForwardEnd;
            }
        }
    }

    /// <summary>Pulls the settled tiles right of a clearing triple back to their places while it grows.</summary>
    public void FixAfterClearingTilesPos(Tile tile)
    {
        var i = mInSlotTiles.IndexOf(tile);
        if (i <= 0)
            return;
        for (var k = i + 1; k < mInSlotTiles.Count && k < ConstDefine.SLOT_TILES_MAX_NUM; k++)
        {
            var t = mInSlotTiles[k];
            var place = PlaceOf(t, k);
            if (MathF.Abs(t.Node.Position.X - place.X) >= 0.2f && t.State is TileState.Slot or TileState.QmAnim && !Tweens.IsTweening(t.Node))
                t.Node.MoveTo(place, ClearFixSeconds);
        }
    }

    /// <summary>
    /// A slide aims at the place its tile had when it began; the bar may have changed under it since (a
    /// triple left, a tile came in). A tile that ends a slide off its place is laid out again.
    /// </summary>
    private void SettleIfOff(Tile tile)
    {
        var i = mInSlotTiles.IndexOf(tile);
        if (i >= 0 && i < ConstDefine.SLOT_TILES_MAX_NUM && MathF.Abs(tile.Node.Position.X - mSlotPosList[i].X) > 0.01f)
            ReLayoutSlotTiles();
    }

    private float Fly(Tile tile, Vector3 target, Tile? left, int p)
    {
        tile.flight?.Kill();
        var from = tile.Node.Position;
        var duration = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(target.X, target.Y)) / ConstDefine.RATE_TILE_MOVE;
        var flight = tile.Node.MoveTo(target, duration).Ease(Ease.Linear);
        flight.OnComplete(() =>
        {
            if (tile.flight == flight)
                MoveTileEnd(tile);
        });
        if (left != null)
            flight.OnUpdate(() => Reaim(tile, flight, left, p));
        tile.flight = flight;
        return duration;
    }

    /// <summary>Keeps a flight heading for the spot beside its left neighbour, which may itself still move.</summary>
    private void Reaim(Tile tile, Tween<Vector3> flight, Tile left, int p)
    {
        if (tile.flight != flight || left.IsDestroyed)
            return;
        Vector3 aim;
        // A neighbour whose clear has ended is back in its pool, still in its last phase: the triple is gone,
        // and the place where it began is free.
        if (left.TweeningState is TileTweeningState.ClearMedium or TileTweeningState.ClearLate or TileTweeningState.ClearEnd)
        {
            aim = PlaceOf(tile, Math.Max(0, Math.Min(p - 3, mInSlotTiles.Count - 1)));
            if (Vector3.DistanceSquared(aim, flight.EndValue) < 1e-6f)
                return;
            Fly(tile, aim, null, p);
            return;
        }

        if (!left.Node.ActiveInHierarchy)
            return;
        var l = left.Node.Position;
        var t = tile.Node.Position;
        if (l.Y < t.Y || (left.State is TileState.Slot or TileState.QmAnim && l.X < t.X - 1))
        {
            aim = new Vector3(l.X + SlotBar.PlaceStep, l.Y, tile.isGuide ? Tile.GuideZ : flight.EndValue.Z);
            if (Vector3.DistanceSquared(aim, flight.EndValue) < 1e-6f)
                return;
            tile.TweeningState = TileTweeningState.MoveSlot;
            Fly(tile, aim, left, p);
        }
    }

    private Vector3 PlaceOf(Tile tile, int index)
    {
        var place = mSlotPosList[Math.Clamp(index, 0, ConstDefine.SLOT_TILES_MAX_NUM - 1)];
        return tile.isGuide ? place with { Z = Tile.GuideZ } : place;
    }

    private List<short> BarTypes()
    {
        mBarTypes.Clear();
        foreach (var t in mInSlotTiles)
            mBarTypes.Add(t.Type);
        return mBarTypes;
    }

    private static bool IsClearing(Tile tile) =>
        tile.State == TileState.Clear || tile.TweeningState is TileTweeningState.Clear or TileTweeningState.ClearMedium
            or TileTweeningState.ClearLate or TileTweeningState.ClearEnd;

    private static bool SkipsRelayout(Tile tile) =>
        tile.State == TileState.Clear || tile.TweeningState is TileTweeningState.MoveSlot or TileTweeningState.Clear
            or TileTweeningState.ClearMedium or TileTweeningState.ClearLate or TileTweeningState.ClearEnd
            or TileTweeningState.MoveForward;
}
