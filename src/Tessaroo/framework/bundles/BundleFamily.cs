namespace Corvane;

/// <summary>One asset bundle as a version list names it: its file, its hash and the asset paths it holds.</summary>
public sealed class BundleFamily
{
    public string bundleName { get; set; } = "";
    public string hashValue { get; set; } = "";
    public List<string> assets { get; set; } = [];

    public bool Contains(string assetName) => assets.Contains(assetName);
}
