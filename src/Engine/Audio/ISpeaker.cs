namespace Tessaroo.Engine.Audio;

/// <summary>What plays sound: the desktop's device, or nothing at all headless.</summary>
public interface ISpeaker
{
    /// <summary>Plays a baked sound file once at a volume in [0, 1].</summary>
    void PlayEffect(string file, float volume);

    /// <summary>Starts a music file, looping, at a volume; replaces what plays.</summary>
    void PlayMusic(string file, float volume);

    void SetMusicVolume(float volume);

    void PauseMusic(bool paused);

    void StopMusic();
}
