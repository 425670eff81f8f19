namespace Tessaroo.Engine.Messaging;

/// <summary>A named message with an optional body, delivered synchronously by a <see cref="Facade"/>.</summary>
public interface INotification
{
    string Name { get; }
    object? Body { get; }
    string? Type { get; }
}
