using System.Numerics;
using Corvane.UI;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Widgets;

/// <summary>
/// The widget kit: the pieces window templates are built from, each taking its colours, sizes and fonts
/// from the palette. A template reads like the picture it makes.
/// </summary>
public static partial class Kit
{
    /// <summary>The width of a dialog's panel, in design pixels.</summary>
    public const float DialogWidth = 940;

    /// <summary>A UI node with a rectangle of the given size, centred in its parent.</summary>
    public static Node Box(string name, float width, float height, Node? parent = null)
    {
        var node = new Node(name, parent);
        var rect = node.MakeRect();
        rect.SizeDelta = new Vector2(width, height);
        return node;
    }

    /// <summary>A UI node stretched over its parent.</summary>
    public static Node Fill(string name, Node? parent = null)
    {
        var node = new Node(name, parent);
        node.MakeRect().Fill();
        return node;
    }

    /// <summary>
    /// The root of a window template: the window component of type <typeparamref name="T"/> on a full-screen
    /// node, with a dimming mask (<paramref name="mask"/>) and a content root that the standard animations scale.
    /// </summary>
    public static T Window<T>(UIType layer, bool mask = true)
        where T : UIWindowBase, new()
    {
        var root = Fill(typeof(T).Name);
        var window = root.AddComponent<T>();
        window.uiType = layer;
        if (mask)
        {
            var maskNode = Fill("bgMask", root);
            var image = maskNode.AddComponent<Image>();
            image.Color = Palette.Mask.WithAlpha(0.7f);
            window.bgMask = image;
        }

        window.uiRoot = Fill("uiRoot", root);
        return window;
    }

    /// <summary>Collects the window's keyed texts (node names starting "UI_") for localisation; the last step of a template.</summary>
    public static Node Finish(UIWindowBase window)
    {
        foreach (var label in window.Node.GetComponentsInChildren<Label>(includeInactive: true))
        {
            if (label.Node.Name.StartsWith("UI_", StringComparison.Ordinal) && !window.i18nMeshPros.Contains(label))
                window.i18nMeshPros.Add(label);
        }

        return window.Node;
    }

    /// <summary>Puts an element under a parent and returns it.</summary>
    public static T In<T>(this T element, Node parent)
        where T : Component
    {
        element.Node.SetParent(parent, worldPositionStays: false);
        return element;
    }

    public static Node In(this Node node, Node parent)
    {
        node.SetParent(parent, worldPositionStays: false);
        return node;
    }

    /// <summary>Places an element's centre at (x, y) from its parent's centre (y up).</summary>
    public static T At<T>(this T element, float x, float y)
        where T : Component
    {
        element.Node.At(x, y);
        return element;
    }

    public static Node At(this Node node, float x, float y)
    {
        node.MakeRect().AnchoredPosition = new Vector2(x, y);
        return node;
    }

    /// <summary>Anchors an element to a point of its parent given as fractions (0, 0 bottom-left; 1, 1 top-right), offset by (x, y).</summary>
    public static T Anchor<T>(this T element, float ax, float ay, float x = 0, float y = 0)
        where T : Component
    {
        var rect = element.Node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        return element;
    }

    /// <summary>Anchors a plain node to a point of its parent given as fractions, offset by (x, y).</summary>
    public static Node Anchor(this Node node, float ax, float ay, float x = 0, float y = 0)
    {
        var rect = node.MakeRect();
        rect.AnchorMin = rect.AnchorMax = new Vector2(ax, ay);
        rect.AnchoredPosition = new Vector2(x, y);
        return node;
    }

    public static T Size<T>(this T element, float width, float height)
        where T : Component
    {
        element.Node.MakeRect().SizeDelta = new Vector2(width, height);
        return element;
    }

    /// <summary>Scales an element evenly in x and y about its pivot.</summary>
    public static T Scaled<T>(this T element, float scale)
        where T : Component
    {
        element.Node.LocalScale = new Vector3(scale, scale, 1);
        return element;
    }

    public static T Named<T>(this T element, string name)
        where T : Component
    {
        element.Node.Name = name;
        return element;
    }

    public static T Tagged<T>(this T element, string tag)
        where T : Component
    {
        element.Node.Tag = tag;
        return element;
    }

    /// <summary>A sprite at its design size.</summary>
    public static Image Picture(string sprite, string? atlas = null)
    {
        var node = Box(sprite, 100, 100);
        var image = node.AddComponent<Image>();
        image.Sprite = atlas == null ? KitSprites.Get(sprite) : Corvane.AssetLoader.LoadSprite(sprite, atlas);
        image.RaycastTarget = false;
        image.SetNativeSize();
        return image;
    }

    /// <summary>A flat colour over a rectangle.</summary>
    public static Image Flat(Color color, float width, float height)
    {
        var image = Box("flat", width, height).AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>A stretchable sprite at a size.</summary>
    public static Image Sliced(string sprite, float width, float height, string? atlas = null)
    {
        var image = Box(sprite, width, height).AddComponent<Image>();
        image.Sprite = atlas == null ? KitSprites.Get(sprite) : Corvane.AssetLoader.LoadSprite(sprite, atlas);
        image.Type = ImageType.Sliced;
        image.RaycastTarget = false;
        return image;
    }
}
