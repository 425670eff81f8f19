using System.Numerics;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>The parts of one tool button of the play screen: the button, its lock, count badge, "+" and free mark.</summary>
public sealed record ToolButton(Button Button, Image Lock, Label Count, Button Add, Image Infinite)
{
    public const string AtlasGameView = Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_VIEW;

    /// <summary>The "idle nudge" the automatic hint plays on a button.</summary>
    public const string IdleNudge = "animation_game_chip_idle";

    public static ToolButton Build(string name, string icon)
    {
        var node = Kit.Box(name, 168, 178);
        var face = node.AddComponent<Image>();
        face.Sprite = Corvane.AssetLoader.LoadSprite("tool_btn", AtlasGameView);
        var button = node.AddComponent<Button>();
        var look = node.AddComponent<KitButton>();
        look.Face = face;
        look.Up = face.Sprite;
        look.Down = Corvane.AssetLoader.LoadSprite("tool_btn_pressed", AtlasGameView);
        var content = Kit.Fill("content", node);
        content.MakeRect().AnchoredPosition = new Vector2(0, KitButton.PressDepth);
        look.Content = content;
        Kit.Picture(icon).Size(118, 118).In(content).At(0, 6);

        // The lock covers the whole face and takes the tap, so a locked tool answers with its lock.
        var lockImage = Kit.Picture("tool_lock", AtlasGameView).In(node);
        lockImage.RaycastTarget = true;
        lockImage.Node.AddComponent<Button>();
        var badge = Kit.Picture("badge").Size(76, 68).In(node).At(60, 64);
        var count = Kit.Title("0", 70, 60, 40).In(badge.Node).At(0, 2);
        count.OutlineWidth = 0.1f;
        var add = Kit.Box("add", 80, 84).In(node).At(60, 64);
        var addFace = add.AddComponent<Image>();
        addFace.Sprite = Corvane.AssetLoader.LoadSprite("btn_plus", KitSprites.Atlas);
        var addButton = add.AddComponent<Button>();
        var infinite = Kit.Picture("icon_infinite").In(node).At(-56, 66);
        return new ToolButton(button, lockImage, count, addButton, infinite);
    }

    /// <summary>A short wobble that draws the eye to the button.</summary>
    public static void Nudge(Button button)
    {
        var node = button.Node;
        Tweens.Kill(node);
        node.LocalScale = Vector3.One;
        node.PunchScale(new Vector3(0.16f, 0.16f, 0), 0.6f).SetTarget(node);
    }
}
