/*
 * Plays effects from a stack of idle players and keeps the state of a single music track.
 * PlaySound pops a player, growing the pool if it is empty, and the player's completion event
 * pushes it back. PlayBackgroundMusic records the wanted path, waits for the clip to load, then
 * starts the speaker; fades and muting act on the speaker's volume. Awake must fill the pool
 * before the first effect, so the checks before playing call it if it has not run.
 */
using System.Collections;
using Corvane;
using Tessaroo.App;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Audio;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.Tweening;

namespace VazoZero.Scripts.Sound;

/// <summary>
/// Plays sound effects through a pool of reusable players and one music track. Only the sound mediator
/// calls it; everything else asks for sound by notification.
/// </summary>
public sealed class SoundManager : Component
{
    public const string SOUNDPLAYER_GO_NAMEBASE = "SoundPlayer";
    public const string HomeMusic = "Assets/VazoZero/GameRes/Audios/snd_bg_homepage.mp3";
    public const string GameMusic = "Assets/VazoZero/GameRes/Audios/snd_bg_game.mp3";

    private readonly int _initialPoolSize = 10;
    private readonly bool _canGrowPool = true;
    private readonly Dictionary<string, List<SoundEntity>> _soundMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Holds just the players started with onceAtTheSameTime, keyed by sound type; an entry marks
    /// that sound as still playing.
    /// </summary>
    private readonly Dictionary<string, SoundPlayer?> _soundPlayerMap = new(StringComparer.Ordinal);
    /// <summary>
    /// Idle players only: a playing one is off the stack until it completes.
    /// </summary>
    private Stack<SoundPlayer>? _soundPlayerPool;
    private bool _initialized;
    private int _soundPlayerNameIndex;
    private bool _backgroundInitialized;
    /// <summary>
    /// The latest requested track, set before its clip has loaded.
    /// </summary>
    private string mCurrentBackgroundMusicPath = "";
    private bool mFadeInBackgroundMusic;
    private float mFadeInVolume;
    private float musicVolume;
    private bool musicPlaying;

    public float MusicVolume => musicVolume;

    public void PlaySound(string soundType, PlayMode playMode, float volumeScale, bool onceAtTheSameTime, Action<string>? playFinishedCallback)
    {
        // Tested before the pool is touched, so a refused repeat takes no player.
        if (onceAtTheSameTime && _soundPlayerMap.ContainsKey(soundType))
            return;
        if (!SoundPlayPreChecks(soundType, out var variants))
            return;
        var entity = variants[Tessaroo.Engine.Core.Chance.Range(0, variants.Count)];
        entity.audioClip = AssetStore.PathOf(soundType);
        var player = _soundPlayerPool!.Pop();
        if (onceAtTheSameTime)
            _soundPlayerMap[soundType] = player;
        player.Play(entity, volumeScale, 1, playMode, path =>
        {
            // Removes the entry only if it still belongs to this player, so a late finish cannot
            // clear another player's entry.
            if (_soundPlayerMap.TryGetValue(path, out var p) && p == player)
                _soundPlayerMap.Remove(path);
            playFinishedCallback?.Invoke(path);
        });
    }

    /// <summary>
    /// Reaches only sounds started with onceAtTheSameTime, as no others are in the map.
    /// </summary>
    public void StopSound(string soundType)
    {
        if (_soundPlayerMap.TryGetValue(soundType, out var player) && player != null)
            player.StopImmediate();
    }

    public void PlayBackgroundMusic(string musicPath, bool loop, float volume)
    {
        mFadeInBackgroundMusic = false;
        mFadeInVolume = volume;
        mCurrentBackgroundMusicPath = musicPath;
        // The clip only says that the track is there; the speaker streams it from its file.
        AssetLoader.LoadAssetAsync<AudioClip>(musicPath, clip =>
        {
            _backgroundInitialized = true;
            // A newer request may have replaced the path while this clip loaded; the outdated one
            // must not start over it.
            if (mCurrentBackgroundMusicPath != musicPath)
                return;
            if (clip == null)
            {
                // A track that does not load leaves the music silent, so that the next request for it tries again.
                PauseBackgroundMusic();
                return;
            }

            musicVolume = volume;
            musicPlaying = true;
            Speaker.PlayMusic(musicPath, volume);
            mFadeInBackgroundMusic = true;
            Routines.Start(FadeInStep());
        });
    }

    /// <summary>
    /// False after a pause even for the same path, so the track can be requested again.
    /// </summary>
    public bool IsSameBackgroundMusic(string musicPath) => musicPath == mCurrentBackgroundMusicPath && musicPlaying;

    public void FadeInBackgroundMusicToVolume(float targetVolume) => FadeMusic(targetVolume, 0.4f);

    public void FadeOutBackBackgroundToVolume(float targetVolume) => FadeMusic(targetVolume, 0.6f);

    /// <summary>Stops the music; the track starts from its beginning when played again.</summary>
    public void PauseBackgroundMusic()
    {
        musicPlaying = false;
        Speaker.StopMusic();
    }

    /// <summary>
    /// musicVolume is left alone while muted, which is what lets unmuting restore the level.
    /// </summary>
    public void MuteBackgroundMusic(bool mute) => Speaker.SetMusicVolume(mute ? 0 : musicVolume);

    public void ResumeBackgroundMusic()
    {
        // Until a track request has finished loading there is no volume to restore, so the home
        // music is started instead.
        if (_backgroundInitialized)
            Speaker.SetMusicVolume(musicVolume);
        else
            PlayBackgroundMusic(HomeMusic, true, 1);
    }

    protected override void Awake()
    {
        // Keeps a second call from adding ten more players and registering the mediator again.
        if (_initialized)
            return;
        GrowPool(_initialPoolSize);
        _initialized = true;
        World.MarkPersistent(Node);
        // Heard from creation: the home page and a first level ask for their music in the frame that builds
        // the main scene, before this component's first frame.
        TileFacade.Instance.RegisterMediator(new SoundPlayMediator(this));
    }

    /// <summary>
    /// Writes each step to musicVolume as well as the speaker, so a later unmute or fade starts
    /// from the level reached.
    /// </summary>
    private void FadeMusic(float target, float seconds) =>
        Tweens.To(() => musicVolume, v =>
        {
            musicVolume = v;
            Speaker.SetMusicVolume(v);
        }, target, seconds).SetTarget(this);

    /// <summary>
    /// Adds at most 0.01 a frame and ends at once if the volume is already at the goal. A new
    /// PlayBackgroundMusic clears the flag, which stops a running climb.
    /// </summary>
    private IEnumerator FadeInStep()
    {
        while (mFadeInBackgroundMusic && musicVolume < mFadeInVolume)
        {
            musicVolume = MathF.Min(mFadeInVolume, musicVolume + 0.01f);
            Speaker.SetMusicVolume(musicVolume);
            yield return null;
        }

        mFadeInBackgroundMusic = false;
    }

    /// <summary>
    /// True guarantees a non-empty variant list and at least one idle player, which PlaySound
    /// relies on when it indexes and pops. An empty sound name gives false.
    /// </summary>
    private bool SoundPlayPreChecks(string soundType, out List<SoundEntity> variants)
    {
        variants = [];
        if (!_initialized)
            Awake();
        if (string.IsNullOrEmpty(soundType))
            return false;
        // A sound's first request creates its single variant, with volume and pitch ranges fixed
        // at 1.
        if (!_soundMap.TryGetValue(soundType, out var list))
            _soundMap[soundType] = list = [new SoundEntity(soundType)];
        variants = list;
        if (_soundPlayerPool!.Count > 0)
            return true;
        if (!_canGrowPool)
            return false;
        GrowPool(1);
        return true;
    }

    private void GrowPool(int num)
    {
        // Only the first call creates the stack, with room for max(10, 10) * 2 = 20 players; later
        // calls add to it.
        _soundPlayerPool ??= new Stack<SoundPlayer>(Math.Max(num, _initialPoolSize) * (_canGrowPool ? 2 : 1));
        for (var i = 0; i < num; i++)
        {
            // Counts on across calls, so names stay distinct: the first ten end in 1 to 10, the
            // next grown player in 11.
            _soundPlayerNameIndex++;
            var player = new SoundPlayer(SOUNDPLAYER_GO_NAMEBASE + _soundPlayerNameIndex);
            player.PlaybackComplete += OnPlaybackFinished;
            _soundPlayerPool.Push(player);
        }
    }

    private void OnPlaybackFinished(SoundPlayer player) => _soundPlayerPool!.Push(player);
}
