namespace Tessaroo.Widgets;

/// <summary>What a button is for, which gives its colour: go on, buy or watch, anything else, or stop.</summary>
public enum Tone
{
    Go,
    Offer,
    Quiet,
    Stop,
}
