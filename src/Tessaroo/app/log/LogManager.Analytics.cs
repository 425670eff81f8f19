using Tessaroo.App;

namespace Corvane;

/// <summary>The start step of the outside analytics services.</summary>
public static partial class LogManager
{
    /// <summary>Makes the four analytics managers and initialises them, in this order; only two have work to do.</summary>
    public static void Init3rdLogSDK()
    {
        var resources = GameAnManager.Instance;
        var social = FacebookManager.Instance;
        var attribution = KochavaManager.Instance;
        var main = FirebaseManager.Instance;
        resources?.Init();
        social?.Init();
        attribution?.Init();
        main?.Init();
    }
}
