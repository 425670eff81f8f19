using System.Text.Json;
using Corvane.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// One run of the game, played by a mix of a careful player and a monkey: sensible taps on tiles and
/// buttons, bursts of random taps and drags, pauses, clock changes, failing ads and purchases, until the
/// frames run out or the run ends in a restart. Every frame is checked; the first fault ends the run.
/// </summary>
public sealed partial class Session
{
    private readonly SessionPlan plan;
    private readonly Random random;
    private readonly GameDriver game;
    private readonly ShiftedClock clock;
    private int frames;
    private string? failure;

    private Session(SessionPlan plan, GameDriver game)
    {
        this.plan = plan;
        this.game = game;
        random = new Random(plan.Seed);
        paidLevels = [.. plan.PaidLevels ?? []];
        // A damaged save must not hold the player: the careful player tries the way back soon.
        if (DamagedSave.Applied != null)
            lastRecover = -RecoverEvery + 60 * 20;
        clock = new ShiftedClock(game.Clock);
        wildness = random.NextDouble() switch { < 0.4 => 0.85, < 0.8 => 1.0, _ => 1.15 };
        intent = random.NextDouble() switch { < 0.5 => Intent.Levels, < 0.7 => Intent.Calendar, < 0.9 => Intent.Column, _ => Intent.Wander };
        // The kill trial wants wins to kill in the middle of: its players are mostly steady.
        steady = random.NextDouble() < (plan.Kills == KillMode.Trial ? 0.7 : 0.3);
        // Drawn apart, so that the actions of every other player stay as they were for the seed.
        slowOnTheClock = intent == Intent.Calendar && new Random(plan.Seed ^ 0x510C).NextDouble() < 0.3;
        Engine.Core.Clock.Provider = clock;
        order.Listen();
    }

    /// <summary>Runs the plan given as JSON inside a fresh game, and writes its result where the plan says.</summary>
    public static void Run(string planJson) => Run(planJson, mayKill: false);

    /// <summary>Runs a plan in this process, which is killed when the run ends in a kill: nothing of the quit runs.</summary>
    public static void RunToKill(string planJson) => Run(planJson, mayKill: true);

    private static void Run(string planJson, bool mayKill)
    {
        var plan = JsonSerializer.Deserialize<SessionPlan>(planJson)!;
        R3.ObservableTracker.EnableTracking = true;
        GameDriver? game = null;
        SessionResult result;
        try
        {
            game = Launch(plan);
            result = new Session(plan, game).Play();
        }
        catch (Exception e)
        {
            result = new SessionResult(0, false, plan.StartUnix, "the game failed to start" + (DamagedSave.Applied is var (d, _) ? $" from a save with its {d}" : "") + ": " + e, [], 0, 0, 0, [], 0);
        }

        if (mayKill && result.Killed)
        {
            File.WriteAllText(plan.ResultFile, JsonSerializer.Serialize(result));
            System.Diagnostics.Process.GetCurrentProcess().Kill();
        }

        try
        {
            game?.Dispose();
        }
        catch (Exception e) when (result.Failure == null)
        {
            result = result with { Failure = "at the end of the run: " + e.Message };
        }
        catch (Exception)
        {
        }

        File.WriteAllText(plan.ResultFile, JsonSerializer.Serialize(result));
    }

    private static GameDriver Launch(SessionPlan plan)
    {
        var player = plan.Stage >= 0 ? Stage.All[plan.Stage].Make(plan.DataFolder, new Random(plan.Seed)) : Player.Returning(plan.DataFolder);
        if (plan.StartUnix > 0)
            player.On(DateTimeOffset.FromUnixTimeSeconds(plan.StartUnix));
        player.SettingsFile = OfflineSettings(plan.DataFolder);
        return player.Launch(plan.Seed);
    }

    // The shipped settings with every server address one the game refuses at once: a failed call then comes
    // back on the frame it was made, not after a lookup that takes as long as the machine likes, so a seed
    // replays the same game.
    private static string OfflineSettings(string folder)
    {
        var shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "settings.json"));
        var offline = System.Text.RegularExpressions.Regex.Replace(shipped, "https?://", "offline://");
        var path = Path.Combine(Path.GetDirectoryName(folder)!, "settings.json");
        File.WriteAllText(path, offline);
        return path;
    }

    private SessionResult Play()
    {
        var restart = false;
        try
        {
            lastState = game.Board.GameState;
            if (DamagedSave.Applied is var (damage, written) && plan.Kills != KillMode.Trial)
            {
                Trace($"started from a save with its {damage}");
                failure = DamagedSave.OnlyItself(damage, written, game.User.userData, game.User.settingData);
            }

            while (failure == null && frames < plan.Frames && !restart)
                restart = Act();
        }
        catch (Exception e)
        {
            failure ??= $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }

        string? memory = null;
        if (killed && failure == null)
        {
            // The kill comes once the frame's commit is on disk; the trial judges what it leaves half-way.
            Engine.Storage.SaveFile.Current?.Flush();
            memory = Memory();
            if (plan.Kills == KillMode.Trial && goods.Open is { } open)
                failure = "killed with the ledger half-way: " + open;
        }

        if (failure != null)
            failure = $"{failure}\n  at {frames / 60.0:F0} s of this run; {Describe()}\n  before: {string.Join(" | ", trace)}";
        return new SessionResult(frames, restart && failure == null && !killed, clock.GetUtcNow().ToUnixTimeSeconds(), failure, [.. reached],
            wins, losses, taps, [.. WindowCatalog.Pairs.Select(p => p.ClassName)], longestWatch, killed && failure == null, memory, [.. paidLevels]);
    }

    private void Step(int n = 1)
    {
        for (var i = 0; i < n && failure == null; i++)
        {
            game.Step();
            frames++;
            Check();
        }
    }

    /// <summary>What a run means to play; the careful player heads for it from the home page.</summary>
    private enum Intent
    {
        Levels,
        Calendar,
        Column,
        Wander,
    }
}
