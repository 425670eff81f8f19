/*
 * Checks how a level number or calendar id becomes a parsed level, and what is played when its
 * file is unreadable. The parser gets its files from a dictionary keyed by address and its key
 * from a delegate, so no test touches the disk. The Parse methods give null on failure, whereas
 * the Playable ones move on to another level. LevelFileCheck is tested apart, on raw text and the
 * line it reports.
 */
using Corvane.Tools;
using Tessaroo.Game;

namespace Tessaroo.Tests.Levels;

public class LevelParserTests
{
    private const string Key = "Tq7wKz3mPa";
    /// <summary>
    /// Six tiles out of reading order, three of them at the same point; the third numbers 7 and 8
    /// tell those apart after sorting.
    /// </summary>
    private const string Plain = """{"Layers":[{"LayerPoint":[0,0],"TilePoints":[[300,0],[100,200],[0,0],[200,200],[0,0,7],[0,0,8]]}],"LayerPoint":[0,0]}""";

    /// <summary>
    /// An address absent from the dictionary yields null, which is how a missing file looks to the
    /// parser.
    /// </summary>
    private static LevelParser With(Dictionary<string, string> files) => new(a => files.GetValueOrDefault(a), () => Key);

    /// <summary>
    /// Numbers up to 1500 name their own file. Above that the rows agree with (level - 1500) % 1400
    /// + 100: 1501 gives 101, 2900 gives 100 and 1840 gives 440. The Diffculty folder is used only
    /// when asked for and only up to file 339, judged after that wrap, so 1600 becomes
    /// Diffculty/200.
    /// </summary>
    [Theory]
    [InlineData(1, false, "LevelConfigs/1.json")]
    [InlineData(1500, false, "LevelConfigs/1500.json")]
    [InlineData(1501, false, "LevelConfigs/101.json")]
    [InlineData(2900, false, "LevelConfigs/100.json")]
    [InlineData(2901, false, "LevelConfigs/101.json")]
    [InlineData(339, true, "LevelConfigs/Diffculty/339.json")]
    [InlineData(340, true, "LevelConfigs/340.json")]
    [InlineData(1600, true, "LevelConfigs/Diffculty/200.json")]
    [InlineData(1840, true, "LevelConfigs/440.json")]
    [InlineData(339, false, "LevelConfigs/339.json")]
    public void ALevelNumberFindsItsFile(int level, bool isDiff, string file) =>
        Assert.Equal("Assets/VazoZero/GameRes/Texts/" + file, LevelParser.LevelAddress(level, isDiff));

    [Fact]
    public void TilesArePutInReadingOrderAndCounted()
    {
        var parser = With([]);
        var level = parser.ParseLevel(Plain)!;

        // Rows run from the highest y down and each row by rising x. The three tiles at 0,0 keep
        // their file order, so the sort has to be stable.
        Assert.Equal([[100, 200], [200, 200], [0, 0], [0, 0, 7], [0, 0, 8], [300, 0]], level.Layers![0].TilePoints!);
        Assert.Equal(6, parser.curLevelTileNum);
        Assert.Same(level, parser.curLevel);
        Assert.Equal((1f, 0), (level.Scale, level.Strategy));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{"Layers":[{"LayerPoint":[0,0],"TilePoints":[[1]]}],"LayerPoint":[0,0]}""")]
    [InlineData("""{"Layers":[{"TilePoints":[[1,2]]}],"LayerPoint":[0,0]}""")]
    [InlineData("""{"Layers":[],"LayerPoint":[0]}""")]
    [InlineData("""{"LayerPoint":[0,0]}""")]
    [InlineData("""{"Layers":[{"LayerPoint":[0,0],"TilePoints":[["a",2]]}],"LayerPoint":[0,0]}""")]
    public void AMalformedFileGivesNoLevelAndKeepsTheLast(string text)
    {
        // Level 1 is parsed first so that there is a current level and tile count for the failed
        // parse to leave alone.
        var parser = With(new() { [LevelParser.LevelAddress(1, false)] = Plain, [LevelParser.LevelAddress(2, false)] = text });
        var first = parser.ParseLevel(1, false);

        Assert.Null(parser.ParseLevel(2, false));
        Assert.Same(first, parser.curLevel);
        Assert.Equal(6, parser.curLevelTileNum);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AMissingFileOrALevelNumberBelow1GivesNoLevel(int level) => Assert.Null(With([]).ParseLevel(level, false));

    [Fact]
    public void ACalendarFileIsDecipheredAndReadByItsIdUnchanged()
    {
        // Calendar files are stored enciphered, unlike numbered levels. Id 8 holds text that
        // yields no level and id 9 has no file; both give null.
        var parser = With(new() { [LevelParser.CalendarAddress(7)] = RC4.Encrypt(Key, Plain), [LevelParser.CalendarAddress(8)] = "%%%" });

        Assert.Equal(6, parser.ParseCalendarLevel(7)!.TileCount());
        Assert.Null(parser.ParseCalendarLevel(8));
        Assert.Null(parser.ParseCalendarLevel(9));
        Assert.Null(parser.ParseCalendarLevel(""));
    }

    /// <summary>A level file that cannot be read never holds the player: the next one that can stands in for it, and says so.</summary>
    [Theory]
    [InlineData(3, false, "missing", "LevelConfigs/4.json")]
    [InlineData(3, false, "", "LevelConfigs/4.json")]
    [InlineData(3, false, "not json", "LevelConfigs/4.json")]
    [InlineData(3, false, "{}", "LevelConfigs/4.json")]
    [InlineData(1500, false, "not json", "LevelConfigs/1.json")]
    [InlineData(3, true, "not json", "LevelConfigs/3.json")]
    public void ALevelThatCannotBeReadIsPlayedByTheNextThatCan(int level, bool isDiff, string damaged, string played)
    {
        var files = new Dictionary<string, string>
        {
            [LevelParser.LevelAddress(1, false)] = Plain,
            [LevelParser.LevelAddress(4, false)] = Plain,
            [LevelParser.LevelAddress(3, false)] = Plain,
        };
        // The damage goes to the address actually asked for. With isDiff that is the Diffculty
        // file, so level 3's ordinary file stands in before level 4 is tried; after 1500 the
        // search goes round to 1.
        var asked = LevelParser.LevelAddress(level, isDiff);
        if (damaged == "missing")
            files.Remove(asked);
        else
            files[asked] = damaged;
        var standIns = new List<string>();
        void Record(string from, string to) => standIns.Add(to);
        // The event is static, so the handler is removed in the finally block; left on, it would
        // go on recording for later tests.
        LevelParser.StandInPlayed += Record;
        try
        {
            Assert.Equal(6, With(files).PlayableLevel(level, isDiff)!.TileCount());
        }
        finally
        {
            LevelParser.StandInPlayed -= Record;
        }

        Assert.Equal(["Assets/VazoZero/GameRes/Texts/" + played], standIns);
    }

    [Fact]
    public void ACalendarLevelThatCannotBeReadIsPlayedByTheNextThatCan()
    {
        var parser = With(new() { [LevelParser.CalendarAddress(24)] = "%%%", [LevelParser.CalendarAddress(2)] = RC4.Encrypt(Key, Plain) });
        // The id is passed by ref and comes back as the level really played, here 2, the only one
        // with a readable file.
        var id = 24;
        Assert.Equal(6, parser.PlayableCalendarLevel(ref id)!.TileCount());
        Assert.Equal(2, id);
    }

    /// <summary>
    /// The faults are, in turn, a tile with one number, a count of two tiles, a board LayerPoint
    /// with one number, and broken JSON. The count belongs to no single tile, so it is reported at
    /// the Layers line; in the third text the LayerPoint fault is named although its one tile is no
    /// triple either.
    /// </summary>
    [Theory]
    [InlineData("{\n\"Layers\": [\n{\"LayerPoint\": [0, 0], \"TilePoints\": [\n[0, 0],\n[1]\n]}\n],\n\"LayerPoint\": [0, 0]\n}", 5)]
    [InlineData("{\n\"Layers\": [\n{\"LayerPoint\": [0, 0], \"TilePoints\": [[0, 0], [100, 0]]}\n],\n\"LayerPoint\": [0, 0]\n}", 2)]
    [InlineData("{\n\"Layers\": [\n{\"LayerPoint\": [0, 0], \"TilePoints\": [[0, 0]]}\n],\n\"LayerPoint\": [0]\n}", 5)]
    [InlineData("{\n\"Layers\": [\n{\"LayerPoint\": [0, 0], \n\"TilePoints\": [[0, 0]],,\n}]}", 4)]
    public void TheContentCheckNamesTheLineOfAFault(string text, int line) =>
        Assert.Equal(line, LevelFileCheck.Check(text, out _)?.Line);

    [Fact]
    public void TheContentCheckPassesASoundFile() =>
        Assert.Null(LevelFileCheck.Check("""{"Layers":[{"LayerPoint":[0,0],"TilePoints":[[0,0],[100,0],[200,0]]}],"LayerPoint":[0,0]}""", out _));
}
