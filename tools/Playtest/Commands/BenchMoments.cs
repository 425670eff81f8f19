using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Reflection.PortableExecutable;
using System.Runtime;
using Corvane.UI;
using Tessaroo.Engine;
using Tessaroo.Engine.Input;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// The busy moments of play, each measured the first time it happens in the process, in a real window run as
/// the desktop host runs it (a frame whose pictures are still decoding shows nothing new): the map's first
/// opening and its scroll, the largest board's fly-in, clears, a shuffle and the win screen's show, beside the
/// home page at rest. For each: the median and the slowest frame, the longest time without a new picture, the
/// most time a frame spent compiling, and what the main thread allocates a frame after the first (the frame
/// that starts the moment, a tap or a deal, is reported apart). Each result is a line <c>figure KEY VALUE</c>
/// on the standard output.
/// </summary>
internal static class BenchMoments
{
    /// <summary>The names of the moments, in the order they are played.</summary>
    public static readonly string[] Names = ["rest", "map.open", "map.scroll", "flyin", "clears", "shuffle", "win"];

    public static int Moments(int width, int height)
    {
        Emit("compiled.ahead", CompiledAhead() ? 1 : 0);
        var (level, _) = BenchScenes.LargestLevel();
        using var window = new BenchWindow(width, height);
        var data = Directory.CreateTempSubdirectory("bench").FullName;
        using var game = Player.AtLevel(data, level).WithCoins(5000).WithStars(40).With(u => u.hasPurchasedRemoveAds = true).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        var clock = new Moment(window);
        clock.Run(120);
        clock.Measure("rest", 300);

        var home = game.Window<HomePageUI>()!;
        clock.Measure("map.open", 90, first: () => QueueTap(home.mapProgress!.Node));
        var middle = new Vector2(540, 960);
        clock.Measure("map.scroll", 150, each: i =>
        {
            // A drag down the map and back up, then its inertia.
            if (i == 0)
                Pointer.QueuePress(middle);
            else if (i <= 60)
                Pointer.QueueMove(middle + new Vector2(0, 12 * (i <= 30 ? i : 60 - i)));
            else if (i == 61)
                Pointer.QueueRelease(middle);
        });
        QueueTap(game.Window<GameMapUI>()!.closeButton!.Node);
        clock.Run(90);

        // From the frame that deals the board (after the level's loading page) through its tiles' flight until it is in play.
        clock.Measure("flyin", 60, first: () => QueueTap(game.Window<HomePageUI>()!.startGameButton!.Node),
            from: () => game.Board.GameState == GameState.Init, until: () => game.Board.GameState == GameState.Running);
        game.WaitUntilPlayingPastAds(20);
        clock.RunUntil(() => !game.Board.CantUseItem());
        clock.Measure("clears", 360, each: i =>
        {
            if (i % 20 == 0 && game.Board.GameState == GameState.Running && !game.Board.CantUseItem() && game.CarefulPick() is { } tile)
                QueueTap(GameDriver.ShownPoint(tile));
        });
        clock.RunUntil(() => !game.Board.CantUseItem());
        clock.Measure("shuffle", 150, first: () => QueueTap(game.Window<GameViewUI>()!.againButton!.Node));

        // The largest board is beyond a careful player's first tries; the win screen is the same after any level.
        game.User.CurLevel = 10;
        game.StartNormalLevel();
        game.PlayCarefully();
        clock.Measure("win", 240);
        return 0;
    }

    /// <summary>
    /// Every window class opened for the first time from the home page, as the windows part does, but in the
    /// window: the longest time without a new picture from the opening until it has been open a second.
    /// </summary>
    public static int Openings(int width, int height)
    {
        using var window = new BenchWindow(width, height);
        var data = Directory.CreateTempSubdirectory("bench").FullName;
        var game = Player.AtLevel(data, 30).WithCoins(1250).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        var clock = new Moment(window);
        clock.Run(120);
        var (worst, measured) = BenchScenes.EachFirstOpening(game, name =>
        {
            UIWindowBase? ui = null;
            var gap = clock.Measure(null, 60, first: () => ui = game.Windows.OpenUIWindow(name, false, null, []));
            return (ui, gap);
        }, (name, ms) => Emit($"opening.ms.{name}", ms), () => clock.Run(30));
        Emit("opening.gap.max", worst.Ms);
        Console.WriteLine($"figure opening.gap.worst {worst.Name}");
        Emit("opening.count", measured);
        return 0;
    }

    /// <summary>Whether the game's code was compiled ahead (ReadyToRun) rather than as it runs.</summary>
    public static bool CompiledAhead()
    {
        using var stream = File.OpenRead(typeof(GameDriver).Assembly.Location);
        using var reader = new PEReader(stream);
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    private static void QueueTap(Tessaroo.Engine.Scenes.Node node) => QueueTap(GameDriver.CentreOf(node));

    private static void QueueTap(Vector2 at)
    {
        Pointer.QueuePress(at);
        Pointer.QueueRelease(at);
    }

    /// <summary>Host frames on the window, timed from the start of one to the start of the next.</summary>
    private sealed class Moment(BenchWindow window)
    {
        private long lastPicture = Stopwatch.GetTimestamp();

        public void Run(int frames)
        {
            for (var i = 0; i < frames; i++)
                Frame();
        }

        public void RunUntil(Func<bool> condition, int most = 600)
        {
            for (var i = 0; i < most && !condition(); i++)
                Frame();
        }

        // With from, the frames before the first after which it holds are run but not measured; with until, the
        // moment lasts until it holds and then as many frames again.
        // The longest time without a new picture; a moment without a name is timed but not reported.
        public double Measure(string? name, int frames, Action? first = null, Action<int>? each = null, Func<bool>? from = null, Func<bool>? until = null)
        {
            var times = new Samples();
            lastPicture = Stopwatch.GetTimestamp();
            var (gap, allocated, mostBytes, firstBytes, jit) = (0.0, 0L, 0L, 0L, 0.0);
            first?.Invoke();
            var start = Stopwatch.GetTimestamp();
            var left = frames;
            for (var (i, waited) = (0, 0); left > 0 && waited < 60 * 30; waited++)
            {
                // What the player does is the driver's work (choosing a tile runs its own code the first
                // time), not the game's: the clocks are moved on past it.
                var acting = Stopwatch.GetTimestamp();
                each?.Invoke(i);
                var acted = Stopwatch.GetTimestamp() - acting;
                (start, lastPicture) = (start + acted, lastPicture + acted);
                var (bytes, before, compiling) = (GC.GetAllocatedBytesForCurrentThread(), lastPicture, JitInfo.GetCompilationTime(currentThread: true));
                var shown = Frame();
                var used = GC.GetAllocatedBytesForCurrentThread() - bytes;
                var compiled = (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds;
                var now = Stopwatch.GetTimestamp();
                if (shown)
                    gap = Math.Max(gap, Stopwatch.GetElapsedTime(before, now).TotalMilliseconds);
                if (from != null && i == 0 && !from())
                {
                    start = now;
                    continue;
                }

                times.Add(Stopwatch.GetElapsedTime(start, now).TotalMilliseconds);
                jit = Math.Max(jit, compiled);
                if (i == 0)
                    firstBytes = used;
                else
                    (allocated, mostBytes) = (allocated + used, Math.Max(mostBytes, used));
                start = now;
                i++;
                if (until == null || until())
                    left--;
            }

            // A moment that ends still waiting for its pictures has waited at least this long.
            gap = Math.Max(gap, Stopwatch.GetElapsedTime(lastPicture).TotalMilliseconds);
            if (name == null)
                return gap;
            Emit($"moment.{name}.frames", times.Count);
            Emit($"moment.{name}.median", times.Median);
            Emit($"moment.{name}.max", times.Max);
            Emit($"moment.{name}.gap", gap);
            Emit($"moment.{name}.jit", jit);
            Emit($"moment.{name}.alloc", allocated / (double)Math.Max(1, times.Count - 1));
            Emit($"moment.{name}.alloc.first", firstBytes);
            Emit($"moment.{name}.allocmax", mostBytes);
            return gap;
        }

        private bool Frame()
        {
            var shown = window.HostFrame();
            if (shown)
                lastPicture = Stopwatch.GetTimestamp();
            return shown;
        }
    }

    private static void Emit(string key, double value) => Console.WriteLine($"figure {key} {value.ToString("0.###", CultureInfo.InvariantCulture)}");
}
