using System.Numerics;
using Corvane.UI;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Playtest.Monkey;

/// <summary>
/// A window opened over another is drawn and hit above it: the window that should be on top (the highest
/// layer, and in it the last opened; the common dialog above every pop-up) answers a tap on at least one of
/// its buttons. Checked at rest (no touch
/// lock, no sheet, no window entering or leaving); a fault is one that lasts <see cref="Checks"/> checks in a row.
/// </summary>
public sealed class WindowOrder
{
    /// <summary>Checks in a row a window may be covered before it is a fault.</summary>
    public const int Checks = 4;

    private static readonly HashSet<string> Overlays = [nameof(CommonFloatTipsUI), nameof(ScreenTransitionCircle), nameof(ScreenTransitionUI)];

    private readonly Dictionary<UIWindowBase, int> opened = [];

    // Every window ever opened: one on its way out is no longer among the open ones, but still drawn and moving.
    private readonly HashSet<UIWindowBase> seen = [];
    private readonly List<Renderable> hits = [];
    private int next;
    private int covered;

    /// <summary>Hears every opening, also that of a window opened again while it is open, which puts it on top afresh.</summary>
    public void Listen() => UISystemEvent.RegisterAllUIEvent(UIEvent.OnOpen, (ui, _) =>
    {
        opened[ui] = ++next;
        seen.Add(ui);
    });

    /// <summary>Call once a frame, to learn the order the windows opened in (those open before <see cref="Listen"/> too).</summary>
    public void Track(UIManager manager)
    {
        var open = manager.GetOPenedUIs();
        foreach (var gone in opened.Keys.Where(w => !open.Contains(w) || w.windowStatus == UIWindowBase.WindowStatus.Hide).ToList())
            opened.Remove(gone);
        foreach (var window in open)
        {
            if (window.windowStatus != UIWindowBase.WindowStatus.Hide && !opened.ContainsKey(window))
                opened[window] = ++next;
        }
    }

    /// <summary>Answers the fault, or null; call now and then with the game at rest.</summary>
    public string? Check(UIManager manager, bool atRest)
    {
        if (!atRest || manager.LockTouchCount > 0 || manager.GetOPenedUIs().Any(w => w.windowStatus is not (UIWindowBase.WindowStatus.Open or UIWindowBase.WindowStatus.Hide))
            || seen.Any(w => w.windowStatus is UIWindowBase.WindowStatus.OpenAnim or UIWindowBase.WindowStatus.CloseAnim))
        {
            covered = 0;
            return null;
        }

        var top = opened.Keys.Where(w => w.windowStatus == UIWindowBase.WindowStatus.Open && w.Node.ActiveInHierarchy && !Overlays.Contains(w.GetType().Name))
            .OrderBy(w => w is CommonTipsDialog ? (int)UIType.PopUp + 1 : (int)w.uiType).ThenBy(w => opened[w]).LastOrDefault();
        if (top == null)
        {
            covered = 0;
            return null;
        }

        var buttons = top.Node.GetComponentsInChildren<Button>().Where(b => b.Interactable && b.Enabled && OnScreen(b.Node)).ToList();
        if (buttons.Count == 0 || buttons.Any(Reaches))
        {
            covered = 0;
            return null;
        }

        if (++covered < Checks)
            return null;
        var b = buttons[0];
        hits.Clear();
        Pointer.RaycastAll(GameDriver.CentreOf(b.Node), hits);
        var over = hits.Count > 0 ? OwnerOf(hits[0].Node) : null;
        return $"{top.GetType().Name}, the window that should be on top, is drawn under {over?.GetType().Name ?? hits.FirstOrDefault()?.Node.Name ?? "nothing"}: "
            + $"none of its {buttons.Count} buttons takes a tap ({b.Node.Name} would land on {(hits.Count > 0 ? hits[0].Node.Name : "nothing")})";
    }

    private bool Reaches(Button button)
    {
        hits.Clear();
        Pointer.RaycastAll(GameDriver.CentreOf(button.Node), hits);
        return hits.Count > 0 && (hits[0].Node == button.Node || hits[0].Node.IsChildOf(button.Node));
    }

    private static bool OnScreen(Node node)
    {
        var at = GameDriver.CentreOf(node);
        return at.X >= 0 && at.Y >= 0 && at.X <= Screen.Width && at.Y <= Screen.Height && at != Vector2.Zero;
    }

    private static UIWindowBase? OwnerOf(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            if (n.GetComponent<UIWindowBase>() is { } w)
                return w;
        }

        return null;
    }
}
