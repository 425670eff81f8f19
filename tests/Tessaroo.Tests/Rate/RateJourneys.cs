/*
 * Follows the rating prompt from the review ticket fetched at a level's start, through the win
 * that opens the prompt, to the review sheet. Each scenario runs on a temporary folder, and the
 * last test runs two on the same one to see that the record survives a restart. Frames must run
 * between the steps, since the ticket and the prompt each take time to arrive.
 */
using Corvane.UI;
using Tessaroo.Engine;
using Tessaroo.Engine.Storage;
using Tessaroo.Playtest;
using Tessaroo.Services.Review;
using VazoZero.Scripts.Rate;

namespace Tessaroo.Tests.Rate;

public sealed class RateJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("rate").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Level8AsksForATicketItsWinPromptsAndLoveItShowsTheReviewSheetOverAPausedGame() => Isolated.Run(Rated, data);

    [Fact]
    public void WithoutATicketLoveItOnlyClosesThePrompt() => Isolated.Run(NoTicket, data);

    [Fact]
    public void ARecordThatStopsAskingKeepsThePromptAwayAfterARestart()
    {
        Isolated.Run(StopAsking, data);
        Isolated.Run(NoLongerAsked, data);
    }

    private static void Rated(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        game.StartNormalLevel();
        // The local service answers a request after RequestSeconds; the extra 0.2 lets that answer
        // arrive before the ticket is checked.
        game.Seconds(LocalReviewService.RequestSeconds + 0.2);
        Assert.True(RateController.Instance.HasReviewInfo);

        game.WinNormalLevel();
        var prompt = game.WaitFor<RateUsView>();
        game.RunUntil(() => prompt.Node.ActiveInHierarchy, 5, "the rate prompt");
        game.Seconds(0.6);
        game.Tap(prompt.upVoteBtn);
        game.Step();
        var sheet = ReviewServices.Local!.Sheet!;
        // The sheet pauses the game, yet its own buttons must still take taps. Submitting is
        // refused until a star is chosen, and it closes the sheet and resumes the game without
        // another frame.
        Assert.True(GameLoop.Paused);
        Assert.False(sheet.SubmitButton.Interactable);
        game.Tap(sheet.Star(5));
        game.Tap(sheet.SubmitButton);
        Assert.Null(ReviewServices.Local.Sheet);
        Assert.False(GameLoop.Paused);
        Assert.Equal((5, 1), (sheet.Rating, ReviewServices.Local.Launched));
        game.Seconds(1);
        Assert.False(prompt.Node.ActiveInHierarchy);
        // The ticket is used up by showing the sheet.
        Assert.False(RateController.Instance.HasReviewInfo);
    }

    private static void NoTicket(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        // Set before the level starts, because that is when the ticket is requested.
        ReviewServices.Local!.FailRequests = ReviewError.NoNetwork;
        game.WinNormalLevel();
        Assert.False(RateController.Instance.HasReviewInfo);
        var prompt = game.WaitFor<RateUsView>();
        game.RunUntil(() => prompt.Node.ActiveInHierarchy, 5, "the rate prompt");
        game.Seconds(0.6);
        game.Tap(prompt.upVoteBtn);
        game.Seconds(1);
        Assert.Null(ReviewServices.Local.Sheet);
        Assert.False(prompt.Node.ActiveInHierarchy);
        Assert.Equal(0, ReviewServices.Local.Launched);
    }

    private static void StopAsking(string folder)
    {
        using var game = Player.AtLevel(folder, 8).Launch();
        Assert.True(RateController.Instance.CheckRateOpen(null));
        game.User.CurLevel = 9;
        var called = 0;
        // A refusal runs the callback at once, so the caller can go on. When the prompt may open,
        // the callback is not run by the check, which is why the count is still 1 further down.
        Assert.False(RateController.Instance.CheckRateOpen(() => called++));
        Assert.Equal(1, called);

        // Once opened, it may open again after any win more than 23 hours later (rounded up: 22.5 h is
        // not enough, 23.5 h is), when two normal levels have been won since the game started.
        Corvane.EventManager.Send(new Tessaroo.App.GameEvents.RecordRateOpen());
        Corvane.EventManager.Send(new Tessaroo.App.GameEvents.RecordRateWinCount());
        Corvane.EventManager.Send(new Tessaroo.App.GameEvents.RecordRateWinCount());
        game.Clock.Advance(TimeSpan.FromHours(22.5));
        Assert.False(RateController.Instance.CheckRateOpen(null));
        game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.True(RateController.Instance.CheckRateOpen(() => called++));
        Assert.Equal(1, called);
        Corvane.EventManager.Send(new Tessaroo.App.GameEvents.RecordHasRate());
        // Goes back to the level that asks by itself, so in the next run only the saved record can
        // be what keeps the prompt away.
        game.User.CurLevel = 8;
    }

    private static void NoLongerAsked(string folder)
    {
        using var game = Player.Returning(folder).Launch();
        // False is the value stored once asking has stopped.
        Assert.False(SaveStore.Load(RateController.RECORD_HAS_RATE, StoreJson.Default.Boolean, true));
        Assert.False(RateController.Instance.CheckRateOpen(null));
        game.StartNormalLevel();
        game.Seconds(1);
        Assert.False(RateController.Instance.HasReviewInfo);
    }
}
