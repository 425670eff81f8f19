/*
 * Builds the home page's node tree and stores its widgets in the fields that the refresh methods
 * write to. Build places everything on the window's root; Entry, Holder and Bubble return nodes
 * without a parent, which the caller positions, while RedDot attaches itself to its entry. The
 * nesting matters as much as the look, since some refresh methods switch a widget's parent on and
 * off. Texts and visibility set here last until OnOpen refreshes them from the player record.
 */
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

public sealed partial class HomePageUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_window_home_page.prefab";
    public const string HomeAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE;
    public const string ShopAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_SHOP;
    public const string ActivityAtlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_ACTIVITY;

    /// <summary>Design size of the home backgrounds.</summary>
    public static readonly System.Numerics.Vector2 BackgroundSize = new(1440, 2482);

    public static Node Build()
    {
        var w = Kit.Window<HomePageUI>(UIType.Fixed);
        var bg = w.bgMask!;
        bg.Color = Color.White;
        bg.Node.Tag = Tags.IgnoreFadeAnim;
        // With both anchors at the centre, SizeDelta is the picture's full size and not an
        // addition to its parent's. OnInit counts on this when it divides the size by the root's
        // scale.
        bg.Node.MakeRect().AnchorMin = bg.Node.MakeRect().AnchorMax = new(0.5f, 0.5f);
        bg.Node.MakeRect().SizeDelta = BackgroundSize;
        var root = w.uiRoot;

        w.barUI = CoinAndTicketBarUI.Build(justShowInfo: true).In(root).Anchor(0.5f, 1, -60, -92);
        w.settingButton = Entry("settingButton", Kit.Picture("home_icon_settings", HomeAtlas)).In(root).Anchor(1, 1, -110, -96);

        // This entry and the first purchase one need a holder because RefreshPurchaseButtons
        // switches their parent. Placed directly on the root, they would take the whole page with
        // them when hidden. The piggy entry is switched by its own node and needs none.
        w.noAdsButton = Entry("noAdsButton", Kit.Picture("shop_noads", ShopAtlas).Scaled(0.55f));
        Holder("noAds", w.noAdsButton).In(root).Anchor(0, 1, 110, -300);
        w.firstPurchaseButton = Entry("firstPurchaseButton", Kit.Picture("shop_first_offer", ShopAtlas).Scaled(0.36f));
        Holder("firstPurchase", w.firstPurchaseButton).In(root).Anchor(0, 1, 110, -490);
        w.piggyButton = Entry("piggyButton", Kit.Picture("icon_piggy").Scaled(1.05f)).In(root).Anchor(0, 1, 110, -680);

        w.wheelBtn = Entry("wheelBtn", Kit.Picture("home_icon_wheel", HomeAtlas)).In(root).Anchor(1, 1, -110, -300);
        var wheelBadge = Kit.Picture("badge").In(w.wheelBtn.Node).At(56, 56);
        wheelBadge.Node.Name = "wheelBadge";
        // The count must be a direct child of the badge: RefreshWheelBadge hides the label's
        // parent when no spin is left.
        w.wheelLeftCount = Kit.Title("6", 70, 60, 40).In(wheelBadge.Node).At(0, 2);

        w.chrisBtn = Entry("chrisBtn", Kit.Picture("act_entry", ActivityAtlas)).In(root).Anchor(1, 1, -110, -490);
        // Empty until RefreshChrisEntry writes the countdown or the end text.
        w.chrisTimerText = Kit.Title("", 220, 50, 32).In(w.chrisBtn.Node).At(0, -92);
        w.chrisRedTips = RedDot(w.chrisBtn).Node;

        BuildMapProgress(w, root);

        w.startGameButton = Kit.Button("UI_GAMEPLAY_LEVEL", Tone.Go, 460, 190).In(root).Anchor(0.5f, 0, 0, 250);
        w.startGameButton.Node.Name = "startGameButton";
        // The button's own label serves as levelText, and RefreshLevelText replaces its text with
        // the same caption followed by the level number.
        w.levelText = w.startGameButton.Node.GetComponent<KitButton>()!.Label!;
        w.levelText.Node.Name = "levelText";
        w.levelText.MaxSize = 64;
        w.levelText.FontSize = 64;

        w.challengeButton = Entry("challengeButton", Kit.Picture("home_icon_challenge", HomeAtlas)).In(root).Anchor(0, 0, 150, 250);
        w.challengeRedTips = RedDot(w.challengeButton);
        w.calendarBtn = Entry("calendarBtn", Kit.Picture("home_icon_calendar", HomeAtlas)).In(root).Anchor(1, 0, -150, 250);
        w.calendarRedTips = RedDot(w.calendarBtn);
        w.challengeBubble = Bubble("UI_HOME_CHALLENGE_LOCKED").In(root).Anchor(0, 0, 240, BubbleY);
        w.calendarBubble = Bubble("UI_HOME_CALENDAR_LOCKED").In(root).Anchor(1, 0, -240, BubbleY);
        return Kit.Finish(w);
    }

    // The star progress toward the next map between the icons of this map and the next; a tap opens the world map.
    private static void BuildMapProgress(HomePageUI w, Node root)
    {
        var panel = Kit.Sliced("home_map_panel", 900, 200, HomeAtlas).In(root).Anchor(0.5f, 0, 0, 520);
        panel.Node.Name = "mapProgress";
        // The panel is a plain image without a button, so it has to accept touches itself for the
        // tap to arrive.
        panel.RaycastTarget = true;
        w.mapProgress = panel;
        w.leftImage = Kit.Picture("icon_map_istanbul", HomeAtlas).Scaled(0.95f).In(panel.Node).At(-345, 4);
        w.rightImage = Kit.Picture("icon_map_paris", HomeAtlas).Scaled(0.95f).In(panel.Node).At(345, 4);
        var track = Kit.Sliced("progress_track", 470, 64).In(panel.Node).At(10, -4);
        var fill = Kit.Sliced("progress_fill_gold", 454, 46).In(track.Node).At(0, 2);
        // FillAmount needs the filled type to cut the picture. UpdateStarProgress sets the share:
        // 30 of 120 stars give 0.25, or 113.5 of the 454 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        w.mapProgressbar = fill;
        // Sits on the track's left end: the track is 470 wide around x 10, so it begins at -225.
        Kit.Picture("star").In(panel.Node).At(-228, 0).Scaled(0.62f);
        w.starText = Kit.Title("0 / 0", 360, 60, 44).In(track.Node).At(12, 2);
        w.starText.Node.Name = "starText";
    }

    // A round entry: the shared disc with an icon on it; it sinks while pressed.
    private static Button Entry(string name, Image icon)
    {
        // Left without a parent so that the caller can put it on the root or into a holder.
        var node = Kit.Box(name, 170, 176);
        var disc = node.AddComponent<Image>();
        disc.Sprite = Corvane.AssetLoader.LoadSprite("home_entry_bg", HomeAtlas);
        icon.In(node).At(0, 6);
        // The button goes on before HomeEntryButton, which looks for it once, in Awake, and
        // without one would not react to presses.
        var button = node.AddComponent<Button>();
        node.AddComponent<HomeEntryButton>();
        return button;
    }

    private static Node Holder(string name, Button button)
    {
        // The same size as an entry, with the button at its centre, so anchoring the holder places
        // the button just as anchoring the entry would.
        var holder = Kit.Box(name, 170, 176);
        button.In(holder).At(0, 0);
        return holder;
    }

    /// <summary>
    /// Returns the dot's image so that RefreshRedTips can switch its node without touching the
    /// entry.
    /// </summary>
    private static Image RedDot(Button entry) => Kit.Picture("badge_dot").In(entry.Node).At(58, 60);

    // The locked challenges' bubbles sit between their buttons and the star bar, covering neither; their
    // text keeps to one line.
    private const float BubbleY = 388;

    private static Node Bubble(string key)
    {
        var bubble = Kit.Sliced("home_bubble", 400, 116, HomeAtlas);
        bubble.Node.Name = key + "_bubble";
        var text = Kit.Body(key, 350, 56, Fonts.Small).In(bubble.Node).At(0, 10);
        text.Wrap = false;
        // Hidden from the start; PlayBubble activates it for the fade and deactivates it again
        // afterwards.
        bubble.Node.SetActive(false);
        return bubble.Node;
    }
}
