namespace Tessaroo.ContentBuilder.Audio;

/// <summary>One parsed score: what to play and how the result is finished.</summary>
public sealed record Score(
    string Name,
    string SourcePath,
    bool IsMusic,
    string AddressEnding,
    double Tempo,
    double LoopBeats,
    double? PeakDb,
    double? RmsDb,
    RoomSettings Room,
    IReadOnlyDictionary<string, Instrument> Instruments,
    IReadOnlyList<NoteEvent> Notes)
{
    public double SecondsPerBeat => 60.0 / Tempo;
}
