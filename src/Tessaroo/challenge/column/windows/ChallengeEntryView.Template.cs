/*
 * Builds the node tree of the challenge map and hands each part the view needs later to its public
 * fields. Path is the single source of positions: Build runs dotted trails between neighbouring
 * points, then puts the three gift boxes at indexes 2, 5 and 7 and the five nodes at the indexes
 * in NodeStops. Texts, sprites and the avatar's place are only starting values, which the view's
 * refresh code replaces.
 */
using System.Numerics;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Widgets;
using VazoZero.Scripts.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

public sealed partial class ChallengeEntryView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_entry.prefab";

    private const string Atlas = VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE;

    /// <summary>The path from node 1 up to the final box, in design pixels from the screen's centre.</summary>
    private static readonly Vector2[] Path =
    [
        new(-230, -440), new(220, -285), new(0, -140), new(-240, 10), new(230, 180), new(0, 340), new(-220, 480), new(200, 540),
    ];

    // Node 1, node 2, box 1, node 3, node 4, box 2, node 5, the final box.
    private static readonly int[] NodeStops = [0, 1, 3, 4, 6];

    public static Node Build()
    {
        var w = Kit.Window<ChallengeEntryView>(UIType.Normal);
        w.bgMask!.Color = Color.White;
        var root = w.uiRoot;

        var trail = Kit.Fill("trail", root);
        // Eight points give seven trails; the bound i + 1 keeps the second index inside Path.
        for (var i = 0; i + 1 < Path.Length; i++)
            Dots(trail, Path[i], Path[i + 1]);

        w.giftBox1 = Box(root, "giftBox1", "tex_node_box", Path[2]);
        w.giftBox2 = Box(root, "giftBox2", "tex_node_box", Path[5]);
        w.giftBox3 = Box(root, "giftBox3", "tex_final_box", Path[7]);
        for (var i = 0; i < 5; i++)
        {
            // Nodes are added in level order because the view finds level n at challengeNodes[n -
            // 1].
            var node = ChallengeNode.Build(i + 1).In(root);
            node.Node.MakeRect().AnchoredPosition = Path[NodeStops[i]];
            w.challengeNodes.Add(node);
        }

        // No position is set here; SetAvatarPos places the avatar from the current level.
        w.avatar = Kit.Picture("challenge_avatar", Atlas).In(root);

        w.backBtn = Round(root, "backBtn", "btn_back_home").Anchor(0, 1, 100, -100);
        w.helpBtn = Round(root, "helpBtn", "btn_help").Anchor(1, 1, -100, -100);
        w.barUI = CoinAndTicketBarUI.Build(justShowInfo: false).In(root).Anchor(0.5f, 1, 0, -100);
        var ribbon = Kit.Sliced("ribbon", 760, 190).In(root).Anchor(0.5f, 1, 0, -250);
        Kit.Title("UI_PUZZLE_ENTRY", 620, 90).In(ribbon.Node).At(0, 22);

        var clock = Kit.Sliced("counter_pill", 560, 90).In(root).Anchor(0.5f, 0, 0, 375);
        var reset = Kit.Text("UI_CHALLENGEMAP_TIMER", 300, 60, Fonts.Small).In(clock.Node).At(-110, 2);
        reset.Color = Color.White;
        reset.OutlineColor = Palette.Outline;
        reset.OutlineWidth = Fonts.TitleOutline;
        w.timerText = Kit.Title("00:00:00", 220, 64, 46).In(clock.Node).At(150, 2);
        w.startChallengeBtn = Kit.Button("UI_START_GAME", Tone.Go, 560, 160).In(root).Anchor(0.5f, 0, 0, 230);
        return Kit.Finish(w);
    }

    private static Image Box(Node root, string name, string sprite, Vector2 at)
    {
        var box = Kit.Picture(sprite, Atlas).Named(name).In(root);
        box.Node.MakeRect().AnchoredPosition = at;
        return box;
    }

    private static Button Round(Node root, string name, string sprite)
    {
        var face = Kit.Picture(sprite, Atlas).Named(name).In(root);
        // The picture has to take raycasts, since the button on the same node has no other graphic
        // to be tapped on.
        face.RaycastTarget = true;
        return face.Node.AddComponent<Button>();
    }

    // Footprints of the path: small dots every 46 pixels, kept clear of the stops at both ends.
    private static void Dots(Node parent, Vector2 from, Vector2 to)
    {
        const float step = 46;
        const float clearance = 105;
        // From (-230, -440) to (220, -285) the length is about 476, so d runs 105, 151, up to 335
        // and six dots are drawn. A stretch shorter than 210 gets none.
        var length = Vector2.Distance(from, to);
        var dir = (to - from) / length;
        for (var d = clearance; d <= length - clearance; d += step)
        {
            var dot = Kit.Picture("challenge_path_dot", Atlas).In(parent);
            dot.Node.MakeRect().AnchoredPosition = from + dir * d;
        }
    }
}
