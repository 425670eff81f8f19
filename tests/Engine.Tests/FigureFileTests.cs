/*
 * Builds node trees from a small in-memory figure and plays its clips, then checks figures loaded
 * from files after a preload. Doll supplies the document and Sprites stands for the atlas;
 * FigureFile.Build joins them into nodes with a ClipPlayer on the root, which Step moves on
 * through Animator.UpdateAll. The nodes, animators, asset store and log are static, so the class
 * belongs to the engine collection and clears the world around each test.
 */
using System.Numerics;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;

namespace Tessaroo.Engine.Tests;

[Collection(EngineState.Name)]
public sealed class FigureFileTests : IDisposable
{
    private static readonly Texture Page = TextureStore.Make("figure-page", 256, 256);

    /// <summary>
    /// xUnit makes a new instance for each test, so the world is emptied both before and after each
    /// one.
    /// </summary>
    public FigureFileTests() => EngineState.Reset();

    public void Dispose() => EngineState.Reset();

    // A body standing on its pivot at the bottom, an arm hanging from it, and eyes that blink.
    private static FigureDocument Doll() => new(FigureDocument.CurrentVersion, "doll", "atlas", ["open", "shut"],
    [
        new("body", "body", "body", 0, 10, 0, 1, 1, 1, true, null),
        new("arm", "body/arm", "arm", 30, 80, 0, 1, 1, 1, true, null),
        new("eyes", "body/eyes", "open", 0, 100, 0, 1, 1, 1, true, null),
    ],
    [
        new("wave", 1, false,
            [new("body/arm", ClipProperty.Rotation, [new(0, 0, Ease.Linear), new(1, 90, Ease.Linear)]),
             new("body/eyes", ClipProperty.Sprite, [new(0, 1, Ease.Linear)])],
            [new(0.5f, "half"), new(1, "end")]),
        new("bob", 0.5f, true, [new("body", ClipProperty.Y, [new(0, 10, Ease.Linear), new(0.5f, 30, Ease.Linear)])], []),
    ]);

    /// <summary>
    /// Pivots are fractions of the sprite measured from its top: the body's 1 is its bottom edge,
    /// and the others' 0.1 is close to their top. An unknown name gives null.
    /// </summary>
    private static Sprite? Sprites(string name) => name switch
    {
        "body" => new Sprite(name, Page, new RectangleF(0, 0, 100, 200), new Vector2(0.5f, 1f), Vector4.Zero, 1),
        "arm" or "open" or "shut" => new Sprite(name, Page, new RectangleF(100, 0, 20, 60), new Vector2(0.5f, 0.1f), Vector4.Zero, 1),
        _ => null,
    };

    [Fact]
    public void PartsHangFromTheirParentsPivotAndTakeNoTaps()
    {
        var root = FigureFile.Build(Doll(), Sprites);

        var body = root.FindPath("body")!;
        var arm = root.FindPath("body/arm")!;
        // The body's own offset of 0, 10 from the root, with nothing added for its pivot.
        Assert.Equal(new Vector2(0, 10), Flat(body.Position));
        // The body's pivot is its bottom edge, so the arm sits 80 above the feet whatever the body's size.
        Assert.Equal(new Vector2(30, 90), Flat(arm.Position));
        Assert.Equal(new Vector2(100, 200), body.RectSize);
        // None of the figure's images takes part in hit tests, so taps pass through to what lies
        // beneath.
        Assert.All(root.GetComponentsInChildren<Image>(), image => Assert.False(image.RaycastTarget));
    }

    [Fact]
    public void AClipReportsItsEventsAndItsEndAndTheNextClipStartsFromTheWholeSetupPose()
    {
        var root = FigureFile.Build(Doll(), Sprites);
        var player = root.GetComponent<ClipPlayer>()!;
        var heard = new List<string>();
        // Both handlers write to one list, so it also records the order of events against
        // completion.
        player.EventFired += heard.Add;
        player.Completed += name => heard.Add("done " + name);
        var arm = root.FindPath("body/arm")!;
        var eyes = root.FindPath("body/eyes")!.GetComponent<Image>()!;

        Assert.True(player.Play("wave"));
        Step(1.1f);
        // An event placed exactly at the clip's length still fires, and it does so before
        // Completed.
        Assert.Equal(["half", "end", "done wave"], heard);
        // A clip that does not loop leaves its last values in place: the arm stays at the final
        // key's 90 degrees.
        Assert.Equal(90, arm.LocalEulerAngles.Z, 3);
        // The sprite key's value 1 picks the second name in the swap list.
        Assert.Equal("shut", eyes.Sprite!.Name);

        // The bob clip keys neither the arm nor the eyes, yet it puts both back as they were set up.
        Assert.True(player.PlayState("bob"));
        Step(0.1f);
        Assert.Equal(0, arm.LocalEulerAngles.Z, 3);
        Assert.Equal("open", eyes.Sprite!.Name);

        // Started as an animator's state, a clip made to loop goes round.
        Step(1f);
        // About 1.1 s have passed in a clip of 0.5 s, so it has gone round twice. Completed is
        // raised for a looping clip too, although it plays on.
        Assert.True(player.IsPlaying);
        Assert.Contains("done bob", heard);
    }

    [Fact]
    public void FiguresReadAheadOnAWorkerAreHandedOverWholeAndTheirErrorsReportedWhenAskedFor()
    {
        var folder = Directory.CreateTempSubdirectory("figures").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "doll.json"), System.Text.Json.JsonSerializer.Serialize(Doll(), FigureJson.Default.FigureDocument));
            // JSON cut off in the middle, so reading this figure has to fail.
            File.WriteAllText(Path.Combine(folder, "torn.json"), "{\"version\":1,\"name\":");
            File.WriteAllText(Path.Combine(folder, Assets.Manifest.FileName),
                """{"version":1,"assets":{"read/doll.figure":"doll.json","read/torn.figure":"torn.json"}}""");
            Assets.AssetStore.Open(folder);
            var errors = new List<string>();
            void Heard(Core.LogLevel level, string line) => errors.Add(line);
            // The log event is static, so the handler is taken off in the finally block; left on,
            // it would go on collecting lines from later tests.
            Core.EngineLog.Written += Heard;
            try
            {
                FigureFile.PreloadAll();
                // Nothing is reported from the worker: a figure's error belongs to the window that asks for it.
                Thread.Sleep(200);
                // The pause gives the worker time to meet the torn file, without which an empty
                // list would prove little.
                Assert.Empty(errors);
                Assert.Equal(["wave", "bob"], FigureFile.Load("read/doll.figure")!.Clips.Select(c => c.Name));
                Assert.Null(FigureFile.Load("read/torn.figure"));
                // Asking again still gives null but adds no second log line, which the Single
                // below checks.
                Assert.Null(FigureFile.Load("read/torn.figure"));
                Assert.Single(errors, e => e.Contains("read/torn.figure", StringComparison.Ordinal));
            }
            finally
            {
                Core.EngineLog.Written -= Heard;
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Drops Z and rounds to three decimals, so that float noise cannot break an exact comparison.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    private static void Step(float seconds)
    {
        // Advances in frames of a sixtieth of a second, as a single large update would not show
        // events and loops being met frame by frame. The last frame reaches or passes the time
        // asked for.
        for (var t = 0f; t < seconds; t += 1f / 60)
            Animator.UpdateAll(1f / 60);
    }
}
