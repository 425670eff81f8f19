/*
 * Builds the holiday activity window's node tree: a dialog with a countdown, a description, a
 * progress bar with three gift boxes, a play button and a backdrop. Build fills the window's
 * fields, and GiftBox makes each box and its pin from a points threshold. OpenBox and CompleteOpen
 * later animate the boxes and the backdrop made here.
 */
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.Tweening;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.Activity;

namespace Corvane.UI;

public sealed partial class ChrisActivityView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_chris_activity.prefab";
    public const string Atlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_ACTIVITY;

    private const float BarWidth = 660;
    private const float BarY = 40;

    public static Node Build()
    {
        var w = Kit.Window<ChrisActivityView>(UIType.Normal);
        var panel = Kit.Dialog("UI_CHRIST_TITLE", 1320, out Button close,
            Kit.Picture("act_holly", Atlas).Anchor(0, 1, 110, -70),
            Kit.Picture("act_holly", Atlas).Anchor(1, 1, -150, -70)).In(w.uiRoot);
        w.close = close;
        Kit.Picture("act_snow_cap", Atlas).In(panel).Anchor(0.5f, 1, 0, 90);

        var timer = Kit.Box("timer", 560, 130).In(panel).At(0, 430);
        // The clock stands just left of its countdown, the pair in the middle.
        w.animTimer = Kit.Picture("act_timer", Atlas).Size(90, 100).In(timer).At(-150, 0).Node;
        w.animTimer.RotateTo(new System.Numerics.Vector3(0, 0, 8), 0.6f).Ease(Ease.InOutSine).Loops(-1, LoopType.Yoyo);
        // The grey clock has the same size and place as the rocking one, so a switch between the
        // two doesn't shift the layout.
        var still = Kit.Picture("act_timer", Atlas).Size(90, 100).In(timer).At(-150, 0);
        still.Color = Color.Hex("#C9C2B8");
        w.staticTimer = still.Node;
        w.timerText = Kit.Title("", 380, 80, 54).In(timer).At(50, 0);

        w.descText = Kit.Body("", 800, 170).In(panel).At(0, 250);
        w.descText.Wrap = true;

        // The track is 30 wider and 20 higher than the fill, which leaves a rim of 15 at the ends
        // and 10 above and below.
        Kit.Sliced("progress_track", BarWidth + 30, 56).In(panel).At(0, BarY);
        w.boxProgress = Kit.Sliced("act_progress_fill", BarWidth, 36, Atlas).In(panel).At(0, BarY);
        // A filled image is cut by FillAmount, a share from 0 to 1 of the full 660 width, instead
        // of being resized.
        w.boxProgress.Type = ImageType.Filled;
        w.boxProgress.FillMethod = FillMethod.Horizontal;
        w.boxProgress.FillAmount = 0;
        (w.box1Image, w.box1) = GiftBox(panel, ChrisManager.BOX_1_PROGRESS, 0.8f);
        (w.box2Image, w.box2) = GiftBox(panel, ChrisManager.BOX_2_PROGRESS, 0.95f);
        (w.box3Image, w.box3) = GiftBox(panel, ChrisManager.BOX_3_PROGRESS, 1.1f);

        w.play = Kit.Button("", Tone.Go, 520, 160).In(panel).At(0, -470);
        w.playText = w.play.Node.GetComponentInChildren<Label>()!;

        // Added to the root after the panel and kept inactive until OpenBox fades it in;
        // IncreaseLayer then lifts the opening box's pictures above it.
        w.boxOpenBg = Kit.Flat(Palette.Mask, 1080, 1920).In(w.uiRoot);
        w.boxOpenBg.Node.Name = "boxOpenBg";
        w.boxOpenBg.Node.Tag = Tags.IgnoreFadeAnim;
        w.boxOpenBg.Node.SetActive(false);
        return Kit.Finish(w);
    }

    /// <summary>A box standing below its place on the bar, with the points it needs; its tap area is its image.</summary>
    private static (Image Image, GiftAnimBox Box) GiftBox(Node panel, int threshold, float scale)
    {
        // Scales the threshold to the bar: half of BOX_3_PROGRESS gives 0, and BOX_3_PROGRESS
        // itself gives 330, the right end. BarWidth is a float, so the division keeps its
        // fraction.
        var x = -BarWidth / 2 + BarWidth * threshold / ChrisManager.BOX_3_PROGRESS;
        // OpenBox moves and enlarges this clear image, and the gift box goes along as its child,
        // with its own scale multiplied: 0.8 becomes 2.4 at FrontScale.
        var image = Kit.Flat(Color.Clear, 210, 230).In(panel).At(x, -200);
        image.Node.Name = "box" + threshold;
        image.Node.Tag = Tags.IgnoreFadeAnim;
        var box = GiftAnimBox.Build("animBox", scale).In(image.Node).At(0, -90);
        box.Node.AddComponent<ChrisBoxOpen>();
        // The pin hangs on the panel, not on the image, so it stays on the bar while its box comes
        // forward.
        var pin = Kit.Picture("badge").Size(76, 76).In(panel).At(x, BarY);
        Kit.Title(threshold.ToString(System.Globalization.CultureInfo.InvariantCulture), 70, 50, 36).In(pin.Node).At(0, 2);
        return (image, box);
    }
}
