namespace VazoZero.Scripts.Sound;

/// <summary>How an effect plays: once, looped, once at a place, or once following an object.</summary>
public enum PlayMode
{
    Simple = 0,
    Loop = 1,
    Positioned = 2,
    Tracking = 3,
}
