/*
 * Pairs template paths with the Build methods that make their node trees, windows in WindowCatalog
 * and the tile, star and burst in Templates.
 */
using Tessaroo.Challenge;
using Tessaroo.Engine.Assets;
using Tessaroo.Game;

namespace Corvane.UI;

/// <summary>The column challenge's windows with their templates, and its pooled tile, star and burst.</summary>
public static class ChallengeWindows
{
    public static void Register()
    {
        // The type argument, path and builder must name the same view; Build is handed over as a
        // delegate, not called on this line.
        WindowCatalog.Add<ChallengeEntryView>(ChallengeEntryView.TemplatePath, ChallengeEntryView.Build);
        WindowCatalog.Add<ChallengeTargetTipsView>(ChallengeTargetTipsView.TemplatePath, ChallengeTargetTipsView.Build);
        WindowCatalog.Add<ChallengeStarTimerView>(ChallengeStarTimerView.TemplatePath, ChallengeStarTimerView.Build);
        WindowCatalog.Add<ChallengeGameViewUI>(ChallengeGameViewUI.TemplatePath, ChallengeGameViewUI.Build);
        WindowCatalog.Add<ChallengeWinView>(ChallengeWinView.TemplatePath, ChallengeWinView.Build);
        WindowCatalog.Add<ChallengeLoseView>(ChallengeLoseView.TemplatePath, ChallengeLoseView.Build);
        WindowCatalog.Add<ChallengeTicketGetView>(ChallengeTicketGetView.TemplatePath, ChallengeTicketGetView.Build);
        WindowCatalog.Add<ChallengeGiveUpConfirmUI>(ChallengeGiveUpConfirmUI.TemplatePath, ChallengeGiveUpConfirmUI.Build);
        WindowCatalog.Add<ChallengeHelpView>(ChallengeHelpView.TemplatePath, ChallengeHelpView.Build);
        // These three are keyed by path alone, with no component type given.
        Templates.Register(VazoZeroConst.Res.PREFAB_CHALLENGE_TILE, ChallengeTile.Build);
        // ChallengeStar.TemplatePath is this same constant, so a new key must be changed in both
        // places.
        Templates.Register(VazoZeroConst.Res.PREFAB_CHALLENGE_STAR, ChallengeStar.Build);
        Templates.Register(VazoZeroConst.Res.PREFAB_EXPLODE_TIMER, ExplodeTimerFx.Build);
    }
}
