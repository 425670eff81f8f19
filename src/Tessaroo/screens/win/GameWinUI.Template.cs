/*
 * Builds the win screen's node tree in code and hands each part to the GameWinUI field that the
 * rest of the class works with. Build makes the window, then its top bar, stars, coins, box bar,
 * buttons and fireworks, and calls the Build helpers for the calendar, holiday and challenge
 * entries. EntryPlate, Star, Firework and Effect make the repeated pieces. The places given here
 * also serve as rest poses: OnInit records those of the bar, the figure's anchor and the stars,
 * and the two entry builders record their own buttons' places, so a node must be fully placed
 * before its pose is read.
 */
using Tessaroo.Engine.Particles;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Screens;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_game_win.prefab";

    public static Node Build()
    {
        // The fields filled from here on are declared as null!, so a part left out compiles and
        // only fails once OnInit, OnOpen or the mediator touches it.
        var w = Kit.Window<GameWinUI>(UIType.Normal);
        var root = w.uiRoot;
        var bar = w.topBarUIScript = GameEndTopBarUI.BuildIn(root);
        w.topBar = bar.Node;
        w.dstCoinRectTrans = bar.coinTrans;
        w.dstStarRectTrans = bar.starTrans;
        w.npc = Kit.Box("npc", 300, 300).In(root).Anchor(0.5f, 0, -410, 330);

        var f = w.fadeinNode = Kit.Fill("fadeinNode", root);
        // The English title is only a starting sprite: UpdateTitle swaps it for the player's
        // language on each opening.
        w.titleImage = Kit.Picture("tex_win_title_en").In(f).At(0, 520);
        // The five nodes form a row of three, at x -210, 0 and 210 with the middle one raised and
        // larger, and a closer pair at x -115 and 115. Layout tells wins of 3, 2 and 1 stars
        // apart.
        var stars = Kit.Box("stars", 700, 300).In(f).At(0, 300);
        (w.leftStarRectTrans, w.leftStarBgVFX, w.leftComoutStarVFX) = Star("leftStar", stars, -210, -30, 15, 0.85f);
        (w.middleStarRectTrans, w.middleStarBgVFX, w.middleComoutVFX) = Star("middleStar", stars, 0, 20, 0, 1.1f);
        (w.rightStarRectTrans, w.rightStarBgVFX, w.rightComoutStarVFX) = Star("rightStar", stars, 210, -30, -15, 0.85f);
        (w.leftStarRectTrans2, w.leftStarBgVFX2, w.leftComoutStarVFX2) = Star("leftStar2", stars, -115, 0, 8, 1);
        (w.rightStarRectTrans2, w.rightStarBgVFX2, w.rightComoutStarVFX2) = Star("rightStar2", stars, 115, 0, -8, 1);

        w.earnCoinInfo = Kit.Box("earnCoinInfo", 420, 120).In(f).At(0, 60);
        var pile = Kit.Picture("coin_pile").Size(150, 100).In(w.earnCoinInfo).At(-100, 0);
        w.srcCoinRectTrans = pile.Node;
        w.coinText = Kit.Title("0", 220, 90, 72).In(w.earnCoinInfo).At(80, 0);
        w.coinText.Color = Palette.Gold;

        var boxBar = Kit.Box("boxBar", 700, 150).In(f).At(0, -160);
        var track = Kit.Sliced("progress_track", 560, 56).In(boxBar).At(-50, 0);
        // OnOpen finds boxBar as the parent of this image's parent, so the nesting fill, track,
        // boxBar must keep its depth. The fill is 12 pixels smaller than the track both ways,
        // which leaves a rim of 6 on each side.
        w.progressImage = Kit.Sliced("progress_fill_sky", 548, 44).In(track.Node);
        w.progressImage.Type = ImageType.Filled;
        w.progressImage.FillMethod = FillMethod.Horizontal;

        // This place equals NextWithoutBonus. With the ad bonus on offer OnOpen moves the button
        // to y -572, which is 152 below the bonus button at -420, just more than their height of
        // 150; left at -450 the two would overlap.
        w.nextButton = Kit.Button("UI_COMMON_NEXT", Tone.Go, 560, 150).In(f).At(0, -450);
        w.watchRVButton = Kit.Button("UI_WIN_BONUS", Tone.Offer, 560, 150).In(f).At(0, -420);
        Kit.Picture("icon_video").Size(70, 60).In(w.watchRVButton.Node).At(-210, 8);
        w.watchRVButton.NarrowLabel(35, 420);
        w.returnHomePageButton = Kit.Button("UI_COMMON_HOME", Tone.Quiet, 380, 130).In(f).At(0, -720);
        BuildCalendarEntry(w, f);

        w.fireworks = [Firework("firework1", f), Firework("firework2", f)];
        BuildHoliday(w, root);
        BuildChallengeEntry(w, root);

        // The box's backdrop and the box sort above the touch shield: the box opens while its step holds the lock.
        var boxLayer = Kit.Fill("boxLayer", root);
        var canvas = boxLayer.AddComponent<Canvas>();
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Top;
        canvas.SortingOrder = 1;
        w.boxBg = Kit.Flat(Palette.Mask.WithAlpha(0.7f), 1080, 1920).In(boxLayer);
        w.boxBg.Node.MakeRect().Fill();
        // A tap anywhere on the backdrop collects the box's reward: the mediator subscribes to
        // this button and calls boxHandler.GetReward.
        w.boxBg.Node.AddComponent<Button>();
        // The handler takes both the backdrop and the bar, so it can only be built after them.
        w.boxHandler = BoxHandler.Build(w.boxBg, boxBar);
        return Kit.Finish(w);
    }

    /// <summary>The column challenge's plate at the right edge, its name beneath it and a "new" bubble beside it.</summary>
    private static void BuildChallengeEntry(GameWinUI w, Node root)
    {
        // At 600 above the bottom edge this plate stands 410 over the calendar's at 190. The
        // calendar's bubble reaches 200 up from its plate's centre and the title here 166 down,
        // which leaves 44 between them.
        w.challengeBtn = EntryPlate("challengeBtn", "home_icon_challenge", root, 600);
        var node = w.challengeBtn.Node;
        // Two lines fit under the plate: the names are two words in every language.
        w.challengeTitle = Kit.Title("", 250, 96, Fonts.Small).In(node).At(0, -118);
        var bubble = Kit.Sliced("home_bubble", 230, 120, HomePageUI.HomeAtlas).In(node).At(-150, 60);
        w.challengeTips = Kit.Text("UI_WIN_NEW", 200, 80, Fonts.Small).In(bubble.Node).At(0, 8);
        w.challengeTips.Color = Palette.Cocoa;
        node.SetActive(false);
        // Read after EntryPlate has anchored the node, so this is the plate's resting place.
        w.mChallengeBtnOriPos = node.Rect!.AnchoredPosition;
    }

    /// <summary>The calendar icon under a bubble with its name, in the same column beneath the column challenge's.</summary>
    private static void BuildCalendarEntry(GameWinUI w, Node parent)
    {
        w.calendarBtn = EntryPlate("calendarBtn", "home_icon_calendar", parent, 190);
        var node = w.calendarBtn.Node;
        var bubble = Kit.Sliced("home_bubble", 250, 120, HomePageUI.HomeAtlas).In(node).At(-10, 140);
        bubble.Node.Name = "calendarTips";
        w.calendarTips = Kit.Body("", 220, 76, Fonts.Small).In(bubble.Node).At(0, 10);
        node.SetActive(false);
        w.mCalendarBtnOriPos = node.Rect!.AnchoredPosition;
    }

    /// <summary>An entry button: the round plate with its icon, <paramref name="y"/> above the bottom edge.</summary>
    private static Button EntryPlate(string name, string icon, Node parent, float y)
    {
        // Anchored to the bottom right corner: x -130 goes inwards from the right edge and y goes
        // up.
        var node = Kit.Box(name, 170, 176).In(parent).Anchor(1, 0, -130, y);
        node.AddComponent<Image>().Sprite = AssetLoader.LoadSprite("home_entry_bg", HomePageUI.HomeAtlas);
        Kit.Picture(icon, HomePageUI.HomeAtlas).In(node).At(0, 6);
        return node.AddComponent<Button>();
    }

    /// <summary>The holiday's button at the right edge, with the time left today beneath it and a dot while a box waits.</summary>
    private static void BuildHoliday(GameWinUI w, Node parent)
    {
        w.chrisBtn = Kit.Box("chrisBtn", 170, 170).In(parent).AddComponent<Button>().Anchor(1, 0.5f, -110, 240);
        // The button's own node has no image, so this child picture is made the raycast target
        // that receives the tap.
        Kit.Picture("act_entry", ChrisActivityView.Atlas).In(w.chrisBtn.Node).RaycastTarget = true;
        w.chrisTimerText = Kit.Title("", 220, 50, 32).In(w.chrisBtn.Node).At(0, -92);
        w.chrisTis = Kit.Picture("badge_dot").In(w.chrisBtn.Node).At(58, 58).Node;
        w.chrisBtn.Node.SetActive(false);
    }

    /// <summary>
    /// Returns the star's node with its glow and burst, so that Build can fill three fields from
    /// one call. Position, tilt and scale go on the node, and the three pictures inside follow
    /// them.
    /// </summary>
    private static (Node Star, Image Glow, Image Burst) Star(string name, Node parent, float x, float y, float angle, float scale)
    {
        var node = Kit.Box(name, 200, 194).In(parent).At(x, y);
        node.LocalEulerAngles = new System.Numerics.Vector3(0, 0, angle);
        node.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        var glow = Kit.Picture("fx_glow").Size(360, 360).In(node);
        Kit.Picture("star").Size(200, 194).In(node);
        var burst = Kit.Picture("fx_star_burst").Size(320, 320).In(node);
        // The glow and the burst carry the tag while the star picture does not, which lets fade
        // code that checks the tag tell them apart.
        glow.Node.Tag = Tags.IgnoreFadeAnim;
        burst.Node.Tag = Tags.IgnoreFadeAnim;
        return (node, glow, burst);
    }

    /// <summary>
    /// A firework: a burst of confetti of five colours that flies out, tumbles and falls, and a few sparkles
    /// that flash and shrink, both let out when the node is shown. Sizes and speeds are in design pixels.
    /// </summary>
    private static Node Firework(string name, Node parent)
    {
        var node = Kit.Box(name, 300, 300).In(parent);
        // Each colour adds one sprite, looked up as "fx_confetti_" plus the colour's name, so a
        // new colour needs a sprite of that name.
        var confetti = Effect(node, "confetti");
        foreach (var colour in new[] { "red", "yellow", "blue", "green", "purple" })
            confetti.Sprites.Add(KitSprites.Get("fx_confetti_" + colour)!);
        (confetti.Burst, confetti.Lifetime, confetti.Speed, confetti.Gravity) = (36, new(1.1f, 1.8f), new(260, 720), new(0, -900));
        (confetti.Size, confetti.EndSizeFactor, confetti.Spin, confetti.FadeFrom, confetti.EmitRadius) = (new(26, 44), 0.8f, new(-540, 540), 0.7f, 30);
        // Sparkles end at a fifth of their size, so one of 50 shrinks to 10 and one of 90 to 18,
        // while confetti keeps four fifths.
        var sparkle = Effect(node, "sparkle");
        sparkle.Sprite = KitSprites.Get("fx_sparkle");
        (sparkle.Burst, sparkle.Lifetime, sparkle.Speed, sparkle.Gravity) = (9, new(0.5f, 0.9f), new(90, 260), new(0, -120));
        (sparkle.Size, sparkle.EndSizeFactor, sparkle.Spin, sparkle.FadeFrom, sparkle.EmitRadius) = (new(50, 90), 0.2f, new(-120, 120), 0.4f, 40);
        // Built hidden, because showing the node is what sets off the burst; OnOpen hides it again
        // so that each showing can replay it.
        node.SetActive(false);
        return node;
    }

    private static ParticleSystem Effect(Node parent, string name)
    {
        // Holds the settings both effects share; the caller must still set sprites, burst,
        // lifetimes, speeds and sizes.
        var particles = new Node(name, parent).AddComponent<ParticleSystem>();
        (particles.DrawInCanvas, particles.Duration, particles.Spread) = (true, 0.1f, 180);
        return particles;
    }
}
