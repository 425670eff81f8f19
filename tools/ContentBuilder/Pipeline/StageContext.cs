namespace Tessaroo.ContentBuilder.Pipeline;

/// <summary>What a running stage may read and write.</summary>
public sealed class StageContext(string sourceRoot, string outRoot, string sheetRoot, bool writeSheets)
{
    private readonly Dictionary<string, string> entries = new(StringComparer.Ordinal);

    /// <summary>The content/ folder.</summary>
    public string SourceRoot { get; } = sourceRoot;

    /// <summary>The baked GameRes/ folder; manifest paths are relative to it.</summary>
    public string OutRoot { get; } = outRoot;

    /// <summary>Where contact sheets go when they are asked for.</summary>
    public string SheetRoot { get; } = sheetRoot;

    /// <summary>Whether this run should also write contact sheets for a person to look over.</summary>
    public bool WriteSheets { get; } = writeSheets;

    public IReadOnlyDictionary<string, string> Entries => entries;

    /// <summary>Maps an asset address to a baked file, given relative to <see cref="OutRoot"/>.</summary>
    public void Map(string address, string bakedRelativePath)
    {
        if (!entries.TryAdd(address, bakedRelativePath.Replace('\\', '/')))
            throw new ContentException(address, 0, "address is baked twice");
    }

    /// <summary>The absolute path of a baked file, with its folder made.</summary>
    public string OutPath(string bakedRelativePath)
    {
        var path = Path.Combine(OutRoot, bakedRelativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
