/*
 * Shows one collectable tile with its amount. Build creates the slot with a default icon and a
 * zero, and UpdateTarget must replace both before the slot means anything to the player.
 */
using System.Globalization;
using Tessaroo.Challenge;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace Corvane.UI;

/// <summary>One target of the start dialog: the tile to collect and how many.</summary>
public sealed class ChallengeTargetUI : Component
{
    public Image targetIcon = null!;
    public Label numText = null!;

    public void UpdateTarget(TargetSt target)
    {
        // The target's type number forms the sprite name, so type 7 loads "icon7"; the tile atlas
        // needs a sprite of that name for each type that can be a target.
        targetIcon.SetSprite($"icon{target.type}", VazoZeroConst.Res.ATLAS_TILES_1);
        numText.Text = target.num.ToString(CultureInfo.InvariantCulture);
    }

    public static ChallengeTargetUI Build(int index)
    {
        var node = Kit.Box($"target{index}", 200, 240);
        var ui = node.AddComponent<ChallengeTargetUI>();
        Kit.Picture("tileBg", VazoZeroConst.Res.ATLAS_TILES_1).In(node).At(0, 30);
        ui.targetIcon = Kit.Picture("icon1", VazoZeroConst.Res.ATLAS_TILES_1).In(node).At(0, 30);
        var pill = Kit.Sliced("counter_pill", 150, 76).In(node).At(0, -86);
        ui.numText = Kit.Title("0", 120, 60, 46).In(pill.Node).At(0, 2);
        return ui;
    }
}
