using System.Numerics;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    private const float UndoSeconds = 0.3f;
    private const float SwapSeconds = 0.3f;

    /// <summary>Taps on the board wait while it is being set up: a fly-in, a shuffle or a revive.</summary>
    public bool BoardBusy => mGameState == GameState.Init;

    /// <summary>True while the level takes the player's tools: running, and neither ended nor left (an empty board has ended).</summary>
    public bool Playing => mGameState == GameState.Running && LevelLife.InPlay;

    /// <summary>True when no tool may be used now: not in play, or a tile is flying or clearing.</summary>
    public bool CantUseItem()
    {
        // Until the play screen has placed the bar, no tile has a place to go.
        if (!Playing || mHomewardTiles.Count > 0 || mSlotPosList.Count < ConstDefine.SLOT_TILES_MAX_NUM)
            return true;
        foreach (var t in mInSlotTiles)
        {
            if (t.TweeningState == TileTweeningState.MoveSlot || t.State == TileState.Moving || IsClearing(t))
                return true;
        }

        foreach (var layer in mTileLayers)
        {
            foreach (var t in layer.layerTiles)
            {
                if (t != null && (t.TweeningState == TileTweeningState.MoveSlot || t.State == TileState.Moving))
                    return true;
            }
        }

        return false;
    }

    public Tile? GetLastTileInSlot() => mInSlotTiles.Count > 0 ? mInSlotTiles[^1] : null;

    public void Undo() => BackTileToGameZone(GetLastTileInSlot(), true);

    /// <summary>
    /// Sends a bar tile back to its board place; a tile that is clearing is never taken. An animated return
    /// leaves the bar at once, so that taps during its flight find their places in the bar without it and the
    /// lose test does not count it; it rejoins its layer when it lands.
    /// </summary>
    public TweenBase? BackTileToGameZone(Tile? tile, bool isAnim)
    {
        if (tile == null || IsClearing(tile))
            return null;
        tile.flight?.Kill();
        tile.flight = null;
        tile.State = TileState.Moving;
        tile.TopHierarchy();
        var home = HomeOf(tile);
        if (!isAnim)
        {
            tile.Node.Position = home;
            ReturnTileToGameZone(tile);
            return null;
        }

        tile.KillTween();
        tile.DisableAnimator();
        if (mInSlotTiles.Remove(tile))
            mHomewardTiles.Add(tile);
        var move = tile.Node.MoveTo(home, UndoSeconds);
        // Back to the board's scale, so that the tile keeps its size as it rejoins its holder. It rejoins once
        // both tweens have ended: a last step of the scale after the move's end would size it in the bar's
        // space under a holder that has the board's scale already.
        var boardScale = new Vector3(mCurComputeScale, mCurComputeScale, 1);
        return AttemptSequence().Join(move).Join(tile.Node.ScaleTo(boardScale, UndoSeconds)).OnComplete(() => ReturnTileToGameZone(tile));
    }

    /// <summary>Puts a tile back into its layer at once; the tiles it covers turn grey again.</summary>
    public void ReturnTileToGameZone(Tile tile)
    {
        tile.State = TileState.GameZone;
        tile.TweeningState = TileTweeningState.None;
        tile.Reset();
        tile.Node.LocalScale = Vector3.One;
        mInSlotTiles.Remove(tile);
        mHomewardTiles.Remove(tile);
        tile.OwnerTileLayer?.AddTileByIndex(tile);
        CheckTileLayerOverlap(mTileLayers, false);
    }

    public void ReArrangeTiles(bool isAnim)
    {
        switch (Mode)
        {
            case GameType.Normal: RearrangeNormalGame(isAnim); break;
            case GameType.Calendar: ReArrangCalendarGame(false); break;
        }
    }

    /// <summary>The shuffle: the board's kinds are dealt again over the same places, and the board flies in anew.</summary>
    public void RearrangeNormalGame(bool isAnim)
    {
        mGameState = GameState.Init;
        var types = new List<short>();
        foreach (var layer in mTileLayers)
        {
            if (isAnim)
                layer.Node.SetActive(false);
            foreach (var t in layer.layerTiles)
            {
                if (t != null)
                    types.Add(t.Type);
            }
        }

        types.Shuffle();
        var k = 0;
        foreach (var layer in mTileLayers)
        {
            foreach (var t in layer.layerTiles)
            {
                if (t != null)
                    t.Type = types[k++];
            }
        }

        if (isAnim)
        {
            TileLayerEnterAnim(mTileLayers);
            return;
        }

        foreach (var layer in mTileLayers)
            layer.Node.SetActive(true);
        CheckTileLayerOverlap(mTileLayers, false);
    }

    /// <summary>The calendar shuffle: tiles swap places within their wave group, and play goes on.</summary>
    public void ReArrangCalendarGame(bool isAnim)
    {
        mGameState = GameState.Init;
        var flights = new List<TweenBase?>();
        foreach (var group in GroupTilesByLayer())
        {
            while (group.Count > 1)
            {
                var a = group.GetRandom();
                group.Remove(a);
                var b = group.GetRandom();
                group.Remove(b);
                flights.Add(Swap2Tiles(a, b));
            }
        }

        var attempt = LevelLife.Attempt;
        CommonUtils.WhenAllComplete(flights, () =>
        {
            if (attempt != LevelLife.Attempt)
                return;
            CheckTileLayerOverlap(mTileLayers, false);
            mGameState = GameState.Running;
        });
    }

    /// <summary>The board's tiles by wave group, the top group first.</summary>
    public List<List<Tile>> GroupTilesByLayer()
    {
        var groups = new List<List<Tile>>();
        var top = mTileLayers.Count - 1;
        foreach (var size in mTileGenerator.TileGenGroupList)
        {
            var group = new List<Tile>();
            for (var n = 0; n < size && top >= 0; n++, top--)
            {
                foreach (var t in mTileLayers[top].layerTiles)
                {
                    if (t != null)
                        group.Add(t);
                }
            }

            groups.Add(group);
        }

        return groups;
    }

    /// <summary>Two tiles exchange their board places and fly there; the second tile's flight is returned.</summary>
    public TweenBase Swap2Tiles(Tile tile1, Tile tile2)
    {
        (tile1.OriginalParent, tile2.OriginalParent) = (tile2.OriginalParent, tile1.OriginalParent);
        (tile1.OriginalPos, tile2.OriginalPos) = (tile2.OriginalPos, tile1.OriginalPos);
        (tile1.OwnerTileLayer, tile2.OwnerTileLayer) = (tile2.OwnerTileLayer, tile1.OwnerTileLayer);
        tile1.Node.SetParent(tile1.OriginalParent, true);
        tile2.Node.SetParent(tile2.OriginalParent, true);
        if (tile1.Touchable != tile2.Touchable)
        {
            var open1 = tile1.Touchable;
            Look(tile1, tile2.Touchable);
            Look(tile2, open1);
        }

        (tile1.LayerIndex, tile2.LayerIndex) = (tile2.LayerIndex, tile1.LayerIndex);
        (tile1.TileIndex, tile2.TileIndex) = (tile2.TileIndex, tile1.TileIndex);
        tile1.OwnerTileLayer!.layerTiles[tile1.TileIndex] = tile1;
        tile2.OwnerTileLayer!.layerTiles[tile2.TileIndex] = tile2;
        Fly(tile1);
        return Fly(tile2);

        // The tile takes its new place's depth too: one that changed layers must draw, and take taps, as the
        // layer it now belongs to, or it would hide a tile that is open or lie under one that covers nothing.
        TweenBase Fly(Tile t)
        {
            var home = HomeOf(t) with { Z = (t.OriginalParent?.Position.Z ?? 0) + t.OriginalPos.Z };
            return t.Node.MoveTo(home, SwapSeconds).Ease(Ease.OutSine).OnComplete(() => t.Node.Position = home);
        }

        static void Look(Tile t, bool open)
        {
            if (open)
                t.HideGrayWithFade();
            else
                t.ShowGrayWithFade();
        }
    }

    /// <summary>The extra slot: the bar takes 8 tiles before it is full, until the next level starts.</summary>
    public void SlotExtend1Grid()
    {
        Sound(VazoZeroConst.Res.SND_USE_TOOL);
        mGameView?.RemoveExtendPlusMask();
        mSingleUseData.initSlotGridNum = App.ConstDefine.EXT_SLOT_GRID_NUM;
    }

    /// <summary>
    /// The revive after a full bar: the bar un-greys, its three rightmost tiles fly home one after another,
    /// and the board is shuffled. Only a lost level with three tiles in the bar is revived, once.
    /// </summary>
    public void UndoLast3TilesAndAgainDirectly()
    {
        if (mGameState != GameState.Lose || mInSlotTiles.Count < 3)
            return;
        mGameState = GameState.Init;
        LevelLife.Resume();
        for (var i = mInSlotTiles.Count - 1; i >= 0; i--)
            mInSlotTiles[i].HideGrayWithFade();
        var back = new[] { mInSlotTiles[^1], mInSlotTiles[^2], mInSlotTiles[^3] };
        var seq = AttemptSequence();
        seq.InsertCallback(0.3f, () => CheckTileLayerOverlap(mTileLayers, false));
        for (var i = 0; i < back.Length; i++)
        {
            var tile = back[i];
            seq.InsertCallback(0.4f + 0.1f * i, () => BackTileToGameZone(tile, true));
        }

        seq.InsertCallback(0.6f + UndoSeconds + 0.4f, () => ReArrangeTiles(true));
    }

    private static Vector3 HomeOf(Tile tile)
    {
        var holder = tile.OriginalParent;
        var pos = tile.OriginalPos;
        if (holder == null)
            return pos;
        var world = holder.LocalToWorld(new Vector2(pos.X, pos.Y));
        return new Vector3(world, tile.Node.Position.Z);
    }
}
