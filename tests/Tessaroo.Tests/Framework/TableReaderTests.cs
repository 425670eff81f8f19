/*
 * Checks the binary table reader from bytes to typed rows, and its refusal of damaged input. Tests
 * compose a file with TableBytes, pass it through TableReader into Table.Deserialize, then look
 * rows up by ID. Well-formed files cover tag order, defaults, skipping and repeated keys. Damaged
 * ones must end in a TableFormatException, first for chosen cases with their exact messages, then
 * for truncations and random byte changes of the shared Sample file.
 */
using System.Diagnostics;
using CorvaneTable;
using CsCheck;

namespace Tessaroo.Tests.Framework;

public sealed class TableReaderTests
{
    /// <summary>
    /// Tag that opens a table entry, the same value TableBytes.Table writes; the tests use it
    /// directly when an entry's counts or lengths must be wrong.
    /// </summary>
    private const uint Entry = 0x006F0000;

    [Fact]
    public void AFileOfMagicAndVersionHoldsSevenEmptyTables()
    {
        var table = Read(TableBytes.File());

        Assert.All(Tables(table), t => Assert.Equal(0, t));
    }

    [Fact]
    public void RowsReadTheirColumnsByTagInAnyOrderAndKeepDefaultsForTheRest()
    {
        var table = Read(Sample());

        var combo = table.GetGameconfigByID(2)!;
        // The sample writes 5 and 7 as two separate fields with the same tag and other columns
        // between them, so each occurrence must append to the array, not replace it.
        Assert.Equal([5, 7], combo.IntArray);
        Assert.Equal(["3|7"], combo.StringArray);
        Assert.Equal(("", 0), (combo.StringValue, combo.IntValue));
        var text = table.GetI18nByID("UI_OK")!;
        // No German or Chinese column was written for this row, so both read as empty text, not
        // null.
        Assert.Equal(("OK", "D'accord", "", ""), (text.En, text.Fr, text.De, text.Cn));
        var product = table.GetShopconfigByID(3)!;
        Assert.Equal((1.99f, 1200, "com.example.coins"), (product.Price, product.GetCoins, product.GoogleID));
        var level = table.GetLevelconfigByID(8)!;
        Assert.Equal((8, 12, 20, 0), (level.Id, level.Typecount, level.Typerange, level.Avgscore));
        Assert.Equal("Paris", table.GetMapconfigamericaByID(1)!.MapName);
    }

    [Fact]
    public void UnknownTablesAndForeignTagsAreSkipped()
    {
        // Skipping has to consume exactly the right number of bytes, or the columns that follow
        // are misread. The row mixes a one-byte value, a text under the index of the integer
        // Typecount column, and a repeated struct of two items, one of length 1 holding the byte 9
        // and one of length 0. Only then comes the real Typecount, 10.
        var file = TableBytes.File()
            .Table("weather", Row().U32(0x00020000).I32(1), Row().U32(0x00080001).Str("rain"), Row())
            .U32(0x00020005).U32(0x00020006)
            .Table("levelconfig", Row()
                .U32(0x00090009).U8(1)
                .U32(0x00020000).I32(4)
                .U32(0x00080001).Str("typed as text")
                .U32(0x006F0002).U32(2).U32(1).U8(9).U32(0)
                .U32(0x00020001).I32(10));

        var table = Read(file);

        Assert.Equal([4], table.GetLevelconfig().Keys);
        // Typerange stays 0 although the struct field shared its index 2: a column is matched on
        // the whole tag, type included.
        Assert.Equal((10, 0), (table.GetLevelconfigByID(4)!.Typecount, table.GetLevelconfigByID(4)!.Typerange));
    }

    [Fact]
    public void ARepeatedKeyKeepsTheRowReadLastAcrossEntries()
    {
        // Key 1 comes back in a second gameconfig entry, so 11 replaces 10 while key 2 survives
        // and the count stays 2. The i18n key repeats inside one entry instead.
        var file = TableBytes.File()
            .Table("gameconfig", Row().U32(0x00020000).I32(1).U32(0x00020002).I32(10), Row().U32(0x00020000).I32(2))
            .Table("gameconfig", Row().U32(0x00020000).I32(1).U32(0x00020002).I32(11))
            .Table("i18n", Row().U32(0x00080000).Str("K").U32(0x00080003).Str("first"), Row().U32(0x00080000).Str("K").U32(0x00080003).Str("second"));

        var table = Read(file);

        Assert.Equal((11, 2, "second"), (table.GetGameconfigByID(1)!.IntValue, table.GetGameconfig().Count, table.GetI18nByID("K")!.En));
    }

    [Fact]
    public void TextsKeepEscapesAsWrittenAndBadUtf8BecomesTheReplacementCharacter()
    {
        // The last text is written by hand because Str can only produce valid UTF-8. 0xC3 starts a
        // two-byte sequence but 0x28 cannot continue it, so 0xC3 turns into U+FFFD and 0x28 stays
        // as an opening bracket.
        var row = Row().U32(0x00080000).Str("K").U32(0x00080003).Str("one\\ntwo").U32(0x00080004).U32(2).U8(0xC3).U8(0x28);

        var text = Read(TableBytes.File().Table("i18n", row)).GetI18nByID("K")!;

        Assert.Equal(("one\\ntwo", "\uFFFD("), (text.En, text.De));
    }

    /// <summary>
    /// Each case gives a label, the file and the exact message. Some lengths are checked against
    /// the row and not the file: the value cut by its row's end has all four bytes present, but a
    /// row length of 6 leaves only two after the tag. Likewise the text claims 5 bytes in a 10-byte
    /// row that has 2 left after its tag and length.
    /// </summary>
    public static TheoryData<string, byte[], string> Damaged => new()
    {
        { "not a table file", Bytes(new TableBytes().Str("TABTOX").U32(4)), "Invalid file" },
        { "empty", [], "Invalid file" },
        { "a magic count beyond the file", Bytes(new TableBytes().U32(0xFFFFFFF0)), "Invalid file" },
        { "another version", Bytes(new TableBytes().Str("TABTOY").U32(5)), "Invalid version 5" },
        { "a struct field", Bytes(TableBytes.File().Table("gameconfig", Row().U32(0x000B0001).U32(0))), "Invalid tag type" },
        { "a repeated double", Bytes(TableBytes.File().Table("mapconfig", Row().U32(0x00700001).U32(0))), "Invalid tag type" },
        { "type 0", Bytes(TableBytes.File().Table("i18n", Row().U32(0x00000003).U32(0))), "Invalid tag type" },
        { "a text longer than its row", Bytes(TableBytes.File().U32(Entry).Str("i18n").U32(1).U32(10).U32(0x00080000).U32(5).U8(65).U8(66)), "Out of struct bound" },
        { "a huge row count", Bytes(TableBytes.File().U32(Entry).Str("mapconfig").U32(0xFFFFFFFF)), "Out of struct bound" },
        { "a huge row length", Bytes(TableBytes.File().U32(Entry).Str("mapconfig").U32(1).U32(0x7FFFFFFF)), "Out of struct bound" },
        { "a huge table name", Bytes(TableBytes.File().U32(Entry).U32(0x7FFFFFFF)), "Out of struct bound" },
        { "a huge skipped count", Bytes(TableBytes.File().Table("shopconfig", Row().U32(0x006F0001).U32(0x40000000))), "Out of struct bound" },
        { "a value cut by its row's end", Bytes(TableBytes.File().U32(Entry).Str("levelconfig").U32(1).U32(6).U32(0x00020000).I32(3)), "Out of struct bound" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileStopsWithItsReason(string damage, byte[] file, string reason)
    {
        var error = Assert.Throws<TableFormatException>(() => Read(file));

        // Written as a condition with a message so that a failure names the kind of damage as well
        // as the text received.
        Assert.True(reason == error.Message, $"{damage}: {error.Message}");
    }

    [Fact]
    public void EntriesBeforeAnErrorStayAndTheBrokenEntryStoresNothing()
    {
        // The mapconfig entry announces two rows: the first is a complete 8 bytes, the second
        // claims 100 with none left. The good first row must not be stored either, since the entry
        // as a whole failed.
        var file = TableBytes.File()
            .Table("levelconfig", Row().U32(0x00020000).I32(1))
            .U32(Entry).Str("mapconfig").U32(2).U32(8).U32(0x00020000).I32(1).U32(100);
        // Deserialized here and not through Read, which would lose the half-filled table when the
        // exception leaves it.
        var table = new Table();

        Assert.Throws<TableFormatException>(() => table.Deserialize(new TableReader(file.ToArray())));

        Assert.Equal([1], table.GetLevelconfig().Keys);
        Assert.Empty(table.GetMapconfig());
    }

    [Fact]
    public void EveryTruncationGivesRowsOrACleanError()
    {
        var file = Sample().ToArray();
        var clock = Stopwatch.StartNew();

        // Runs from the empty file up to and including the whole sample. The reader gets the full
        // array with a shorter length, so it must respect that length and not the array's end.
        for (var length = 0; length <= file.Length; length++)
        {
            try
            {
                // Only TableFormatException is caught, so an index, memory or other error from the
                // reader fails the test.
                new Table().Deserialize(new TableReader(file, length));
            }
            catch (TableFormatException)
            {
            }
        }

        // The time limit covers all the truncations together and would expose a reader that loops
        // over a count the data cannot back.
        Assert.InRange(clock.Elapsed.TotalSeconds, 0, 2);
    }

    [Fact]
    public void AnyDamagedByteGivesRowsOrACleanError()
    {
        var file = Sample().ToArray();

        // Each sample combines one overwritten byte with a cut length. When the position lies
        // beyond the cut, only the truncation has an effect.
        Gen.Select(Gen.Int[0, file.Length - 1], Gen.Byte, Gen.Int[1, file.Length]).Sample((at, value, length) =>
        {
            // Every sample damages its own copy; writing into the shared array would pile up
            // changes and let samples disturb one another.
            var damaged = (byte[])file.Clone();
            damaged[at] = value;
            try
            {
                new Table().Deserialize(new TableReader(damaged, length));
            }
            catch (TableFormatException)
            {
            }
        }, iter: 20_000);
    }

    private static TableBytes Row() => TableBytes.Row();

    private static byte[] Bytes(TableBytes bytes) => bytes.ToArray();

    private static Table Read(TableBytes file) => Read(file.ToArray());

    private static Table Read(byte[] file)
    {
        var table = new Table();
        table.Deserialize(new TableReader(file));
        return table;
    }

    private static int[] Tables(Table t) =>
    [
        t.GetGameconfig().Count, t.GetI18n().Count, t.GetLevelconfig().Count, t.GetMapconfig().Count,
        t.GetMapconfigamerica().Count, t.GetMapconfigregularuser().Count, t.GetShopconfig().Count,
    ];

    /// <summary>Every kind of entry and field the game's tables use, an unknown table, and a short tail.</summary>
    private static TableBytes Sample() => TableBytes.File()
        .Table("gameconfig", Row()
            .U32(0x00660003).I32(5)
            .U32(0x00020000).I32(2)
            .U32(0x006C0004).Str("3|7")
            .U32(0x00660003).I32(7))
        .Table("weather", Row().U32(0x00020000).I32(1), Row().U32(0x00080001).Str("snow"))
        .Table("i18n", Row().U32(0x00080000).Str("UI_OK").U32(0x00080003).Str("OK").U32(0x00080005).Str("D'accord"))
        .Table("shopconfig", Row()
            .U32(0x00020000).I32(3).U32(0x00080002).Str("com.example.coins")
            .U32(0x00070004).F32(1.99f).U32(0x00020005).I32(1200))
        .Table("levelconfig", Row().U32(0x00020000).I32(8).U32(0x00020001).I32(12).U32(0x00020002).I32(20))
        .Table("mapconfigamerica", Row().U32(0x00020000).I32(1).U32(0x00080001).Str("Paris").U32(0x00020007).I32(2))
        .U8(0).U8(0);
}
