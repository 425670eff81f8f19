using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Tessaroo.Engine.Storage;

/// <summary>
/// The key-value save store: typed values and whole records under string keys, kept in one JSON document.
/// A value is readable as soon as it is set; <see cref="SaveFile"/> writes a frame's changes to disk together.
/// </summary>
public static class SaveStore
{
    private static JsonObject root = [];

    /// <summary>The document's version of change: raised by every save, so a commit knows whether to write.</summary>
    public static long Revision { get; private set; }

    public static bool HasKey(string key) => root.ContainsKey(key);

    /// <summary>The value stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none or it cannot be read.</summary>
    public static T Load<T>(string key, JsonTypeInfo<T> type, T fallback)
    {
        if (!root.TryGetPropertyValue(key, out var node) || node is null)
            return fallback;
        try
        {
            var value = node.Deserialize(type);
            return value is null ? fallback : value;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return fallback;
        }
    }

    public static void Save<T>(string key, T value, JsonTypeInfo<T> type)
    {
        root[key] = JsonSerializer.SerializeToNode(value, type);
        Revision++;
    }

    public static void Delete(string key)
    {
        if (root.Remove(key))
            Revision++;
    }

    /// <summary>The whole document as text, for the file behind the store.</summary>
    internal static string Snapshot() => root.ToJsonString();

    /// <summary>Replaces the document, as read from the file behind the store.</summary>
    internal static void Restore(JsonObject document)
    {
        root = document;
        Revision++;
    }

    /// <summary>The file behind the store; set by the host.</summary>
    public static SaveFile? File { get; internal set; }
}
