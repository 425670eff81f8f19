namespace Tessaroo.ContentBuilder.Fonts;

/// <summary>Packs boxes into one page in shelves, tallest first, with a gap around each box and at the page's edges.</summary>
internal static class ShelfPacker
{
    /// <summary>The top-left corner of each box in the page, or null if they do not all fit.</summary>
    public static (int X, int Y)[]? Pack(IReadOnlyList<(int W, int H)> boxes, int pageWidth, int pageHeight, int gap)
    {
        var order = Enumerable.Range(0, boxes.Count)
            .OrderByDescending(i => boxes[i].H).ThenByDescending(i => boxes[i].W).ThenBy(i => i)
            .ToArray();
        var places = new (int X, int Y)[boxes.Count];
        int x = gap, shelfTop = gap, shelfHeight = 0;
        foreach (var i in order)
        {
            var (w, h) = boxes[i];
            if (w == 0 || h == 0)
                continue;
            if (x + w + gap > pageWidth)
            {
                shelfTop += shelfHeight + gap;
                x = gap;
                shelfHeight = 0;
            }

            if (x + w + gap > pageWidth || shelfTop + h + gap > pageHeight)
                return null;
            places[i] = (x, shelfTop);
            x += w + gap;
            shelfHeight = Math.Max(shelfHeight, h);
        }

        return places;
    }
}
