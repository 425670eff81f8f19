/*
 * Packs a column's type and position into one 32-bit number, so that a reader can tell from the
 * tag alone how many bytes to pass over when it does not use the column. Each nested class numbers
 * its own table's columns from 0, while TypeOf and ColumnOf split a tag back into its halves.
 * TableSchema builds its column lists from these constants, so a tag changed here changes the type
 * and index reported there.
 */
namespace CorvaneTable;

/// <summary>
/// Every tag of the table file: (type code &lt;&lt; 16) | the column's 0-based index in its table. The reader's
/// rows and the content builder's writer both take their tags from here.
/// </summary>
public static class TableTags
{
    /// <summary>
    /// Type code 111 with index 0, so the value is 0x006F0000. TableReader.SkipValue treats a tag
    /// of this type as a count followed by that many length-prefixed elements.
    /// </summary>
    public const uint TableEntry = (uint)TableType.RepeatedStruct << 16;

    public const string Magic = "TABTOY";
    public const uint Version = 4;

    /// <summary>
    /// The cast does not check that the code is a defined member, so a damaged tag can give a
    /// TableType without a name. SkipValue turns such a value into a TableFormatException through
    /// its default case.
    /// </summary>
    public static TableType TypeOf(uint tag) => (TableType)(tag >> 16);

    public static int ColumnOf(uint tag) => (int)(tag & 0xFFFF);

    /// <summary>
    /// In these constants the cast binds first, then the shift, then the or, so no brackets are
    /// needed: IntArray is 102 shifted by 16, plus 3, which is 0x00660003.
    /// </summary>
    public static class Gameconfig
    {
        public const uint Id = (uint)TableType.Int32 << 16 | 0;
        public const uint StringValue = (uint)TableType.String << 16 | 1;
        public const uint IntValue = (uint)TableType.Int32 << 16 | 2;
        public const uint IntArray = (uint)TableType.RepeatedInt32 << 16 | 3;
        public const uint StringArray = (uint)TableType.RepeatedString << 16 | 4;
    }

    public static class I18n
    {
        public const uint Id = (uint)TableType.String << 16 | 0;
        public const uint Cn = (uint)TableType.String << 16 | 1;
        public const uint Tw = (uint)TableType.String << 16 | 2;
        public const uint En = (uint)TableType.String << 16 | 3;
        public const uint De = (uint)TableType.String << 16 | 4;
        public const uint Fr = (uint)TableType.String << 16 | 5;
        public const uint Pt = (uint)TableType.String << 16 | 6;
    }

    /// <summary>
    /// Tags are unique only inside one table: Id here equals Gameconfig.Id, both 0x00020000, so a
    /// tag means nothing until the table is known.
    /// </summary>
    public static class Levelconfig
    {
        public const uint Id = (uint)TableType.Int32 << 16 | 0;
        public const uint Typecount = (uint)TableType.Int32 << 16 | 1;
        public const uint Typerange = (uint)TableType.Int32 << 16 | 2;
        public const uint Avgscore = (uint)TableType.Int32 << 16 | 3;
    }

    /// <summary>Shared by the three map tables.</summary>
    public static class Mapconfig
    {
        public const uint Id = (uint)TableType.Int32 << 16 | 0;
        public const uint MapName = (uint)TableType.String << 16 | 1;
        public const uint MapPath = (uint)TableType.String << 16 | 2;
        public const uint UnlockStarNum = (uint)TableType.Int32 << 16 | 3;
        public const uint BgPath = (uint)TableType.String << 16 | 4;
        public const uint GameBgPath = (uint)TableType.String << 16 | 5;
        public const uint MapIcon = (uint)TableType.String << 16 | 6;
        public const uint ThemeIndex = (uint)TableType.Int32 << 16 | 7;
    }

    public static class Shopconfig
    {
        public const uint Id = (uint)TableType.Int32 << 16 | 0;
        public const uint ProductName = (uint)TableType.String << 16 | 1;
        public const uint GoogleID = (uint)TableType.String << 16 | 2;
        public const uint IosID = (uint)TableType.String << 16 | 3;
        /// <summary>
        /// The only Float column in the tables: 7 in the high half and 4 in the low half give
        /// 0x00070004.
        /// </summary>
        public const uint Price = (uint)TableType.Float << 16 | 4;
        public const uint GetCoins = (uint)TableType.Int32 << 16 | 5;
        public const uint GetCallbackTool = (uint)TableType.Int32 << 16 | 6;
        public const uint GetTipTool = (uint)TableType.Int32 << 16 | 7;
        public const uint GetShuffleTool = (uint)TableType.Int32 << 16 | 8;
    }
}
