namespace Tessaroo.Engine.Input;

/// <summary>Hears presses on its node or a child of it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears the release of a press it heard, wherever the pointer is then.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears a press and release on the same element without a drag between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent e);
}

public interface IDragHandler
{
    void OnDrag(PointerEvent e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Hears typing while it has the keyboard's focus.</summary>
public interface ITextInputHandler
{
    void OnChar(char c);

    void OnKey(EditKey key);
}

/// <summary>
/// Shuts its node and everything under it off from the pointer while it refuses: a hit there is still
/// taken (nothing beneath hears it) but reaches no handler, so no button there acts.
/// </summary>
public interface IPointerGate
{
    bool TakesPointer { get; }
}
