using Raylib_cs;

namespace Tessaroo.Playtest.Tour;

/// <summary>
/// The frames of one moment in motion, side by side in rows, each captioned with its time from the moment's
/// start, written as one picture to look at.
/// </summary>
internal sealed class FilmStrip : IDisposable
{
    private const int Columns = 6;
    private const int Gap = 8;
    private const int Caption = 18;
    private const int Scale = 3;

    private readonly List<(Image Frame, double Time)> frames = [];

    public int Count => frames.Count;

    /// <summary>Keeps a frame (the strip unloads it) taken at <paramref name="time"/> seconds.</summary>
    public void Add(Image frame, double time) => frames.Add((frame, time));

    /// <summary>Writes the strip as a PNG with its title under the frames.</summary>
    public void Write(string path, string title)
    {
        if (frames.Count == 0)
            return;
        var (w, h) = (frames[0].Frame.Width / Scale, frames[0].Frame.Height / Scale);
        var columns = Math.Min(Columns, frames.Count);
        var rows = (frames.Count + columns - 1) / columns;
        var sheet = Raylib.GenImageColor(Gap + columns * (w + Gap), Gap + rows * (h + Caption + Gap) + Caption, new Color(38, 44, 58, 255));
        for (var i = 0; i < frames.Count; i++)
        {
            var (frame, time) = frames[i];
            var (x, y) = (Gap + i % columns * (w + Gap), Gap + i / columns * (h + Caption + Gap));
            Raylib.ImageDraw(ref sheet, frame, new Rectangle(0, 0, frame.Width, frame.Height), new Rectangle(x, y, w, h), Color.White);
            Raylib.ImageDrawText(ref sheet, $"+{time:0.00} s", x, y + h + 4, 10, Color.White);
        }

        Raylib.ImageDrawText(ref sheet, title, Gap, sheet.Height - Caption + 2, 10, new Color(150, 160, 180, 255));
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        Raylib.ExportImage(sheet, path);
        Raylib.UnloadImage(sheet);
    }

    public void Dispose()
    {
        foreach (var (frame, _) in frames)
            Raylib.UnloadImage(frame);
        frames.Clear();
    }
}
