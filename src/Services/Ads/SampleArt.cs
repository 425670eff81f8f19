using System.Numerics;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Services.Ads;

/// <summary>The sample ads' pictures and the few node-building steps their card and banner share.</summary>
internal static class SampleArt
{
    public const string AtlasAddress = "Assets/VazoZero/GameRes/Atlas/atlas_ads.spriteatlas";
    public const string PosterAddress = "Assets/VazoZero/GameRes/Textures/Ads/tex_ad_sample.bytes";

    /// <summary>Above the game's windows, floating messages and touch shield: an ad covers everything.</summary>
    public const string SortingLayer = "Top";

    /// <summary>The made-up advertiser of the samples; a brand name, so it is not translated.</summary>
    public const string Brand = "Paper Kite Tours";

    public static readonly Color Cocoa = Color.Hex("#5D3F25");
    public static readonly Color Ink = Color.Hex("#23324A");

    private static SpriteAtlas? atlas;
    private static Sprite? poster;

    public static Sprite? Sprite(string name) => (atlas ??= AtlasFile.Load(AtlasAddress))?.GetSprite(name);

    public static Sprite? Poster() => poster ??= AtlasFile.LoadPicture(PosterAddress);

    /// <summary>A root canvas of the whole logical screen, kept across scene loads.</summary>
    public static Node Root(string name, int order)
    {
        var node = new Node(name);
        var rect = node.MakeRect();
        rect.SizeDelta = Screen.Size;
        node.LocalScale = new Vector3(0.01f, 0.01f, 1);
        var canvas = node.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = SortingLayer;
        canvas.SortingOrder = order;
        Tessaroo.Engine.Scenes.World.MarkPersistent(node);
        return node;
    }

    public static Node Child(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var node = new Node(name, parent);
        var rect = node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return node;
    }

    public static Image Picture(Node node, Sprite? sprite, Color? tint = null, bool sliced = false)
    {
        var image = node.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sliced ? ImageType.Sliced : ImageType.Simple;
        image.Color = tint ?? Color.White;
        return image;
    }

    /// <summary>Bold white text with the kit's dark round outline, or plain dark body text.</summary>
    public static Label Text(Node node, string text, float size, bool outlined, Color? colour = null)
    {
        var label = node.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.AutoSize = true;
        label.MinSize = 24;
        label.MaxSize = size;
        label.Color = colour ?? (outlined ? Color.White : Cocoa);
        if (outlined)
        {
            label.OutlineColor = Ink;
            label.OutlineWidth = 0.16f;
        }

        return label;
    }
}
