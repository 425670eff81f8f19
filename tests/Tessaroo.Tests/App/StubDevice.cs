/*
 * Answers language and culture alike from the first constructor argument and region from the
 * second, with the rest fixed. The reminder methods keep nothing, so ScheduledReminders reads
 * empty even after ScheduleReminder or ReplaceReminders.
 */
using Tessaroo.Services.Device;

namespace Tessaroo.Tests.App;

/// <summary>A device whose language and region a test sets.</summary>
public sealed class StubDevice(string language, string region) : IDeviceService
{
    public string LanguageIsoName => language;

    public string CultureName => language;

    public string RegionIsoName => region;

    public string DeviceId => "0123456789abcdef0123456789abcdef";

    public bool NotificationsEnabled => true;

    public string? LaunchReminderData => null;

    public IReadOnlyList<Reminder> ScheduledReminders => [];

    public void RegisterChannel(ReminderChannel channel)
    {
    }

    public void ScheduleReminder(Reminder reminder)
    {
    }

    public void ReplaceReminders(IReadOnlyList<Reminder> reminders)
    {
    }

    public void CancelAllReminders()
    {
    }

    public void Vibrate()
    {
    }

    /// <summary>
    /// Answers true before returning, on the caller's own thread; with no callback the call does
    /// nothing.
    /// </summary>
    public void OpenUrl(string url, Action<bool>? answered = null) => answered?.Invoke(true);
}
