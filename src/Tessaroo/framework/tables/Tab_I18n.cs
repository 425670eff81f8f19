/*
 * Fills a key and six texts from tagged fields in any order; Table then files the row under its
 * string Id.
 */
namespace CorvaneTable;

/// <summary>A row of "i18n": a text key and its Simplified Chinese, Traditional Chinese, English, German, French and Portuguese texts.</summary>
public class Tab_I18n : ITableRow
{
    public string Id { get; set; } = "";
    /// <summary>
    /// A language with no field in the file stays an empty string, not null, so a missing text
    /// cannot be told from an empty one.
    /// </summary>
    public string Cn { get; set; } = "";
    public string Tw { get; set; } = "";
    public string En { get; set; } = "";
    public string De { get; set; } = "";
    public string Fr { get; set; } = "";
    public string Pt { get; set; } = "";

    public void Deserialize(TableReader reader)
    {
        while (reader.TryReadTag(out var tag))
        {
            switch (tag)
            {
                case TableTags.I18n.Id: Id = reader.ReadString(); break;
                case TableTags.I18n.Cn: Cn = reader.ReadString(); break;
                case TableTags.I18n.Tw: Tw = reader.ReadString(); break;
                case TableTags.I18n.En: En = reader.ReadString(); break;
                case TableTags.I18n.De: De = reader.ReadString(); break;
                case TableTags.I18n.Fr: Fr = reader.ReadString(); break;
                case TableTags.I18n.Pt: Pt = reader.ReadString(); break;
                // Skipping the value by its tag brings the reader to the next field when a tag is
                // unknown.
                default: reader.SkipValue(tag); break;
            }
        }
    }
}
