namespace Tessaroo.Engine.Core;

/// <summary>Where the host keeps the player's files and the baked content; set once at start.</summary>
public static class HostPaths
{
    /// <summary>The per-user data folder: the save file, logs, analytics and reminders live here.</summary>
    public static string DataFolder { get; set; } = System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Tessaroo");

    /// <summary>The folder of baked content (GameRes beside the executable).</summary>
    public static string ContentFolder { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "GameRes");

    /// <summary>The settings file beside the executable.</summary>
    public static string SettingsFile { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "settings.json");
}
