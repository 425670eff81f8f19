using Tessaroo.Game;

namespace Tessaroo.Playtest;

public sealed partial class GameDriver
{
    /// <summary>Starts the current normal level as the home page's play button does, and waits until it is in play.</summary>
    public void StartNormalLevel()
    {
        if (Window<Corvane.UI.HomePageUI>() is { startGameButton: { } start })
        {
            WaitFor<Corvane.UI.HomePageUI>();
            Tap(start);
        }
        else
        {
            RootGameView.Instance!.GameType = GameType.Normal;
            RootGameView.Instance.StartGame([]);
        }

        WaitUntilPlaying(15);
    }

    /// <summary>Taps tiles that make no triple, while there are any, until the bar is full and the level lost.</summary>
    public void FillTheBar()
    {
        for (var frames = 0; Board.GameState is GameState.Running or GameState.Init; frames++)
        {
            if (frames > 60 * 120)
                throw new TimeoutException("The bar did not fill in two minutes");
            // New kinds first, then a second of a kind: never a third, so nothing clears.
            var inBar = Board.InSlotTiles.GroupBy(t => t.Type).ToDictionary(g => g.Key, g => g.Count());
            var pick = Board.GetAllTouchableTiles().Where(t => t.State == TileState.GameZone && inBar.GetValueOrDefault(t.Type) < 2)
                .OrderBy(t => inBar.GetValueOrDefault(t.Type)).FirstOrDefault()
                ?? Board.GetAllTouchableTiles().FirstOrDefault(t => t.State == TileState.GameZone);
            if (pick == null)
            {
                Step();
                continue;
            }

            TapTile(pick);
            Step(12);
        }
    }

    /// <summary>Waits until the board takes tools: the level in play and no tile moving.</summary>
    public void WaitUntilSettled(double maxSeconds = 5) =>
        RunUntil(() => !Board.CantUseItem(), maxSeconds, "the board at rest");

    /// <summary>Waits for the level to be in play, closing any interstitial card that shows on the way.</summary>
    public void WaitUntilPlayingPastAds(double maxSeconds = 10) =>
        RunUntil(() =>
        {
            if (Services.Ads.AdServices.Local?.Card is { } card && card.CloseButton.Node.ActiveInHierarchy)
                Tap(card.CloseButton);
            return Board.GameState == GameState.Running;
        }, maxSeconds, "the level in play");

    /// <summary>
    /// Starts the current normal level, plays it carefully to its win (again from the lose screen when a game
    /// is lost) and waits until the win screen's show is over and it takes taps.
    /// </summary>
    public Corvane.UI.GameWinUI WinNormalLevel()
    {
        StartNormalLevel();
        for (var attempt = 0; PlayCarefully() != GameState.Win; attempt++)
        {
            if (attempt >= 5)
                throw new InvalidOperationException("Five games of the level lost");
            Tap<Corvane.UI.GameLoseUI>(l => l.closeButton);
            WaitUntilPlaying(10);
        }

        var win = WaitFor<Corvane.UI.GameWinUI>();
        RunUntil(() => Windows.LockTouchCount == 0, 10, "the star show");
        return win;
    }

    /// <summary>Takes the reward window's reward the plain way: its middle button when that shows, else the side one.</summary>
    public void TapCollect(Corvane.UI.ChapRewardUI reward) =>
        Tap(reward.normalMidGetButton is { Node.ActiveInHierarchy: true } mid ? mid : reward.normalGetButton);
}
