namespace Tessaroo.Services.Device;

/// <summary>What the game asks of the device it runs on: its language and region, its id, reminders, vibration and links.</summary>
public interface IDeviceService
{
    /// <summary>The system language's two-letter ISO name ("en", "it").</summary>
    string LanguageIsoName { get; }

    /// <summary>The system culture's full name ("pt-BR", "zh-Hant-TW").</summary>
    string CultureName { get; }

    /// <summary>The three-letter ISO name of the device's region ("USA").</summary>
    string RegionIsoName { get; }

    /// <summary>An identifier of this device that stays the same from run to run.</summary>
    string DeviceId { get; }

    /// <summary>Whether reminders can be scheduled for this game.</summary>
    bool NotificationsEnabled { get; }

    /// <summary>The data of the reminder that opened the game, or null when it was opened otherwise.</summary>
    string? LaunchReminderData { get; }

    /// <summary>The reminders waiting, in the order they were scheduled.</summary>
    IReadOnlyList<Reminder> ScheduledReminders { get; }

    /// <summary>Makes a reminder channel known; registering one again changes nothing.</summary>
    void RegisterChannel(ReminderChannel channel);

    void ScheduleReminder(Reminder reminder);

    /// <summary>Cancels every reminder and schedules these in their place, as one change of the schedule.</summary>
    void ReplaceReminders(IReadOnlyList<Reminder> reminders);

    /// <summary>Cancels every reminder, waiting or shown.</summary>
    void CancelAllReminders();

    void Vibrate();

    /// <summary>
    /// Hands a link (mail, web page) to the system's opener. <paramref name="answered"/> hears, on the main
    /// thread, whether the system opened it: false when the link was refused, the opener could not be started
    /// or it reported that nothing on the system opens such a link.
    /// </summary>
    void OpenUrl(string url, Action<bool>? answered = null);
}
