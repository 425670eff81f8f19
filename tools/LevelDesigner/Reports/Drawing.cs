/*
 * Draws win rates and board layouts off screen and writes each picture as a PNG. Curve maps level
 * and rate to pixels with two local functions, paints grid and target bands first, then has Plot
 * lay the two curves over them. Sheet divides its canvas into equal cells and lets DrawBoard fit
 * one board into each. Both end in Save, which overwrites the file but needs its folder to exist.
 */
using SkiaSharp;
using Tessaroo.App;
using Tessaroo.Game;
using Tessaroo.LevelDesigner.Design;

namespace Tessaroo.LevelDesigner.Reports;

/// <summary>Pictures for a person: the difficulty curve and contact sheets of the boards.</summary>
public static class Drawing
{
    private static readonly SKColor Paper = new(0xFF, 0xF6, 0xE0);
    private static readonly SKColor Ink = new(0x5D, 0x3F, 0x25);

    public static void Curve(string path, IReadOnlyDictionary<int, double> rates, IReadOnlyDictionary<int, double> superEasy)
    {
        const int width = 1600, height = 520, left = 50, bottom = 40;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        var last = rates.Keys.DefaultIfEmpty(1).Max();
        // Level 1 lands on x = 50 and the last level on 50 + 1540 = 1590; the Max keeps a single
        // level from dividing by zero.
        float X(int level) => left + (width - left - 10) * (level - 1) / (float)Math.Max(1, last - 1);
        // Canvas y grows downwards, so a higher rate gives a smaller y: 0 is at 480, 0.5 at 245
        // and 1 at 10.
        float Y(double rate) => height - bottom - (float)rate * (height - bottom - 10);
        using var grid = new SKPaint { Color = Ink.WithAlpha(60), StrokeWidth = 1 };
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        using var font = new SKFont { Size = 14 };
        for (var r = 0; r <= 10; r++)
        {
            canvas.DrawLine(left, Y(r / 10.0), width - 10, Y(r / 10.0), grid);
            canvas.DrawText($"{r * 10}%", 4, Y(r / 10.0) + 5, SKTextAlign.Left, font, text);
        }

        using var band = new SKPaint { Color = new SKColor(0x5C, 0xC2, 0x4A, 70) };
        using var floor = new SKPaint { Color = new SKColor(0xF0, 0x56, 0x4A), StrokeWidth = 2 };
        // The Design prefix is needed because a bare Curve means this class's method.
        foreach (var b in Design.Curve.Bands)
        {
            // Starts at the upper limit, which has the smaller y, and stops at the last measured
            // level when the band runs past it.
            canvas.DrawRect(SKRect.Create(X(b.First), Y(b.MeanHigh), X(Math.Min(b.Last, last)) - X(b.First) + 1, Y(b.MeanLow) - Y(b.MeanHigh)), band);
            canvas.DrawLine(X(b.First), Y(b.Floor), X(Math.Min(b.Last, last)), Y(b.Floor), floor);
        }

        using var line = new SKPaint { Color = new SKColor(0x3F, 0x8F, 0xE0), StrokeWidth = 1.2f, IsAntialias = true, Style = SKPaintStyle.Stroke };
        using var easy = new SKPaint { Color = new SKColor(0xF0, 0x8B, 0x32), StrokeWidth = 1, IsAntialias = true, Style = SKPaintStyle.Stroke };
        Plot(canvas, rates, X, Y, line);
        Plot(canvas, superEasy, X, Y, easy);
        canvas.DrawText("first-try win rate of a plain player (blue), after five losses (orange); bands green, floors red", left + 10, 20, SKTextAlign.Left, font, text);
        Save(surface, path);
    }

    private static void Plot(SKCanvas canvas, IReadOnlyDictionary<int, double> rates, Func<int, float> x, Func<double, float> y, SKPaint paint)
    {
        // A dictionary promises no level order, so the points are sorted before they are joined; a
        // straight line bridges levels that were not measured.
        var points = rates.OrderBy(r => r.Key).Select(r => new SKPoint(x(r.Key), y(r.Value))).ToArray();
        for (var i = 1; i < points.Length; i++)
            canvas.DrawLine(points[i - 1], points[i], paint);
    }

    /// <summary>Boards in a grid, each drawn as the board lays it out, upper layers lighter.</summary>
    public static void Sheet(string path, IReadOnlyList<(string Label, Level Level, bool Calendar)> boards, int columns = 10)
    {
        const int cell = 220, cellHeight = 300;
        // Rounds up, so a part-filled row gets its space: 101 boards in 10 columns make 11 rows.
        var rows = (boards.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * cell, rows * cellHeight));
        var canvas = surface.Canvas;
        canvas.Clear(Paper);
        using var font = new SKFont { Size = 15 };
        using var text = new SKPaint { Color = Ink, IsAntialias = true };
        for (var i = 0; i < boards.Count; i++)
        {
            var (label, level, calendar) = boards[i];
            var ox = i % columns * cell;
            var oy = i / columns * cellHeight;
            canvas.DrawText(label, ox + 6, oy + 18, SKTextAlign.Left, font, text);
            DrawBoard(canvas, level, calendar, SKRect.Create(ox + 6, oy + 24, cell - 12, cellHeight - 30));
        }

        Save(surface, path);
    }

    private static void DrawBoard(SKCanvas canvas, Level level, bool calendar, SKRect area)
    {
        var placed = BoardLayout.Place(level, calendar);
        // Flattened from the bottom layer up and drawn in that order, so that upper tiles paint
        // over the ones they cover.
        var all = placed.Layers.SelectMany((l, i) => l.Select(p => (p, i))).ToList();
        if (all.Count == 0)
            return;
        const float tile = ConstDefine.TILE_SIZE_REAL_POINT;
        var minX = all.Min(t => t.p.X) - tile / 2;
        var maxX = all.Max(t => t.p.X) + tile / 2;
        var minY = all.Min(t => t.p.Y) - tile / 2;
        var maxY = all.Max(t => t.p.Y) + tile / 2;
        // One scale for both axes keeps tiles square; the tighter axis decides, so boards on a
        // sheet do not share a scale.
        var k = Math.Min(area.Width / (maxX - minX), area.Height / (maxY - minY));
        var layers = placed.Layers.Count;
        using var face = new SKPaint { IsAntialias = true };
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = Ink.WithAlpha(160) };
        foreach (var (p, i) in all)
        {
            // Three layers give 0, 0.5 and 1. A single layer counts as the top, which also avoids
            // dividing by zero.
            var shade = layers == 1 ? 1f : i / (float)(layers - 1);
            face.Color = Blend(new SKColor(0xD9, 0xA9, 0x5C), new SKColor(0xFF, 0xF6, 0xE0), shade);
            var cx = area.MidX + (p.X - (minX + maxX) / 2) * k;
            // The board's middle goes to the area's middle; y is subtracted because board y grows
            // upwards.
            var cy = area.MidY - (p.Y - (minY + maxY) / 2) * k;
            var r = SKRect.Create(cx - tile / 2 * k * 0.96f, cy - tile / 2 * k * 0.96f, tile * k * 0.96f, tile * k * 0.96f);
            canvas.DrawRoundRect(r, 3, 3, face);
            canvas.DrawRoundRect(r, 3, 3, edge);
        }
    }

    /// <summary>
    /// Keep t within 0 to 1, or a channel can leave the byte range; red from 217 to 255 at 0.5
    /// gives 236.
    /// </summary>
    private static SKColor Blend(SKColor a, SKColor b, float t) =>
        new((byte)(a.Red + (b.Red - a.Red) * t), (byte)(a.Green + (b.Green - a.Green) * t), (byte)(a.Blue + (b.Blue - a.Blue) * t));

    private static void Save(SKSurface surface, string path)
    {
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        using var file = File.Create(path);
        data.SaveTo(file);
    }
}
