using System.Numerics;
using Corvane;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Game;

namespace Tessaroo.Challenge;

public sealed partial class ChallengeTile
{
    /// <summary>The tile: a lifting inner node with the wooden face, the icon and the selection frame, and the touch box over the face.</summary>
    public static Node Build()
    {
        var root = new Node("prefab_challenge_tile");
        var area = root.AddComponent<TouchArea>();
        area.Size = new Vector2(App.ConstDefine.TILE_SIZE_REAL_POINT, App.ConstDefine.TILE_SIZE_REAL_POINT);
        var inner = new Node("node", root);

        SpriteRenderer Part(string name, string sprite, string atlas, float z)
        {
            var child = new Node(name, inner) { LocalPosition = new Vector3(0, 0, z) };
            var renderer = child.AddComponent<SpriteRenderer>();
            renderer.Sprite = AssetLoader.LoadSprite(sprite, atlas);
            return renderer;
        }

        var tile = root.AddComponent<ChallengeTile>();
        tile.node = inner;
        tile.touchArea = area;
        // The tiles' atlas carries the face and the frame too: the column board draws from one texture.
        tile.tileBg = Part("tileBg", "tileBg", VazoZeroConst.Res.ATLAS_TILES_1, 0);
        tile.tileIcon = Part("tileIcon", "icon1", VazoZeroConst.Res.ATLAS_TILES_1, -0.1f);
        tile.tileSelected = Part("tileSelected", "tileSelected", VazoZeroConst.Res.ATLAS_TILES_1, -0.2f);
        tile.tileSelected.Node.SetActive(false);
        tile.mMoveShiftX = 0.04f;
        root.LocalScale = new Vector3(App.ConstDefine.CHALLENGE_TILE_SCALE, App.ConstDefine.CHALLENGE_TILE_SCALE, 1);
        return root;
    }
}
