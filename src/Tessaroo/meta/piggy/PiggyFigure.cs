using Corvane;
using Tessaroo.App.Boot;
using Tessaroo.Engine.Animation;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace VazoZero.Scripts.Piggy;

/// <summary>The piggy-bank figure: one copy in the piggy-bank window, one on the game's scene root for the coin window.</summary>
public static class PiggyFigure
{
    public const string Name = "piggy";

    /// <summary>Above the coin window it stands in, below the pop-ups over the end screens.</summary>
    public const int SortingOrder = 400;

    /// <summary>A copy for a window's template; its node stands at the figure's feet.</summary>
    public static Node InWindow()
    {
        var holder = Kit.Box("piggyFigure", 10, 10);
        var figure = FigureFile.Build(FigureDocument.AddressOf(Name));
        if (figure != null)
        {
            figure.SetParent(holder, worldPositionStays: false);
            foreach (var image in figure.GetComponentsInChildren<Image>(true))
                image.RaycastTarget = false;
        }

        holder.AddComponent<SpineHelper>();
        return holder;
    }

    /// <summary>The scene root's figure (made on first use), hidden until the coin window places it.</summary>
    public static Node? OnSceneRoot()
    {
        if (!RootGameView.Exists)
            return null;
        var root = RootGameView.Instance!;
        if (root.piggySpine is { } node)
            return node;
        var figure = FigureFile.BuildInWorld(FigureDocument.AddressOf(Name), Layers.Normal, SortingOrder);
        if (figure == null)
            return null;
        var holder = new Node(Name, root.Node);
        figure.SetParent(holder, worldPositionStays: false);
        holder.AddComponent<SpineHelper>();
        holder.SetActive(false);
        root.piggySpine = holder;
        return holder;
    }
}
