namespace Tessaroo.Services.Device;

/// <summary>How insistently a channel's reminders are shown.</summary>
public enum ReminderImportance
{
    Default,
    High,
}
