using Raylib_cs;
using Tessaroo.Engine.Audio;

namespace Tessaroo.Desktop;

/// <summary>Plays the game's sound on the machine's audio device; several copies of one effect may overlap.</summary>
internal sealed class RaylibSpeaker : ISpeaker, IDisposable
{
    private const int VoicesPerEffect = 4;
    private const int MusicBufferFrames = 4096;
    private readonly Dictionary<string, (Sound Source, Sound[] Voices, int Next)> effects = new(StringComparer.Ordinal);
    private Music? music;
    private string? musicFile;

    public void PlayEffect(string file, float volume)
    {
        if (!effects.TryGetValue(file, out var entry))
        {
            var source = Raylib.LoadSound(file);
            if (source.FrameCount == 0)
                return;
            var voices = new Sound[VoicesPerEffect];
            voices[0] = source;
            for (var i = 1; i < voices.Length; i++)
                voices[i] = Raylib.LoadSoundAlias(source);
            entry = (source, voices, 0);
        }

        var voice = entry.Voices[entry.Next];
        Raylib.SetSoundVolume(voice, volume);
        Raylib.PlaySound(voice);
        effects[file] = entry with { Next = (entry.Next + 1) % VoicesPerEffect };
    }

    public void PlayMusic(string file, float volume)
    {
        if (musicFile == file && music is { } playing)
        {
            Raylib.SetMusicVolume(playing, volume);
            if (!Raylib.IsMusicStreamPlaying(playing))
                Raylib.PlayMusicStream(playing);
            return;
        }

        StopMusic();
        // The stream is refilled once a drawn frame; the device's own period (about 10 ms) would run dry at
        // any frame that comes late, so the stream's buffers hold about a tenth of a second each.
        Raylib.SetAudioStreamBufferSizeDefault(MusicBufferFrames);
        var next = Raylib.LoadMusicStream(file);
        if (next.FrameCount == 0)
            return;
        next.Looping = true;
        Raylib.SetMusicVolume(next, volume);
        Raylib.PlayMusicStream(next);
        music = next;
        musicFile = file;
    }

    public void SetMusicVolume(float volume)
    {
        if (music is { } m)
            Raylib.SetMusicVolume(m, volume);
    }

    public void PauseMusic(bool paused)
    {
        if (music is not { } m)
            return;
        if (paused)
            Raylib.PauseMusicStream(m);
        else
            Raylib.ResumeMusicStream(m);
    }

    public void StopMusic()
    {
        if (music is { } m)
        {
            Raylib.StopMusicStream(m);
            Raylib.UnloadMusicStream(m);
        }

        music = null;
        musicFile = null;
    }

    /// <summary>Feeds the music stream; called once a rendered frame.</summary>
    public void Update()
    {
        if (music is { } m)
            Raylib.UpdateMusicStream(m);
    }

    public void Dispose()
    {
        StopMusic();
        foreach (var (source, voices, _) in effects.Values)
        {
            for (var i = 1; i < voices.Length; i++)
                Raylib.UnloadSoundAlias(voices[i]);
            Raylib.UnloadSound(source);
        }
    }
}
