using System.Text;

namespace Corvane;

/// <summary>A baked file read as bytes, with its text as UTF-8.</summary>
public sealed class TextAsset(string path, byte[] bytes)
{
    public string Path { get; } = path;

    public byte[] Bytes { get; } = bytes;

    public string Text => Encoding.UTF8.GetString(Bytes);
}
