/*
 * Builds one numbered stop of the challenge path and matches it to the player's progress. Build
 * stacks the pictures and the number in one box, and UpdateNode then decides which of them show,
 * so it has to run again whenever the level or its ticket state changes.
 */
using System.Globalization;
using Tessaroo.Challenge;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace VazoZero.Scripts.Game;

/// <summary>One node of the entry map's path: its number until it is won, a reached mark, a done mark.</summary>
public sealed class ChallengeNode : Component
{
    public Image unreachImage = null!;
    public Image reachImage = null!;
    public Label nodeNum = null!;
    public Image completedImage = null!;

    public void UpdateNode(int index, int curLevel)
    {
        nodeNum.Text = index.ToString(CultureInfo.InvariantCulture);
        // The current level counts as reached only once its ticket is consumed. With curLevel 3,
        // node 2 is reached and checked, node 3 keeps its number and is marked only after the
        // ticket, and node 4 shows just its number.
        var reached = index < curLevel || (index == curLevel && ChallengeGameManager.Instance.GetConsumeTicketInCurLevel(curLevel));
        reachImage.Node.SetActive(reached);
        completedImage.Node.SetActive(index < curLevel);
        nodeNum.Node.SetActive(index >= curLevel);
    }

    public static ChallengeNode Build(int index)
    {
        const string atlas = Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_HOMEPAGE;
        var node = Kit.Box($"node{index}", 200, 200);
        var ui = node.AddComponent<ChallengeNode>();
        ui.unreachImage = Kit.Picture("challenge_node", atlas).In(node);
        ui.reachImage = Kit.Picture("challenge_node_reach", atlas).In(node);
        ui.nodeNum = Kit.Title(index.ToString(CultureInfo.InvariantCulture), 150, 100, 76).In(node).At(0, 8);
        ui.completedImage = Kit.Picture("icon_check").In(node).At(0, 6);
        return ui;
    }
}
