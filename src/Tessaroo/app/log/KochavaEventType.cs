namespace Tessaroo.App;

/// <summary>The attribution service's standard events that the game sends.</summary>
public enum KochavaEventType
{
    RegistrationComplete,
}
