using Tessaroo.Engine.Scenes;

namespace Tessaroo.Game;

/// <summary>The board view; the screens move its slot bar.</summary>
public sealed class VazoZeroView : Component
{
    public Node? bottomBarTransform;
}
