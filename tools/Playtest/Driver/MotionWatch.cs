using System.Globalization;
using System.Numerics;
using Corvane.UI;
using Tessaroo.Challenge;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Tessaroo.Playtest;

/// <summary>
/// What must hold in every frame of play as a player sees it move, judged from the frame's drawing order and
/// hit test: a tile in the bar is drawn above the bar and under no window, and nothing of the board over a
/// window; a tile at rest has its layer's size and overlaps no tile of its layer; a tile that may be tapped
/// takes a tap at its centre; an effect that plays moves; a counter shows only values on its way to the
/// balance held. Each check names the fault it saw.
/// </summary>
public sealed class MotionWatch
{
    /// <summary>Frames a counter's value is judged after it is shown: a roll may start a moment before its credit.</summary>
    private const int CounterLookahead = 60;

    /// <summary>Frames a counter may be out of sight and still be read as the same when it comes back (a fade).</summary>
    private const int UnseenFrames = 10;

    /// <summary>Frames a tile may stand off its size before it is taken to rest there.</summary>
    private const int RestFrames = 30;

    /// <summary>Frames a confetti or sparkle picture may stand still once shown.</summary>
    private const int StillFrames = 60;

    private readonly List<string> faults = [];
    private readonly List<Renderable> drawn = [];
    private readonly Dictionary<Tile, (int Since, int Last)> offSize = [];
    private readonly HashSet<object> tweening = [];
    private readonly Dictionary<Renderable, int> order = [];
    private readonly List<ParticleSystem> particles = [];
    private readonly List<Renderable> confetti = [];
    private readonly List<SpriteRenderer> lifted = [];
    private readonly List<(Renderable Cover, int Index, RectangleF Box)> covers = [];
    private readonly Dictionary<Sprite, bool> confettiSprites = [];
    private readonly Dictionary<Node, UIWindowBase?> windowOf = [];
    private readonly Dictionary<Renderable, (RectangleF Box, float Alpha, int Since)> effects = [];
    private readonly Dictionary<string, int> shownBy = [];
    private readonly Dictionary<string, int> unseenSince = [];
    private readonly Queue<(int Frame, Label Label, int? Before, int Shown)> counterChanges = new();
    private readonly List<(int Frame, int Held)> held = [];

    // The balance as the end screens' bars may show it: less the coins the win screen has still to fly in and
    // those credited ahead of the reward window that is to show them.
    private readonly List<(int Frame, int Held)> showable = [];
    private readonly Dictionary<string, List<Label>> counters = [];
    private int frame;
    private int openWindows = -1;

    /// <summary>Runs every check on the frame just stepped; the faults found (one a check at most).</summary>
    public IReadOnlyList<string> Frame(UIManager? windows, int coins)
    {
        faults.Clear();
        // A paused game (minimised, or under a store sheet) stands still: its frames are no time for motion.
        if (Engine.GameLoop.Paused)
            return faults;
        frame++;
        if (windows == null || windows.uiRootNode == null)
            return faults;
        if (frame % 60 == 1)
            windowOf.Clear();
        Index();
        tweening.Clear();
        Tweens.CollectTargets(tweening);
        var play = OnlyPlayWindows(windows);
        var board = VazoZeroManager.Instance;
        var inPlay = play && windows.LockTouchCount == 0 && Engine.GameLoop.Sheet == null;
        if (inPlay)
            FindCovers();
        // Each check runs every frame: a fault that lasts must not hide another.
        foreach (var fault in (string?[])[BarTilesShown(board, play), BoardUnderWindows(), TilesAtRest(board),
                     inPlay ? TouchableTilesHit(board) : null, inPlay ? ColumnTilesHit() : null, EffectsMove(), Counters(windows, coins)])
        {
            if (fault != null)
                faults.Add(fault);
        }

        return faults;
    }

    /// <summary>With nothing over the board but the play screen and the tutorial: every landed tile of the bar shows above the bar, under no window.</summary>
    public string? BarTilesShown(VazoZeroManager board, bool play)
    {
        var bar = board.GameView?.slotBg;
        if (bar == null || board.GameState is GameState.None || !order.TryGetValue(bar, out var under))
            return null;
        foreach (var tile in board.InSlotTiles)
        {
            if (!tile.Node.ActiveInHierarchy || tile.State != TileState.Slot || tile.Node.LocalScale.X < 0.5f
                || tile.TweeningState is not (TileTweeningState.MoveSlotEnd or TileTweeningState.MoveForwardEnd or TileTweeningState.MoveBackEnd))
                continue;
            if (!order.TryGetValue(tile.bg, out var face) || !order.TryGetValue(tile.icon, out var icon))
                return $"the bar's tile {tile.Type} is not drawn";
            if (Math.Min(face, icon) < under)
                return $"the bar's tile {tile.Type} is drawn under the bar's background ({Sort(tile.bg)} under {Sort(bar)})";
            if (!play)
                continue;
            drawn.Clear();
            RenderQueue.DrawnOver(icon, GameDriver.FaceCentre(tile), false, drawn);
            if (drawn.FirstOrDefault(r => Visible(r) && WindowOf(r.Node) is { } w && Staying(w)) is { } cover)
                return $"the bar's tile {tile.Type} is drawn under {PathOf(cover.Node)}";
        }

        return null;
    }

    /// <summary>What the board draws above its own layer (the tutorial's lifted bar and tiles, effects) lies under every window but the tutorial's.</summary>
    public string? BoardUnderWindows()
    {
        foreach (var sprite in lifted)
        {
            if (!Visible(sprite) || WindowOf(sprite.Node) != null || !OnBoard(sprite.Node))
                continue;
            var box = RenderQueue.ScreenBox(sprite.Node, sprite.LocalBounds);
            drawn.Clear();
            RenderQueue.DrawnOver(-1, new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2), false, drawn);
            var own = drawn.IndexOf(sprite);
            if (own >= 0 && drawn.Skip(own + 1).FirstOrDefault(r => Visible(r) && WindowOf(r.Node) is { } w && Staying(w)
                    && w is not (GameViewUI or GuideLevel1ViewUI or ChallengeGameViewUI)) is { } below)
                return $"the board's {PathOf(sprite.Node)} is drawn over {PathOf(below.Node)}";
        }

        return null;
    }

    /// <summary>With the board at rest: each tile has its layer's size (the bar's tiles the bar's) and no two tiles of one layer overlap.</summary>
    public string? TilesAtRest(VazoZeroManager board)
    {
        if (board.GameState != GameState.Running || board.HomewardTileCount > 0 || Pointer.IsPressed || board.CantUseItem())
            return null;
        var faces = new List<(Tile Tile, RectangleF Box)>();
        foreach (var layer in board.TileLayers)
        {
            faces.Clear();
            foreach (var tile in layer.layerTiles)
            {
                if (tile == null || tile.State != TileState.GameZone || !tile.Node.ActiveInHierarchy || Moving(tile))
                    continue;
                if ((tile.Node.Parent != tile.OriginalParent || MathF.Abs(tile.Node.LocalScale.X - 1) > 0.02f || MathF.Abs(tile.Node.LocalScale.Y - 1) > 0.02f)
                    && Lasting(tile))
                    return $"tile {tile.Type} of layer {tile.LayerIndex} rests at scale {tile.Node.LocalScale.X:0.00} of its layer's 1 under {tile.Node.Parent?.Name}";
                faces.Add((tile, RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds)));
            }

            if (Overlapping(faces) is { } pair && Lasting(pair.A))
                return $"tiles {pair.A.Type} and {pair.B.Type} of layer {pair.A.LayerIndex} overlap";
        }

        faces.Clear();
        foreach (var tile in board.InSlotTiles)
        {
            if (tile.State != TileState.Slot || Moving(tile)
                || tile.TweeningState is not (TileTweeningState.MoveSlotEnd or TileTweeningState.MoveForwardEnd or TileTweeningState.MoveBackEnd))
                continue;
            if (MathF.Abs(tile.Node.LocalScale.X - SlotBar.TileScale) > 0.02f && Lasting(tile))
                return $"the bar's tile {tile.Type} rests at scale {tile.Node.LocalScale.X:0.00}, the bar's tiles at {SlotBar.TileScale}";
            faces.Add((tile, RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds)));
        }

        return Overlapping(faces) is { } bar ? $"the bar's tiles {bar.A.Type} and {bar.B.Type} overlap" : null;
    }

    /// <summary>With the level in play and nothing over it: a tap at the centre of every tile that may be tapped lands on that tile.</summary>
    public string? TouchableTilesHit(VazoZeroManager board)
    {
        if (board.GameState != GameState.Running || board.CantUseItem())
            return null;
        var guiding = Screens.GuideManager.Instance.IsGuiding;
        foreach (var layer in board.TileLayers)
        {
            foreach (var tile in layer.layerTiles)
            {
                if (tile == null || !tile.Touchable || tile.State != TileState.GameZone || !tile.Node.ActiveInHierarchy || (guiding && !tile.isGuide) || Moving(tile)
                    || !order.TryGetValue(tile.touchArea, out var index))
                    continue;
                if (CoverOver(index, GameDriver.FaceCentre(tile)) is { } cover)
                    return $"a tap at the centre of open tile {tile.Type} lands on {PathOf(cover.Node)}";
            }
        }

        return null;
    }

    /// <summary>The column challenge in play with only its overlay up: a tap at the centre of every tile above the touch floor lands on it.</summary>
    public string? ColumnTilesHit()
    {
        var column = ChallengeGameManager.Instance;
        if (column.GameState != GameState.Running || column.GameView is not { Node.ActiveInHierarchy: true })
            return null;
        foreach (var tile in column.TileMatrix.SelectMany(c => c))
        {
            if (tile.clear || !tile.Node.ActiveInHierarchy || tile.Node.LocalPosition.Y < ChallengeGameManager.TouchFloorY || tile.Node.LocalScale.X < 0.9f
                || !order.TryGetValue(tile.touchArea, out var index))
                continue;
            var box = RenderQueue.ScreenBox(tile.Node, tile.touchArea.LocalBounds);
            var at = new Vector2(box.X + box.Width / 2, box.Y + box.Height / 2);
            if (at.Y < Screen.Height && CoverOver(index, at) is { } cover)
                return $"a tap at the centre of column tile {tile.Type} (y {tile.Node.LocalPosition.Y:0.00}) lands on {PathOf(cover.Node)}";
        }

        return null;
    }

    /// <summary>A particle system that plays moves its particles; a confetti or sparkle picture that shows does not stand still.</summary>
    public string? EffectsMove()
    {
        // While the game is paused (minimised, or an ad or the store over it) nothing moves, rightly.
        if (Engine.GameLoop.Paused)
        {
            foreach (var r in effects.Keys.ToList())
                effects[r] = effects[r] with { Since = effects[r].Since + 1 };
            return null;
        }

        string? fault = null;
        foreach (var system in particles)
        {
            if (system.IsPlaying && system.IsPaused && system.LiveCount > 0 && !tweening.Contains(system))
                fault ??= $"the particles of {PathOf(system.Node)} play but stand still";
        }

        foreach (var r in confetti)
        {
            if (!Visible(r))
                continue;
            var box = RenderQueue.ScreenBox(r.Node, r.LocalBounds);
            var alpha = r is Graphic g ? g.Color.A : ((SpriteRenderer)r).Color.A;
            if (!effects.TryGetValue(r, out var last) || last.Box != box || MathF.Abs(last.Alpha - alpha) > 0.001f)
                effects[r] = (box, alpha, frame);
            else if (frame - last.Since > StillFrames)
                fault ??= $"{PathOf(r.Node)} ({SpriteOf(r)}) has stood still for {StillFrames / 60.0:0.#} s";
        }

        if (effects.Count > confetti.Count)
        {
            foreach (var gone in effects.Keys.Where(k => !order.ContainsKey(k)).ToList())
                effects.Remove(gone);
        }

        return fault;
    }

    /// <summary>
    /// Every coin counter shown moves only toward the balance held (within a moment either way, for a roll that
    /// starts as the coins are credited). The end screens and the reward window lay their bars at one place, so
    /// the player reads the topmost of them as one counter.
    /// </summary>
    public string? Counters(UIManager windows, int coins)
    {
        // A window made for the first time brings its counters.
        var open = windows.GetOPenedUIs().Aggregate(0, (h, w) => h ^ w.GetHashCode());
        if (open != openWindows || frame % 60 == 1)
            FindCounters(windows);
        openWindows = open;
        if (held.Count == 0 || held[^1].Held != coins)
            held.Add((frame, coins));
        var onTheirWay = ItemManager.Instance.CoinsOnTheirWay + (windows.GetUI<GameWinUI>()?.topBarUIScript.Held.Coins ?? 0);
        if (showable.Count == 0 || showable[^1].Held != coins - onTheirWay)
            showable.Add((frame, coins - onTheirWay));
        foreach (var group in counters)
        {
            Label? top = null;
            var value = 0;
            foreach (var label in group.Value)
            {
                if (Shown(label) is { } v && (top == null || Above(label, top)))
                    (top, value) = (label, v);
            }

            if (top == null)
            {
                // Out of sight for more than a moment, a counter is read afresh when it comes back.
                if (!unseenSince.TryAdd(group.Key, frame) && frame - unseenSince[group.Key] > UnseenFrames)
                    shownBy.Remove(group.Key);
                continue;
            }

            unseenSince.Remove(group.Key);
            int? before = shownBy.TryGetValue(group.Key, out var last) ? last : null;
            if (before == value)
                continue;
            shownBy[group.Key] = value;
            if (before != null)
                counterChanges.Enqueue((frame, top, before, value));
        }

        string? fault = null;
        while (counterChanges.Count > 0 && counterChanges.Peek().Frame <= frame - CounterLookahead)
        {
            var (at, label, before, value) = counterChanges.Dequeue();
            // The balance as the value was shown, and every balance of the moments around it.
            var around = Around(held, at).Concat(Around(showable, at)).Distinct().ToList();
            if (!around.Any(h => Math.Min(before!.Value, h) <= value && value <= Math.Max(before.Value, h)))
                fault ??= $"{PathOf(label.Node)} shows {value} after {before} while the balance is {string.Join(" then ", around)}";
        }

        foreach (var history in (List<(int Frame, int Held)>[])[held, showable])
        {
            if (history.Count > 1000)
                history.RemoveRange(0, history.Count - 100);
        }

        return fault;
    }

    // The balances of a history as the value was shown, and of the moments around it.
    private static IEnumerable<int> Around(List<(int Frame, int Held)> history, int at)
    {
        var first = Math.Max(0, history.FindLastIndex(h => h.Frame <= at - 1));
        return history.Skip(first).TakeWhile(h => h.Frame <= at + CounterLookahead).Select(h => h.Held);
    }

    // One pass over the frame's drawing order: the place of each renderable, and what the checks look at.
    private void Index()
    {
        order.Clear();
        particles.Clear();
        confetti.Clear();
        lifted.Clear();
        for (var i = 0; i < RenderQueue.Count; i++)
        {
            var r = RenderQueue.DrawnInOrder(i);
            order[r] = i;
            switch (r)
            {
                case ParticleSystem p:
                    particles.Add(p);
                    break;
                case SpriteRenderer s:
                    if (s.SortingLayerName != Tessaroo.App.Boot.Layers.Default)
                        lifted.Add(s);
                    if (IsConfetti(s.Sprite))
                        confetti.Add(s);
                    break;
                case Image image when IsConfetti(image.Sprite):
                    confetti.Add(image);
                    break;
            }
        }
    }

    // What takes taps over the board in play: the play screens' own controls and panels, and the banner.
    private void FindCovers()
    {
        covers.Clear();
        var banner = Services.Ads.AdServices.Local?.Banner?.Root;
        foreach (var (r, i) in order)
        {
            if (!r.RaycastTarget || !r.IsActiveAndEnabled)
                continue;
            var covering = WindowOf(r.Node) is { } w ? Staying(w) : banner != null && (r.Node == banner || r.Node.IsChildOf(banner));
            if (covering)
                covers.Add((r, i, RenderQueue.ScreenBox(r.Node, r.LocalBounds)));
        }
    }

    private Renderable? CoverOver(int index, Vector2 at)
    {
        foreach (var (cover, i, box) in covers)
        {
            if (i > index && box.Contains(at))
                return cover;
        }

        return null;
    }

    private static (Tile A, Tile B)? Overlapping(List<(Tile Tile, RectangleF Box)> faces)
    {
        for (var i = 0; i < faces.Count; i++)
        {
            for (var j = i + 1; j < faces.Count; j++)
            {
                var (a, b) = (faces[i].Box, faces[j].Box);
                var w = MathF.Min(a.Right, b.Right) - MathF.Max(a.X, b.X);
                var h = MathF.Min(a.Bottom, b.Bottom) - MathF.Max(a.Y, b.Y);
                if (w > 0 && h > 0 && w * h > 0.02f * MathF.Min(a.Width * a.Height, b.Width * b.Height))
                    return (faces[i].Tile, faces[j].Tile);
            }
        }

        return null;
    }

    // Whether a label is drawn after another in the last frame's order.
    private bool Above(Label a, Label b) => order.GetValueOrDefault(a, -1) > order.GetValueOrDefault(b, -1);

    private void FindCounters(UIManager windows)
    {
        counters.Clear();
        void Add(string group, Label? label)
        {
            if (label == null)
                return;
            if (!counters.TryGetValue(group, out var list))
                counters[group] = list = [];
            list.Add(label);
        }

        foreach (var bar in windows.uiRootNode!.GetComponentsInChildren<Tessaroo.Screens.GameEndTopBarUI>(includeInactive: true))
            Add("end-screen bar", bar.coinText);
        foreach (var bar in windows.uiRootNode.GetComponentsInChildren<VazoZero.Scripts.UI.CoinAndTicketBarUI>(includeInactive: true))
            Add(PathOf(bar.Node), bar.coinNum);
        foreach (var shop in windows.uiRootNode.GetComponentsInChildren<ShopViewUI>(includeInactive: true))
            Add("shop", shop.coinText);
    }

    // The number a counter shows while it is seen; null while it is hidden or shows no number.
    private int? Shown(Label label)
    {
        if (!label.IsActiveAndEnabled || label.Color.A < 0.05f || WindowOf(label.Node) is { windowStatus: UIWindowBase.WindowStatus.Hide }
            || !order.ContainsKey(label) || RenderQueue.ScreenBox(label.Node, label.LocalBounds).Width < 4)
            return null;
        var digits = new string(label.Text.Where(char.IsDigit).ToArray());
        return digits.Length is > 0 and < 10 ? int.Parse(digits, CultureInfo.InvariantCulture) : null;
    }

    private static bool OnlyPlayWindows(UIManager windows) =>
        windows.GetOPenedUIs().All(w => w.windowStatus == UIWindowBase.WindowStatus.Hide
            || w is GameViewUI or GuideLevel1ViewUI or ChallengeGameViewUI && w.windowStatus == UIWindowBase.WindowStatus.Open);

    // A window on its way out (or a floating message, which crosses anything) still draws for a moment.
    private static bool Staying(UIWindowBase window) =>
        window is not CommonFloatTipsUI && window.windowStatus is not (UIWindowBase.WindowStatus.CloseAnim or UIWindowBase.WindowStatus.Hide);

    // A size that stays: off for more than a moment (an animation held or not yet under way is no fault).
    private bool Lasting(Tile tile)
    {
        var since = offSize.TryGetValue(tile, out var seen) && seen.Last >= frame - 1 ? seen.Since : frame;
        offSize[tile] = (since, frame);
        return frame - since > RestFrames;
    }

    private bool Moving(Tile tile) => tweening.Contains(tile.Node) || tweening.Contains(tile);

    private static bool OnBoard(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<RootGameView>() != null)
                return true;
        }

        return false;
    }

    private static bool Visible(Renderable r) => r switch
    {
        Label l => l.Color.A > 0.05f && l.Text.Length > 0,
        Graphic g => g.Color.A > 0.05f,
        SpriteRenderer s => s.Sprite != null && s.Color.A > 0.05f,
        _ => false,
    };

    private bool IsConfetti(Sprite? sprite)
    {
        if (sprite == null)
            return false;
        if (!confettiSprites.TryGetValue(sprite, out var found))
            confettiSprites[sprite] = found = sprite.Name.StartsWith("fx_confetti", StringComparison.Ordinal) || sprite.Name.StartsWith("fx_sparkle", StringComparison.Ordinal);
        return found;
    }

    private static string? SpriteOf(Renderable r) => r switch
    {
        Image i => i.Sprite?.Name,
        SpriteRenderer s => s.Sprite?.Name,
        _ => null,
    };

    private static string Sort(Renderable r) => $"{r.Node.Name} at z {r.Node.Position.Z:0}";

    private UIWindowBase? WindowOf(Node node)
    {
        if (windowOf.TryGetValue(node, out var known))
            return known;
        UIWindowBase? found = null;
        for (var n = node; n != null && found == null; n = n.Parent)
            found = n.GetComponent<UIWindowBase>();
        windowOf[node] = found;
        return found;
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null && names.Count < 6; n = n.Parent)
        {
            names.Add(n.Name);
            if (n.GetComponent<UIWindowBase>() != null)
                break;
        }

        names.Reverse();
        return string.Join('/', names);
    }
}
