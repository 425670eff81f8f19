/*
 * Holds the players that ClipPlayer enters on Play and takes out on Stop or OnDestroy, passing the
 * frame's time to those active and enabled.
 */
namespace Tessaroo.Engine.Animation;

/// <summary>Advances every playing clip player once a frame.</summary>
public static class Animator
{
    private static readonly List<ClipPlayer> players = [];

    public static void UpdateAll(float dt)
    {
        var count = players.Count;
        for (var i = 0; i < count; i++)
        {
            var p = players[i];
            if (p.IsActiveAndEnabled)
                p.Advance(dt);
        }
    }

    internal static void Add(ClipPlayer player)
    {
        // A replayed clip adds its player again; a second entry would advance it twice a frame.
        if (!players.Contains(player))
            players.Add(player);
    }

    internal static void Remove(ClipPlayer player) => players.Remove(player);
}
