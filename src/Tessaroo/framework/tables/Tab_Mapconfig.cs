/*
 * Reads one map row field by field until the reader reaches its bound. Tab_Mapconfigamerica and
 * Tab_Mapconfigregularuser inherit it whole, so a change to a field or tag here alters all three
 * tables.
 */
namespace CorvaneTable;

/// <summary>A row of "mapconfig": a chapter of the world map, its pictures, the stars that unlock it and the tile theme it brings.</summary>
public class Tab_Mapconfig : ITableRow
{
    public int Id { get; set; }
    public string MapName { get; set; } = "";
    public string MapPath { get; set; } = "";
    /// <summary>
    /// Stays 0 when the field is absent, which looks the same as a stored 0.
    /// </summary>
    public int UnlockStarNum { get; set; }
    public string BgPath { get; set; } = "";
    public string GameBgPath { get; set; } = "";
    public string MapIcon { get; set; } = "";
    public int ThemeIndex { get; set; }

    public void Deserialize(TableReader reader)
    {
        while (reader.TryReadTag(out var tag))
        {
            // The derived rows are matched against TableTags.Mapconfig too, so the three tables
            // must share one field numbering.
            switch (tag)
            {
                case TableTags.Mapconfig.Id: Id = reader.ReadInt32(); break;
                case TableTags.Mapconfig.MapName: MapName = reader.ReadString(); break;
                case TableTags.Mapconfig.MapPath: MapPath = reader.ReadString(); break;
                case TableTags.Mapconfig.UnlockStarNum: UnlockStarNum = reader.ReadInt32(); break;
                case TableTags.Mapconfig.BgPath: BgPath = reader.ReadString(); break;
                case TableTags.Mapconfig.GameBgPath: GameBgPath = reader.ReadString(); break;
                case TableTags.Mapconfig.MapIcon: MapIcon = reader.ReadString(); break;
                case TableTags.Mapconfig.ThemeIndex: ThemeIndex = reader.ReadInt32(); break;
                default: reader.SkipValue(tag); break;
            }
        }
    }
}
