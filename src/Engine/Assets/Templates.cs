using Tessaroo.Engine.Scenes;

namespace Tessaroo.Engine.Assets;

/// <summary>
/// Templates (prefabs): an asset address that maps to the code that builds its node tree. Cloning a
/// template builds a fresh tree, inactive children and all.
/// </summary>
public static class Templates
{
    private static readonly Dictionary<string, Func<Node>> builders = new(StringComparer.Ordinal);

    public static IEnumerable<string> Addresses => builders.Keys;

    public static void Register(string address, Func<Node> build) => builders[address] = build;

    public static bool Exists(string address) => builders.ContainsKey(address);

    /// <summary>Builds a new copy of the template at the world origin, or null when the address is no template.</summary>
    public static Node? Instantiate(string address)
    {
        if (!builders.TryGetValue(address, out var build))
            return null;
        var node = build();
        node.Position = System.Numerics.Vector3.Zero;
        return node;
    }
}
