namespace Tessaroo.Services.Device;

/// <summary>The reminders file: the channels known and the reminders waiting.</summary>
public sealed class ReminderSchedule
{
    public List<ReminderChannel> Channels { get; set; } = [];

    public List<Reminder> Reminders { get; set; } = [];
}
