using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tessaroo.Engine.Assets;

/// <summary>The baked manifest: every asset address and the file, relative to the content folder, that holds it.</summary>
public sealed class Manifest
{
    public const string FileName = "manifest.json";

    private readonly Dictionary<string, string> files;

    private Manifest(string root, Dictionary<string, string> files)
    {
        Root = root;
        this.files = files;
    }

    /// <summary>The folder the baked files lie in.</summary>
    public string Root { get; }

    public int Count => files.Count;

    public IEnumerable<string> Addresses => files.Keys;

    /// <summary>Reads the manifest of a content folder; throws <see cref="ContentMissingException"/> naming the file when it is absent or unreadable.</summary>
    public static Manifest Read(string root)
    {
        var path = Path.Combine(root, FileName);
        try
        {
            using var stream = File.OpenRead(path);
            var parsed = JsonSerializer.Deserialize(stream, ManifestJsonContext.Default.ManifestDocument)
                ?? throw new ContentMissingException(path, "the manifest is empty");
            return new Manifest(root, new Dictionary<string, string>(parsed.Assets, StringComparer.Ordinal));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentMissingException(path, e is FileNotFoundException or DirectoryNotFoundException ? "not found" : e.Message);
        }
        catch (JsonException e)
        {
            throw new ContentMissingException(path, "malformed: " + e.Message);
        }
    }

    /// <summary>The full path of the file baked for <paramref name="address"/>, or null when the address is unknown.</summary>
    public string? Resolve(string address) =>
        files.TryGetValue(address, out var relative) ? Path.Combine(Root, relative) : null;
}

internal sealed record ManifestDocument(int Version, Dictionary<string, string> Assets);

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
[JsonSerializable(typeof(ManifestDocument))]
internal sealed partial class ManifestJsonContext : JsonSerializerContext;
