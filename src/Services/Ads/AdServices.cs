namespace Tessaroo.Services.Ads;

/// <summary>The ad service the game talks to; the local sample service unless the host sets another.</summary>
public static class AdServices
{
    private static IAdMediation? current;

    public static IAdMediation Current
    {
        get => current ??= new LocalAdMediation();
        set => current = value;
    }

    /// <summary>The local service, when it is the one in use (playtests switch its faults).</summary>
    public static LocalAdMediation? Local => Current as LocalAdMediation;
}
