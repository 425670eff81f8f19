namespace Tessaroo.Game;

public sealed partial class VazoZeroManager
{
    // The calendar challenge's levels arrive with the calendar challenge itself; until then its events
    // start, restart and end nothing on the board.
    public void StartCalendarGame(bool isFromRvStart) => Log($"calendar start ignored ({isFromRvStart})");

    public void CalendarRestartGame() => Log("calendar restart ignored");

    private void CalendarAddTime() => Log("calendar add-time ignored");

    private void HandleCalendarGameLose() => Log("calendar lose ignored");

    private void HandleCalendarGameWin() => Log("calendar win ignored");
}
