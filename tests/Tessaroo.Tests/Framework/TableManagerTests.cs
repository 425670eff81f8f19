/*
 * Checks how TableManager's static table set behaves across loads, both when a file is good and
 * when it breaks midway. The set outlives each test, so the class shares the host-state collection
 * and every test loads its own file before reading.
 */
using Corvane.Table;
using CorvaneTable;
using Tessaroo.Engine.Core;

namespace Tessaroo.Tests.Framework;

[Collection(HostStateCollection.Name)]
public sealed class TableManagerTests
{
    [Fact]
    public void ASecondLoadReplacesTheWholeSet()
    {
        Load(TableBytes.File().Table("levelconfig", Level(1, 10), Level(2, 11)));
        Load(TableBytes.File().Table("levelconfig", Level(2, 12)));

        Assert.Null(TableManager.GetLevelconfigByID(1));
        Assert.Equal(12, TableManager.GetLevelconfigByID(2)!.Typecount);
        // A table with no entry in the file is still there, only empty, so a lookup by ID gives
        // null.
        Assert.NotNull(TableManager.GetMapconfigamerica());
        Assert.Null(TableManager.GetMapconfigamericaByID(1));
    }

    [Fact]
    public void ADamagedFileIsLoggedAndThrownAndWhatWasReadStays()
    {
        using var log = new LogCapture(enabled: true);
        // The i18n entry claims 0x7FFFFFFF rows and then the file ends, so the levelconfig entry
        // before it is complete when the read fails.
        var file = TableBytes.File().Table("levelconfig", Level(5, 9)).U32(0x006F0000).Str("i18n").U32(0x7FFFFFFF);

        var error = Assert.Throws<TableFormatException>(() => Load(file));

        Assert.Equal("Out of struct bound", error.Message);
        Assert.Equal((LogLevel.Error, "加载表配置出错,检查表配置:Out of struct bound"), Assert.Single(log.Lines));
        Assert.Equal(9, TableManager.GetLevelconfigByID(5)!.Typecount);
        Assert.Empty(TableManager.GetI18n()!);
    }

    /// <summary>
    /// Both tags carry the same type in their high half; the low half picks column 0, the ID, or
    /// column 1, the type count.
    /// </summary>
    private static TableBytes Level(int id, int typeCount) =>
        TableBytes.Row().U32(0x00020000).I32(id).U32(0x00020001).I32(typeCount);

    private static void Load(TableBytes file)
    {
        // A stream left at its end: the load reads from the start whatever the position.
        using var stream = new MemoryStream(file.ToArray());
        stream.Seek(0, SeekOrigin.End);
        TableManager.InitTableByStream(stream);
    }
}
