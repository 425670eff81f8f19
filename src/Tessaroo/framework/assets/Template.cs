using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Scenes;

namespace Corvane;

/// <summary>A loaded template (prefab): cloning builds a fresh node tree from its code.</summary>
public sealed class Template(string path)
{
    public string Path { get; } = path;

    /// <summary>A new clone at the world origin with no rotation.</summary>
    public Node Instantiate() => Templates.Instantiate(Path) ?? throw new InvalidOperationException($"No template at {Path}");
}
