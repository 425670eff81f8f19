using System.Numerics;
using Corvane.UI;
using Microsoft.Extensions.Time.Testing;
using Tessaroo.App;
using Tessaroo.App.Boot;
using Tessaroo.Engine;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Storage;

namespace Tessaroo.Playtest;

/// <summary>
/// Runs the game headless, far faster than real time, and plays it as a person would: by taps through the
/// real hit test. Any exception (guarded ones too), missing sprite, sound, glyph or text key is a failure.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    private readonly List<string> problems = [];
    private readonly MotionWatch motion = new();
    private readonly HashSet<string> motionSeen = [];
    private bool disposed;

    private GameDriver(string dataFolder, FakeTimeProvider clock)
    {
        DataFolder = dataFolder;
        Clock = clock;
    }

    public string DataFolder { get; }

    /// <summary>Called after every frame (the tour draws and photographs here); frames are drawn only when it is set.</summary>
    public Action<GameDriver>? OnFrame { get; set; }

    /// <summary>The wall clock the game sees; move it to pass days.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>What has gone wrong so far.</summary>
    public IReadOnlyList<string> Problems => problems;

    public UserProxy User => TileFacade.Instance.UserProxy ?? throw new InvalidOperationException("The player data is not loaded yet");

    public UIManager Windows => UIManager.Instance ?? throw new InvalidOperationException("The window manager is not up");

    /// <summary>Starts the game over <paramref name="dataFolder"/> and runs it to the first screen of the main scene.</summary>
    public static GameDriver Launch(string dataFolder, DateTimeOffset? now = null, int seed = 1, TimeZoneInfo? zone = null,
        Action<GameDriver>? onFrame = null, string? contentFolder = null, bool developer = false, string? settingsFile = null)
    {
        var clock = new FakeTimeProvider(now ?? new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(zone ?? TimeZoneInfo.Utc);
        var driver = new GameDriver(dataFolder, clock) { OnFrame = onFrame };
        driver.Boot(seed, contentFolder ?? Path.Combine(AppContext.BaseDirectory, "GameRes"), developer,
            settingsFile ?? Path.Combine(AppContext.BaseDirectory, "settings.json"));
        return driver;
    }

    /// <summary>Runs frames; the wall clock moves with them.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1 / 60.0));
            GameLoop.Step(draw: OnFrame != null);
            foreach (var seen in motion.Frame(UIManager.IsInit ? UIManager.Instance : null, TileFacade.Instance.UserProxy?.Coins ?? 0).Where(f => motionSeen.Count < 10 && motionSeen.Add(System.Text.RegularExpressions.Regex.Replace(f, @"-?[\d.,]+", "#"))))
                problems.Add("motion: " + seen);
            OnFrame?.Invoke(this);
            if (FatalError.Message is { } fatal)
                throw new InvalidOperationException("The game stopped: " + fatal);
        }
    }

    public void Seconds(double seconds) => Step((int)Math.Ceiling(seconds * 60));

    /// <summary>Types a text as the keyboard would (a line break is Enter) and runs a frame to deliver it.</summary>
    public void Type(string text)
    {
        Engine.Input.Keyboard.QueueText(text);
        Step();
    }

    /// <summary>Runs until the condition holds; fails after <paramref name="maxSeconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, double maxSeconds = 30, string? what = null)
    {
        var frames = (int)(maxSeconds * 60);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
                return;
            Step();
        }

        if (!condition())
            throw new TimeoutException($"Still waiting after {maxSeconds} s for {what ?? "the condition"}");
    }

    /// <summary>The open window of that class, or null.</summary>
    public T? Window<T>()
        where T : UIWindowBase => Windows.GetUI<T>();

    /// <summary>Waits until the window is open and its entry has finished.</summary>
    public T WaitFor<T>(double maxSeconds = 10)
        where T : UIWindowBase
    {
        RunUntil(() => Window<T>() is { windowStatus: UIWindowBase.WindowStatus.Open }, maxSeconds, typeof(T).Name);
        return Window<T>()!;
    }

    /// <summary>Presses and releases at a point of the logical screen within one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Pointer.QueuePress(screen);
        Pointer.QueueRelease(screen);
        Step();
    }

    /// <summary>Taps the middle of what a node shows; fails when something else would take that tap.</summary>
    public void Tap(Node node)
    {
        var at = CentreOf(node);
        var hits = new List<Renderable>();
        Pointer.RaycastAll(at, hits);
        if (hits.Count == 0 || !(hits[0].Node == node || hits[0].Node.IsChildOf(node) || node.IsChildOf(hits[0].Node)))
            throw new InvalidOperationException($"A tap on {node.Name} would land on {(hits.Count > 0 ? hits[0].Node.Name : "nothing")}");
        Tap(at);
    }

    public void Tap(Component component) => Tap(component.Node);

    /// <summary>Taps an element of an open window.</summary>
    public void Tap<T>(Func<T, Component?> pick)
        where T : UIWindowBase
    {
        var window = WaitFor<T>();
        Tap(pick(window) ?? throw new InvalidOperationException($"{typeof(T).Name} has no such element"));
    }

    /// <summary>The screen point at the middle of a node's rectangle or of what it draws.</summary>
    public static Vector2 CentreOf(Node node)
    {
        var local = node.GetComponent<Renderable>()?.LocalBounds ?? new RectangleF(node.RectMin.X, node.RectMin.Y, node.RectSize.X, node.RectSize.Y);
        var box = RenderQueue.ScreenBox(node, local);
        return new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
    }

    /// <summary>Fails when anything went wrong, then leaves the game as it is (its save written).</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        GameLoop.Quit();
        Services.Analytics.AnalyticsServices.Close();
        SaveFile.Current?.Dispose();
        if (problems.Count > 0)
            throw new InvalidOperationException("The game went wrong:\n" + string.Join("\n", problems.Take(20)));
    }

    private void Boot(int seed, string contentFolder, bool developer, string settingsFile)
    {
        Directory.CreateDirectory(DataFolder);
        HostPaths.DataFolder = DataFolder;
        HostPaths.ContentFolder = contentFolder;
        HostPaths.SettingsFile = settingsFile;
        Engine.Core.Clock.Provider = Clock;
        Chance.Seed(seed);
        World.ExceptionCaught += e => problems.Add("exception: " + e);
        Corvane.AssetLoader.MissingSprite += name => problems.Add("missing sprite: " + name);
        Engine.Audio.Speaker.MissingSound += address => problems.Add("missing sound: " + address);
        Engine.Text.Font.MissingGlyph += c => problems.Add($"missing glyph: U+{c:X4}");
        I18N.MissingKey += key => problems.Add("missing text key: " + key);
        new GameHost(developer).Start();
        RunUntil(() => World.ActiveScene == GameScenes.Main && UIManager.IsInit, 20, "the main scene");
        Step(2);
    }
}
