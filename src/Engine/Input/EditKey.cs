namespace Tessaroo.Engine.Input;

/// <summary>The keys that edit a line of typed text.</summary>
public enum EditKey
{
    None,
    Enter,
    Backspace,
    Escape,
    Up,
    Down,
}
