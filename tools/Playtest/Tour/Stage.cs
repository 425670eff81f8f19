using System.Globalization;
using System.Numerics;
using Corvane.UI;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Playtest.Tour;

/// <summary>
/// One scene group played in one language in the real renderer: it launches the group's game, photographs
/// it, and checks every picture as a player would meet it (missing assets, overflowing text, buttons a tap
/// cannot reach), writing what it saw into a result file the tour reads.
/// </summary>
public sealed class Stage : IDisposable
{
    private readonly PictureCamera camera;
    private readonly List<string> lines = [];
    private readonly HashSet<string> failures = [];
    private readonly List<Renderable> hits = [];
    private readonly Dictionary<GameDriver, int> problemsSeen = [];
    private readonly List<GameDriver> games = [];
    private readonly string resultFile;

    public Stage(ShotOptions options, string group, string language)
    {
        Options = options;
        Group = group;
        Language = language;
        LanguageCode = ShotOptions.CodeOf(language);
        Folder = Path.Combine(options.Folder, language);
        Directory.CreateDirectory(Folder);
        resultFile = ResultFile(options.Folder, group, language);
        Directory.CreateDirectory(Path.GetDirectoryName(resultFile)!);
        File.Delete(resultFile);
        camera = new PictureCamera(options.Width, options.Height);
    }

    public ShotOptions Options { get; }

    public string Group { get; }

    public string Language { get; }

    /// <summary>The game's code of the language.</summary>
    public int LanguageCode { get; }

    /// <summary>The folder of this language's pictures.</summary>
    public string Folder { get; }

    public int Pictures { get; private set; }

    public int Failures => failures.Count;

    /// <summary>The result file a group's run in a language writes.</summary>
    public static string ResultFile(string folder, string group, string language) =>
        Path.Combine(folder, "results", $"{language}_{group}.tsv");

    /// <summary>
    /// Launches a player's game in the stage's language; <paramref name="onFrame"/> sees every frame from the
    /// first. The stage closes the game when it ends.
    /// </summary>
    public GameDriver Launch(Player player, Action<GameDriver>? onFrame = null)
    {
        var game = player.InLanguage(LanguageCode).Launch(onFrame: onFrame ?? (_ => { }));
        games.Add(game);
        game.User.Language = LanguageCode;
        return game;
    }

    /// <summary>Runs <paramref name="settle"/> seconds, then photographs the game and checks the picture.</summary>
    public void Shoot(GameDriver game, string name, double settle)
    {
        game.Seconds(settle);
        Shoot(game, name);
    }

    /// <summary>Photographs the game as it stands and checks the picture.</summary>
    public void Shoot(GameDriver game, string name)
    {
        var file = $"{Group}_{name}.png";
        camera.Shoot(Path.Combine(Folder, file));
        Pictures++;
        // Every window shown, pooled ones (the floating messages) too.
        var shown = new List<UIWindowBase>();
        foreach (var root in World.Roots)
            root.GetComponentsInChildren(shown);
        var windows = shown.Select(w => w.GetType().FullName!).Distinct().Order(StringComparer.Ordinal).ToList();
        lines.Add(string.Join('\t', "shot", name, file, string.Join(',', windows)));
        TakeProblems(game, name);
        CheckTexts(name);
        if (UIManager.IsInit && UIManager.Instance is { } windowManager)
            CheckButtons(windowManager, name);
    }

    /// <summary>The language whose run films the moments in motion; the other languages play the same frames unfilmed.</summary>
    public const string FilmLanguage = "en";

    /// <summary>
    /// Films a moment in motion: <paramref name="action"/> (a tap, an opening) starts it, then the game runs
    /// <paramref name="seconds"/> while <paramref name="frames"/> pictures are taken at even steps, the first
    /// just before the action. The strip is written under "strips" in the tour's folder, one a moment.
    /// </summary>
    public void Film(GameDriver game, string name, double seconds, Action? action = null, int frames = 12)
    {
        if (Language != FilmLanguage)
        {
            action?.Invoke();
            game.Seconds(seconds);
            return;
        }

        using var strip = new FilmStrip();
        strip.Add(camera.Grab(), 0);
        var start = game.Clock.GetUtcNow();
        action?.Invoke();
        var step = (int)Math.Max(1, Math.Round(seconds * 60 / Math.Max(1, frames - 1)));
        for (var i = 1; i < frames; i++)
        {
            game.Step(step);
            strip.Add(camera.Grab(), (game.Clock.GetUtcNow() - start).TotalSeconds);
        }

        strip.Write(Path.Combine(Options.Folder, "strips", $"{Group}_{name}.png"), $"{Group} {name}: {seconds:0.##} s at {Options.SizeTag}");
        lines.Add(string.Join('\t', "strip", name, $"{Group}_{name}.png"));
        Strips++;
        TakeProblems(game, name);
    }

    /// <summary>The moments filmed.</summary>
    public int Strips { get; private set; }

    /// <summary>Records a failure that the scene itself found.</summary>
    public void Fail(string kind, string what) => Fail(kind, what, null);

    // A fault is recorded once, with the first picture it was seen in.
    private void Fail(string kind, string what, string? shot)
    {
        if (failures.Add(kind + "\t" + what))
            lines.Add(string.Join('\t', "fail", kind, shot == null ? what : $"{what} (first in {shot})"));
    }

    /// <summary>Closes the games, then writes the result file with the window classes the game registers.</summary>
    public void Dispose()
    {
        foreach (var game in games)
        {
            try
            {
                game.Dispose();
            }
            catch (InvalidOperationException)
            {
                // The driver fails a game that went wrong; what went wrong is taken below.
            }

            TakeProblems(game, "the end");
        }

        foreach (var (className, _) in WindowCatalog.Pairs)
            lines.Add("window\t" + className);
        camera.Dispose();
        Directory.CreateDirectory(Path.GetDirectoryName(resultFile)!);
        File.WriteAllLines(resultFile, lines);
    }

    private void TakeProblems(GameDriver game, string shot)
    {
        var seen = problemsSeen.GetValueOrDefault(game);
        foreach (var problem in game.Problems.Skip(seen))
        {
            var colon = problem.IndexOf(':');
            var kind = colon > 0 ? problem[..colon] : "problem";
            // An exception's first line names it; the stack is in the log.
            var text = problem[(colon + 1)..].Trim().Split('\n')[0].Trim();
            Fail(kind, text, shot);
        }

        problemsSeen[game] = game.Problems.Count;
    }

    // Every label drawn on screen must fit its box at its smallest size.
    private void CheckTexts(string shot)
    {
        var labels = new List<Label>();
        foreach (var root in World.Roots)
            root.GetComponentsInChildren(labels);
        foreach (var label in labels)
        {
            if (!label.IsActiveAndEnabled || label.Color.A < 0.05f || label.Text.Length == 0 || !OnScreen(label.Node) || !label.Overflows)
                continue;
            var used = label.FontSizeUsed.ToString("0", CultureInfo.InvariantCulture);
            Fail("overflow", $"{PathOf(label.Node)} \"{Flat(label.Text)}\" at size {used} in {label.LocalBounds.Width:0}x{label.LocalBounds.Height:0}", shot);
        }
    }

    // A visible button of an open window must take a tap at its middle, unless a window above covers it.
    private void CheckButtons(UIManager manager, string shot)
    {
        var shield = manager.touchShield;
        foreach (var window in manager.GetOPenedUIs())
        {
            if (!window.Node.ActiveInHierarchy)
                continue;
            foreach (var button in window.Node.GetComponentsInChildren<Button>())
            {
                if (!button.IsActiveAndEnabled || !button.Interactable || !Shows(button.Node))
                    continue;
                var at = GameDriver.CentreOf(button.Node);
                if (!OnScreen(at) || !InsideMasks(button.Node, at))
                    continue;
                hits.Clear();
                Pointer.RaycastAll(at, hits);
                var top = hits.Count > 0 ? hits[0].Node : null;
                if (top != null && (top == button.Node || top.IsChildOf(button.Node)))
                    continue;
                if (top != null && shield != null && (top == shield || top.IsChildOf(shield)))
                    continue;
                if (top != null && CoveredByDesign(button, window, top))
                    continue;
                var reached = hits.Any(h => h.Node == button.Node || h.Node.IsChildOf(button.Node));
                var why = top == null ? "nothing takes the tap"
                    : reached ? $"{PathOf(top)} covers it"
                    : $"the tap falls through to {PathOf(top)}";
                Fail("unreachable", $"{PathOf(button.Node)}: {why}", shot);
            }
        }
    }

    // A window above, a modal overlay of the top layer (an ad, the store's sheet, the console, the level
    // box's backdrop), or, for a
    // button in a scrolling list, anything outside the list: the player closes it or scrolls the button out.
    // The banner stays, so a fixed button under it is a fault. Another button laid over this one, or a
    // window's dimming backdrop, takes the tap on purpose.
    private static bool CoveredByDesign(Button button, UIWindowBase window, Node top)
    {
        var over = WindowOf(top);
        if (over != null && over != window)
            return true;
        var list = Ancestor<ScrollRect>(button.Node);
        if (list != null && !(top == list.Node || top.IsChildOf(list.Node)))
            return true;
        if (Tessaroo.Services.Ads.AdServices.Local?.Banner?.Root is { } banner && top.IsChildOf(banner))
            return false;
        // A button laid over another takes its taps (a locked card's cover).
        if (Ancestor<Button>(top) is { Interactable: true } other && other != button)
            return true;
        // A dimming backdrop of the window holds the screen while something stands over it.
        if (top.GetComponent<Image>() is { Sprite: null } dim && dim.Color.A >= 0.3f && RenderQueue.ScreenBox(top, dim.LocalBounds) is var area
            && area.Width >= Screen.Width && area.Height >= Screen.Height)
            return true;
        return Ancestor<Canvas>(top, c => c.OverrideSorting) is { SortingLayerName: Tessaroo.App.Boot.Layers.Top };
    }

    private static T? Ancestor<T>(Node node, Func<T, bool>? which = null)
        where T : Component
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<T>() is { } found && (which == null || which(found)))
                return found;
        }

        return null;
    }

    // Drawn, not faded out and not shrunk away (a button scales in).
    private static bool Shows(Node node)
    {
        var box = RenderQueue.ScreenBox(node, node.GetComponent<Renderable>()?.LocalBounds ?? new RectangleF(node.RectMin.X, node.RectMin.Y, node.RectSize.X, node.RectSize.Y));
        if (box.Width < 10 || box.Height < 10)
            return false;
        var renderables = node.GetComponentsInChildren<Renderable>();
        return renderables.Any(r => r.IsActiveAndEnabled && r switch
        {
            Graphic g => g.Color.A > 0.05f,
            SpriteRenderer s => s.Color.A > 0.05f,
            _ => true,
        });
    }

    private static bool OnScreen(Vector2 at) => at.X >= 0 && at.Y >= 0 && at.X < Screen.Width && at.Y < Screen.Height;

    private static bool OnScreen(Node node)
    {
        var box = RenderQueue.ScreenBox(node, new RectangleF(node.RectMin.X, node.RectMin.Y, node.RectSize.X, node.RectSize.Y));
        return box.Right > 0 && box.Bottom > 0 && box.X < Screen.Width && box.Y < Screen.Height;
    }

    // A button scrolled out of its list's mask is not seen, and so not checked.
    private static bool InsideMasks(Node node, Vector2 at)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
        {
            if (n.GetComponent<RectMask>() is { Enabled: true } && n.Rect != null
                && !RenderQueue.ScreenBox(n, new RectangleF(n.RectMin.X, n.RectMin.Y, n.RectSize.X, n.RectSize.Y)).Contains(at))
                return false;
        }

        return true;
    }

    private static UIWindowBase? WindowOf(Node node) => Ancestor<UIWindowBase>(node);

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null; n = n.Parent)
        {
            names.Add(n.Name);
            if (n.GetComponent<UIWindowBase>() != null)
                break;
        }

        names.Reverse();
        return string.Join('/', names);
    }

    private static string Flat(string text) => text.Replace('\n', ' ').Replace('\t', ' ');
}
