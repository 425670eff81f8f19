namespace Tessaroo.Engine.Messaging;

/// <summary>A stateless step bound to a notification name; a new instance runs for each notification.</summary>
public interface ICommand
{
    void Execute(INotification notification);
}
