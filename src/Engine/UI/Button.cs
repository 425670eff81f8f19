using R3;
using Tessaroo.Engine.Input;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.UI;

/// <summary>The look a selectable shows.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// A button: reacts to hover and press, and emits a click when a press is released on it without a drag.
/// Its look is up to whoever listens to <see cref="StateChanged"/> (the widget kit).
/// </summary>
public class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly Subject<PointerEvent> clicks = new();
    private bool interactable = true;
    private bool pressed;
    private bool hovered;

    /// <summary>Clicks, each before the next frame's input.</summary>
    public Observable<PointerEvent> OnClick => clicks;

    public SelectableState State { get; private set; }

    /// <summary>Raised with the new look whenever it changes.</summary>
    public event Action<SelectableState>? StateChanged;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            Refresh();
        }
    }

    /// <summary>Clicks the button as a tap would (used by tools and tests that drive the game).</summary>
    public void Click()
    {
        if (interactable && IsActiveAndEnabled && Pointer.Reaches(Node))
            clicks.OnNext(new PointerEvent());
    }

    public void OnPointerDown(PointerEvent e)
    {
        pressed = true;
        Refresh();
    }

    public void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        Refresh();
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable)
            clicks.OnNext(e);
    }

    public void OnPointerEnter(PointerEvent e)
    {
        hovered = true;
        Refresh();
    }

    public void OnPointerExit(PointerEvent e)
    {
        hovered = false;
        Refresh();
    }

    protected internal override void OnDisable()
    {
        pressed = hovered = false;
        Refresh();
    }

    protected internal override void OnDestroy() => clicks.Dispose();

    private void Refresh()
    {
        var state = !interactable ? SelectableState.Disabled
            : pressed ? SelectableState.Pressed
            : hovered ? SelectableState.Highlighted
            : SelectableState.Normal;
        if (state == State)
            return;
        State = state;
        StateChanged?.Invoke(state);
    }
}
