using System.Runtime.InteropServices;
using Raylib_cs;
using Tessaroo.Engine.Rendering;
using Color = Raylib_cs.Color;
using EngineTexture = Tessaroo.Engine.Rendering.Texture;

namespace Tessaroo.Desktop;

/// <summary>
/// The engine's pictures on the graphics card, by texture id. A picture is held at no more detail than the
/// window can show: in a window of half the logical size or less, its finest mipmap level would never be
/// sampled, so it is loaded from the next level down. A picture is decoded on a worker thread as soon as the
/// game asks for it, and uploaded once ready, so that what a scene loads ahead (the atlases that the loading
/// page reads during its waits) costs its first frame nothing.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>The most mipmap levels a picture leaves out, however small the window.</summary>
    public const int MaxLevelsLeftOut = 2;

    private readonly List<Texture2D?> textures = [];
    private readonly List<int> levelsLeftOut = [];
    private readonly List<bool> opaque = [];
    private readonly List<int> missing = [];
    private readonly Dictionary<int, Task<(Image Image, int Levels, bool Opaque)>> decoding = [];
    private int leaveOut;

    public TextureCache() => TextureStore.Added += DecodeAhead;

    /// <summary>Bytes the loaded textures take with their mipmaps, at four bytes a pixel.</summary>
    public long Bytes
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

    /// <summary>By texture id, whether every texel of the loaded picture has full alpha.</summary>
    public ReadOnlySpan<bool> Opaque => CollectionsMarshal.AsSpan(opaque);

    /// <summary>
    /// Holds the pictures at the detail that a window at this scale (framebuffer pixels to a logical pixel)
    /// samples: when the window has grown past what they hold, those short of detail load again when next drawn.
    /// </summary>
    public void Fit(float scale)
    {
        var wanted = LevelsOutOfSight(scale);
        if (wanted < leaveOut)
        {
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

    /// <summary>
    /// Whether every picture the quads draw is on the graphics card or decoded and ready to go up; the
    /// decoding of those not yet asked for begins on the worker threads.
    /// </summary>
    public bool Ready(ReadOnlySpan<Quad> quads)
    {
        var ready = true;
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

    /// <summary>
    /// Before a frame is drawn: one picture decoded ahead goes up, and every picture the quads draw that is
    /// not yet on the graphics card is decoded (waiting for it if it is still on a worker thread) and goes up.
    /// </summary>
    public void Prepare(ReadOnlySpan<Quad> quads)
    {
        UploadDecoded();
        LoadMissing(quads);
    }

    /// <summary>The texture for the id, loading it now if need be; false when its picture could not be read.</summary>
    public bool TryGet(int id, out Texture2D texture)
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

    /// <summary>Takes in a texture made on the graphics card, at full detail; the cache unloads it with the rest.</summary>
    public void Add(int id, Texture2D texture, bool opaque) => Keep(id, texture, 0, opaque);

    public void Dispose()
    {
        TextureStore.Added -= DecodeAhead;
        foreach (var task in decoding.Values)
            Raylib.UnloadImage(task.GetAwaiter().GetResult().Image);
        decoding.Clear();
        foreach (var t in textures)
        {
            // A picture that could not be read has no texture on the graphics card.
            if (t is { Id: not 0 } tex)
                Raylib.UnloadTexture(tex);
        }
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

        if (missing.Count > 0)
            LoadAll(missing);
    }

    // Kept apart from the frame's look for missing pictures: the worker threads' closure is made only when some are.
    private void LoadAll(List<int> ids)
    {
        var images = new (Image Image, int Levels, bool Opaque)[ids.Count];
        var ahead = new bool[ids.Count];
        for (var i = 0; i < ids.Count; i++)
        {
            if (TakeDecoded(ids[i]) is { } decoded)
                (images[i], ahead[i]) = (decoded, true);
            else
                images[i].Levels = LevelsFor(TextureStore.All[ids[i]]);
        }

        Parallel.For(0, ids.Count, i =>
        {
            if (!ahead[i])
                images[i] = Decode(TextureStore.All[ids[i]], images[i].Levels);
        });
        for (var i = 0; i < ids.Count; i++)
            Keep(ids[i], Upload(TextureStore.All[ids[i]], images[i].Image), images[i].Levels, images[i].Opaque);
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
            image = Mipmaps.HalfSize(image);
        if (source.Path != TextureStore.WhiteName)
            image = Mipmaps.WithMipmaps(image);
        return (image, levels, Mipmaps.IsOpaque(image));
    }

    private static Texture2D Upload(EngineTexture source, Image image)
    {
        if (image.Width == 0)
            return default;
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);

        // The white under solid fills is the same in every texel: one read of the nearest gives what eight
        // filtered reads over its levels would, and a dimming layer over the whole screen reads it everywhere.
        Raylib.SetTextureFilter(texture, source.Path == TextureStore.WhiteName ? TextureFilter.Point : TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, source.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        return texture;
    }
}
