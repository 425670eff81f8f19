using Tessaroo.Game;

namespace Tessaroo.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Starts the current normal level as the home page's play button does, and waits until it is in play.</summary>
    public void StartNormalLevel()
    {
        RootGameView.Instance!.GameType = GameType.Normal;
        RootGameView.Instance.StartGame([]);
        WaitUntilPlaying();
    }

    /// <summary>Taps tiles that make no triple until the bar is full and the level lost.</summary>
    public void FillTheBar()
    {
        while (Board.GameState == GameState.Running)
        {
            // New kinds first, then a second of a kind: never a third, so nothing clears.
            var inBar = Board.InSlotTiles.GroupBy(t => t.Type).ToDictionary(g => g.Key, g => g.Count());
            var pick = Board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone && inBar.GetValueOrDefault(t.Type) < 2)
                .OrderBy(t => inBar.GetValueOrDefault(t.Type)).FirstOrDefault()
                ?? throw new InvalidOperationException("Every open tile would make a triple");
            TapTile(pick);
            Step(12);
        }
    }

    /// <summary>Waits until the board takes tools: the level in play and no tile moving.</summary>
    public void WaitUntilSettled(double maxSeconds = 5) =>
        RunUntil(() => !Board.CantUseItem(), maxSeconds, "the board at rest");
}
