using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Services.Ads;

/// <summary>
/// The sample banner: a strip of <see cref="Height"/> UI pixels across the bottom (or top) of the screen,
/// marked as a sample. It takes the taps that fall on it, as a banner over a phone's game does.
/// </summary>
public sealed class SampleBanner
{
    public const float Height = 150;
    public const int SortingOrder = 29000;

    private readonly Image backdrop;
    private readonly Func<string, string> texts;
    private readonly Tessaroo.Engine.Text.Label note;

    public SampleBanner(string unitId, BannerPosition position, Func<string, string> texts)
    {
        UnitId = unitId;
        this.texts = texts;
        Root = SampleArt.Root("SampleBanner", SortingOrder);
        var edge = position == BannerPosition.TopCenter ? new Vector2(0.5f, 1) : new Vector2(0.5f, 0);
        var strip = SampleArt.Child(Root, "Strip", edge, Vector2.Zero, new(Screen.Width, Height));
        backdrop = SampleArt.Picture(strip, null, Color.Clear);
        var art = SampleArt.Child(strip, "Art", new(0.5f, 0.5f), Vector2.Zero, new(Screen.Width, Height));
        SampleArt.Picture(art, SampleArt.Sprite("ad_banner")).RaycastTarget = false;
        var brand = SampleArt.Child(strip, "Brand", new(0.5f, 0.5f), new(40, 22), new(640, 64));
        SampleArt.Text(brand, SampleArt.Brand, 46, outlined: true);
        note = SampleArt.Text(SampleArt.Child(strip, "Note", new(0.5f, 0.5f), new(40, -34), new(640, 44)), "", 30, outlined: true);
        Root.SetActive(false);
    }

    public string UnitId { get; }

    public Node Root { get; }

    public bool Visible => Root.ActiveSelf;

    public Dictionary<string, string> Parameters { get; } = [];

    /// <summary>The colour behind the art; transparent shows the game through the strip's rounded ends.</summary>
    public Color Background
    {
        get => backdrop.Color;
        set => backdrop.Color = value;
    }

    /// <summary>Shows or hides the strip; a shown strip speaks the language of the moment.</summary>
    internal void SetVisible(bool visible)
    {
        if (visible)
            Relabel();
        Root.SetActive(visible);
    }

    /// <summary>Reads the note again, after the player has chosen another language.</summary>
    internal void Relabel() => note.Text = texts("UI_AD_SAMPLE_BANNER");
}
