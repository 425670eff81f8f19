/*
 * Bakes each JSON file in the figures folder to a file under Figures/ and maps the figure's
 * address to it. Run reads the atlas name first, because FigureSource.Read needs that atlas's
 * picture names to check sprites against. Inputs names the files the result depends on: the
 * figures and the pictures of all atlases.
 */
using System.Text.Json;
using Tessaroo.ContentBuilder.Pipeline;
using Tessaroo.Engine.Animation;

namespace Tessaroo.ContentBuilder.Figures;

/// <summary>
/// Bakes the figures under content/figures/: each file is checked against the pictures of its atlas and
/// written as the figure the engine builds.
/// </summary>
public sealed class FigureStage : IStage
{
    public const string SourceFolder = "figures";

    public string Name => "figures";

    public IEnumerable<string> Inputs(string sourceRoot)
    {
        var folder = Path.Combine(sourceRoot, SourceFolder);
        var atlases = Path.Combine(sourceRoot, "art", "atlases");
        var figures = Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*.json") : [];
        // A renamed or removed picture must fail the figures that use it.
        var pictures = Directory.Exists(atlases) ? Directory.EnumerateFiles(atlases, "*.svg", SearchOption.AllDirectories) : [];
        return figures.Concat(pictures);
    }

    public void Run(StageContext context)
    {
        var folder = Path.Combine(context.SourceRoot, SourceFolder);
        if (!Directory.Exists(folder))
            return;
        // Ordinal order keeps the sequence, and so which bad file is reported first, independent
        // of the file system and culture.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            var text = File.ReadAllText(file);
            var atlas = AtlasOf(file, text);
            var document = FigureSource.Read(file, text, name, atlas, Pictures(context.SourceRoot, atlas));
            var baked = $"Figures/{name}.json";
            File.WriteAllText(context.OutPath(baked), JsonSerializer.Serialize(document, FigureJson.Default.FigureDocument));
            context.Map(FigureDocument.AddressOf(name), baked);
        }
    }

    /// <summary>
    /// Parses the text just for the atlas name, which must be a single folder name because it
    /// becomes part of a path. A root that isn't an object has no members and fails here too.
    /// </summary>
    private static string AtlasOf(string file, string text)
    {
        var root = SourceNode.Parse(file, text);
        if (root["atlas"] is not { IsString: true } atlas || atlas.Text.Length == 0 || atlas.Text.IndexOfAny(['/', '\\', '.']) >= 0)
            throw new ContentException(file, root["atlas"]?.Line ?? root.Line, "\"atlas\" names a folder of art/atlases");
        return atlas.Text;
    }

    /// <summary>
    /// Picture names without extension, matched by exact case. A missing folder gives an empty set,
    /// so any sprite the figure names is then refused.
    /// </summary>
    private static HashSet<string> Pictures(string sourceRoot, string atlas)
    {
        var folder = Path.Combine(sourceRoot, "art", "atlases", atlas);
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder, "*.svg").Select(f => Path.GetFileNameWithoutExtension(f)).ToHashSet(StringComparer.Ordinal)
            : [];
    }
}
