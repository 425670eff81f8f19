/*
 * Assembles the countdown window: a ring and a number picture at the same spot, plus the list of
 * sprites the countdown swaps through.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeStarTimerView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_star_timer.prefab";

    public static Node Build()
    {
        const string atlas = VazoZeroConst.Res.ATLAS_GAME_VIEW;
        var w = Kit.Window<ChallengeStarTimerView>(UIType.PopUp);
        w.circle = Kit.Picture("challenge_count_ring", atlas).In(w.uiRoot).At(0, 80);
        w.numImage = Kit.Picture("challenge_count_3", atlas).In(w.uiRoot).At(0, 80);
        // ShowStep picks by position, k - 1 for a number and 3 for the closing step, so this order
        // must hold.
        foreach (var name in new[] { "challenge_count_1", "challenge_count_2", "challenge_count_3", "challenge_count_go" })
            w.sprites.Add(AssetLoader.LoadSprite(name, atlas));
        return Kit.Finish(w);
    }
}
