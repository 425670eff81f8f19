using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace Tessaroo.Challenge;

public sealed partial class ChallengeGameView
{
    /// <summary>
    /// How far up the screen the board stands, in world units: the board's own heights (rows, the touch floor,
    /// the danger and top lines) are measured from this origin, so that a tile that may be tapped lies wholly
    /// above the banner's bottom 150 design pixels; the header then meets the screen's top edge.
    /// </summary>
    public const float BannerClearance = 0.8f;

    /// <summary>Board y of the header that holds the goal and the target counters.</summary>
    private const float HeaderY = 7.55f;

    /// <summary>Spacing of the target counters, in world units.</summary>
    private const float CounterGap = 2.3f;

    /// <summary>Where the counters' row is centred: right of the overlay's back button.</summary>
    private const float CountersX = 0.9f;

    /// <summary>Builds the board's scene objects under the challenge board node.</summary>
    public static ChallengeGameView Build(Node parent)
    {
        const string common = VazoZeroConst.Res.ATLAS_COMMON;
        // The background fills the screen, wherever the board stands.
        var bg = Sprite(parent, "gameBg", null, null, new Vector3(0, -BannerClearance, 900));

        var header = Sprite(parent, "header", "panel", common, new Vector3(0, HeaderY, 800));
        header.SlicedSize = new Vector2(10.4f, 2.5f);
        var line = Sprite(parent, "topLine", "challenge_top_line", VazoZeroConst.Res.ATLAS_GAME_VIEW,
            new Vector3(0, App.ConstDefine.CHALLENGE_Y_MAX + 0.72f, 700));
        // The warning is the board's own: nearer than every tile and flying star, on the board's layer, so
        // that each window stays over it.
        var tips = Sprite(parent, "loseTips", "challenge_danger", VazoZeroConst.Res.ATLAS_GAME_VIEW,
            new Vector3(0, App.ConstDefine.CHALLENGE_Y_MAX - 0.6f, -950));
        tips.Node.SetActive(false);

        var zone = new Node("gameZone", parent);
        var view = parent.AddComponent<ChallengeGameView>();
        view.gameBg = bg;
        view.loseTips = tips;
        view.gameZone = zone;
        view.goalText = WorldLabel(header.Node, "goalText", new Vector3(CountersX, 0.82f, -1), 700, 80, 52, Palette.Cocoa, false);
        for (var i = 0; i < 3; i++)
            view.challengeTargets.Add(Counter(parent, i));
        _ = line;
        return view;
    }

    private void LayoutCounters(int shown)
    {
        for (var i = 0; i < shown; i++)
        {
            var x = CountersX + (i - (shown - 1) / 2f) * CounterGap;
            challengeTargets[i].Node.LocalPosition = new Vector3(x, HeaderY - 0.3f, 700);
        }
    }

    private static ChallengeTarget Counter(Node parent, int index)
    {
        const string common = VazoZeroConst.Res.ATLAS_COMMON;
        var node = new Node($"challengeTarget{index}", parent) { LocalScale = new Vector3(0.8f, 0.8f, 1) };
        var target = node.AddComponent<ChallengeTarget>();
        // The counter's picture, drawn larger than a board tile so that the goal reads at a glance.
        node = new Node("content", node) { LocalScale = new Vector3(1.3f, 1.3f, 1) };
        Sprite(node, "tileBg", "tileBg", VazoZeroConst.Res.ATLAS_TILES_1, new Vector3(0, 0, 0));
        target.targetIcon = Sprite(node, "targetIcon", "icon1", VazoZeroConst.Res.ATLAS_TILES_1, new Vector3(0, 0, -0.1f));
        var pill = Sprite(node, "numFrame", "counter_pill", common, new Vector3(0.62f, -0.62f, -0.2f));
        pill.SlicedSize = new Vector2(1.2f, 0.7f);
        target.targetNum = WorldLabel(pill.Node, "targetNum", new Vector3(0, 0.02f, -0.1f), 120, 70, 54, Color.White, true);
        target.targetCompleted = Sprite(node, "targetCompleted", "icon_check", common, new Vector3(0.62f, -0.55f, -0.3f));
        target.targetCompleted.Node.SetActive(false);
        return target;
    }

    private static SpriteRenderer Sprite(Node parent, string name, string? sprite, string? atlas, Vector3 local)
    {
        var renderer = new Node(name, parent) { LocalPosition = local }.AddComponent<SpriteRenderer>();
        if (sprite != null)
            renderer.Sprite = AssetLoader.LoadSprite(sprite, atlas!);
        return renderer;
    }

    private static Label WorldLabel(Node parent, string name, Vector3 local, float w, float h, float size, Color color, bool outline)
    {
        var text = new Node(name, parent) { LocalPosition = local, LocalScale = new Vector3(0.01f, 0.01f, 1) };
        text.MakeRect().SizeDelta = new Vector2(w, h);
        var label = text.AddComponent<Label>();
        label.FontSize = size;
        label.MaxSize = size;
        label.AutoSize = true;
        label.Color = color;
        if (outline)
        {
            label.OutlineColor = Palette.Outline;
            label.OutlineWidth = Fonts.TitleOutline;
        }

        return label;
    }
}
