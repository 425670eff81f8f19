namespace Corvane;

/// <summary>A numeric id for an event class; no event of the game carries one.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class EventID(int id) : Attribute
{
    public int ID { get; } = id;
}
