using R3;
using Tessaroo.App;

namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    private const float HintStepSeconds = 0.05f;

    // The open tiles the automatic hint searches and what it does with those it finds, made once, so that
    // a hint allocates nothing.
    private readonly List<Tile> mHintTiles = [];
    private readonly Action<List<Tile>> mBounceTiles = static tiles =>
    {
        foreach (var t in tiles)
            t.PlayTipAnim();
    };

    /// <summary>(Re)starts the idle timer of the automatic hint.</summary>
    public void TipsTimer()
    {
        if (mTimerDisposable != null)
        {
            mTimerDisposable.Dispose();
            mHasTipsOnce = false;
        }

        mTimerDisposable = Observable.Interval(TimeSpan.FromSeconds(1)).Subscribe(_ => TipsTick());
    }

    public void ResetTipsTimer() => mTipsTimer = 0;

    /// <summary>The hint tool: up to three tiles that complete a triple fly into the bar, covered or not.</summary>
    public void ExecuteGameTips()
    {
        if (mTipsHandler == null || CantUseItem())
            return;
        mTipsHandler.ExecuteTips(mTileLayers, mInSlotTiles, ExecuteTipOperate);
    }

    /// <summary>The automatic hint: tiles that would complete a triple bounce.</summary>
    public void ExecuteSimpleGameTips()
    {
        mTipsHandler.ExecuteSimpleTips(GetAllTouchableTiles(mHintTiles), mInSlotTiles, mBounceTiles);
        mHintTiles.Clear();
    }

    /// <summary>Sends the found tiles into the bar one after another, without the lose test.</summary>
    public void ExecuteTipOperate(List<Tile> tiles)
    {
        if (tiles.Count == 0)
            return;
        var seq = AttemptSequence();
        for (var i = 0; i < tiles.Count; i++)
        {
            var tile = tiles[i];
            seq.InsertCallback(i * HintStepSeconds, () =>
            {
                // Only a tile the bar can take leaves its layer.
                if (tile.State != TileState.GameZone || mInSlotTiles.Count >= ConstDefine.SLOT_TILES_MAX_NUM || mSlotPosList.Count < ConstDefine.SLOT_TILES_MAX_NUM)
                    return;
                tile.OwnerTileLayer?.RemoveTile(tile);
                tile.HideGray(false);
                tile.ZoomOut();
                MoveTileToSlot(tile, true);
            });
        }
    }

    private void TipsTick()
    {
        if (!User.AutoTipsOpened || mGameState != GameState.Running)
            return;
        var t = mTipsTimer;
        mTipsTimer = t + 1;
        if (t == ConstDefine.GAME_TIPS_INTERVAL1 - 1 && !mHasTipsOnce)
        {
            mHasTipsOnce = true;
            ExecuteSimpleGameTips();
            mTipsTimer = 0;
        }
        else if (t == ConstDefine.GAME_TIPS_INTERVAL2 - 1 && mHasTipsOnce)
        {
            ExecuteSimpleGameTips();
            mTipsTimer = 0;
        }
    }
}
