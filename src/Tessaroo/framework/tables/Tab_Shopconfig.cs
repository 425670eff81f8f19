/*
 * Fills a product's names, price and granted amounts from tagged fields; their order does not
 * matter, and the last of repeated fields wins.
 */
namespace CorvaneTable;

/// <summary>A row of "shopconfig": a store product and what it gives.</summary>
public class Tab_Shopconfig : ITableRow
{
    public int Id { get; set; }
    public string ProductName { get; set; } = "";
    /// <summary>
    /// GoogleID and IosID are separate fields, so one can stay empty while the other is set.
    /// </summary>
    public string GoogleID { get; set; } = "";
    public string IosID { get; set; } = "";
    public float Price { get; set; }
    /// <summary>
    /// A plain amount despite the verb in its name, as are the three tool properties below; an
    /// absent field leaves 0.
    /// </summary>
    public int GetCoins { get; set; }
    public int GetCallbackTool { get; set; }
    public int GetTipTool { get; set; }
    public int GetShuffleTool { get; set; }

    public void Deserialize(TableReader reader)
    {
        while (reader.TryReadTag(out var tag))
        {
            switch (tag)
            {
                case TableTags.Shopconfig.Id: Id = reader.ReadInt32(); break;
                case TableTags.Shopconfig.ProductName: ProductName = reader.ReadString(); break;
                case TableTags.Shopconfig.GoogleID: GoogleID = reader.ReadString(); break;
                case TableTags.Shopconfig.IosID: IosID = reader.ReadString(); break;
                // Price alone is read with ReadFloat; the read must match how the value is stored,
                // or the tags after it are misread.
                case TableTags.Shopconfig.Price: Price = reader.ReadFloat(); break;
                case TableTags.Shopconfig.GetCoins: GetCoins = reader.ReadInt32(); break;
                case TableTags.Shopconfig.GetCallbackTool: GetCallbackTool = reader.ReadInt32(); break;
                case TableTags.Shopconfig.GetTipTool: GetTipTool = reader.ReadInt32(); break;
                case TableTags.Shopconfig.GetShuffleTool: GetShuffleTool = reader.ReadInt32(); break;
                default: reader.SkipValue(tag); break;
            }
        }
    }
}
