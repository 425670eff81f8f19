using Corvane;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;

namespace Tessaroo.Screens;

/// <summary>
/// The characters the level screens bring on: the fox that guides, cheers and sulks, kept on the game's
/// scene root (one figure for each part it plays) and made the first time a screen asks for it.
/// </summary>
public static class ScreenFigures
{
    /// <summary>Above the window it stands in front of, below the pop-ups over the end screens.</summary>
    public const int SortingOrder = 400;

    public static Node? Guide => Get(r => r.npcSpine, (r, n) => r.npcSpine = n);

    public static Node? Winner => Get(r => r.winSpine, (r, n) => r.winSpine = n);

    public static Node? Loser => Get(r => r.loseSpine, (r, n) => r.loseSpine = n);

    private static Node? Get(Func<RootGameView, Node?> read, Action<RootGameView, Node> write)
    {
        if (!RootGameView.Exists)
            return null;
        var root = RootGameView.Instance!;
        if (read(root) is { } node)
            return node;
        var fox = FigureFile.BuildInWorld(FigureDocument.AddressOf("fox"), Layers.Normal, SortingOrder);
        if (fox == null)
            return null;

        // The holder is what the screens place, mirror and show; the figure inside keeps its world scale.
        var holder = new Node("fox", root.Node);
        fox.SetParent(holder, worldPositionStays: false);
        holder.AddComponent<SpineHelper>();
        holder.SetActive(false);
        write(root, holder);
        return holder;
    }

    /// <summary>Plays an animation of a figure made here.</summary>
    public static void Play(Node? figure, string anim, bool loop, bool clearTrack) =>
        figure?.GetComponent<SpineHelper>()?.Play(anim, null, loop, clearTrack);
}
