/*
 * Checks the schema list against the generated row classes, so that a column's name and position
 * agree between the two.
 */
using CorvaneTable;

namespace Tessaroo.Tests.Framework;

public sealed class TableSchemaTests
{
    public static TheoryData<string, Type> Tables => new()
    {
        { "gameconfig", typeof(Tab_Gameconfig) },
        { "i18n", typeof(Tab_I18n) },
        { "levelconfig", typeof(Tab_Levelconfig) },
        { "mapconfig", typeof(Tab_Mapconfig) },
        { "mapconfigamerica", typeof(Tab_Mapconfigamerica) },
        { "mapconfigregularuser", typeof(Tab_Mapconfigregularuser) },
        { "shopconfig", typeof(Tab_Shopconfig) },
    };

    // The sources name columns as the rows do, and a tag's low half is the column's place in its table.
    [Theory]
    [MemberData(nameof(Tables))]
    public void EachColumnIsAFieldOfItsRowAtTheIndexOfItsTag(string name, Type row)
    {
        // Single also fails when a table name is listed twice, not only when it is missing.
        var definition = Assert.Single(TableSchema.All, d => d.Name == name);

        Assert.Equal("Id", definition.Columns[0].Name);
        Assert.Equal(Enumerable.Range(0, definition.Columns.Count), definition.Columns.Select(c => c.Index));
        // Both sequences are compared in order, so a property that is moved, added or renamed in a
        // row class fails here even if the tags still match.
        Assert.Equal(definition.Columns.Select(c => c.Name), row.GetProperties().Select(p => p.Name));
    }
}
