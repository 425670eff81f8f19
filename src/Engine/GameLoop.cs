using R3;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Storage;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Engine;

/// <summary>
/// Steps the game one fixed frame at a time, in this order: posted work, pointer, timers, updates, tweens,
/// animation, routines, late updates, destruction, save commit, draw list. The same loop runs in the
/// window and headless.
/// </summary>
public static class GameLoop
{
    private static readonly Subject<bool> pauseStream = new();
    private static bool pausedByHost;

    /// <summary>Game-time timers; reactive-stream timers and intervals run on it.</summary>
    public static FrameTimeProvider Timers { get; } = new();

    /// <summary>The frame clock of reactive-stream frame operators.</summary>
    public static FakeFrameProvider Frames { get; } = new();

    /// <summary>The quads of the last frame drawn.</summary>
    public static DrawList DrawList { get; } = new();

    /// <summary>While paused, game time stands still and input is dropped; the screen is still drawn.</summary>
    public static bool Paused { get; private set; }

    /// <summary>Emits true when the application is paused and false when it resumes.</summary>
    public static Observable<bool> PauseStream => pauseStream;

    /// <summary>The sheet covering the game (an ad), or null. The game stays paused while one is up.</summary>
    public static IPauseSheet? Sheet { get; private set; }

    /// <summary>Hands the reactive-streams library the game's clocks and its error reporting.</summary>
    public static void Initialize()
    {
        ObservableSystem.DefaultTimeProvider = Timers;
        ObservableSystem.DefaultFrameProvider = Frames;
        ObservableSystem.RegisterUnhandledExceptionHandler(World.Report);
    }

    /// <summary>Runs one frame; with <paramref name="draw"/> false the order is still built (for hit tests) but no quads.</summary>
    public static void Step(bool draw = true)
    {
        MainThread.RunPending();
        if (!Paused)
        {
            Pointer.Dispatch();
            Keyboard.Dispatch();
            Timers.Advance(GameTime.DeltaTime);
            World.RunUpdates();
            Tweens.Update(GameTime.DeltaTime);
            Animation.Animator.UpdateAll(GameTime.DeltaTime);
            Routines.Update();
            Frames.Advance();
            World.RunLateUpdates();
            World.RunDestruction();
            GameTime.Advance();
        }
        else if (Sheet is { } sheet && !pausedByHost)
        {
            // Game time stands still under the sheet; only the sheet hears the pointer and keeps a clock.
            Pointer.Dispatch();
            sheet.Tick(GameTime.DeltaTime);
        }

        SaveFile.Current?.CommitIfChanged();
        DrawList.Clear();
        RenderQueue.Build(draw ? DrawList : null);
    }

    /// <summary>Pauses or resumes the application (minimised, or a store sheet over the game); a resume waits while a sheet is up.</summary>
    public static void SetPaused(bool paused)
    {
        pausedByHost = paused;
        ApplyPause();
    }

    /// <summary>Puts a sheet over the game, which pauses under it; it replaces any sheet already up.</summary>
    public static void ShowSheet(IPauseSheet sheet)
    {
        Sheet = sheet;
        ApplyPause();
    }

    /// <summary>Takes the sheet away; the game resumes unless the host holds it paused.</summary>
    public static void CloseSheet(IPauseSheet sheet)
    {
        if (Sheet != sheet)
            return;
        Sheet = null;
        ApplyPause();
    }

    private static void ApplyPause()
    {
        var paused = pausedByHost || Sheet != null;
        if (paused == Paused)
            return;
        if (paused)
            Pointer.ReleaseAll();
        Paused = paused;
        World.BroadcastPause(paused);
        pauseStream.OnNext(paused);
        if (paused)
            SaveFile.Current?.Flush();
    }

    /// <summary>Tells everything that the application quits and writes what is unsaved.</summary>
    public static void Quit()
    {
        World.BroadcastQuit();
        SaveFile.Current?.Flush();
    }
}
