namespace Tessaroo.Engine;

/// <summary>
/// Something drawn over the paused game that still takes the pointer and counts time: an ad's full-screen
/// card, as a system sheet would be on a phone. It must cover the screen, since the pointer reaches whatever
/// it hits.
/// </summary>
public interface IPauseSheet
{
    /// <summary>One frame of the sheet's own clock, run instead of the game's frame while it is up.</summary>
    void Tick(float deltaSeconds);
}
