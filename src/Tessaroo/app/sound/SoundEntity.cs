namespace VazoZero.Scripts.Sound;

/// <summary>One variant of a sound: its path, whether it loops, and the ranges its volume and pitch are drawn from.</summary>
public sealed class SoundEntity(string soundType)
{
    public string soundType = soundType;
    public string? audioClip;
    public bool loop;
    public float volumeLow = 1;
    public float volumeHigh = 1;
    public float pitchLow = 1;
    public float pitchHigh = 1;
}
