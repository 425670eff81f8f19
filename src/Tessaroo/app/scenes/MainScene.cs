using Corvane.UI;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.App.Boot;

/// <summary>
/// The main scene: the camera, the UI root with the window manager and a parent per window layer, the touch
/// shield and the tuning values. (The sound manager comes with the loading scene and stays.)
/// </summary>
public static class MainScene
{
    public static void Build()
    {
        var camera = SceneCamera.Make();
        var root = SceneCamera.Canvas("UIRoot", Layers.Normal);
        var layers = root.AddComponent<UILayerManager>();
        root.AddComponent<UIAnimManager>();
        root.AddComponent<UIStackManager>();

        Node Layer(string name) => Kit.Fill(name, root);
        var gameUI = Layer("GameUILayer");
        // The play screen draws under the board's tiles: the tiles, being nearer, sort above it on one layer.
        gameUI.AddComponent<Canvas>().OverrideSorting = true;
        var data = new UILayerManager.UICameraData("", root, camera, gameUI, Layer("FixedLayer"), Layer("NormalLayer"),
            Layer("TopBarLayer"), Layer("UpperLayer"), Layer("PopUpLayer"));
        layers.uiCameraList.Add(data);

        var shield = Kit.Fill("TouchShield", root);
        var shieldCanvas = shield.AddComponent<Canvas>();
        shieldCanvas.OverrideSorting = true;
        shieldCanvas.SortingLayerName = Layers.Top;
        shield.AddComponent<Image>().Color = Color.Clear;
        shield.SetActive(false);

        var manager = root.AddComponent<UIManager>();
        manager.uiRootNode = root;
        manager.uiCamera = camera;
        manager.touchShield = shield;

        new Node("CustomParam").AddComponent<CustomParam>();
        Tessaroo.Game.BoardScene.Build();
    }
}
