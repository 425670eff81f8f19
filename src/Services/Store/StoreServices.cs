namespace Tessaroo.Services.Store;

/// <summary>The store the game talks to; the local store unless the host sets another.</summary>
public static class StoreServices
{
    private static IStore? current;

    public static IStore Current
    {
        get => current ??= new LocalStore();
        set => current = value;
    }

    /// <summary>The local store, when it is the one in use (playtests switch its faults).</summary>
    public static LocalStore? Local => Current as LocalStore;
}
