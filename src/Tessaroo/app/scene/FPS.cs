/*
 * Builds and updates an on-screen frame-rate counter. Create makes a persistent root with its own
 * canvas, a clickable corner and a label inside it, then hands the label and button to the
 * component. From then on Update smooths the real frame time and writes its inverse to the label
 * each frame.
 */
using System.Globalization;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Timing;
using Tessaroo.Engine.UI;

namespace VazoZero.Scripts.Utils;

/// <summary>The frame-rate display of the developer build: a smoothed frames-a-second count at the top left.</summary>
public sealed class FPS : Component
{
    private float deltaTime;
    private Label? label;

    /// <summary>The button under the count (the top-left 200 x 70); the developer console opens from it.</summary>
    public Button? Corner { get; private set; }

    /// <summary>Puts the display on a canvas of its own over everything.</summary>
    public static FPS Create()
    {
        var root = new Node("FPS");
        root.MakeRect().SizeDelta = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        // Scales UI pixels to world units: 1080 x 1920 becomes 10.8 x 19.2.
        root.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        canvas.SortingOrder = 1000;
        var corner = new Node("corner", root);
        var rect = corner.MakeRect();
        // Anchor and pivot share the top-left point, so the size extends right and down from the
        // canvas corner.
        rect.AnchorMin = rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        rect.Pivot = new System.Numerics.Vector2(0, 1);
        rect.SizeDelta = new System.Numerics.Vector2(200, 70);
        var hit = corner.AddComponent<Image>();
        hit.Color = Color.Clear;
        var fps = root.AddComponent<FPS>();
        fps.Corner = corner.AddComponent<Button>();
        var text = new Node("count", corner);
        var textRect = text.MakeRect();
        textRect.Fill();
        textRect.AnchoredPosition = new System.Numerics.Vector2(5, -15);
        fps.label = text.AddComponent<Label>();
        fps.label.FontSize = 35;
        fps.label.Align = TextAlign.TopLeft;
        fps.label.Wrap = false;
        fps.label.Color = new Color(0, 1, 0);
        fps.label.OutlineColor = new Color(0, 0.2f, 0);
        fps.label.OutlineWidth = 0.1f;
        Tessaroo.Engine.Scenes.World.MarkPersistent(root);
        return fps;
    }

    protected override void Update()
    {
        // Moves a tenth of the way to the newest frame time, so single slow frames barely show.
        // Starting from zero, a steady 1/60 s first reads about 600, then 316, and settles towards
        // 60.
        deltaTime += (GameTime.RealDeltaTime - deltaTime) * 0.1f;
        // The time check avoids dividing by zero before any time has been measured.
        if (label != null && deltaTime > 0)
            label.Text = string.Format(CultureInfo.InvariantCulture, "   FPS: {0:0.}", 1 / deltaTime);
    }
}
