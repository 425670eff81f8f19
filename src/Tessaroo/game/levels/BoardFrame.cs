namespace Tessaroo.Game;

/// <summary>
/// The play screen's frame for the board: the border heights in world units between which the board is
/// centred, and the real game size in UI pixels. The play screen is held to these numbers, and every level
/// is designed to fit them.
/// </summary>
public static class BoardFrame
{
    /// <summary>The play screen's top border, world units.</summary>
    public const float Top = 7.1f;

    /// <summary>The play screen's bottom border (above the slot bar), world units.</summary>
    public const float Bottom = -4.1f;

    /// <summary>The real game width, UI pixels.</summary>
    public const float Width = 1080;

    /// <summary>The real game height, UI pixels.</summary>
    public const float Height = 1920;

    /// <summary>The smallest scale a board may need to fit; the layout never goes below it.</summary>
    public const float MinScale = 0.85f;
}
