/*
 * Pastes pictures already saved in each language's subfolder into larger PNG pages. Write opens a
 * hidden Raylib window, splits each language's shots into pages, builds every page as an image in
 * memory and exports it as language_page.png. An empty shot list returns 0 before any folder or
 * window is made.
 */
using Raylib_cs;

namespace Tessaroo.Playtest.Tour;

/// <summary>Lays a tour's pictures out on pages, one set of pages a language, each picture captioned with its group and name.</summary>
public static class ContactSheets
{
    private const int Columns = 8;
    private const int Rows = 5;
    private const int Gap = 12;
    private const int Caption = 30;

    /// <summary>Writes the sheets under "sheets" in the tour's folder; returns how many.</summary>
    public static int Write(ShotOptions options, IReadOnlyList<TourReport.Shot> shots)
    {
        if (shots.Count == 0)
            return 0;
        var cellW = options.Width / 3;
        var cellH = options.Height / 3;
        var folder = Path.Combine(options.Folder, "sheets");
        Directory.CreateDirectory(folder);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        // The window gives the default font that captions are drawn in.
        Raylib.InitWindow(64, 64, "Tessaroo");
        var written = 0;
        foreach (var language in options.Languages)
        {
            // Up to 40 shots go on a page; a language without shots gets no page.
            var pages = shots.Where(s => s.Language == language).Chunk(Columns * Rows).ToList();
            for (var p = 0; p < pages.Count; p++)
            {
                var page = pages[p];
                // Rounds up, so 17 pictures take 3 rows and a short last page is only as tall as
                // it needs.
                var rows = (page.Length + Columns - 1) / Columns;
                var sheet = Raylib.GenImageColor(Gap + Columns * (cellW + Gap), Gap + rows * (cellH + Caption + Gap), new Color(38, 44, 58, 255));
                for (var i = 0; i < page.Length; i++)
                {
                    // Fills row by row: picture 10 lands in column 2 of row 1, both counted from
                    // 0.
                    var (x, y) = (Gap + i % Columns * (cellW + Gap), Gap + i / Columns * (cellH + Caption + Gap));
                    var picture = Raylib.LoadImage(Path.Combine(options.Folder, language, page[i].File));
                    Raylib.ImageDraw(ref sheet, picture, new Rectangle(0, 0, picture.Width, picture.Height), new Rectangle(x, y, cellW, cellH), Color.White);
                    // Raylib images hold native memory that the garbage collector does not free,
                    // so each is unloaded once pasted.
                    Raylib.UnloadImage(picture);
                    Raylib.ImageDrawText(ref sheet, page[i].Group, x, y + cellH + 4, 10, new Color(150, 160, 180, 255));
                    Raylib.ImageDrawText(ref sheet, page[i].Name, x, y + cellH + 16, 10, Color.White);
                }

                // The 10-pixel page label fits inside the 12-pixel gap left under the last row.
                Raylib.ImageDrawText(ref sheet, $"{language} {p + 1}/{pages.Count}", Gap, sheet.Height - Gap + 1, 10, Color.White);
                Raylib.ExportImage(sheet, Path.Combine(folder, $"{language}_{p + 1}.png"));
                Raylib.UnloadImage(sheet);
                written++;
            }
        }

        Raylib.CloseWindow();
        return written;
    }
}
