using Tessaroo.Engine.Assets;

namespace Tessaroo.Engine.Audio;

/// <summary>
/// A sound known to be baked, by address and file. Finding one looks only at the manifest and the file
/// system: the file is never read here, since the speaker streams music from it itself.
/// </summary>
public sealed record AudioClip(string Address, string File)
{
    /// <summary>The clip of an address whose baked file is there, or null.</summary>
    public static AudioClip? Find(string address) =>
        AssetStore.PathOf(address) is { } file && System.IO.File.Exists(file) ? new AudioClip(address, file) : null;
}
