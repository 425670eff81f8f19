using Tessaroo.Engine.Rendering;

namespace Tessaroo.Widgets;

/// <summary>The game's colours.</summary>
public static class Palette
{
    public static readonly Color Cream = Color.Hex("#FFF6E0");
    public static readonly Color Wood = Color.Hex("#D9A95C");
    public static readonly Color Cocoa = Color.Hex("#5D3F25");
    public static readonly Color Go = Color.Hex("#5CC24A");
    public static readonly Color Offer = Color.Hex("#F08B32");
    public static readonly Color Sky = Color.Hex("#3F8FE0");
    public static readonly Color Coral = Color.Hex("#F0564A");
    public static readonly Color Gold = Color.Hex("#F2D75B");

    /// <summary>The dark outline of white titles and button labels.</summary>
    public static readonly Color Outline = Color.Hex("#4A2E17");

    /// <summary>The window mask's colour; its alpha is driven by the window's fades.</summary>
    public static readonly Color Mask = Color.Hex("#1E140A");
}
