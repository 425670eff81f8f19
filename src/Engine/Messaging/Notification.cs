namespace Tessaroo.Engine.Messaging;

/// <summary>The notification a facade hands to its mediators and commands.</summary>
public sealed record Notification(string Name, object? Body = null, string? Type = null) : INotification;
