using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Screens;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    // Whether a window stands over the tutorial, so that what it lifts goes under that window.
    private bool mGuideLiftCovered;

    /// <summary>Level 1 with the tap step current: the top layer's last three tiles and the bar are lifted above the tutorial.</summary>
    public void FindLast3TilesInLayer2()
    {
        if (User.CurLevel != 1 || GuideManager.Instance.CurGuideId != 1 || mTileLayers.Count == 0)
            return;
        mLevel1Last3Tiles.Clear();
        var top = mTileLayers[^1].layerTiles;
        for (var i = top.Count - 1; i >= 0 && mLevel1Last3Tiles.Count < 3; i--)
        {
            if (top[i] is not { } tile)
                continue;
            Lift(tile.Node);
            tile.isGuide = true;
            tile.Node.Position = tile.Node.Position with { Z = Tile.GuideZ };
            mLevel1Last3Tiles.Add(tile);
        }

        if (mGameView != null)
            Lift(mGameView.bottomBarTransform);
    }

    /// <summary>Lifts a board object above the tutorial, under any window that already stands over it.</summary>
    internal void Lift(Node node)
    {
        BoardLift.Set(node, true);
        BoardLift.Cover(node, mGuideLiftCovered);
    }

    /// <summary>Starts this level's tutorial (levels 1, 3 and 4).</summary>
    public void LevelGuideHandler()
    {
        if (User.CurLevel is 1 or 3 or 4)
            GuideManager.Instance.CheckGuide();
    }

    /// <summary>A guided tile was tapped: the tutorial's hand moves on.</summary>
    public void Level1GuideSpecialHandler(Tile tile)
    {
        if (User.CurLevel != 1 || !tile.isGuide)
            return;
        mLevel1Last3Tiles.Remove(tile);
        TileFacade.Instance.SendNotification(NotiName.GUIDE_LEVEL1_HANDLE_POS);
    }

    /// <summary>The tutorial ended: the bar goes back to the board's layer.</summary>
    public void ExitGuideState()
    {
        if (mGameView != null)
            BoardLift.Set(mGameView.bottomBarTransform, false);
    }

    public List<Tile> GetLast3Tiles() => mLevel1Last3Tiles;

    /// <summary>The level was left: what the tutorial lifted goes back onto the board's layer, under every window.</summary>
    private void LowerGuideLift()
    {
        var guided = mTileLayers.SelectMany(l => l.layerTiles).Concat(mInSlotTiles).Concat(mHomewardTiles);
        foreach (var tile in guided)
        {
            if (tile is { isGuide: true })
                BoardLift.Set(tile.Node, false);
        }

        if (mGameView != null)
            BoardLift.Set(mGameView.bottomBarTransform, false);
        mGuideLiftCovered = false;
    }

    /// <summary>A window opened over the level-1 tutorial, or gone again: what the tutorial lifted goes under it, or back up.</summary>
    public void CoverGuideLift(bool covered)
    {
        mGuideLiftCovered = covered;
        if (mGameView == null)
            return;
        BoardLift.Cover(mGameView.bottomBarTransform, covered);
        foreach (var tile in mLevel1Last3Tiles.Concat(mInSlotTiles.Where(t => t.isGuide)))
            BoardLift.Cover(tile.Node, covered);
    }
}
