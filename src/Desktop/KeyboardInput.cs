using Raylib_cs;
using Tessaroo.Engine.Input;

namespace Tessaroo.Desktop;

/// <summary>Hands the frame's typed characters and editing keys (held ones repeat) to the game's keyboard queue.</summary>
/// <remarks>F12 is the host's own: its presses are counted for the screenshots.</remarks>
internal static class KeyboardInput
{
    private static readonly (KeyboardKey Key, EditKey Edit)[] keys =
    [
        (KeyboardKey.Enter, EditKey.Enter),
        (KeyboardKey.KpEnter, EditKey.Enter),
        (KeyboardKey.Backspace, EditKey.Backspace),
        (KeyboardKey.Escape, EditKey.Escape),
        (KeyboardKey.Up, EditKey.Up),
        (KeyboardKey.Down, EditKey.Down),
    ];

    /// <summary>Queues the frame's keys; returns how many times F12 was pressed.</summary>
    public static int Poll()
    {
        var screenshots = 0;
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
        {
            if (c is >= 0x20 and <= 0xFFFF and not 0x7F)
                Keyboard.QueueChar((char)c);
        }

        // Presses come from raylib's queue, which its key callback fills, so a press and release within one
        // frame still count; held keys repeat through the frame's repeat flag.
        for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
        {
            if (k == (int)KeyboardKey.F12)
                screenshots++;
            foreach (var (key, edit) in keys)
            {
                if ((int)key == k)
                    Keyboard.QueueKey(edit);
            }
        }

        foreach (var (key, edit) in keys)
        {
            if (Raylib.IsKeyPressedRepeat(key))
                Keyboard.QueueKey(edit);
        }

        return screenshots;
    }
}
