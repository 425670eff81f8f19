namespace Tessaroo.Services.Device;

/// <summary>A named group of reminders with its importance.</summary>
public sealed record ReminderChannel(string Id, string Name, string Description, ReminderImportance Importance);
