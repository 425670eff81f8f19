using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Corvane;

public static partial class CorvaneAPIExtension
{
    /// <summary>The node's component of that class, added when missing.</summary>
    public static T GetComponentExt<T>(this Node node)
        where T : Component, new() => node.GetOrAddComponent<T>();

    public static void Hide(this Component component) => component.Node.SetActive(false);

    public static void Show(this Component component) => component.Node.SetActive(true);

    /// <summary>Sets the render layer of the node and of every descendant, inactive ones included.</summary>
    public static void SetChildrenLayer(this Node self, int layer)
    {
        self.Layer = layer;
        foreach (var child in self.Children)
            child.SetChildrenLayer(layer);
    }

    /// <summary>Shows a sprite looked up by name at its own size; a missing name or sprite leaves the image as it was.</summary>
    public static void SetSprite(this Image self, string? spriteName, string? atlasName)
    {
        if (spriteName == null)
            return;
        if (AssetLoader.LoadSprite(spriteName, atlasName) is not { } sprite)
            return;
        self.Sprite = sprite;
        self.SetNativeSize();
    }

    /// <summary>
    /// What the camera showed in the last frame within <paramref name="areaRect"/> (screen pixels from the top
    /// left), as a new texture of that size; null without a window to draw in.
    /// </summary>
    public static Texture? ScreenShot(this Camera camera, RectangleF areaRect) => ScreenCapture.Take(camera, areaRect);

    /// <summary>Keeps the colour, sets its alpha.</summary>
    public static void Alpha(this Image self, float alpha) => self.Alpha = alpha;

    public static void Alpha(this SpriteRenderer self, float alpha) => self.Alpha = alpha;

    /// <summary>
    /// Whether two sprites overlap, each taken as its sprite's pixel size divided by 200 around its node's
    /// position; <paramref name="overlapsArea"/> is the shared area (0 when they do not overlap).
    /// </summary>
    public static bool GetOverlapsRectArea(this Node self, Node other, out float overlapsArea)
    {
        overlapsArea = 0;
        if (self.GetComponent<SpriteRenderer>()?.Sprite is not { } a || other.GetComponent<SpriteRenderer>()?.Sprite is not { } b)
            return false;
        static System.Drawing.RectangleF Box(Node n, Sprite s)
        {
            var w = s.Rect.Width / 200f;
            var h = s.Rect.Height / 200f;
            return new System.Drawing.RectangleF(n.Position.X - w / 2, n.Position.Y - h / 2, w, h);
        }

        overlapsArea = Box(self, a).GetOverlapsRectArea(Box(other, b));
        return overlapsArea > 0;
    }
}
