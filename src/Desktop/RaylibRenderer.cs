using System.Numerics;
using Raylib_cs;
using Tessaroo.Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineTexture = Tessaroo.Engine.Rendering.Texture;
using Material = Tessaroo.Engine.Rendering.Material;

namespace Tessaroo.Desktop;

/// <summary>
/// Puts the engine's draw list on the window: the logical 1080 x 1920 screen scaled to fit, centred,
/// sharp at the framebuffer's resolution. Quads are batched while texture, material, style and clip stay the same.
/// The pictures come from a <see cref="TextureCache"/>, at the detail the window shows. A quad that a later opaque one hides wholly is not drawn (see <see cref="MarkHidden"/>).
/// </summary>
internal sealed unsafe class RaylibRenderer : IScreenCapture, IDisposable
{
    private readonly TextureCache textures = new();
    private bool[] hidden = new bool[4096];
    private (int X, int Y, int Width, int Height) screen;
    private bool sides;
    private readonly Shader text;
    private readonly Shader circle;
    private readonly Shader grey;
    private readonly int outlineColorLoc, outlineWidthLoc, softnessLoc, radiusLoc, aspectLoc;
    private Material currentMaterial;
    private short currentStyle = -2;
    private short currentClip = -2;
    private bool shaderOn;
    private int shots;

    public RaylibRenderer()
    {
        NativeHeap.Configure();
        text = Raylib.LoadShaderFromMemory((string?)null!, Shaders.Text);
        circle = Raylib.LoadShaderFromMemory((string?)null!, Shaders.CircleCut);
        grey = Raylib.LoadShaderFromMemory((string?)null!, Shaders.Grey);
        outlineColorLoc = Raylib.GetShaderLocation(text, "outlineColor");
        outlineWidthLoc = Raylib.GetShaderLocation(text, "outlineWidth");
        softnessLoc = Raylib.GetShaderLocation(text, "softness");
        radiusLoc = Raylib.GetShaderLocation(circle, "radius");
        aspectLoc = Raylib.GetShaderLocation(circle, "aspect");
        // The window's size now says how much detail the first pictures need, before any frame is drawn.
        Fit(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    /// <summary>Logical pixels to framebuffer pixels: scale, then offset.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Offset { get; private set; }

    /// <summary>The quads the last frame drew: those of its list that something later did not hide.</summary>
    public int Drawn { get; private set; }

    /// <summary>The batches the last frame drew: a batch ends where the texture, material, style or clip changes.</summary>
    public int Batches { get; private set; }

    /// <summary>Bytes the loaded textures take with their mipmaps, at four bytes a pixel.</summary>
    public long TextureBytes => textures.Bytes;

    /// <summary>Fits the logical screen into a framebuffer of the given size.</summary>
    public void Fit(int width, int height)
    {
        Scale = MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        Offset = new Vector2((width - Screen.Width * Scale) / 2, (height - Screen.Height * Scale) / 2);
        textures.Fit(Scale);
    }

    public void Draw(DrawList list, int width, int height)
    {
        var bg = list.Background;
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        currentMaterial = Material.Sprite;
        currentStyle = -2;
        currentClip = -2;
        shaderOn = false;
        var quads = list.Quads;
        textures.Prepare(quads);
        screen = ScreenPixels(width, height);
        sides = screen != (0, 0, width, height);
        if (hidden.Length < quads.Length)
            hidden = new bool[Math.Max(quads.Length, hidden.Length * 2)];
        var view = new Vector4(screen.X, screen.Y, screen.X + screen.Width, screen.Y + screen.Height);
        var covered = MarkHidden(quads, textures.Opaque, Offset, Scale, view, hidden);
        Clear(bg, covered);
        var batchTexture = -1;
        var open = false;
        Drawn = 0;
        Batches = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (hidden[i] || !textures.TryGet(q.Texture, out var tex))
                continue;
            Drawn++;
            var styleMatters = q.Material is Material.Text or Material.CircleCut;
            if (q.Material != currentMaterial || (styleMatters && q.Style != currentStyle) || q.Clip != currentClip || q.Texture != batchTexture)
            {
                if (open)
                {
                    Rlgl.End();
                    open = false;
                }

                if (q.Material != currentMaterial || (styleMatters && q.Style != currentStyle))
                    SetMaterial(q.Material, q.Style, list);
                if (q.Clip != currentClip)
                    SetClip(q.Clip, list, width, height);
                batchTexture = q.Texture;
                Rlgl.SetTexture(tex.Id);
                Rlgl.Begin(DrawMode.Quads);
                open = true;
                Batches++;
            }

            if (Rlgl.CheckRenderBatchLimit(4))
            {
                Rlgl.End();
                Rlgl.SetTexture(tex.Id);
                Rlgl.Begin(DrawMode.Quads);
            }

            PutQuad(q, Offset, Scale);
        }

        if (open)
            Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaderOn)
            Raylib.EndShaderMode();
        if (currentClip >= 0 || sides)
            Raylib.EndScissorMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    // Every pixel is written once before the list: the side bands take their colour from one clear of the
    // whole window, and the screen its background unless a quad of the list covers all of it. Nothing a scene
    // draws reaches the bands (the frame is cut to the screen), so a picture wider than the screen shows no
    // more of itself in a wide window than a narrow one does.
    private void Clear(Engine.Rendering.Color background, bool covered)
    {
        var colour = new Color((byte)(background.R * 255), (byte)(background.G * 255), (byte)(background.B * 255), (byte)255);
        if (!sides)
        {
            if (!covered)
                Raylib.ClearBackground(colour);
            return;
        }

        Raylib.ClearBackground(SideColour(background));
        Raylib.BeginScissorMode(screen.X, screen.Y, screen.Width, screen.Height);
        if (!covered)
            Raylib.ClearBackground(colour);
    }

    /// <summary>
    /// Draws the list at the logical screen's own size on a target of that size with no depth buffer, and
    /// keeps the box of it as a new opaque texture without mipmaps; the target goes again, and the window's
    /// framebuffer is drawn to once more.
    /// </summary>
    public EngineTexture Capture(DrawList list, PixelBox box)
    {
        var (width, height) = (Screen.Width, Screen.Height);
        var colour = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        var target = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Texture = colour };
        Rlgl.FramebufferAttach(target.Id, colour.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var (scale, offset) = (Scale, Offset);
        (Scale, Offset) = (1, Vector2.Zero);
        Raylib.BeginTextureMode(target);
        Draw(list, width, height);
        Raylib.EndTextureMode();
        (Scale, Offset) = (scale, offset);

        // A target's rows are read bottom first.
        var image = Raylib.LoadImageFromTexture(colour);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageCrop(ref image, new Rectangle(box.X, box.Y, box.Width, box.Height));
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
        var shot = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(shot, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(shot, TextureWrap.Clamp);
        var texture = TextureStore.Make($"<screenshot {++shots}>", box.Width, box.Height);
        textures.Add(texture.Id, shot, opaque: true);
        return texture;
    }

    /// <summary>
    /// Whether every picture the list draws is on the graphics card or decoded and ready to go up; the
    /// decoding of those not yet asked for begins on the worker threads.
    /// </summary>
    public bool Ready(DrawList list) => textures.Ready(list.Quads);

    public void Dispose()
    {
        textures.Dispose();
        Raylib.UnloadShader(text);
        Raylib.UnloadShader(circle);
        Raylib.UnloadShader(grey);
    }

    /// <summary>
    /// Marks the quads that draw no pixel of the <paramref name="view"/> (left, top, right, bottom in framebuffer
    /// pixels, the only ones the frame draws): those wholly outside it, and those wholly inside a later quad
    /// that covers everything under it. A quad covers when nothing of what lies beneath can show
    /// through: its texture has no texel short of full alpha (<paramref name="opaqueTextures"/>, by id), its
    /// colour's alpha is full, its material is the plain sprite, it has no clip, and its sides run along the
    /// axes. Boxes are compared in framebuffer pixels, reckoned as the vertices are, so a pixel whose centre
    /// falls inside a hidden quad falls inside the quad that covers it. Answers whether a cover takes the whole
    /// view, so that the colour cleared under the list is hidden too.
    /// </summary>
    public static bool MarkHidden(ReadOnlySpan<Quad> quads, ReadOnlySpan<bool> opaqueTextures, Vector2 offset, float scale, Vector4 view, Span<bool> hidden)
    {
        // A few large covers are all a frame has (page backgrounds); small opaque quads are not worth comparing against.
        const int MostCovers = 4;
        Span<Vector4> covers = stackalloc Vector4[MostCovers];
        var count = 0;
        var leastCover = (view.Z - view.X) * (view.W - view.Y) / 16;
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var q = ref quads[i];
            var x0 = offset.X + MathF.Min(MathF.Min(q.P0.X, q.P1.X), MathF.Min(q.P2.X, q.P3.X)) * scale;
            var x1 = offset.X + MathF.Max(MathF.Max(q.P0.X, q.P1.X), MathF.Max(q.P2.X, q.P3.X)) * scale;
            var y0 = offset.Y + MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)) * scale;
            var y1 = offset.Y + MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)) * scale;
            var (l, t, r, b) = (MathF.Max(x0, view.X), MathF.Max(y0, view.Y), MathF.Min(x1, view.Z), MathF.Min(y1, view.W));
            var isHidden = !(l < r && t < b);
            for (var c = 0; c < count && !isHidden; c++)
                isHidden = l >= covers[c].X && t >= covers[c].Y && r <= covers[c].Z && b <= covers[c].W;
            hidden[i] = isHidden;
            if (isHidden || count == MostCovers || (r - l) * (b - t) < leastCover)
                continue;
            var axisAligned = (q.P0.Y == q.P1.Y && q.P2.Y == q.P3.Y && q.P0.X == q.P3.X && q.P1.X == q.P2.X)
                || (q.P0.X == q.P1.X && q.P2.X == q.P3.X && q.P0.Y == q.P3.Y && q.P1.Y == q.P2.Y);
            if (axisAligned && q.Material == Material.Sprite && q.Clip < 0 && q.Color >> 24 == 255
                && q.Texture < opaqueTextures.Length && opaqueTextures[q.Texture])
                covers[count++] = new Vector4(l, t, r, b);
        }

        for (var c = 0; c < count; c++)
        {
            if (covers[c].X <= view.X && covers[c].Y <= view.Y && covers[c].Z >= view.Z && covers[c].W >= view.W)
                return true;
        }

        return false;
    }

    /// <summary>
    /// One quad's colour and four vertices into the open batch, in logical pixels turned into framebuffer ones,
    /// wound the way the batch draws them. The bench's plain loop puts its copies in the same way.
    /// </summary>
    internal static void PutQuad(in Quad q, Vector2 offset, float scale)
    {
        var c = q.Color;
        Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
        Vertex(q.Uv0, q.P0);
        Vertex(q.Uv3, q.P3);
        Vertex(q.Uv2, q.P2);
        Vertex(q.Uv1, q.P1);

        void Vertex(Vector2 uv, Vector2 p)
        {
            Rlgl.TexCoord2f(uv.X, uv.Y);
            Rlgl.Vertex2f(offset.X + p.X * scale, offset.Y + p.Y * scale);
        }
    }

    // The window's pixels that show the logical screen: those a side band does not take. A band takes every
    // pixel the screen's edge only partly covers; there is none where the screen fills the window's axis.
    private (int X, int Y, int Width, int Height) ScreenPixels(int width, int height)
    {
        var (left, right) = Offset.X > 0.5f ? ((int)MathF.Ceiling(Offset.X), (int)(Offset.X + Screen.Width * Scale)) : (0, width);
        var (top, bottom) = Offset.Y > 0.5f ? ((int)MathF.Ceiling(Offset.Y), (int)(Offset.Y + Screen.Height * Scale)) : (0, height);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>The sides' colour: a dark warm shade laid over the colour the screen is cleared to.</summary>
    public static Color SideColour(Engine.Rendering.Color background)
    {
        const float Shade = 110 / 255f;
        byte Mix(float under, float over) => (byte)MathF.Round(under * 255 * (1 - Shade) + over * Shade);
        return new Color(Mix(background.R, 20), Mix(background.G, 12), Mix(background.B, 6), (byte)255);
    }

    private void SetMaterial(Material material, short style, DrawList list)
    {
        if (shaderOn)
        {
            Raylib.EndShaderMode();
            shaderOn = false;
        }

        currentMaterial = material;
        currentStyle = style;
        var s = style >= 0 && style < list.Styles.Count ? list.Styles[style] : default;
        switch (material)
        {
            case Material.Text:
                var o = s.OutlineRgba;
                var outline = new Vector4((byte)o / 255f, (byte)(o >> 8) / 255f, (byte)(o >> 16) / 255f, (byte)(o >> 24) / 255f);
                Raylib.SetShaderValue(text, outlineColorLoc, outline, ShaderUniformDataType.Vec4);
                Raylib.SetShaderValue(text, outlineWidthLoc, s.OutlineWidth, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(text, softnessLoc, s.Softness, ShaderUniformDataType.Float);
                Raylib.BeginShaderMode(text);
                shaderOn = true;
                break;
            case Material.CircleCut:
                Raylib.SetShaderValue(circle, radiusLoc, s.OutlineWidth, ShaderUniformDataType.Float);
                Raylib.SetShaderValue(circle, aspectLoc, Screen.Width / (float)Screen.Height, ShaderUniformDataType.Float);
                Raylib.BeginShaderMode(circle);
                shaderOn = true;
                break;
            case Material.Grey:
                Raylib.BeginShaderMode(grey);
                shaderOn = true;
                break;
        }
    }

    // A clip's scissor; with side bands, every scissor also keeps to the screen's pixels.
    private void SetClip(short clip, DrawList list, int width, int height)
    {
        if (currentClip >= 0 && !sides)
            Raylib.EndScissorMode();
        currentClip = clip;
        if (clip < 0)
        {
            if (sides)
                Raylib.BeginScissorMode(screen.X, screen.Y, screen.Width, screen.Height);
            return;
        }

        var r = list.Clips[clip];
        var x = (int)MathF.Floor(Offset.X + r.X * Scale);
        var y = (int)MathF.Floor(Offset.Y + r.Y * Scale);
        var w = (int)MathF.Ceiling(r.Width * Scale);
        var h = (int)MathF.Ceiling(r.Height * Scale);
        (x, y) = (Math.Clamp(x, 0, width), Math.Clamp(y, 0, height));
        (w, h) = (Math.Max(0, w), Math.Max(0, h));
        if (sides)
        {
            var (right, bottom) = (Math.Min(x + w, screen.X + screen.Width), Math.Min(y + h, screen.Y + screen.Height));
            (x, y) = (Math.Max(x, screen.X), Math.Max(y, screen.Y));
            (w, h) = (Math.Max(0, right - x), Math.Max(0, bottom - y));
        }

        Raylib.BeginScissorMode(x, y, w, h);
    }
}
