using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Corvane.UI;
using Tessaroo.Engine;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// The measurements taken inside one game in a real window: each scene's frame against the bare loop, the
/// step alone and what it allocates, dealing the largest board, and the memory the game holds at the end.
/// Each result is a line <c>figure KEY VALUE</c> on the standard output.
/// </summary>
internal static class BenchScenes
{
    private const int Frames = 600;

    /// <summary>The normal level with the most tiles, read from the level files the game ships with.</summary>
    public static (int Level, int Tiles) LargestLevel()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "GameRes", "Texts", "LevelConfigs");
        var best = (Level: 0, Tiles: -1);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            if (!int.TryParse(Path.GetFileNameWithoutExtension(file), NumberStyles.None, CultureInfo.InvariantCulture, out var level))
                continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            var tiles = doc.RootElement.GetProperty("Layers").EnumerateArray().Sum(l => l.GetProperty("TilePoints").GetArrayLength());
            if (tiles > best.Tiles || (tiles == best.Tiles && level < best.Level))
                best = (level, tiles);
        }

        return best;
    }

    /// <summary>Home page, world map, the largest board and its win screen, then the shop and dialogs for the memory figure.</summary>
    public static int Scenes(int width, int height)
    {
        var (level, tiles) = LargestLevel();
        Emit("largest.level", level);
        Emit("largest.tiles", tiles);
        using var window = new BenchWindow(width, height);
        var data = Directory.CreateTempSubdirectory("bench").FullName;
        // A player who bought the end of adverts: the restarts measure the deal, not an interstitial.
        using var game = Player.AtLevel(data, level).WithCoins(5000).WithStars(40).With(u => u.hasPurchasedRemoveAds = true).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.Seconds(2);
        Scene(window, game, "home", allocation: true);

        game.Tap<HomePageUI>(h => h.mapProgress);
        game.WaitFor<GameMapUI>();
        game.Seconds(1);
        Scene(window, game, "map", allocation: false);
        game.Tap<GameMapUI>(m => m.closeButton);
        game.Seconds(1);

        // The first start shows whatever the start of a level costs the first time; the restarts are the deal itself.
        var longest = 0.0;
        game.OnFrame = _ => { };
        game.Tap(game.Window<HomePageUI>()!.startGameButton);
        for (var i = 0; i < 600 && game.Board.GameState != GameState.Running; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.Step();
            longest = Math.Max(longest, Samples.Since(start));
        }

        Emit("start.longest", longest);
        game.WaitUntilPlayingPastAds(20);
        var deals = new Samples();
        for (var i = 0; i < 6; i++)
        {
            game.WaitUntilSettled(10);
            var start = Stopwatch.GetTimestamp();
            game.Board.RestartGame();
            deals.Add(Samples.Since(start));
            game.WaitUntilPlayingPastAds(20);
        }

        Emit("deal.first", deals.Percentile(0));
        Emit("deal.max", deals.Max);
        Emit("deal.median", deals.Median);
        game.WaitUntilSettled(10);
        game.Seconds(1);
        Scene(window, game, "board", allocation: true);

        // The largest board is beyond a careful player's first tries; the win screen is the same after any level.
        game.OnFrame = null;
        game.User.CurLevel = 10;
        game.WinNormalLevel();
        game.OnFrame = _ => { };
        game.Seconds(1);
        Scene(window, game, "win", allocation: false);

        // The rest of the tour's scenes, for the memory a long session holds.
        game.Windows.OpenUIWindow<ShopViewUI>(null, true, []);
        Show(window, game, 1.5);
        game.Windows.OpenCommonDialog("Connection lost", "The game could not reach the store, please try again later.");
        Show(window, game, 1);
        game.Windows.PushMessage("Saved!");
        Show(window, game, 1);
        Emit("rss.mb", ResidentMegabytes());
        Emit("textures.mb", window.TextureMegabytes);
        Emit("managed.mb", GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0);
        return 0;
    }

    /// <summary>The column challenge's board in play.</summary>
    public static int Column(int width, int height)
    {
        using var window = new BenchWindow(width, height);
        var data = Directory.CreateTempSubdirectory("bench").FullName;
        using var game = Player.AtLevel(data, 14).WithCoins(1250).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.Seconds(1);
        game.Tap<HomePageUI>(h => h.challengeButton);
        game.Seconds(1.5);
        game.Tap<ChallengeEntryView>(e => e.startChallengeBtn);
        game.Seconds(1);
        game.Tap<ChallengeTargetTipsView>(t => t.startBtn);
        game.RunUntil(() => game.Column.GameState == GameState.Running, 15, "the column level to run");
        game.Seconds(1);
        Scene(window, game, "column", allocation: false);
        return 0;
    }

    /// <summary>Every window class opened for the first time, each from the home page: the slowest opening and its class.</summary>
    public static int Windows()
    {
        var data = Directory.CreateTempSubdirectory("bench").FullName;
        var game = Player.AtLevel(data, 30).WithCoins(1250).Launch(onFrame: _ => { });
        game.WaitFor<HomePageUI>();
        game.Seconds(2);
        var (worst, measured) = EachFirstOpening(game, name =>
        {
            var start = Stopwatch.GetTimestamp();
            var ui = game.Windows.OpenUIWindow(name, false, null, []);
            game.Step();
            return (ui, Samples.Since(start));
        }, (name, ms) => Emit($"window.ms.{name}", ms), () => game.Seconds(0.5));
        Emit("window.first.max", worst.Ms);
        Emit("window.first.worst", worst.Name);
        Emit("window.first.count", measured);
        return 0;
    }

    /// <summary>
    /// Opens each window class that is not open yet once, its first opening, through <paramref name="open"/>
    /// (which gives the window and the time measured), keeps the times of those that open without a problem,
    /// and closes each again; the game ends after the last. Gives the worst time and how many were measured.
    /// </summary>
    internal static ((double Ms, string Name) Worst, int Measured) EachFirstOpening(GameDriver game, Func<string, (UIWindowBase? Ui, double Ms)> open,
        Action<string, double> keep, Action between)
    {
        var worst = (Ms: 0.0, Name: "");
        var measured = 0;
        foreach (var (name, _) in WindowCatalog.Pairs.ToList())
        {
            if (game.Windows.GetUI(name) != null || game.Windows.GetHideUI(name) != null)
                continue;
            var problems = game.Problems.Count;
            var (ui, ms) = open(name);
            var shortName = name[(name.LastIndexOf('.') + 1)..];
            if (game.Problems.Count == problems)
            {
                measured++;
                keep(shortName, ms);
                if (ms > worst.Ms)
                    worst = (ms, shortName);
            }

            if (ui != null && game.Windows.GetUI(name) != null)
                game.Windows.CloseUIWindow(ui, false, null, []);
            between();
        }

        try
        {
            game.Dispose();
        }
        catch (InvalidOperationException)
        {
            // Windows opened without the arguments their callers give may complain; those were left out above.
        }

        return (worst, measured);
    }

    private static void Show(BenchWindow window, GameDriver game, double seconds)
    {
        for (var i = 0; i < seconds * 60; i++)
        {
            game.Step();
            window.Present();
        }
    }

    // The step alone (update, layout, the draw list) and what it allocates, then whole frames in the window
    // against the bare loop over the same quads. Steps without drawing run far faster than a window's frames,
    // so the warm-up pauses between its seconds of steps, as a window's frames would, letting the runtime
    // finish compiling the frame's code for good; the figures are the game's steady state.
    private static void Scene(BenchWindow window, GameDriver game, string name, bool allocation)
    {
        for (var round = 0; round < 3; round++)
        {
            for (var i = 0; i < 60; i++)
                GameLoop.Step();
            Thread.Sleep(250);
        }

        var steps = new Samples();
        long allocated = 0;
        var allocating = 0;
        for (var i = 0; i < Frames; i++)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            GameLoop.Step();
            steps.Add(Samples.Since(start));
            var used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            allocated += used;
            if (used > 0)
                allocating++;
        }

        Emit($"{name}.step.median", steps.Median);
        Emit($"{name}.step.p99", steps.Percentile(99));
        if (allocation)
        {
            Emit($"{name}.alloc.perframe", allocated / (double)Frames);
            Emit($"{name}.alloc.frames", allocating);
        }

        var quads = BenchWindow.QuadCount;
        var (frame, bare, copies) = window.TimeSideBySide(rounds: 10, frames: 30);
        var drawn = window.DrawnCount;
        var batches = window.BatchCount;
        Emit($"{name}.frame", frame);
        Emit($"{name}.bare", bare);
        Emit($"{name}.bare.copies", copies);
        Emit($"{name}.quads", quads);
        Emit($"{name}.drawn", drawn);
        Emit($"{name}.batches", batches);
        game.Step();
    }

    public static double ResidentMegabytes()
    {
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024.0;
        }

        return double.NaN;
    }

    private static void Emit(string key, double value) => Emit(key, value.ToString("0.###", CultureInfo.InvariantCulture));

    private static void Emit(string key, string value) => Console.WriteLine($"figure {key} {value}");
}
