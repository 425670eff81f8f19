using System.Collections.Concurrent;
using System.Text.Json;
using Tessaroo.ContentBuilder.Pipeline;

namespace Tessaroo.ContentBuilder.Art;

/// <summary>
/// Bakes every SVG under content/art/: the sprites of each atlas folder onto atlas pages with a description,
/// and each picture under textures/ into a PNG of its own.
/// </summary>
public sealed class ArtStage : IStage
{
    public const string AddressRoot = "Assets/VazoZero/GameRes/";

    public string Name => "art";

    public IEnumerable<string> Inputs(string sourceRoot)
    {
        var art = Path.Combine(sourceRoot, "art");
        return Directory.Exists(art) ? Directory.EnumerateFiles(art, "*", SearchOption.AllDirectories) : [];
    }

    public void Run(StageContext context)
    {
        var art = Path.Combine(context.SourceRoot, "art");
        var atlases = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        var atlasRoot = Path.Combine(art, "atlases");
        if (Directory.Exists(atlasRoot))
        {
            foreach (var stray in Directory.EnumerateFiles(atlasRoot, "*.svg"))
                throw new ContentException(stray, 0, "a sprite lies in the folder of its atlas, not in atlases/ itself");
            foreach (var folder in Directory.EnumerateDirectories(atlasRoot))
            {
                foreach (var nested in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories)
                             .Where(f => Path.GetDirectoryName(f) != folder))
                    throw new ContentException(nested, 0, "a sprite lies directly in its atlas folder");
                var files = Directory.EnumerateFiles(folder, "*.svg").Order(StringComparer.Ordinal).ToList();
                if (files.Count > 0)
                    atlases[Path.GetFileName(folder)] = files;
            }
        }

        var textureRoot = Path.Combine(art, "textures");
        var textures = Directory.Exists(textureRoot)
            ? Directory.EnumerateFiles(textureRoot, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList()
            : [];

        var baked = Bake(atlases.Values.SelectMany(f => f).Concat(textures));

        var packed = new ConcurrentDictionary<string, (AtlasPacker.Result Result, List<AtlasPacker.Sprite> Sprites)>();
        Parallel.ForEach(atlases, pair =>
        {
            var sprites = pair.Value.Select(f => new AtlasPacker.Sprite(Path.GetFileNameWithoutExtension(f), baked[f].Source, baked[f].Raster)).ToList();
            packed[pair.Key] = (AtlasPacker.Pack(sprites), sprites);
        });

        // Every picture is encoded in one pass over all cores: the large pages and textures dominate the stage.
        var writes = new List<(Raster Raster, string Path)>();
        foreach (var atlas in atlases.Keys)
        {
            var result = packed[atlas].Result;
            var pageNames = Enumerable.Range(0, result.Pages.Count).Select(page => $"{atlas}_{page}.png").ToList();
            writes.AddRange(result.Pages.Select((page, i) => (page, $"Atlas/{pageNames[i]}")));
            File.WriteAllText(context.OutPath($"Atlas/{atlas}.json"),
                JsonSerializer.Serialize(new AtlasFile(pageNames, result.Sprites), AtlasJson.Default.AtlasFile));
            context.Map($"{AddressRoot}Atlas/{atlas}.spriteatlas", $"Atlas/{atlas}.json");
        }

        foreach (var file in textures)
        {
            var name = TextureName(textureRoot, file);
            writes.Add((baked[file].Raster, $"Textures/{name}.png"));
            context.Map($"{AddressRoot}Textures/{name}.bytes", $"Textures/{name}.png");
        }

        var jobs = writes.Select(w => (w.Raster, Path: context.OutPath(w.Path)))
            .OrderByDescending(w => w.Raster.Width * w.Raster.Height).ToList();
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job => SvgRasterizer.WritePng(job.Raster, job.Path));

        if (context.WriteSheets)
            ContactSheets.Write(context.SheetRoot, packed.ToDictionary(p => p.Key, p => p.Value.Sprites));
    }

    private static string TextureName(string root, string file) =>
        Path.ChangeExtension(Path.GetRelativePath(root, file), null).Replace('\\', '/');

    /// <summary>Reads and rasterises every file on all cores; the first bad source (by path) stops the build.</summary>
    private static Dictionary<string, (SvgSource Source, Raster Raster)> Bake(IEnumerable<string> files)
    {
        var results = new ConcurrentDictionary<string, (SvgSource, Raster)>();
        var failures = new ConcurrentBag<ContentException>();
        // Largest first, one at a time: a few big backgrounds would otherwise end up queued behind one core.
        var queue = files.OrderByDescending(f => new FileInfo(f).Length).ThenBy(f => f, StringComparer.Ordinal);
        Parallel.ForEach(Partitioner.Create(queue, EnumerablePartitionerOptions.NoBuffering), file =>
        {
            try
            {
                var source = SvgSource.Load(file);
                results[file] = (source, SvgRasterizer.Render(source));
            }
            catch (ContentException e)
            {
                failures.Add(e);
            }
        });

        if (!failures.IsEmpty)
            throw failures.OrderBy(f => f.File, StringComparer.Ordinal).First();
        return new Dictionary<string, (SvgSource, Raster)>(results);
    }
}
