namespace Tessaroo.Widgets;

/// <summary>The kit's text sizes, in design pixels.</summary>
public static class Fonts
{
    public const float Title = 64;
    public const float Button = 52;
    public const float Body = 40;
    public const float Small = 36;

    /// <summary>Outline width of white titles and labels, as a share of their size.</summary>
    public const float TitleOutline = 0.12f;
}
