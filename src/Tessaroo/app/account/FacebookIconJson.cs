using System.Text.Json.Serialization;

namespace Tessaroo.App;

/// <summary>A profile picture: its size in pixels, whether it is the network's silhouette, and its address.</summary>
public sealed class FacebookIconJson
{
    public int width { get; set; }
    public int height { get; set; }

    [JsonPropertyName("is_silhouette")]
    public bool is_silhouette { get; set; }

    public string url { get; set; } = "";
}
