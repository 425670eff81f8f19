/*
 * Builds the window laid over the challenge board without a mask, with a pause-faced button as its
 * only control, stored in backBtn for the mediator to subscribe to.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class ChallengeGameViewUI
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_challenge_game_view.prefab";

    public static Node Build()
    {
        var w = Kit.Window<ChallengeGameViewUI>(UIType.GameUI, mask: false);
        // In the board's header, which stands above the banner's band.
        var back = Kit.Box("backBtn", 150, 150).In(w.uiRoot).Anchor(0, 1, 110, -200 + Tessaroo.Challenge.ChallengeGameView.BannerClearance * 100);
        // Image and Button share the node, so the face drawn is also the area tapped.
        var face = back.AddComponent<Image>();
        face.Sprite = Corvane.AssetLoader.LoadSprite("btn_pause", Tessaroo.Game.VazoZeroConst.Res.ATLAS_GAME_VIEW);
        w.backBtn = back.AddComponent<Button>();
        return Kit.Finish(w);
    }
}
