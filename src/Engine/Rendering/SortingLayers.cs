namespace Tessaroo.Engine.Rendering;

/// <summary>The named sorting layers, drawn in the order they were defined; an unknown name sorts as the first.</summary>
public static class SortingLayers
{
    private static readonly Dictionary<string, int> index = new(StringComparer.Ordinal) { ["Default"] = 0 };

    /// <summary>Defines the layers from back to front; "Default" keeps its place if listed, else stays first.</summary>
    public static void Define(params string[] names)
    {
        index.Clear();
        if (!names.Contains("Default"))
            index["Default"] = 0;
        foreach (var name in names)
            index[name] = index.Count;
    }

    public static int IndexOf(string? name) => name != null && index.TryGetValue(name, out var i) ? i : 0;
}
