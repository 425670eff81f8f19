using Corvane;

namespace Tessaroo.Game;

/// <summary>The level controller, as far as the level screens ask it.</summary>
public sealed class VazoZeroManager : Singleton<VazoZeroManager>
{
    public List<Tile> mLevel1Last3Tiles = new(3);
    public bool needShowThemeUnlock;

    private VazoZeroManager()
    {
    }

    public GameState GameState { get; set; }

    public SingleUseData SingleUseData { get; set; } = new();

    public VazoZeroView? GameView { get; set; }

    /// <summary>Tiles in the slot bar.</summary>
    public int SlotTiles { get; set; }

    /// <summary>Any tile of the bar or the board is moving.</summary>
    public bool TilesMoving { get; set; }

    public bool CantUseItem() => GameState != GameState.Running || TilesMoving;

    public int GetInSlotTileNum() => SlotTiles;

    public void ResetTipsTimer()
    {
    }

    public void ExitGuideState()
    {
    }
}
