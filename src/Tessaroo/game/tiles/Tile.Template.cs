using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;

namespace Tessaroo.Game;

public sealed partial class Tile
{
    /// <summary>
    /// The tile: its wooden face and side, the icon on the face, the question-mark cover (hidden), and the
    /// touch box over the face. The node's origin is the face's centre.
    /// </summary>
    public static Node Build()
    {
        const string common = VazoZeroConst.Res.ATLAS_COMMON;
        var node = new Node("prefab_tile");
        var bg = node.AddComponent<SpriteRenderer>();
        bg.Sprite = AssetLoader.LoadSprite("tileBg", common);
        var area = node.AddComponent<TouchArea>();
        area.Size = new Vector2(App.ConstDefine.TILE_SIZE_REAL_POINT, App.ConstDefine.TILE_SIZE_REAL_POINT);

        SpriteRenderer Part(string name, string sprite, string atlas, float z)
        {
            var child = new Node(name, node) { LocalPosition = new Vector3(0, 0, z) };
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = AssetLoader.LoadSprite(sprite, atlas);
            return renderer;
        }

        var icon = Part("icon", "icon1", VazoZeroConst.Res.ATLAS_TILES_1, -0.1f);
        var qmBg = Part("questionMarkBg", "tileQuestionMarkBg", common, -0.2f);
        var qm = Part("questionMark", "tileQuestionMark", common, -0.3f);
        var tile = node.AddComponent<Tile>();
        tile.bg = bg;
        tile.normalBg = bg.Sprite;
        tile.icon = icon;
        tile.questionMarkBg = qmBg;
        tile.questionMark = qm;
        tile.touchArea = area;
        qmBg.Node.SetActive(false);
        qm.Node.SetActive(false);
        return node;
    }
}
