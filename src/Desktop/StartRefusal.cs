using Raylib_cs;

namespace Tessaroo.Desktop;

/// <summary>
/// Ends a start that cannot go on: the reason goes to the console in one line and, since a player may have
/// started the game from a file manager with no console to read, into a small window where one can be opened.
/// </summary>
internal static class StartRefusal
{
    private const int Width = 560;
    private const int Margin = 24;
    private const int TitleSize = 24;
    private const int TextSize = 20;
    private const int LineHeight = 26;
    private static readonly Color Paper = new(255, 246, 224, 255);
    private static readonly Color Ink = new(31, 79, 143, 255);
    private static readonly Color Button = new(63, 143, 224, 255);

    /// <summary>Says why the game stops and waits for the window, if any, to be closed; returns the exit code.</summary>
    /// <param name="screenshotFolder">Where F12's pictures of the window go; null, or a folder that takes no files, sends them to the temporary folder.</param>
    public static int Show(string reason, string? screenshotFolder)
    {
        Console.Error.WriteLine($"tessaroo: {reason}");
        if (Display.Problem() == null)
            ShowWindow(reason, KeepScreenshots(screenshotFolder));
        return 1;
    }

    private static Screenshots? KeepScreenshots(string? folder)
    {
        try
        {
            return folder == null ? null : new Screenshots(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void ShowWindow(string reason, Screenshots? screenshots)
    {
        // The window library's screenshot key writes into its working folder.
        Directory.SetCurrentDirectory(screenshots?.WorkingFolder ?? Path.GetTempPath());
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, 200, "Tessaroo");
        if (!Raylib.IsWindowReady())
            return;
        try
        {
            var lines = Wrap(char.ToUpperInvariant(reason[0]) + reason[1..], Width - 2 * Margin);
            var textTop = Margin + TitleSize + 16;
            var ok = new Rectangle(Width - Margin - 120, textTop + lines.Count * LineHeight + 16, 120, 44);
            Raylib.SetWindowSize(Width, (int)(ok.Y + ok.Height) + Margin);
            Raylib.SetTargetFPS(30);
            while (!Raylib.WindowShouldClose())
            {
                var mouse = Raylib.GetMousePosition();
                // The click log, not the per-frame button state: a quick click may start and end within a frame.
                var clicked = ClickLog.Drain().Exists(e => !e.Pressed) && Raylib.CheckCollisionPointRec(mouse, ok);
                if (clicked || Raylib.IsKeyPressed(KeyboardKey.Enter) || Raylib.IsKeyPressed(KeyboardKey.KpEnter))
                    break;

                var f12 = 0;
                for (var k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
                {
                    if (k == (int)KeyboardKey.F12)
                        f12++;
                }

                screenshots?.Read(f12);

                Raylib.BeginDrawing();
                Raylib.ClearBackground(Paper);
                Raylib.DrawText("Tessaroo cannot start", Margin, Margin, TitleSize, Ink);
                for (var i = 0; i < lines.Count; i++)
                    Raylib.DrawText(lines[i], Margin, textTop + i * LineHeight, TextSize, Color.Black);
                Raylib.DrawRectangleRounded(ok, 0.3f, 8, Raylib.CheckCollisionPointRec(mouse, ok) ? Ink : Button);
                var label = Raylib.MeasureTextEx(Raylib.GetFontDefault(), "OK", TextSize, TextSize / 10f);
                Raylib.DrawText("OK", (int)(ok.X + (ok.Width - label.X) / 2), (int)(ok.Y + (ok.Height - label.Y) / 2), TextSize, Color.White);
                screenshots?.BeforeShow();
                Raylib.EndDrawing();
                screenshots?.AfterShow();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // Breaks the text at spaces (and inside a word, such as a long path, where it must) into lines that fit the width.
    private static List<string> Wrap(string text, int width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : line + " " + word;
            if (Raylib.MeasureText(candidate, TextSize) <= width)
            {
                line = candidate;
                continue;
            }

            if (line.Length > 0)
                lines.Add(line);
            line = word;
            while (line.Length > 1 && Raylib.MeasureText(line, TextSize) > width)
            {
                var fits = line.Length - 1;
                while (fits > 1 && Raylib.MeasureText(line[..fits], TextSize) > width)
                    fits--;
                lines.Add(line[..fits]);
                line = line[fits..];
            }
        }

        if (line.Length > 0)
            lines.Add(line);
        return lines;
    }
}
