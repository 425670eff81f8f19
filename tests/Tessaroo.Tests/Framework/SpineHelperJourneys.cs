/*
 * Plays two clips through one SpineHelper and records what each callback hears, to show that clip
 * events and completions go to the callback of the latest successful Play.
 */
using Corvane;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The figure helper's one callback, in a running game.</summary>
public sealed class SpineHelperJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("figure").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void ALoopCompletesEveryPassAndALaterPlayTakesTheCallbackOver() => Isolated.Run(Figure, data);

    private static void Figure(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var node = new Node("figure");
        var player = node.AddComponent<ClipPlayer>();
        player.Add(new Clip("idle", 1f, [], [(0.5f, "blink")], Loop: true));
        player.Add(new Clip("in_1", 0.5f, [], [(0.25f, "pop")]));
        var helper = node.AddComponent<SpineHelper>();
        var first = new List<string>();
        var second = new List<string>();

        Assert.False(helper.Play("missing", first.Add));
        Assert.True(helper.Play("idle", first.Add, loop: true));
        // The one-second loop blinks at 0.5 and 1.5 and completes at 1 and 2; stopping at 2.2
        // leaves the third blink, due at 2.5, unheard.
        game.Seconds(2.2f);
        Assert.Equal(["blink", "Complete", "blink", "Complete"], first);

        Assert.True(helper.Play("in_1", second.Add));
        // One second covers the 0.5-second clip and the moment the loop's next blink was due, so a
        // count still at 4 proves the first callback was dropped.
        game.Seconds(1f);
        Assert.Equal(4, first.Count);
        Assert.Equal(["pop", "Complete"], second);
    }
}
