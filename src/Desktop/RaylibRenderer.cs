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
/// </summary>
internal sealed unsafe class RaylibRenderer : IDisposable
{
    private readonly List<Texture2D?> textures = [];
    private readonly List<int> missing = [];
    private readonly Shader text;
    private readonly Shader circle;
    private readonly Shader grey;
    private readonly int outlineColorLoc, outlineWidthLoc, softnessLoc, radiusLoc, aspectLoc;
    private Material currentMaterial;
    private short currentStyle = -2;
    private short currentClip = -2;
    private bool shaderOn;

    public RaylibRenderer()
    {
        text = Raylib.LoadShaderFromMemory((string?)null!, Shaders.Text);
        circle = Raylib.LoadShaderFromMemory((string?)null!, Shaders.CircleCut);
        grey = Raylib.LoadShaderFromMemory((string?)null!, Shaders.Grey);
        outlineColorLoc = Raylib.GetShaderLocation(text, "outlineColor");
        outlineWidthLoc = Raylib.GetShaderLocation(text, "outlineWidth");
        softnessLoc = Raylib.GetShaderLocation(text, "softness");
        radiusLoc = Raylib.GetShaderLocation(circle, "radius");
        aspectLoc = Raylib.GetShaderLocation(circle, "aspect");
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

    public void Dispose()
    {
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

        texture = Upload(TextureStore.All[id], Decode(TextureStore.All[id]));
        Keep(id, texture);
        return texture.Id != 0;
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
        Parallel.For(0, missing.Count, i => images[i] = Decode(TextureStore.All[missing[i]]));
        for (var i = 0; i < missing.Count; i++)
            Keep(missing[i], Upload(TextureStore.All[missing[i]], images[i]));
        NativeHeap.Trim();
    }

    private void Keep(int id, Texture2D texture)
    {
        while (textures.Count <= id)
            textures.Add(null);
        textures[id] = texture;
    }

    // The picture with premultiplied alpha, made on the processor: no graphics call, so any thread may run it.
    private static Image Decode(EngineTexture source)
    {
        var image = source.Path == TextureStore.WhiteName ? Raylib.GenImageColor(4, 4, Color.White) : Raylib.LoadImage(source.Path);
        if (image.Width == 0)
            return image;
        Raylib.ImageAlphaPremultiply(ref image);
        return image;
    }

    private static Texture2D Upload(EngineTexture source, Image image)
    {
        if (image.Width == 0)
            return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
