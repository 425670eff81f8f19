/*
 * Holds the figure sources in the repository's own content folder to a fixed list of clip and
 * event names, so a renamed or dropped one fails here. Clips supplies the theory's rows, and both
 * tests go through Figure, which parses the JSON with FigureSource.Read and takes the allowed
 * sprite names from the atlas folder's SVG files. No parsed figure is kept between lookups, and a
 * figure that the reader refuses fails the test with the reader's own exception.
 */
using Tessaroo.ContentBuilder.Figures;
using Tessaroo.Engine.Animation;

namespace Tessaroo.ContentBuilder.Tests.Figures;

/// <summary>The game's figures carry the clips and events that the windows play and wait for.</summary>
public sealed class FigureContractTests
{
    /// <summary>
    /// Each row is a figure, a clip and the clip's complete list of events. Names match by exact
    /// case, and an empty list asserts that the clip has no events at all.
    /// </summary>
    public static TheoryData<string, string, string[]> Clips => new()
    {
        { "fox", "introduction", [] },
        { "fox", "win", [] },
        { "fox", "Lose", [] },
        { "hand", "Singletap", [] },
        { "hand", "Stop", [] },
        { "stars", "hide_1", [] }, { "stars", "hide_2", [] }, { "stars", "hide_3", [] },
        { "stars", "in_1", ["fx_light01_1", "fx_light02_1"] },
        { "stars", "in_2", ["fx_light01_1", "fx_light01_2", "fx_light02_1", "fx_light02_2"] },
        { "stars", "in_3", ["fx_light01_1", "fx_light01_2", "fx_light01_3", "fx_light02_1", "fx_light02_2", "fx_light02_3"] },
        { "stars", "stop_1", [] }, { "stars", "stop_2", [] }, { "stars", "stop_3", [] },
        { "stars", "fade_1", [] }, { "stars", "fade_2", [] }, { "stars", "fade_3", [] },
        { "level_box", "reset", [] },
        { "level_box", "open_box_anim", ["PlayOpenBoxSound", "PlayItemFly"] },
        { "gift_box", "idle", [] }, { "gift_box", "shake_gift_anim", [] }, { "gift_box", "opened", [] }, { "gift_box", "reset", [] },
        { "gift_box", "open_gift_box", ["ChrisBoxOpenEvent"] },
        { "piggy", "in", ["cdropdown", "pdropdown"] },
        { "piggy", "move_1", ["tileclear", .. Numbered("sf"), .. Numbered("gc")] },
        { "piggy", "move_2", ["falldown", .. Numbered("fsf"), .. Numbered("fgc")] },
        { "piggy", "out_1", [] }, { "piggy", "out_2", [] }, { "piggy", "idle", [] },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EachClipAWindowPlaysExistsWithTheEventsItWaitsFor(string figure, string clip, string[] events)
    {
        var found = Figure(figure).Clips.SingleOrDefault(c => c.Name == clip);
        Assert.NotNull(found);
        // Sorting both sides makes the order in the file irrelevant, while a missing, extra or
        // repeated event still fails.
        Assert.Equal(events.Order(StringComparer.Ordinal), found.Events.Select(e => e.Name).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ThePiggyMovesEachOfItsEightCoinGroupsOutBeforeItLands()
    {
        var move = Figure("piggy").Clips.Single(c => c.Name == "move_1");
        // Single also fails on a missing or doubled event, and the strict comparison refuses an sf
        // and a gc at the same time.
        for (var i = 1; i <= 8; i++)
            Assert.True(move.Events.Single(e => e.Name == $"sf{i}").Time < move.Events.Single(e => e.Name == $"gc{i}").Time);
    }

    private static string[] Numbered(string prefix) => [.. Enumerable.Range(1, 8).Select(i => prefix + i)];

    private static FigureDocument Figure(string name)
    {
        var content = RepoContent();
        var file = Path.Combine(content, FigureStage.SourceFolder, name + ".json");
        var atlas = Path.Combine(content, "art", "atlases", "atlas_figures");
        var pictures = Directory.EnumerateFiles(atlas, "*.svg").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet(StringComparer.Ordinal);
        return FigureSource.Read(file, File.ReadAllText(file), name, "atlas_figures", pictures);
    }

    private static string RepoContent()
    {
        // Climbs from the test binaries' folder to the first ancestor that holds the solution
        // file; Parent is null above the drive's root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessaroo.sln")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new DirectoryNotFoundException("the repository's content folder");
    }
}
