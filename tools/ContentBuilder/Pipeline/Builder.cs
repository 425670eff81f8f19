using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Tessaroo.ContentBuilder.Pipeline;

/// <summary>
/// Runs the stages, skipping each whose inputs are unchanged since its last run, and writes the manifest
/// that maps every asset address to its baked file.
/// </summary>
public sealed class Builder(IReadOnlyList<IStage> stages)
{
    public const string ManifestName = "manifest.json";

    public int Run(string sourceRoot, string outFolder, string? sheetFolder, TextWriter log)
    {
        var outRoot = Path.Combine(outFolder, "GameRes");
        var stampRoot = Path.Combine(outFolder, "stamps");
        Directory.CreateDirectory(outRoot);
        Directory.CreateDirectory(stampRoot);

        // Several projects may build at once; one builder at a time works on a folder.
        using var gate = AcquireLock(Path.Combine(outFolder, ".lock"));
        var builderStamp = BuilderFingerprint();
        var manifest = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var total = Stopwatch.StartNew();

        foreach (var stage in stages)
        {
            var stampPath = Path.Combine(stampRoot, stage.Name + ".json");
            var fingerprint = Fingerprint(stage.Inputs(sourceRoot), builderStamp, sheetFolder != null);
            var previous = ReadStamp(stampPath);
            if (previous != null && previous.Fingerprint == fingerprint &&
                previous.Entries.Values.All(p => File.Exists(Path.Combine(outRoot, p))))
            {
                foreach (var (address, path) in previous.Entries)
                    manifest[address] = path;
                continue;
            }

            var watch = Stopwatch.StartNew();
            var context = new StageContext(sourceRoot, outRoot, sheetFolder ?? "", sheetFolder != null);
            stage.Run(context);
            foreach (var (address, path) in context.Entries)
            {
                if (!manifest.TryAdd(address, path))
                    throw new ContentException(address, 0, $"address is baked by two stages ({stage.Name})");
            }

            // What the stage baked last time and no longer does would otherwise lie in the folder, and ship.
            foreach (var stale in previous?.Entries.Values.Except(context.Entries.Values, StringComparer.Ordinal) ?? [])
                File.Delete(Path.Combine(outRoot, stale));
            WriteStamp(stampPath, new Stamp(fingerprint, new Dictionary<string, string>(context.Entries)));
            log.WriteLine($"  {stage.Name}: {context.Entries.Count} assets in {watch.Elapsed.TotalSeconds:0.00} s");
        }

        var manifestText = JsonSerializer.Serialize(new ManifestFile(1, manifest), ManifestJson.Default.ManifestFile);
        var manifestPath = Path.Combine(outRoot, ManifestName);
        if (!File.Exists(manifestPath) || File.ReadAllText(manifestPath) != manifestText)
            File.WriteAllText(manifestPath, manifestText);
        log.WriteLine($"content: {manifest.Count} assets, {total.Elapsed.TotalSeconds:0.00} s");
        return 0;
    }

    private static FileStream AcquireLock(string path)
    {
        var deadline = DateTime.UtcNow.AddMinutes(5);
        while (true)
        {
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.DeleteOnClose);
            }
            catch (IOException) when (DateTime.UtcNow < deadline)
            {
                Thread.Sleep(100);
            }
        }
    }

    // The builder's own code decides every stage's output; stages that run the game's code list its
    // assembly among their inputs, so that a change elsewhere in the game rebakes nothing.
    private static string BuilderFingerprint() =>
        Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(typeof(Builder).Assembly.Location)));

    private static string Fingerprint(IEnumerable<string> inputs, string builderStamp, bool sheets)
    {
        var text = new StringBuilder(builderStamp).Append(sheets ? "|sheets" : "");
        foreach (var path in inputs.Order(StringComparer.Ordinal))
        {
            var info = new FileInfo(path);
            text.Append('|').Append(path).Append(':').Append(info.Exists ? info.Length : -1)
                .Append(':').Append(info.Exists ? info.LastWriteTimeUtc.Ticks : 0);
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    private static Stamp? ReadStamp(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), ManifestJson.Default.Stamp) : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void WriteStamp(string path, Stamp stamp) =>
        File.WriteAllText(path, JsonSerializer.Serialize(stamp, ManifestJson.Default.Stamp));
}
