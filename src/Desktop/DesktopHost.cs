using System.Numerics;
using Raylib_cs;
using Tessaroo.Engine;
using Tessaroo.Engine.Audio;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Storage;
using Tessaroo.Engine.Timing;

namespace Tessaroo.Desktop;

/// <summary>Opens the window, runs the game one fixed frame at a time and puts each frame on the screen and the speaker.</summary>
internal static class DesktopHost
{
    /// <summary>The smallest width and height the window takes.</summary>
    public const int MinimumWindowSide = 270;

    // Only named here: the folder is made, and its trouble told, by the data folder's own check.
    public static string DefaultDataFolder() => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tessaroo");

    public static int Run(DesktopOptions options)
    {
        if (DataFolder.Problem(options.DataDir) is { } unusable)
            return StartRefusal.Show($"{unusable} (another folder can be given with --data-dir DIR)", Directory.Exists(options.DataDir) ? options.DataDir : null);
        if (Display.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine($"tessaroo: {noDisplay}");
            return 1;
        }

        using var instance = InstanceLock.TryAcquire(options.DataDir);
        if (instance == null)
            return StartRefusal.Show($"another copy of the game is already running on {options.DataDir}", options.DataDir);

        HostPaths.DataFolder = options.DataDir;
        CrashLog.Install(options.DataDir);
        Corvane.CorvaneLog.enabled = options.Log;
        if (options.Log)
            EngineLog.Written += (level, line) => Console.WriteLine($"[{level}] {line}");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: every edge the game draws is a picture's own soft alpha edge, which multisampling
        // leaves as it is, and asking for it costs the window's creation about 0.12 s on a software renderer.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        // F12 makes the window library write a screenshot into its working folder: one of ours, from which
        // each moves on to a free name with the player's files.
        var screenshots = new Screenshots(options.DataDir);
        Directory.SetCurrentDirectory(screenshots.WorkingFolder);
        Raylib.InitWindow(options.Width ?? 540, options.Height ?? 960, "Tessaroo");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("tessaroo: the window could not be opened on this display");
            return 1;
        }

        try
        {
            return Loop(options, screenshots);
        }
        catch (Tessaroo.Engine.Assets.ContentMissingException e)
        {
            Console.Error.WriteLine($"tessaroo: cannot start: {e.File}: {e.Reason}");
            return 1;
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static int Loop(DesktopOptions options, Screenshots screenshots)
    {
        PlaceWindow(options);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        Rlgl.DisableBackfaceCulling();

        using var renderer = new RaylibRenderer();
        ScreenCapture.Host = renderer;
        if (SoundDevice.Present())
            Raylib.InitAudioDevice();
        using var speaker = Raylib.IsAudioDeviceReady() ? new RaylibSpeaker() : null;
        if (speaker == null)
            Console.Error.WriteLine("tessaroo: no sound device; playing silently");
        Speaker.Device = speaker;

        var game = new Tessaroo.App.Boot.GameHost(options.Dev);
        game.Start();
        // The first scene is built at the end of a frame and its components start in the next: that frame
        // is stepped before any is drawn, so that the first picture shows the loading page as it starts
        // (its background, an empty bar) and the start-up work runs while its pictures decode.
        GameLoop.Step(draw: false);
        WindowIcon.Apply();
        var mouse = new MouseInput();
        using var probe = options.Probe is { } probePath ? new BoardProbe(probePath) : null;
        var minimised = false;
        var pacer = new FramePacer();
        // A request to end from the system (logging out, a terminal's Ctrl+C) quits as closing the window does.
        var stop = false;
        using var term = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGTERM, c =>
        {
            c.Cancel = true;
            stop = true;
        });
        using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(System.Runtime.InteropServices.PosixSignal.SIGINT, c =>
        {
            c.Cancel = true;
            stop = true;
        });
        var frameClock = System.Diagnostics.Stopwatch.StartNew();
        var frameStart = 0.0;
        while (!Raylib.WindowShouldClose() && !stop)
        {
            if (Raylib.IsWindowMinimized() != minimised)
            {
                minimised = !minimised;
                GameLoop.SetPaused(minimised);
            }

            // A minimised window shows nothing: wait without drawing until it comes back.
            if (minimised)
            {
                Raylib.PollInputEvents();
                Thread.Sleep(50);
                frameStart = frameClock.Elapsed.TotalSeconds;
                continue;
            }

            if (game.Fatal is { } fatal)
            {
                Console.Error.WriteLine($"tessaroo: cannot start: {fatal}");
                GameLoop.Quit();
                return 1;
            }

            var width = Raylib.GetRenderWidth();
            var height = Raylib.GetRenderHeight();
            renderer.Fit(width, height);
            mouse.Poll(renderer, width / (float)Math.Max(1, Raylib.GetScreenWidth()));
            screenshots.Read(KeyboardInput.Poll());
            var now = frameClock.Elapsed.TotalSeconds;
            GameTime.RealDeltaTime = (float)(now - frameStart);
            frameStart = now;
            // Where drawing is slower than the fixed step (a software renderer), the steps catch up, so
            // that waits and animations last their real time; the draw list is built by the last one.
            var steps = pacer.Steps(GameTime.RealDeltaTime);
            for (var i = 1; i < steps; i++)
                GameLoop.Step(draw: false);
            GameLoop.Step();
            speaker?.Update();
            probe?.Write(renderer, width / (float)Math.Max(1, Raylib.GetScreenWidth()));

            // Pictures that the frame shows for the first time are still decoding on the worker threads (at
            // start, the loading page's): the screen keeps its last frame while the game steps on in real time.
            if (!renderer.Ready(GameLoop.DrawList))
            {
                Raylib.PollInputEvents();
                var rest = GameTime.DeltaTime - (frameClock.Elapsed.TotalSeconds - now);
                if (rest > 0)
                    Thread.Sleep(TimeSpan.FromSeconds(rest));
                continue;
            }

            Raylib.BeginDrawing();
            renderer.Draw(GameLoop.DrawList, width, height);
            screenshots.BeforeShow();
            Raylib.EndDrawing();
            screenshots.AfterShow();
            if (game.QuitRequested)
                break;
        }

        GameLoop.Quit();
        Tessaroo.Services.Analytics.AnalyticsServices.Close();
        ScreenCapture.Host = null;
        Speaker.Device = null;
        if (speaker != null)
            Raylib.CloseAudioDevice();
        return 0;
    }

    // A portrait window that fits the monitor: most of its height, at the game's 9:16, in the middle.
    private static void PlaceWindow(DesktopOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        int w, h;
        if (options.Width is { } ow && options.Height is { } oh)
        {
            (w, h) = (ow, oh);
        }
        else
        {
            h = mh > 0 ? (int)(mh * 0.86f) : 960;
            w = h * Screen.Width / Screen.Height;
            if (mw > 0 && w > mw)
            {
                w = (int)(mw * 0.9f);
                h = w * Screen.Height / Screen.Width;
            }
        }

        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowMinSize(MinimumWindowSide, MinimumWindowSide);
        if (mw > 0 && mh > 0)
        {
            var origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + (mw - w) / 2, (int)origin.Y + Math.Max(0, (mh - h) / 2));
        }

        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    /// <summary>The left mouse button is the touch; positions go to the logical screen, and presses beside it are ignored.</summary>
    private sealed class MouseInput
    {
        private Vector2 last = new(-1, -1);
        private bool down;

        public void Poll(RaylibRenderer renderer, float pixelRatio)
        {
            var screen = Raylib.GetMousePosition() * pixelRatio;
            var logical = (screen - renderer.Offset) / renderer.Scale;
            var inside = logical.X >= 0 && logical.Y >= 0 && logical.X < Tessaroo.Engine.Rendering.Screen.Width &&
                logical.Y < Tessaroo.Engine.Rendering.Screen.Height;
            if (logical != last)
            {
                last = logical;
                Pointer.QueueMove(logical);
            }

            foreach (var (pressed, _) in ClickLog.Drain())
            {
                if (pressed && inside && !down)
                {
                    down = true;
                    Pointer.QueuePress(logical);
                }
                else if (!pressed && down)
                {
                    down = false;
                    Pointer.QueueRelease(logical);
                }
            }

            var wheel = Raylib.GetMouseWheelMove();
            if (wheel != 0 && inside)
                Pointer.QueueWheel(logical, wheel);
        }
    }
}
