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
    /// touch box over the face. The node's origin is the face's centre. Every part comes from the tiles'
    /// atlas, which carries the face too, so that a board draws from one texture.
    /// </summary>
    public static Node Build()
    {
        const string tiles = VazoZeroConst.Res.ATLAS_TILES_1;
        var node = new Node("prefab_tile");
        var bg = node.AddComponent<SpriteRenderer>();
        bg.Sprite = AssetLoader.LoadSprite(FaceSprite, tiles);
        var area = node.AddComponent<TouchArea>();
        area.Size = new Vector2(App.ConstDefine.TILE_SIZE_REAL_POINT, App.ConstDefine.TILE_SIZE_REAL_POINT);

        SpriteRenderer Part(string name, string sprite, string atlas, float z)
        {
            var child = new Node(name, node) { LocalPosition = new Vector3(0, 0, z) };
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = AssetLoader.LoadSprite(sprite, atlas);
            return renderer;
        }

        var icon = Part("icon", "icon1", tiles, -0.1f);
        var qmBg = Part("questionMarkBg", QuestionMarkBgSprite, tiles, -0.2f);
        var qm = Part("questionMark", QuestionMarkSprite, tiles, -0.3f);
        var tile = node.AddComponent<Tile>();
        tile.bg = bg;
        tile.normalBg = bg.Sprite;
        tile.icon = icon;
        tile.questionMarkBg = qmBg;
        tile.questionMark = qm;
        tile.touchArea = area;
        tile.mFaceTheme = 1;
        qmBg.Node.SetActive(false);
        qm.Node.SetActive(false);
        return node;
    }
}
