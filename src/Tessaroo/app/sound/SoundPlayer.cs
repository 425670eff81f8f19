/*
 * Plays one effect at a time and reports its end by timing, since nothing here asks the speaker
 * whether the sound still runs. Play starts the sound, then either launches a routine that waits
 * for the computed length or, for a loop, only sets the waiting flag. The routine and
 * StopImmediate both clear that flag and then go through DoStopped, which raises the event for the
 * owner before it calls the caller's callback.
 */
using System.Collections;
using Tessaroo.Engine.Audio;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Timing;

namespace VazoZero.Scripts.Sound;

/// <summary>One pooled effect player: plays a sound and tells its owner when the sound has ended.</summary>
public sealed class SoundPlayer(string name)
{
    public const float RELEASE_MARGIN = 0.05f;
    public const float RETRYRELEASE_WAIT = 0.1f;

    private string _currentSound = "";
    private Action<string>? _currentCallback;
    private Routines.Routine? _routine;
    private bool _isWaiting;

    public event Action<SoundPlayer>? PlaybackComplete;

    public string Name { get; } = name;

    public bool IsPlaying => _isWaiting;

    /// <summary>Plays the variant; a looped sound keeps its player until stopped.</summary>
    public void Play(SoundEntity entity, float volumeMultiplier, float pitchMultiplier, PlayMode playMode, Action<string>? callback)
    {
        _currentSound = entity.soundType;
        _currentCallback = callback;
        entity.loop = playMode == PlayMode.Loop;
        var pitch = Chance.Range(entity.pitchLow, entity.pitchHigh);
        var volume = Chance.Range(entity.volumeLow, entity.volumeHigh) * volumeMultiplier;
        Speaker.PlayEffect(entity.soundType, volume);
        // Pitch changes the playing time: a 2 s clip at a combined pitch of 1.25 counts as 1.6 s,
        // and its sign is dropped so that the wait is not negative.
        var length = SoundLength(entity.audioClip) / MathF.Abs(pitch * pitchMultiplier);
        switch (playMode)
        {
            case PlayMode.Simple:
            case PlayMode.Positioned:
            case PlayMode.Tracking:
                _routine = Routines.Start(PlaybackWaiter(length));
                break;
            case PlayMode.Loop:
                // A loop has no routine to end it, so only StopImmediate completes it.
                _isWaiting = true;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(playMode), string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Cannot process unknown {0} '{1}'.", "PlayMode", playMode));
        }
    }

    public void StopImmediate()
    {
        if (!_isWaiting)
            throw new InvalidOperationException("Cannot stop, no active playback is registered.");
        // The routine is stopped first so that it cannot report the same playback again; it is
        // null for a loop.
        _routine?.Stop();
        _routine = null;
        // Must be cleared before DoStopped, which throws while it is set.
        _isWaiting = false;
        DoStopped();
    }

    private IEnumerator PlaybackWaiter(float releaseAfterSeconds)
    {
        _isWaiting = true;
        yield return new WaitSeconds(releaseAfterSeconds + RELEASE_MARGIN);
        _isWaiting = false;
        DoStopped();
    }

    private void DoStopped()
    {
        if (_isWaiting)
            throw new InvalidOperationException("Playback completion handling cannot execute. Active playback still registered.");
        PlaybackComplete?.Invoke(this);
        // Name and callback are copied and the fields cleared before the call, so a callback that
        // plays another sound on this player does not get its new state wiped.
        var sound = _currentSound;
        var callback = _currentCallback;
        _currentCallback = null;
        _routine = null;
        _currentSound = "";
        callback?.Invoke(sound);
    }

    // The length of a baked 16-bit PCM file, from its header; 0 when it cannot be read.
    private static float SoundLength(string? file)
    {
        if (file == null)
            return 0;
        try
        {
            using var stream = File.OpenRead(file);
            Span<byte> head = stackalloc byte[44];
            if (stream.Read(head) < 44)
                return 0;
            // Bytes 28 to 31 hold the bytes per second and 40 to 43 the size of the samples:
            // 176400 / 88200 gives 2 s.
            var byteRate = BitConverter.ToInt32(head[28..32]);
            var dataSize = BitConverter.ToInt32(head[40..44]);
            return byteRate > 0 ? dataSize / (float)byteRate : 0;
        }
        catch (IOException)
        {
            return 0;
        }
    }
}
