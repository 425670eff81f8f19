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
/// A picture is held at no more detail than the window can show: in a window of half the logical size or
/// less, its finest mipmap level would never be sampled, so it is loaded from the next level down. A picture
/// is decoded on a worker thread as soon as the game asks for it, and uploaded once ready, so that what a
/// scene loads ahead (the atlases that the loading page reads during its waits) costs its first frame nothing.
/// A quad that a later opaque one hides wholly is not drawn (see <see cref="MarkHidden"/>).
/// </summary>
internal sealed unsafe class RaylibRenderer : IScreenCapture, IDisposable
{
    /// <summary>The most mipmap levels a picture leaves out, however small the window.</summary>
    public const int MaxLevelsLeftOut = 2;

    private readonly List<Texture2D?> textures = [];
    private readonly List<int> levelsLeftOut = [];
    private readonly List<bool> opaque = [];
    private readonly List<int> missing = [];
    private readonly Dictionary<int, Task<(Image Image, int Levels, bool Opaque)>> decoding = [];
    private bool[] hidden = new bool[4096];
    private (int X, int Y, int Width, int Height) screen;
    private bool sides;
    private int leaveOut;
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
        TextureStore.Added += DecodeAhead;
    }

    /// <summary>Logical pixels to framebuffer pixels: scale, then offset.</summary>
    public float Scale { get; private set; } = 1;

    public Vector2 Offset { get; private set; }

    /// <summary>The quads the last frame drew: those of its list that something later did not hide.</summary>
    public int Drawn { get; private set; }

    /// <summary>Bytes the loaded textures take with their mipmaps, at four bytes a pixel.</summary>
    public long TextureBytes
    {
        get
        {
            long bytes = 0;
            foreach (var t in textures)
            {
                if (t is { Id: not 0 } tex)
                    bytes += (long)tex.Width * tex.Height * 4 * 4 / 3;
            }

            return bytes;
        }
    }

    /// <summary>Fits the logical screen into a framebuffer of the given size.</summary>
    public void Fit(int width, int height)
    {
        Scale = MathF.Min(width / (float)Screen.Width, height / (float)Screen.Height);
        Offset = new Vector2((width - Screen.Width * Scale) / 2, (height - Screen.Height * Scale) / 2);
        var wanted = LevelsOutOfSight(Scale);
        if (wanted < leaveOut)
        {
            // The window has grown past what the pictures hold: those short of detail load again when next drawn.
            for (var id = 0; id < textures.Count; id++)
            {
                if (textures[id] is { } tex && levelsLeftOut[id] > wanted)
                {
                    Raylib.UnloadTexture(tex);
                    textures[id] = null;
                }
            }
        }

        leaveOut = wanted;
    }

    /// <summary>
    /// The mipmap levels never sampled at this scale (framebuffer pixels to a logical pixel): at a half or
    /// less, a picture drawn at its logical size is read from its second level down.
    /// </summary>
    public static int LevelsOutOfSight(float scale)
    {
        var levels = 0;
        while (levels < MaxLevelsLeftOut && scale * (2 << levels) <= 1.0001f)
            levels++;
        return levels;
    }

    public void Draw(DrawList list, int width, int height)
    {
        var bg = list.Background;
        Raylib.ClearBackground(new Color((byte)(bg.R * 255), (byte)(bg.G * 255), (byte)(bg.B * 255), (byte)255));
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        currentMaterial = Material.Sprite;
        currentStyle = -2;
        currentClip = -2;
        shaderOn = false;
        var quads = list.Quads;
        UploadDecoded();
        LoadMissing(quads);
        screen = ScreenPixels(width, height);
        sides = screen != (0, 0, width, height);
        if (sides)
            Raylib.BeginScissorMode(screen.X, screen.Y, screen.Width, screen.Height);
        if (hidden.Length < quads.Length)
            hidden = new bool[Math.Max(quads.Length, hidden.Length * 2)];
        var view = new Vector4(screen.X, screen.Y, screen.X + screen.Width, screen.Y + screen.Height);
        MarkHidden(quads, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(opaque), Offset, Scale, view, hidden);
        var batchTexture = -1;
        var open = false;
        Drawn = 0;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (hidden[i] || !EnsureTexture(q.Texture, out var tex))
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
            }

            if (Rlgl.CheckRenderBatchLimit(4))
            {
                Rlgl.End();
                Rlgl.SetTexture(tex.Id);
                Rlgl.Begin(DrawMode.Quads);
            }

            var c = q.Color;
            Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
            Vertex(q.Uv0, q.P0);
            Vertex(q.Uv3, q.P3);
            Vertex(q.Uv2, q.P2);
            Vertex(q.Uv1, q.P1);
        }

        if (open)
            Rlgl.End();
        Rlgl.SetTexture(0);
        if (shaderOn)
            Raylib.EndShaderMode();
        if (currentClip >= 0 || sides)
            Raylib.EndScissorMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        if (sides)
            FillSides(width, height, bg);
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
        Keep(texture.Id, shot, 0, opaque: true);
        return texture;
    }

    /// <summary>
    /// Whether every picture the list draws is on the graphics card or decoded and ready to go up; the
    /// decoding of those not yet asked for begins on the worker threads.
    /// </summary>
    public bool Ready(DrawList list)
    {
        var ready = true;
        var quads = list.Quads;
        for (var i = 0; i < quads.Length; i++)
        {
            var id = quads[i].Texture;
            if (id < textures.Count && textures[id] != null)
                continue;
            if (!decoding.TryGetValue(id, out var task))
                DecodeAhead(TextureStore.All[id]);
            else if (task.IsCompleted)
                continue;
            ready = false;
        }

        return ready;
    }

    public void Dispose()
    {
        TextureStore.Added -= DecodeAhead;
        foreach (var task in decoding.Values)
            Raylib.UnloadImage(task.GetAwaiter().GetResult().Image);
        decoding.Clear();
        foreach (var t in textures)
        {
            if (t is { } tex)
                Raylib.UnloadTexture(tex);
        }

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
    /// falls inside a hidden quad falls inside the quad that covers it.
    /// </summary>
    public static void MarkHidden(ReadOnlySpan<Quad> quads, ReadOnlySpan<bool> opaqueTextures, Vector2 offset, float scale, Vector4 view, Span<bool> hidden)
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
    }

    private void Vertex(Vector2 uv, Vector2 p)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(Offset.X + p.X * Scale, Offset.Y + p.Y * Scale);
    }

    // The window's pixels that show the logical screen: those a side band does not take. A band takes every
    // pixel the screen's edge only partly covers; there is none where the screen fills the window's axis.
    private (int X, int Y, int Width, int Height) ScreenPixels(int width, int height)
    {
        var (left, right) = Offset.X > 0.5f ? ((int)MathF.Ceiling(Offset.X), (int)(Offset.X + Screen.Width * Scale)) : (0, width);
        var (top, bottom) = Offset.Y > 0.5f ? ((int)MathF.Ceiling(Offset.Y), (int)(Offset.Y + Screen.Height * Scale)) : (0, height);
        return (left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // The bands beside the logical screen are one plain, dark, warm colour in every scene: nothing a scene
    // draws reaches them (the frame is cut to the screen), so a picture wider than the screen shows no more
    // of itself in a wide window than a narrow one does. Each band is cleared, not blended.
    private void FillSides(int width, int height, Engine.Rendering.Color background)
    {
        var band = SideColour(background);
        var (x, y, w, h) = screen;
        Span<(int X, int Y, int Width, int Height)> bands = [(0, 0, x, height), (x + w, 0, width - x - w, height), (x, 0, w, y), (x, y + h, w, height - y - h)];
        foreach (var b in bands)
        {
            if (b.Width <= 0 || b.Height <= 0)
                continue;
            Raylib.BeginScissorMode(b.X, b.Y, b.Width, b.Height);
            Raylib.ClearBackground(band);
            Raylib.EndScissorMode();
        }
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

    private bool EnsureTexture(int id, out Texture2D texture)
    {
        if (id < textures.Count && textures[id] is { } loaded)
        {
            texture = loaded;
            return texture.Id != 0;
        }

        var source = TextureStore.All[id];
        var decoded = TakeDecoded(id) ?? Decode(source, LevelsFor(source));
        texture = Upload(source, decoded.Image);
        Keep(id, texture, decoded.Levels, decoded.Opaque);
        return texture.Id != 0;
    }

    private void DecodeAhead(EngineTexture source)
    {
        if ((source.Id < textures.Count && textures[source.Id] != null) || decoding.ContainsKey(source.Id))
            return;
        var levels = LevelsFor(source);
        decoding[source.Id] = Task.Run(() => Decode(source, levels));
    }

    // One picture decoded ahead a frame goes up, so that the uploads spread over the frames that wait.
    private void UploadDecoded()
    {
        var ready = -1;
        foreach (var (id, task) in decoding)
        {
            if (task.IsCompleted)
            {
                ready = id;
                break;
            }
        }

        if (ready < 0 || TakeDecoded(ready) is not { } decoded)
            return;
        Keep(ready, Upload(TextureStore.All[ready], decoded.Image), decoded.Levels, decoded.Opaque);
        NativeHeap.Trim();
    }

    // A picture decoded ahead, waiting for it if need be; none if it was decoded with less detail than the window now wants.
    private (Image Image, int Levels, bool Opaque)? TakeDecoded(int id)
    {
        if (!decoding.Remove(id, out var task))
            return null;
        var decoded = task.GetAwaiter().GetResult();
        if (decoded.Levels <= LevelsFor(TextureStore.All[id]))
            return decoded;
        Raylib.UnloadImage(decoded.Image);
        return null;
    }

    // The textures a frame shows for the first time are decoded side by side on the worker threads (the
    // main scene brings several large atlases at once); only the upload needs the window's context.
    private void LoadMissing(ReadOnlySpan<Quad> quads)
    {
        missing.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            var id = quads[i].Texture;
            if ((id >= textures.Count || textures[id] == null) && !missing.Contains(id))
                missing.Add(id);
        }

        if (missing.Count == 0)
            return;
        var images = new (Image Image, int Levels, bool Opaque)[missing.Count];
        var ahead = new bool[missing.Count];
        for (var i = 0; i < missing.Count; i++)
        {
            if (TakeDecoded(missing[i]) is { } decoded)
                (images[i], ahead[i]) = (decoded, true);
            else
                images[i].Levels = LevelsFor(TextureStore.All[missing[i]]);
        }

        Parallel.For(0, missing.Count, i =>
        {
            if (!ahead[i])
                images[i] = Decode(TextureStore.All[missing[i]], images[i].Levels);
        });
        for (var i = 0; i < missing.Count; i++)
            Keep(missing[i], Upload(TextureStore.All[missing[i]], images[i].Image), images[i].Levels, images[i].Opaque);
        NativeHeap.Trim();
    }

    private void Keep(int id, Texture2D texture, int levels, bool opaque)
    {
        while (textures.Count <= id)
        {
            textures.Add(null);
            levelsLeftOut.Add(0);
            this.opaque.Add(false);
        }

        textures[id] = texture;
        levelsLeftOut[id] = levels;
        this.opaque[id] = opaque && texture.Id != 0;
    }

    // Small pictures cost too little to be worth losing a level.
    private int LevelsFor(EngineTexture source) =>
        source.FullDetail || source.Path == TextureStore.WhiteName || Math.Min(source.Width, source.Height) < 256 ? 0 : leaveOut;

    // The picture with premultiplied alpha and its mipmaps, made on the processor: no graphics call, so any
    // thread may run it; and whether every texel is opaque (then so is every level made from them).
    private static (Image Image, int Levels, bool Opaque) Decode(EngineTexture source, int levels)
    {
        var image = source.Path == TextureStore.WhiteName ? Raylib.GenImageColor(4, 4, Color.White) : Raylib.LoadImage(source.Path);
        if (image.Width == 0)
            return (image, levels, false);
        Raylib.ImageAlphaPremultiply(ref image);
        for (var i = 0; i < levels; i++)
            image = HalfSize(image);
        image = WithMipmaps(image);
        return (image, levels, IsOpaque(image));
    }

    /// <summary>Whether every pixel of the picture's first level (four bytes a pixel, alpha last) has full alpha.</summary>
    public static bool IsOpaque(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            return false;
        var pixels = new ReadOnlySpan<uint>(image.Data, image.Width * image.Height);
        foreach (var p in pixels)
        {
            if (p < 0xFF000000)
                return false;
        }

        return true;
    }

    /// <summary>
    /// The next mipmap level of a premultiplied picture: each pixel the mean of a square of four, as the
    /// graphics library makes its levels, so that what is drawn is the same as from the whole picture.
    /// </summary>
    public static Image HalfSize(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var half = Raylib.GenImageColor(Math.Max(1, image.Width / 2), Math.Max(1, image.Height / 2), Color.Blank);
        Halve((uint*)image.Data, image.Width, image.Height, (uint*)half.Data);
        Raylib.UnloadImage(image);
        return half;
    }

    /// <summary>
    /// The picture with every mipmap level down to a pixel after it, made here as <see cref="HalfSize"/> makes
    /// one: on a worker thread, where the software renderer would make them on the main thread.
    /// </summary>
    public static Image WithMipmaps(Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8)
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var (count, pixels) = (1, (long)image.Width * image.Height);
        for (var (w, h) = (image.Width, image.Height); w > 1 || h > 1; count++)
        {
            (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2));
            pixels += (long)w * h;
        }

        var data = (uint*)Raylib.MemAlloc((uint)(pixels * 4));
        var bytes = (long)image.Width * image.Height * 4;
        Buffer.MemoryCopy(image.Data, data, bytes, bytes);
        var level = data;
        for (var (w, h) = (image.Width, image.Height); w > 1 || h > 1; (w, h) = (Math.Max(1, w / 2), Math.Max(1, h / 2)))
        {
            var next = level + (long)w * h;
            Halve(level, w, h, next);
            level = next;
        }

        var chain = new Image { Data = data, Width = image.Width, Height = image.Height, Mipmaps = count, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.UnloadImage(image);
        return chain;
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void Halve(uint* from, int width, int height, uint* to)
    {
        var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var (dx, dy) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var y = 0; y < h; y++)
        {
            var row = from + (long)y * 2 * width;
            var output = to + (long)y * w;
            for (var x = 0; x < w; x++)
            {
                var p = row + x * 2;
                output[x] = Mean(p[0], p[dx], p[dy], p[dx + dy]);
            }
        }
    }

    // The rounded mean of four pixels, two channels at a time in the halves of a word.
    private static uint Mean(uint a, uint b, uint c, uint d)
    {
        const uint Even = 0x00FF00FF;
        var low = (a & Even) + (b & Even) + (c & Even) + (d & Even) + 0x00020002;
        var high = ((a >> 8) & Even) + ((b >> 8) & Even) + ((c >> 8) & Even) + ((d >> 8) & Even) + 0x00020002;
        return ((low >> 2) & Even) | (((high >> 2) & Even) << 8);
    }

    private static Texture2D Upload(EngineTexture source, Image image)
    {
        if (image.Width == 0)
            return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
