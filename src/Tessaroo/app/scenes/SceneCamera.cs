using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Tessaroo.App.Boot;

/// <summary>The camera and the canvas root that every scene starts with.</summary>
public static class SceneCamera
{
    /// <summary>The world camera: y up, 100 pixels a unit, half-height 9.6.</summary>
    public static Camera Make()
    {
        var node = new Node("Main Camera");
        return node.AddComponent<Camera>();
    }

    /// <summary>A canvas of 1080 x 1920 UI pixels lying in the world at scale 0.01, centred on the camera.</summary>
    public static Node Canvas(string name, string sortingLayer)
    {
        var node = new Node(name);
        var rect = node.MakeRect();
        rect.SizeDelta = new System.Numerics.Vector2(Screen.Width, Screen.Height);
        node.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
        var canvas = node.AddComponent<Tessaroo.Engine.Rendering.Canvas>();
        canvas.SortingLayerName = sortingLayer;
        return node;
    }
}
