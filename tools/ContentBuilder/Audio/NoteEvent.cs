namespace Tessaroo.ContentBuilder.Audio;

/// <summary>One struck or sustained note: start and length in beats, pitch in Hz, velocity 0..1.</summary>
public sealed record NoteEvent(double StartBeat, double Beats, double Frequency, double Velocity, string Instrument, int Line);
