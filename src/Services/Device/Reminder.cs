namespace Tessaroo.Services.Device;

/// <summary>One scheduled reminder: when it fires (local wall-clock time with its offset), what it says and what it carries.</summary>
public sealed record Reminder(
    string ChannelId,
    DateTimeOffset FireTime,
    string Title,
    string Text,
    string SmallIcon,
    string LargeIcon,
    int BadgeNumber,
    bool ShowInForeground,
    string IntentData);
