using System.Text.Json;

namespace Tessaroo.Game;

/// <summary>The deployment settings beside the executable that the level loader needs: the calendar files' key.</summary>
public static class GameSettings
{
    public const string FileName = "settings.json";

    private static readonly Lazy<string?> Key = new(() => ReadLevelKey(Path.Combine(AppContext.BaseDirectory, FileName)));

    /// <summary>The level key of the settings file beside the executable, or null when it cannot be read.</summary>
    public static string? LevelKey() => Key.Value;

    /// <summary>The "levelKey" of a settings file, or null when the file or the key is missing.</summary>
    public static string? ReadLevelKey(string path)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.TryGetProperty("levelKey", out var key) && key.ValueKind == JsonValueKind.String
                ? key.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }
}
