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
/// </summary>
internal sealed unsafe class RaylibRenderer : IScreenCapture, IDisposable
{
    /// <summary>The most mipmap levels a picture leaves out, however small the window.</summary>
    public const int MaxLevelsLeftOut = 2;

    private readonly List<Texture2D?> textures = [];
    private readonly List<int> levelsLeftOut = [];
    private readonly List<int> missing = [];
    private readonly Dictionary<int, Task<(Image Image, int Levels)>> decoding = [];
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
        var batchTexture = -1;
        var open = false;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var q = ref quads[i];
            if (!EnsureTexture(q.Texture, out var tex))
                continue;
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
        if (currentClip >= 0)
            Raylib.EndScissorMode();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        ShadeSides(width, height);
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
        Keep(texture.Id, shot, 0);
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

    private void Vertex(Vector2 uv, Vector2 p)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(Offset.X + p.X * Scale, Offset.Y + p.Y * Scale);
    }

    // The parts of the window beside the logical screen show what the scene draws there (backgrounds are
    // wider than the screen), calmed so that the play area stands out.
    private void ShadeSides(int width, int height)
    {
        var shade = new Color(20, 12, 6, 110);
        if (Offset.X > 0.5f)
        {
            Raylib.DrawRectangle(0, 0, (int)MathF.Ceiling(Offset.X), height, shade);
            Raylib.DrawRectangle((int)(Offset.X + Screen.Width * Scale), 0, (int)MathF.Ceiling(Offset.X) + 1, height, shade);
        }

        if (Offset.Y > 0.5f)
        {
            Raylib.DrawRectangle(0, 0, width, (int)MathF.Ceiling(Offset.Y), shade);
            Raylib.DrawRectangle(0, (int)(Offset.Y + Screen.Height * Scale), width, (int)MathF.Ceiling(Offset.Y) + 1, shade);
        }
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

    private void SetClip(short clip, DrawList list, int width, int height)
    {
        if (currentClip >= 0)
            Raylib.EndScissorMode();
        currentClip = clip;
        if (clip < 0)
            return;
        var r = list.Clips[clip];
        var x = (int)MathF.Floor(Offset.X + r.X * Scale);
        var y = (int)MathF.Floor(Offset.Y + r.Y * Scale);
        var w = (int)MathF.Ceiling(r.Width * Scale);
        var h = (int)MathF.Ceiling(r.Height * Scale);
        Raylib.BeginScissorMode(Math.Clamp(x, 0, width), Math.Clamp(y, 0, height), Math.Max(0, w), Math.Max(0, h));
    }

    private bool EnsureTexture(int id, out Texture2D texture)
    {
        if (id < textures.Count && textures[id] is { } loaded)
        {
            texture = loaded;
            return texture.Id != 0;
        }

        var source = TextureStore.All[id];
        var decoded = TakeDecoded(id);
        var levels = decoded?.Levels ?? LevelsFor(source);
        texture = Upload(source, decoded?.Image ?? Decode(source, levels));
        Keep(id, texture, levels);
        return texture.Id != 0;
    }

    private void DecodeAhead(EngineTexture source)
    {
        if ((source.Id < textures.Count && textures[source.Id] != null) || decoding.ContainsKey(source.Id))
            return;
        var levels = LevelsFor(source);
        decoding[source.Id] = Task.Run(() => (Decode(source, levels), levels));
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
        Keep(ready, Upload(TextureStore.All[ready], decoded.Image), decoded.Levels);
        NativeHeap.Trim();
    }

    // A picture decoded ahead, waiting for it if need be; none if it was decoded with less detail than the window now wants.
    private (Image Image, int Levels)? TakeDecoded(int id)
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
        var images = new Image[missing.Count];
        var levels = new int[missing.Count];
        var ahead = new bool[missing.Count];
        for (var i = 0; i < missing.Count; i++)
        {
            if (TakeDecoded(missing[i]) is { } decoded)
                (images[i], levels[i], ahead[i]) = (decoded.Image, decoded.Levels, true);
            else
                levels[i] = LevelsFor(TextureStore.All[missing[i]]);
        }

        Parallel.For(0, missing.Count, i =>
        {
            if (!ahead[i])
                images[i] = Decode(TextureStore.All[missing[i]], levels[i]);
        });
        for (var i = 0; i < missing.Count; i++)
            Keep(missing[i], Upload(TextureStore.All[missing[i]], images[i]), levels[i]);
        NativeHeap.Trim();
    }

    private void Keep(int id, Texture2D texture, int levels)
    {
        while (textures.Count <= id)
        {
            textures.Add(null);
            levelsLeftOut.Add(0);
        }

        textures[id] = texture;
        levelsLeftOut[id] = levels;
    }

    // Small pictures cost too little to be worth losing a level.
    private int LevelsFor(EngineTexture source) =>
        source.FullDetail || source.Path == TextureStore.WhiteName || Math.Min(source.Width, source.Height) < 256 ? 0 : leaveOut;

    // The picture with premultiplied alpha and its mipmaps, made on the processor: no graphics call, so any thread may run it.
    private static Image Decode(EngineTexture source, int levels)
    {
        var image = source.Path == TextureStore.WhiteName ? Raylib.GenImageColor(4, 4, Color.White) : Raylib.LoadImage(source.Path);
        if (image.Width == 0)
            return image;
        Raylib.ImageAlphaPremultiply(ref image);
        for (var i = 0; i < levels; i++)
            image = HalfSize(image);
        return WithMipmaps(image);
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
