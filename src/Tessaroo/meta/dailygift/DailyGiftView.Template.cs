/*
 * Builds the daily gift window's node tree and fills the fields that the rest of DailyGiftView
 * works on. Build places days 1 to 6 in two rows of three, then the wide seventh day beside the
 * theme picture, and Box makes each day. DailyGiftWindows registers Build under TemplatePath. The
 * boxes must enter boxList in day order, because OnOpen sets day d through index d - 1.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class DailyGiftView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_daily_gift.prefab";
    public const string Atlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_DAILY_GIFT;

    /// <summary>
    /// Small boxes are 234 wide, so this spacing leaves 20 between neighbours.
    /// </summary>
    private const float Column = 254;

    // What each day shows under its box: icon and count; day 7 shows its three possible tools, of which it gives two.
    private static readonly (string Icon, string Count)[][] Shown =
    [
        [("coin", "30")], [("coin", "50")], [("tool_shuffle", "x1")], [("coin", "100")], [("tool_undo", "x1")],
        [("coin", "30"), ("tool_hint", "x1")], [("tool_shuffle", ""), ("tool_hint", ""), ("tool_undo", "")],
    ];

    public static Node Build()
    {
        var w = Kit.Window<DailyGiftView>(UIType.Normal);
        var panel = Kit.Sliced("panel", Kit.DialogWidth, 1340).In(w.uiRoot);
        panel.RaycastTarget = true;
        // SetTitle swaps this sprite for four languages only; with any other the English title
        // stays.
        w.titleImage = Kit.Picture("tex_dg_title_en").In(panel.Node).Anchor(0.5f, 1, 0, 10);
        for (var day = 1; day <= 6; day++)
        {
            // Day 5 gives row 1 and column 1, so its box stands at (0, 86).
            var row = (day - 1) / 3;
            var col = (day - 1) % 3;
            w.boxList.Add(Box(day, big: false).In(panel.Node).At((col - 1) * Column, 390 - row * 304));
        }

        var seventh = Box(7, big: true).In(panel.Node).At(-Column / 2 + 12, -218);
        w.boxList.Add(seventh);
        w.themeReward = Kit.Picture("dg_theme_reward", Atlas).In(panel.Node).At(Column + 2, -218);
        var themeText = Kit.Body("UI_DAILYGIFT_THEME", 250, 90, 30).In(w.themeReward.Node).At(0, -118);
        themeText.Wrap = true;
        Kit.Body("UI_DAILYGIFT_DES", 820, 90, Fonts.Small).In(panel.Node).At(0, -460);
        return Kit.Finish(w);
    }

    private static DailyGiftBox Box(int day, bool big)
    {
        var width = big ? 464 : 234;
        var node = Kit.Box("day" + day, width, 284);
        var box = node.AddComponent<DailyGiftBox>();
        box.nonCurDayBg = Kit.Picture(big ? "dg_day_bg_big" : "dg_day_bg", Atlas).In(node);
        box.curDayBg = Kit.Picture(big ? "dg_day_bg_big_current" : "dg_day_bg_current", Atlas).In(node);
        // Taps are taken on this background, which SetState activates only for a day that can be
        // taken; GiftAnimBox.Build turns raycasts off on its own pictures, so they don't block it.
        box.curDayBg.RaycastTarget = true;
        box.dayText = Kit.Title("UI_DAILYGIFT_DAY" + day, width - 30, 52, 38).In(node).At(0, 108);
        var boxX = big ? -90 : 0;
        box.unOpeBoxImage = Kit.Picture("dg_box_closed", Atlas).Size(128, 136).In(node).At(boxX, 6);
        box.opeBoxImage = Kit.Picture("dg_box_open", Atlas).Size(128, 136).In(node).At(boxX, 6);
        box.animBox = GiftAnimBox.Build("animBox", 0.75f).In(node).At(boxX, -62);
        // These are display texts only: Grant pays from DailyGiftRewards.For, so a changed gift
        // has to be changed in both places.
        var shown = Shown[day - 1];
        var rewards = Kit.Box("rewards", width, 60).In(node).At(big ? 110 : 0, big ? 0 : -104);
        var step = big ? 74f : shown.Length == 1 ? 0 : 100f;
        for (var i = 0; i < shown.Length; i++)
        {
            // Centres the entries on the row: day 6 has two, at -50 and 50, and day 7 has three,
            // at -74, 0 and 74. An icon with a count moves 28 left to make room for it.
            var x = (i - (shown.Length - 1) / 2f) * step;
            var (icon, count) = shown[i];
            var size = big ? 70 : 54;
            Kit.Picture(icon).Size(size, size).In(rewards).At(count.Length == 0 ? x : x - 28, 0);
            if (count.Length > 0)
                Kit.Title(count, 90, 50, 34).In(rewards).At(x + 26, 0).Align = TextAlign.Left;
        }

        // Day 7 gives two of the three tools it shows, and says so under them.
        if (big)
            Kit.Title("UI_DAILYGIFT_TWO_OF_THREE", 250, 50, 32).In(node).At(110, -62);

        box.receiveImage = Kit.Picture(big ? "dg_day_bg_big" : "dg_received", Atlas).In(node);
        if (big)
        {
            // The big day has no received cover of its own: its check mark says it all.
            box.receiveImage.Color = Tessaroo.Engine.Rendering.Color.Clear;
            box.receiveImage.Node.Tag = Tags.IgnoreFadeAnim;
        }
        box.checkedImage = Kit.Picture("dg_check", Atlas).In(node).At(big ? 150 : 0, big ? -70 : -10);
        // Comes last because it reaches into the images assigned above.
        box.HideAll();
        return box;
    }
}
