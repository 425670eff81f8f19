using CorvaneTable;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Tables;

/// <summary>
/// Bakes content/tables/&lt;table&gt;.csv into the table file. Each table's CSV is optional; a table without one
/// ships empty. A CSV named after no table stops the build.
/// </summary>
public sealed class TablesStage : IStage
{
    public const string Address = Tessaroo.App.StartupCommand.TablePath;
    public const string BakedPath = "Texts/TableBytes/TileTable.bytes";
    public const string SourceFolder = "tables";

    public string Name => "tables";

    public IEnumerable<string> Inputs(string sourceRoot)
    {
        var folder = Path.Combine(sourceRoot, SourceFolder);
        return Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.csv") : [];
    }

    public void Run(StageContext context)
    {
        var bytes = TableWriter.Write(Load(Inputs(context.SourceRoot)));
        File.WriteAllBytes(context.OutPath(BakedPath), bytes);
        context.Map(Address, BakedPath);
    }

    /// <summary>The tables of the given CSV files, checked, in the order of the schema.</summary>
    public static List<SourceTable> Load(IEnumerable<string> csvFiles)
    {
        var byTable = new Dictionary<TableDefinition, SourceTable>();
        foreach (var path in csvFiles)
        {
            var name = Path.GetFileNameWithoutExtension(path);
            var definition = TableSchema.All.FirstOrDefault(d => d.Name == name)
                ?? throw new ContentException(path, 0, $"no table is named {name}; the tables are {string.Join(", ", TableSchema.All.Select(d => d.Name))}");
            var table = SourceTable.Parse(definition, path, File.ReadAllText(path));
            if (definition == TableSchema.I18n)
                TextTableCheck.Check(table);
            byTable.Add(definition, table);
        }

        return [.. TableSchema.All.Where(byTable.ContainsKey).Select(d => byTable[d])];
    }
}
