using System.Diagnostics;
using Raylib_cs;
using Tessaroo.Desktop;
using Tessaroo.Engine;
using Tessaroo.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Tessaroo.Playtest.Commands;

/// <summary>
/// A real, visible window without vertical sync in which the game's frames are timed, beside a bare loop
/// that draws the same quads from the same textures with nothing of the game around it.
/// </summary>
internal sealed class BenchWindow : IDisposable
{
    private readonly RaylibRenderer renderer;
    private readonly Dictionary<int, Texture2D> bareTextures = [];

    public BenchWindow(int width, int height)
    {
        Width = width;
        Height = height;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(width, height, "Tessaroo");
        Raylib.SetTargetFPS(0);
        Rlgl.DisableBackfaceCulling();
        renderer = new RaylibRenderer();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Megabytes the game's textures take in the window's graphics memory.</summary>
    public double TextureMegabytes => renderer.TextureBytes / 1048576.0;

    /// <summary>The number of quads in the last draw list.</summary>
    public static int QuadCount => GameLoop.DrawList.Count;

    /// <summary>The quads of the last frame that the renderer drew, the hidden ones left out.</summary>
    public int DrawnCount => renderer.Drawn;

    /// <summary>The batches of the last frame that the renderer drew.</summary>
    public int BatchCount => renderer.Batches;

    /// <summary>One whole frame as the desktop host runs it: the game's step, then the draw list on the window.</summary>
    public void GameFrame()
    {
        GameLoop.Step();
        Present();
    }

    /// <summary>Puts the last step's draw list on the window.</summary>
    public void Present()
    {
        renderer.Fit(Width, Height);
        Raylib.BeginDrawing();
        renderer.Draw(GameLoop.DrawList, Width, Height);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// One frame as the desktop host runs it while pictures may still be decoding: the game's step, then the
    /// draw list on the window only if every picture it shows is ready, else a rest until the frame's time is
    /// up, the window keeping its last picture. True when a new picture was shown.
    /// </summary>
    public bool HostFrame()
    {
        var start = Stopwatch.GetTimestamp();
        GameLoop.Step();
        if (renderer.Ready(GameLoop.DrawList))
        {
            Present();
            return true;
        }

        var rest = Engine.Timing.GameTime.DeltaTime - Stopwatch.GetElapsedTime(start).TotalSeconds;
        if (rest > 0)
            Thread.Sleep(TimeSpan.FromSeconds(rest));
        return false;
    }

    /// <summary>
    /// The median milliseconds of a game frame and of a frame of two plain loops, the three taking turns
    /// (<paramref name="rounds"/> turns of <paramref name="frames"/> frames each, after a warm-up) so that the
    /// machine's drift over the run weighs on each alike. The plain loops draw a copy of the last draw list's
    /// quads, each with its texture, with the library's own calls and default shader: the first with each
    /// copied sprite drawn from its own atlas, as the game drew it before atlases carried copies, the second
    /// with the quads as they are.
    /// </summary>
    public (double Game, double Bare, double Copies) TimeSideBySide(int rounds, int frames)
    {
        var copies = GameLoop.DrawList.Quads.ToArray();
        var own = copies.ToArray();
        HomeSprites.Restore(own);
        foreach (var q in own.Concat(copies))
        {
            if (!bareTextures.ContainsKey(q.Texture))
                bareTextures[q.Texture] = LoadBare(TextureStore.All[q.Texture]);
        }

        renderer.Fit(Width, Height);
        var (game, bare, copied) = (new Samples(), new Samples(), new Samples());
        for (var round = -1; round < rounds; round++)
        {
            // The first turn of each is a warm-up and is not kept.
            Time(frames, round >= 0 ? game : null, GameFrame);
            Time(frames, round >= 0 ? bare : null, () => BareFrame(own));
            Time(frames, round >= 0 ? copied : null, () => BareFrame(copies));
        }

        // The copies go again, so that the game's memory is measured without them.
        foreach (var t in bareTextures.Values)
            Raylib.UnloadTexture(t);
        bareTextures.Clear();
        NativeHeap.Trim();
        return (game.Median, bare.Median, copied.Median);

        static void Time(int count, Samples? into, Action frame)
        {
            for (var i = 0; i < count; i++)
            {
                var start = Stopwatch.GetTimestamp();
                frame();
                into?.Add(Samples.Since(start));
            }
        }
    }

    private void BareFrame(Quad[] quads)
    {
        var (scale, offset) = (renderer.Scale, renderer.Offset);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        foreach (ref readonly var q in quads.AsSpan())
        {
            Rlgl.SetTexture(bareTextures[q.Texture].Id);
            Rlgl.Begin(DrawMode.Quads);
            RaylibRenderer.PutQuad(q, offset, scale);
            Rlgl.End();
        }

        Rlgl.SetTexture(0);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        foreach (var t in bareTextures.Values)
            Raylib.UnloadTexture(t);
        renderer.Dispose();
        Raylib.CloseWindow();
    }

    private static Texture2D LoadBare(Engine.Rendering.Texture source)
    {
        if (source.Path == TextureStore.WhiteName)
        {
            var white = Raylib.GenImageColor(4, 4, Color.White);
            var t = Raylib.LoadTextureFromImage(white);
            Raylib.UnloadImage(white);
            return t;
        }

        var texture = Raylib.LoadTexture(source.Path);
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
