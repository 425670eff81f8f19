using Corvane.UI;

namespace Tessaroo.Game;

/// <summary>The board's animations, as far as the level screens call them.</summary>
public static class TileAnimHelper
{
    public static void UIExitAnim(Action? complete) =>
        UIManager.Instance!.CloseUIWindow<GameViewUI>(true, (_, _) => complete?.Invoke(), []);
}
