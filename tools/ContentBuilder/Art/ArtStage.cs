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

    /// <summary>The pictures under textures/ that pages draw first, behind everything else.</summary>
    private const string BackgroundFolder = "Backgrounds/";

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

        AtlasPacker.Sprite SpriteOf(string file) => new(Path.GetFileNameWithoutExtension(file), baked[file].Source, baked[file].Raster);
        var copies = CopiesOf(atlases, baked.ToDictionary(b => b.Key, b => b.Value.Source));

        // The atlases that carry copies are packed after the others, since a copy lies where its sprite lies.
        var packed = new ConcurrentDictionary<string, (AtlasPacker.Result Result, List<AtlasPacker.Sprite> Sprites)>();
        foreach (var round in atlases.GroupBy(a => copies.ContainsKey(a.Key)).OrderBy(g => g.Key))
        {
            Parallel.ForEach(round, pair =>
            {
                var sprites = pair.Value.Select(SpriteOf).ToList();
                var carried = copies.GetValueOrDefault(pair.Key, []).Select(c =>
                {
                    var home = packed[c.Home].Result.Sprites[Path.GetFileNameWithoutExtension(c.File)];
                    return new AtlasPacker.Copy(SpriteOf(c.File), c.Home, home.X, home.Y);
                }).ToList();
                packed[pair.Key] = (AtlasPacker.Pack(sprites, copies: carried), sprites);
            });
        }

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
            if (name.StartsWith(BackgroundFolder, StringComparison.Ordinal))
                RequireOpaque(file, baked[file].Raster);
            writes.Add((baked[file].Raster, $"Textures/{name}.png"));
            context.Map($"{AddressRoot}Textures/{name}.bytes", $"Textures/{name}.png");
        }

        var jobs = writes.Select(w => (w.Raster, Path: context.OutPath(w.Path)))
            .OrderByDescending(w => w.Raster.Width * w.Raster.Height).ToList();
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), job => SvgRasterizer.WritePng(job.Raster, job.Path));

        if (context.WriteSheets)
            ContactSheets.Write(context.SheetRoot, packed.ToDictionary(p => p.Key, p => p.Value.Sprites));
    }

    /// <summary>The copies each atlas carries (by atlas folder): the sprites of other atlases whose <c>data-also</c> names it.</summary>
    private static Dictionary<string, List<(string Home, string File)>> CopiesOf(
        SortedDictionary<string, List<string>> atlases, Dictionary<string, SvgSource> sources)
    {
        var copies = new Dictionary<string, List<(string Home, string File)>>(StringComparer.Ordinal);
        foreach (var (home, files) in atlases)
        {
            foreach (var file in files.Where(f => sources[f].Also.Count > 0))
            {
                var name = Path.GetFileNameWithoutExtension(file);
                foreach (var atlas in atlases.Keys.Where(a => a != home && sources[file].AlsoIn(a)))
                {
                    if (atlases[atlas].Any(f => Path.GetFileNameWithoutExtension(f) == name))
                        throw new ContentException(file, 0, $"{atlas} has a sprite of its own named {name}");
                    if (!copies.TryGetValue(atlas, out var list))
                        copies[atlas] = list = [];
                    if (list.Any(c => Path.GetFileNameWithoutExtension(c.File) == name))
                        throw new ContentException(file, 0, $"{atlas} is given two copies named {name}");
                    list.Add((home, file));
                }
            }
        }

        foreach (var (atlas, list) in copies)
        {
            if (list.FirstOrDefault(c => copies.ContainsKey(c.Home)) is { File: not null } chained)
                throw new ContentException(chained.File, 0, $"{chained.Home} carries copies itself, so none of its sprites is copied to {atlas}");
        }

        return copies;
    }

    /// <summary>
    /// A page's background is drawn first and is meant to hide all that lies under it: the renderer then
    /// draws nothing there, the cleared colour included. A background with even one texel short of full
    /// alpha (a blur that fades out at the picture's edge) lets the colour under it show and makes every
    /// frame fill the screen once more, so it stops the build.
    /// </summary>
    private static void RequireOpaque(string file, Raster raster)
    {
        var pixels = raster.Pixels;
        var first = -1;
        var count = 0;
        for (var i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255)
                continue;
            if (first < 0)
                first = i / 4;
            count++;
        }

        if (first >= 0)
            throw new ContentException(file, 0,
                $"a background must be opaque, but {count} of its pixels are not (the first at {first % raster.Width}, {first / raster.Width})");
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
