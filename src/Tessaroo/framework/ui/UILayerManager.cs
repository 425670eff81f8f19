using System.Numerics;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;

namespace Corvane.UI;

/// <summary>The table of UI cameras, each with a parent per window layer, and the placing of windows under them.</summary>
public sealed class UILayerManager : Component
{
    /// <summary>One camera entry: the root whose scale converts positions, the camera and the six layer parents.</summary>
    public sealed record UICameraData(string key, Node root, Camera camera, Node gameUILayerParent, Node fixedLayerParent,
        Node normalLayerParent, Node topbarLayerParent, Node upperLayerParent, Node popUpLayerParent);

    public List<UICameraData> uiCameraList = [];

    public UICameraData GetUICameraDataByKey(string? key)
    {
        if (string.IsNullOrEmpty(key))
        {
            if (uiCameraList.Count == 0)
                throw new InvalidOperationException("UICameraList is null ! " + key);
            return uiCameraList[0];
        }

        return uiCameraList.FirstOrDefault(c => c.key == key) ?? throw new InvalidOperationException("Dont Find UILayerData by " + key);
    }

    /// <summary>Puts the window under its layer's parent, stretched over it and in front of its siblings.</summary>
    public void SetLayer(UIWindowBase ui, string? cameraKey)
    {
        var data = cameraKey != null ? GetUICameraDataByKey(cameraKey) : GetUICameraDataByKey(ui.cameraKey);
        Node? parent = ui.uiType switch
        {
            UIType.GameUI => data.gameUILayerParent,
            UIType.Fixed => data.fixedLayerParent,
            UIType.Normal => data.normalLayerParent,
            UIType.TopBar => data.topbarLayerParent,
            UIType.Upper => data.upperLayerParent,
            UIType.PopUp => data.popUpLayerParent,
            _ => null,
        };
        var node = ui.Node;
        if (parent != null)
            node.SetParent(parent, worldPositionStays: false);
        node.LocalScale = Vector3.One;
        var rect = node.MakeRect();
        rect.SizeDelta = Vector2.Zero;
        if (ui.uiType == UIType.GameUI)
        {
            node.LocalPosition = node.LocalPosition with { Z = 0 };
            return;
        }

        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.AnchoredPosition = Vector2.Zero;
        node.LocalPosition = new Vector3(0, 0, ui.posZ);
        node.SetAsLastSibling();
    }

    // Checked on the first frame: the scene fills the table after adding the component.
    protected override void Start()
    {
        for (var i = 0; i < uiCameraList.Count; i++)
        {
            var c = uiCameraList[i];
            void Check(object? member, string text)
            {
                if (member == null)
                    EngineLog.Error(text + c.key + " index : " + i);
            }

            Check(c.root, "UILayerManager :Root is null!  key : ");
            Check(c.camera, "UILayerManager :Camera is null!  key : ");
            Check(c.gameUILayerParent, "UILayerManager :GameUILayerParent is null! key : ");
            Check(c.fixedLayerParent, "UILayerManager :FixedLayerParent is null! key : ");
            Check(c.normalLayerParent, "UILayerManager :NormalLayerParent is null! key : ");
            Check(c.topbarLayerParent, "UILayerManager :TopbarLayerParent is null! key : ");
            Check(c.upperLayerParent, "UILayerManager :m_UpperParent is null! key : ");
            Check(c.popUpLayerParent, "UILayerManager :popUpLayerParent is null! key : ");
        }
    }
}
