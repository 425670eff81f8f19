using System.Diagnostics;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Net;

/// <summary>Runs game frames until something that happens beside the game (a web request) has come about.</summary>
internal static class RealTime
{
    public static void RunUntil(GameDriver game, Func<bool> condition, double seconds = 30, string what = "the condition")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds)
                throw new TimeoutException($"Still waiting after {seconds} s for {what}");
            game.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames for a stretch of real time.</summary>
    public static void Run(GameDriver game, double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds)
        {
            game.Step();
            Thread.Sleep(1);
        }
    }
}
