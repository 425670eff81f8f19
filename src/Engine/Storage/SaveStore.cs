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
    private static readonly List<string> damagedKeys = [];
    private static JsonObject root = [];

    /// <summary>The document's version of change: raised by every save, so a commit knows whether to write.</summary>
    public static long Revision { get; private set; }

    /// <summary>
    /// Raised when a stored value could not be read whole, with its key and its stored text as it was: the
    /// file keeps that text aside and the game tells the player. Raised on the reading thread.
    /// </summary>
    public static event Action<string, string>? Damaged;

    /// <summary>The keys found damaged so far, in the order they were found.</summary>
    public static IReadOnlyList<string> DamagedKeys => damagedKeys;

    public static bool HasKey(string key) => root.ContainsKey(key);

    /// <summary>
    /// The value stored under <paramref name="key"/>, or <paramref name="fallback"/> when there is none.
    /// A damaged value costs only itself: of a record (or a map) every member that can be read is kept and
    /// each one that cannot keeps the value a new record has (the map loses that entry), of a list every
    /// element that can be read is kept; a plain value that cannot be read gives <paramref name="fallback"/>. What was lost is reported through <see cref="Damaged"/>,
    /// and the readable part replaces the stored one, so it is reported once.
    /// </summary>
    public static T Load<T>(string key, JsonTypeInfo<T> type, T fallback)
    {
        if (!root.TryGetPropertyValue(key, out var node) || node is null)
            return fallback;
        if (TryRead(node, type, out var value) && !HasLostMembers(node, type, value))
            return value;

        var raw = node.ToJsonString();
        JsonNode? kept = node switch
        {
            JsonObject record when type.Kind is JsonTypeInfoKind.Object or JsonTypeInfoKind.Dictionary => ReadableMembers(record, type),
            JsonArray list when type.Kind is JsonTypeInfoKind.Enumerable => ReadableElements(list, e => e, type),
            _ => null,
        };
        if (kept != null && TryRead(kept, type, out value))
        {
            root[key] = kept;
        }
        else
        {
            root.Remove(key);
            value = fallback;
        }

        Revision++;
        Report(key, raw);
        return value;
    }

    /// <summary>The stored text under <paramref name="key"/>, or null when there is none.</summary>
    public static string? RawText(string key) => root.TryGetPropertyValue(key, out var node) ? node?.ToJsonString() : null;

    /// <summary>
    /// Reports a stored value that could be read but lay outside the range its owner allows (the owner has
    /// brought it back into range): kept aside and told as a value that cannot be read is.
    /// </summary>
    public static void ReportOutOfRange(string key, string raw) => Report(key, raw);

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
        damagedKeys.Clear();
        Revision++;
    }

    /// <summary>The file behind the store; set by the host.</summary>
    public static SaveFile? File { get; internal set; }

    private static bool TryRead<T>(JsonNode node, JsonTypeInfo<T> type, out T value)
    {
        try
        {
            var read = node.Deserialize(type);
            value = read!;
            return read is not null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException or OverflowException)
        {
            value = default!;
            return false;
        }
    }

    /// <summary>Whether a stored null has put a hole where a new record holds a value (a list, a text).</summary>
    private static bool HasLostMembers<T>(JsonNode node, JsonTypeInfo<T> type, T value)
    {
        if (type.Kind != JsonTypeInfoKind.Object || node is not JsonObject record || value is null)
            return false;
        foreach (var (name, member) in record)
        {
            if (member is null && PropertyOf(type, name) is { Get: { } get } && get(value) is null && get(NewRecord(type)!) is not null)
                return true;
        }

        return false;
    }

    /// <summary>The members of a stored record (or entries of a map) that can each be read on their own.</summary>
    private static JsonObject ReadableMembers<T>(JsonObject record, JsonTypeInfo<T> type)
    {
        var fresh = type.Kind == JsonTypeInfoKind.Object ? NewRecord(type) : default;
        var kept = new JsonObject();
        foreach (var (name, member) in record)
        {
            if (type.Kind == JsonTypeInfoKind.Object)
            {
                if (PropertyOf(type, name) is not { } property)
                    continue;
                if (member is null && fresh is not null && property.Get?.Invoke(fresh) is not null)
                    continue;
            }

            var alone = new JsonObject { [name] = member?.DeepClone() };
            if (TryRead(alone, type, out _))
                kept[name] = member?.DeepClone();
            else if (member is JsonArray list && ReadableElements(list, e => new JsonObject { [name] = e }, type) is { Count: > 0 } elements)
                kept[name] = elements;
        }

        return kept;
    }

    /// <summary>The elements of a stored list that can each be read on their own, <paramref name="wrap"/> putting one in its place.</summary>
    private static JsonArray ReadableElements<T>(JsonArray list, Func<JsonArray, JsonNode> wrap, JsonTypeInfo<T> type)
    {
        var kept = new JsonArray();
        foreach (var element in list)
        {
            if (element is not null && TryRead(wrap([element.DeepClone()]), type, out _))
                kept.Add(element.DeepClone());
        }

        return kept;
    }

    private static JsonPropertyInfo? PropertyOf(JsonTypeInfo type, string name)
    {
        foreach (var property in type.Properties)
        {
            if (property.Name == name)
                return property;
        }

        return null;
    }

    private static object? NewRecord(JsonTypeInfo type) => type.CreateObject?.Invoke();

    private static void Report(string key, string raw)
    {
        if (!damagedKeys.Contains(key))
            damagedKeys.Add(key);
        Core.EngineLog.Warning($"The saved value \"{key}\" was damaged: what could be read is kept, the rest starts from its defaults, and the value as it was is kept aside.");
        Damaged?.Invoke(key, raw);
    }
}
