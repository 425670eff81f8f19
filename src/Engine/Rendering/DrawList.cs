namespace Tessaroo.Engine.Rendering;

/// <summary>
/// The frame's quads in drawing order, with the styles and clip rectangles they refer to. The buffers
/// are reused from frame to frame.
/// </summary>
public sealed class DrawList
{
    private Quad[] quads = new Quad[4096];
    private readonly List<TextStyle> styles = [];
    private readonly List<RectangleF> clips = [];

    public int Count { get; private set; }

    public ReadOnlySpan<Quad> Quads => quads.AsSpan(0, Count);

    public IReadOnlyList<TextStyle> Styles => styles;

    public IReadOnlyList<RectangleF> Clips => clips;

    /// <summary>The colour the screen is cleared to before the quads.</summary>
    public Color Background { get; set; } = Color.Black;

    public void Clear()
    {
        Count = 0;
        styles.Clear();
        clips.Clear();
    }

    public ref Quad Add()
    {
        if (Count == quads.Length)
            Array.Resize(ref quads, quads.Length * 2);
        ref var q = ref quads[Count++];
        q.Style = -1;
        q.Clip = -1;
        q.Material = Material.Sprite;
        return ref q;
    }

    public short AddStyle(in TextStyle style)
    {
        if (styles.Count > 0 && styles[^1] == style)
            return (short)(styles.Count - 1);
        styles.Add(style);
        return (short)(styles.Count - 1);
    }

    public short AddClip(in RectangleF clip)
    {
        if (clips.Count > 0 && clips[^1] == clip)
            return (short)(clips.Count - 1);
        clips.Add(clip);
        return (short)(clips.Count - 1);
    }
}
