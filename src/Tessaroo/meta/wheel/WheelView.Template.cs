/*
 * Builds the wheel window's node tree and fills the fields that the rest of WheelView works with.
 * Build lays out the frame, the turning wheel, the rim lights and the spin button, taking one Slot
 * for each entry of Prizes. The order of items must match the indexes in WheelRules, because the
 * spin code uses a drawn index to find the slot's item, its count and its angle. WheelWindows
 * registers Build under TemplatePath.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class WheelView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_wheel_view.prefab";
    public const string Atlas = VazoZeroConst.Res.ATLAS_WHEEL;

    private const float WheelY = 180;
    /// <summary>
    /// Even, because SetLights switches by odd and even index: with an odd number the last and
    /// first lights, which are neighbours, would be lit together.
    /// </summary>
    private const int Lights = 16;
    /// <summary>
    /// Half the 660 wheel box is 330, so the lights' centres sit 22 outside it.
    /// </summary>
    private const float LightRadius = 352;

    // Slot by slot, clockwise from the pointer: the prize kind and its picture.
    private static readonly (ItemType Kind, string Sprite)[] Prizes =
    [
        (ItemType.Tips, "tool_hint"), (ItemType.Coin, "coin_pile"), (ItemType.Again, "tool_shuffle"), (ItemType.Undo, "tool_undo"),
        (ItemType.None, "wheel_up"), (ItemType.Space, "tool_extra_slot"), (ItemType.Revive, "tool_revive"), (ItemType.Coin, "coin_pile"),
    ];

    public static Node Build()
    {
        var w = Kit.Window<WheelView>(UIType.Normal);
        var root = w.uiRoot;
        var ribbon = Kit.Sliced("ribbon", 720, 190).In(root).At(0, 760);
        Kit.Title("UI_WHEEL_TITLE", 600, 90).In(ribbon.Node).At(0, 22);
        w.closeBtn = Kit.CloseButton().In(root).At(420, 760);

        Kit.Picture("wheel_stand", Atlas).In(root).At(0, WheelY - 390);
        Kit.Picture("wheel_rim", Atlas).In(root).At(0, WheelY);
        w.wheel = Kit.Box("wheel", 660, 660).In(root).At(0, WheelY);
        Kit.Picture("wheel_face", Atlas).In(w.wheel);
        Kit.Picture("wheel_gloss", Atlas).In(w.wheel);
        for (var i = 0; i < Prizes.Length; i++)
            w.items.Add(Slot(i).In(w.wheel));
        // The hub and the pointer hang from the root, not from the wheel, so they stay still while
        // Spin turns the wheel node.
        Kit.Picture("wheel_center", Atlas).In(root).At(0, WheelY);
        Kit.Picture("wheel_pointer", Atlas).In(root).At(0, WheelY + 330);
        for (var i = 0; i < Lights; i++)
        {
            // Clockwise from the top: light 0 stands at (0, 532) and light 4, a quarter turn on,
            // at (352, 180).
            var angle = i * MathF.Tau / Lights;
            w.lightItems.Add(Light().In(root).At(LightRadius * MathF.Sin(angle), WheelY + LightRadius * MathF.Cos(angle)));
        }

        w.spinBtn = Kit.Button("", Tone.Go, 480, 170).In(root).At(0, -420);
        w.spinBtnText = w.spinBtn.Node.GetComponentInChildren<Label>()!;
        w.rvIcon = Kit.Picture("icon_video").Size(84, 84).In(w.spinBtn.Node).At(-170, 10);
        w.spinCountText = Kit.Title("", 700, 70, 48).In(root).At(0, -575);
        return Kit.Finish(w);
    }

    private static WheelItem Slot(int index)
    {
        var node = Kit.Box("item" + index, 250, 330);
        node.Rect!.Pivot = new Vector2(0.5f, 0);
        // Slot 2 is turned to -90 degrees. With a duration of 5, Spin stops the wheel at 2 * 45 -
        // 1800, which is 90 after whole turns, so the two cancel and the slot stands upright at
        // the pointer.
        node.LocalEulerAngles = new Vector3(0, 0, -index * ANGLE_PER_ITEM);
        var item = node.AddComponent<WheelItem>();
        item.itemType = Prizes[index].Kind;
        // Heights are written from the slot's bottom edge, less half its 330 height: 200 becomes
        // 35 above the middle.
        item.glow = Kit.Picture("fx_glow").Size(280, 280).In(node).At(0, 200 - 165);
        item.glow.Node.Tag = Tags.IgnoreFadeAnim;
        item.glow.Node.SetActive(false);
        var atlas = index == 4 ? Atlas : null;
        var icon = Kit.Picture(Prizes[index].Sprite, atlas).In(node).At(0, 240 - 165);
        if (index != 4)
            icon.Size(118, 118);
        item.countText = Kit.Title("", 170, 64, 52).In(node).At(0, 150 - 165);
        item.fanImage = Kit.Picture("wheel_fan", Atlas).In(node);
        item.fanImage.Node.Rect!.Pivot = new Vector2(0.5f, 0);
        item.fanImage.Node.Rect.AnchorMin = item.fanImage.Node.Rect.AnchorMax = new Vector2(0.5f, 0);
        item.fanImage.Node.Rect.AnchoredPosition = new Vector2(0, -160);
        item.fanImage.Node.Tag = Tags.IgnoreFadeAnim;
        item.fanImage.Node.SetActive(false);
        item.refreshPar = Kit.Picture("fx_sparkle").Size(200, 200).In(node).At(0, 200 - 165);
        item.refreshPar.Node.Tag = Tags.IgnoreFadeAnim;
        item.refreshPar.Node.SetActive(false);
        return item;
    }

    private static WheelLightItem Light()
    {
        var off = Kit.Picture("wheel_light", Atlas);
        off.Color = Color.Hex("#B98A4A");
        var light = off.Node.AddComponent<WheelLightItem>();
        light.lightOn = Kit.Picture("wheel_light", Atlas).In(off.Node);
        light.lightOn.Node.Tag = Tags.IgnoreFadeAnim;
        // Unlit by alpha, with its node left active, so the tinted picture beneath is what shows.
        light.lightOn.Alpha = 0;
        return light;
    }
}
