using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Tessaroo.Game;

/// <summary>
/// The board's scene objects: the scene root of the game modes, the normal board with its background, tile
/// root and slot bar, and the column challenge's (empty) board node.
/// </summary>
public static class BoardScene
{
    /// <summary>Depth of the bar's background: above the board's tiles, behind the tiles in the bar.</summary>
    private const float BarBackZ = -700;

    public static void Build()
    {
        var root = new Node("RootGameView");
        var rootView = root.AddComponent<RootGameView>();
        var normal = new Node("normalGameNode", root);
        var challenge = new Node("challengeGameNode", root) { LocalPosition = new Vector3(0, Challenge.ChallengeGameView.BannerClearance, 0) };
        challenge.SetActive(false);
        rootView.normalGameNode = normal;
        rootView.challengeGameNode = challenge;
        Challenge.ChallengeGameView.Build(challenge);

        var bg = new Node("gameBg", normal) { LocalPosition = new Vector3(0, 0, 900) }.AddComponent<SpriteRenderer>();
        var tileRoot = new Node("tileRoot", normal);
        var bar = new Node("bottomBar", normal) { LocalPosition = VazoZeroView.BarParkedPos };
        var slotBg = Sprite(bar, "slotBg", "slot_bar", VazoZeroConst.Res.ATLAS_GAME_VIEW, new Vector3(0, 0, BarBackZ));
        var places = SlotBar.Places(slotBg.Sprite!.Size.X / 100f, 0).ToList();
        var plus = Sprite(bar, "extendPlus", "slot_plus", VazoZeroConst.Res.ATLAS_GAME_VIEW,
            new Vector3(places[App.ConstDefine.INIT_SLOT_GRID_NUM].X, 0.07f, BarBackZ - 1));
        var area = plus.Node.AddComponent<TouchArea>();
        area.Size = plus.Sprite!.Size / 100f;
        plus.Node.AddComponent<SlotExtendTrigger>().area = area;

        var badge = Sprite(plus.Node, "spaceNum", "badge", VazoZeroConst.Res.ATLAS_COMMON, new Vector3(0.42f, 0.5f, -1));
        var text = new Node("spaceNumText", badge.Node) { LocalPosition = new Vector3(0, 0.02f, -0.5f), LocalScale = new Vector3(0.01f, 0.01f, 1) };
        text.MakeRect().SizeDelta = new Vector2(80, 70);
        var count = text.AddComponent<Label>();
        count.OutlineColor = Palette.Outline;
        count.OutlineWidth = Fonts.TitleOutline;
        count.RaycastTarget = false;

        // The bar's tiles ride with the bar: when the play screen slides its panels out and in again (a shuffle
        // or a revive deals anew), the tiles do not stand in the air where the bar was.
        var slotRoot = new Node("tileSlotRoot", bar);
        var combo = new Node("combo", normal);
        combo.SetActive(false);

        var view = normal.AddComponent<VazoZeroView>();
        view.gameBg = bg;
        view.tileRootTransform = tileRoot;
        view.bottomBarTransform = bar;
        view.slotBg = slotBg;
        view.mExtendPlusSprite = plus;
        view.spaceNumText = count;
        view.tileSlotRootNode = slotRoot;
        view.comboObject = combo;
        view.comboProgressbar = new Node("comboProgress", combo).AddComponent<SpriteRenderer>();
        view.comboNumSprite = new Node("comboNum", combo).AddComponent<SpriteRenderer>();
        rootView.view = view;
    }

    /// <summary>Registers the board's pooled templates.</summary>
    public static void RegisterTemplates()
    {
        Engine.Assets.Templates.Register(VazoZeroConst.Res.PREFAB_TILE, Tile.Build);
        Engine.Assets.Templates.Register(VazoZeroConst.Res.PREFAB_CLEAR_SCORE, ClearScoreEntity.Build);
        Engine.Assets.Templates.Register(VazoZeroConst.Res.PREFAB_STAR, RevealStar.Build);
        Engine.Assets.Templates.Register(VazoZeroConst.Res.PREFAB_COLLECT_STAR, CollectStar.Build);
        Engine.Assets.Templates.Register(VazoZeroConst.Res.PREFAB_COLLECT_COIN, CoinEntity.Build);
    }

    private static SpriteRenderer Sprite(Node parent, string name, string sprite, string atlas, Vector3 local)
    {
        var renderer = new Node(name, parent) { LocalPosition = local }.AddComponent<SpriteRenderer>();
        renderer.Sprite = AssetLoader.LoadSprite(sprite, atlas);
        return renderer;
    }
}
