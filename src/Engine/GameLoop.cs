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

        SaveFile.Current?.CommitIfChanged();
        DrawList.Clear();
        RenderQueue.Build(draw ? DrawList : null);
    }

    /// <summary>Pauses or resumes the application (minimised, or an ad or store sheet over the game).</summary>
    public static void SetPaused(bool paused)
    {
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
