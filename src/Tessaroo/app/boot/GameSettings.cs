using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using Tessaroo.Engine.Core;

namespace Tessaroo.App.Boot;

/// <summary>
/// Deployment settings, read from settings.json beside the executable: keys, unit ids and addresses.
/// A missing or unreadable file leaves every setting at its default; a member that cannot be read only itself.
/// </summary>
public sealed record GameSettings
{
    public string LevelKey { get; init; } = "";
    public string ServerCipherKey { get; init; } = "";
    public string AdsKey { get; init; } = "";
    public AdUnitIds AdUnits { get; init; } = new();
    public GameServerLists GameServers { get; init; } = new();
    public string DownloadServerUrl { get; init; } = "";
    public string SocialQueryUrl { get; init; } = "";
    public string SocialPlaceholderPictureUrl { get; init; } = "";
    public string SupportMail { get; init; } = "";

    /// <summary>The game's page in a store on the web (https), opened by the rate button; empty when there is none.</summary>
    public string StorePage { get; init; } = "";

    /// <summary>The settings in force; read once at start.</summary>
    public static GameSettings Current { get; private set; } = new();

    /// <summary>The level key of the settings in force, or null when none is set.</summary>
    public static string? CurrentLevelKey() => Current.LevelKey.Length > 0 ? Current.LevelKey : null;

    /// <summary>Reads a settings file without making it the one in force (the content build reads the source's).</summary>
    public static GameSettings? Read(string path)
    {
        try
        {
            return Parse(File.ReadAllText(path), _ => { });
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public static GameSettings Load(string path)
    {
        try
        {
            Current = Parse(File.ReadAllText(path), member => EngineLog.Warning($"{path}: {member}; that setting keeps its default"));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{path}: {e.Message}; using the default settings");
            Current = new GameSettings();
        }

        return Current;
    }

    /// <summary>
    /// The settings in <paramref name="json"/>, member by member: a member that cannot be read (of the wrong
    /// type, say) keeps its default and is reported, and every other member is kept. Text that is not a JSON
    /// object throws.
    /// </summary>
    public static GameSettings Parse(string json, Action<string> unreadable)
    {
        try
        {
            return JsonSerializer.Deserialize(json, SettingsJson.Default.GameSettings)?.Completed() ?? new GameSettings();
        }
        catch (JsonException)
        {
            var options = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip };
            if (JsonNode.Parse(json, documentOptions: options) is not JsonObject file)
                throw;
            var readable = new JsonObject();
            foreach (var (name, value) in file)
            {
                var alone = new JsonObject { [name] = value?.DeepClone() };
                try
                {
                    alone.Deserialize(SettingsJson.Default.GameSettings);
                    readable[name] = value?.DeepClone();
                }
                catch (JsonException e)
                {
                    unreadable($"\"{name}\" cannot be read ({e.Message})");
                }
            }

            return readable.Deserialize(SettingsJson.Default.GameSettings)?.Completed() ?? new GameSettings();
        }
    }

    /// <summary>
    /// The settings with every member that the file lacks or gives as null at its default: the reader sets
    /// an absent member to null rather than leaving the default, and nothing downstream expects one.
    /// </summary>
    private GameSettings Completed() => this with
    {
        LevelKey = LevelKey ?? "",
        ServerCipherKey = ServerCipherKey ?? "",
        AdsKey = AdsKey ?? "",
        AdUnits = new AdUnitIds(AdUnits?.Interstitial ?? "", AdUnits?.Rewarded ?? "", AdUnits?.Banner ?? ""),
        GameServers = new GameServerLists(Usable(GameServers?.Production), Usable(GameServers?.Beta)),
        DownloadServerUrl = DownloadServerUrl ?? "",
        SocialQueryUrl = SocialQueryUrl ?? "",
        SocialPlaceholderPictureUrl = SocialPlaceholderPictureUrl ?? "",
        SupportMail = SupportMail ?? "",
        StorePage = StorePage ?? "",
    };

    private static ServerDefine[]? Usable(ServerDefine[]? servers) => servers?.Where(s => s is { name: not null, address: not null }).ToArray();
}

/// <summary>The game server's endpoints: the production list, and the one a beta build uses.</summary>
public sealed record GameServerLists(ServerDefine[]? Production = null, ServerDefine[]? Beta = null);

/// <summary>The three ad unit ids of the ad service.</summary>
public sealed record AdUnitIds(string Interstitial = "", string Rewarded = "", string Banner = "");

[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip)]
[JsonSerializable(typeof(GameSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;
