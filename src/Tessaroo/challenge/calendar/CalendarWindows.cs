/*
 * Registers four window types with WindowCatalog, pairing each type with its own TemplatePath and
 * Build method; the type, path and builder on a line must belong to the same window.
 */
namespace Corvane.UI;

/// <summary>The calendar challenge's windows and their templates.</summary>
public static class CalendarWindows
{
    public static void Register()
    {
        WindowCatalog.Add<CalendarChallengeView>(CalendarChallengeView.TemplatePath, CalendarChallengeView.Build);
        WindowCatalog.Add<CalendarChallengeGameLose>(CalendarChallengeGameLose.TemplatePath, CalendarChallengeGameLose.Build);
        WindowCatalog.Add<CalendarChallengeGameLoseRevive>(CalendarChallengeGameLoseRevive.TemplatePath, CalendarChallengeGameLoseRevive.Build);
        WindowCatalog.Add<CalendarChallengGameWin>(CalendarChallengGameWin.TemplatePath, CalendarChallengGameWin.Build);
    }
}
