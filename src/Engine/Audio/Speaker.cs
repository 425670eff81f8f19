using Tessaroo.Engine.Assets;

namespace Tessaroo.Engine.Audio;

/// <summary>
/// The game's sound output: effects and one music track by asset address. Without a device the calls are
/// recorded (so tests can hear what was asked for) and nothing is played.
/// </summary>
public static class Speaker
{
    /// <summary>The device, set by the host; null plays silently.</summary>
    public static ISpeaker? Device { get; set; }

    /// <summary>Raised with every effect's address asked for, device or not.</summary>
    public static event Action<string>? EffectPlayed;

    /// <summary>Raised with the address of a sound the manifest does not know.</summary>
    public static event Action<string>? MissingSound;

    /// <summary>The address of the music that plays now, or null.</summary>
    public static string? Music { get; private set; }

    public static float MusicVolume { get; private set; } = 1f;

    public static void PlayEffect(string address, float volume = 1f)
    {
        EffectPlayed?.Invoke(address);
        if (Resolve(address) is { } file)
            Device?.PlayEffect(file, volume);
    }

    public static void PlayMusic(string address, float volume)
    {
        Music = address;
        MusicVolume = volume;
        if (Resolve(address) is { } file)
            Device?.PlayMusic(file, volume);
    }

    public static void SetMusicVolume(float volume)
    {
        MusicVolume = volume;
        Device?.SetMusicVolume(volume);
    }

    public static void PauseMusic(bool paused) => Device?.PauseMusic(paused);

    public static void StopMusic()
    {
        Music = null;
        Device?.StopMusic();
    }

    private static string? Resolve(string address)
    {
        var file = AssetStore.PathOf(address);
        if (file == null)
            MissingSound?.Invoke(address);
        return file;
    }
}
