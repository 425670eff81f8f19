using System.Text.Json.Nodes;

namespace Tessaroo.App;

/// <summary>Base of records that the game server also keeps: builds the record's export object field by field.</summary>
public abstract class AbstractData
{
    /// <summary>The export object; protected, so the save store does not store it. The first insertion of a key fixes its place.</summary>
    protected JsonObject serializeJson = [];

    protected void SaveFields(string key, JsonNode? token) => serializeJson[key] = token;

    /// <summary>The export object, brought up to date.</summary>
    public virtual JsonObject Save() => serializeJson;

    public virtual void MergeData()
    {
    }
}
