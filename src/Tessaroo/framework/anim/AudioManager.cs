namespace Corvane;

/// <summary>
/// A music channel, an effects channel and three switches. The game's sound goes through the sound manager
/// and its settings live in the player's settings record; start-up makes this and calls its empty set-up.
/// </summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public string?[] audioSource = [];
    public bool playEffectMusic = true;
    public bool playBGMusic = true;
    public bool playVibrate = true;
    private bool musicPlaying;

    private AudioManager()
    {
    }

    /// <summary>Stores the two channels: [0] the music's clip address, [1] the effects'.</summary>
    public void InitAudioSource(string?[] source) => audioSource = source;

    public void PlayBGMusic(string clip)
    {
        if (audioSource.Length < 1)
            return;
        if (musicPlaying && audioSource[0] == clip)
            return;
        audioSource[0] = clip;
        musicPlaying = true;
        Tessaroo.Engine.Audio.Speaker.PlayMusic(clip, 1f);
    }

    public void PlayEffectMusic(string clip)
    {
        if (playEffectMusic)
            Tessaroo.Engine.Audio.Speaker.PlayEffect(clip);
    }

    public void CloseBGMusic()
    {
        musicPlaying = false;
        Tessaroo.Engine.Audio.Speaker.StopMusic();
    }

    public void OpenBGMusic()
    {
        if (audioSource.Length > 0 && audioSource[0] is { } clip)
        {
            musicPlaying = true;
            Tessaroo.Engine.Audio.Speaker.PlayMusic(clip, 1f);
        }
    }

    public void CloseOrOpenBGMusic()
    {
        playBGMusic = !playBGMusic;
        if (!playBGMusic)
            CloseBGMusic();
        else
            OpenBGMusic();
    }

    public void CloseOrOpenEffectMusic() => playEffectMusic = !playEffectMusic;

    public void OpenOrCloseVibrate() => playVibrate = !playVibrate;

    public bool IsEffectOpen() => playEffectMusic;

    public bool IsVibrateOpen() => playVibrate;
}
