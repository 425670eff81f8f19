namespace Tessaroo.Engine.Input;

/// <summary>
/// Typed text: the host queues the characters and editing keys as they come, and each frame's input phase
/// hands them in order to the one element that has the focus. Without a focus, typing is dropped.
/// </summary>
public static class Keyboard
{
    private static readonly Queue<(char Char, EditKey Key)> queue = new();

    /// <summary>The element that hears typing, or none.</summary>
    public static ITextInputHandler? Focus { get; set; }

    public static void QueueChar(char c) => queue.Enqueue((c, EditKey.None));

    public static void QueueKey(EditKey key) => queue.Enqueue(('\0', key));

    /// <summary>Queues a text as typed, a line break as Enter.</summary>
    public static void QueueText(string text)
    {
        foreach (var c in text)
        {
            if (c == '\n')
                QueueKey(EditKey.Enter);
            else if (c != '\r')
                QueueChar(c);
        }
    }

    /// <summary>Delivers the queued typing; runs with the pointer's phase.</summary>
    public static void Dispatch()
    {
        while (queue.TryDequeue(out var input))
        {
            if (Focus is not { } focus)
                continue;
            if (input.Key == EditKey.None)
                focus.OnChar(input.Char);
            else
                focus.OnKey(input.Key);
        }
    }
}
