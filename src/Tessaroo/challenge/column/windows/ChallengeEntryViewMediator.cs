using R3;
using Tessaroo.App;
using Tessaroo.Game;
using VazoZero.Scripts.UI;

namespace Corvane.UI;

/// <summary>The entry map's buttons, and its bar following coins and tickets.</summary>
public sealed class ChallengeEntryViewMediator(ChallengeEntryView view) : CoinAndTicketBarMediator(NAME, view)
{
    public const string NAME = "ChallengeEntryViewMediator";

    public ChallengeEntryView View => (ChallengeEntryView)ViewComponent!;

    protected override CoinAndTicketBarUI? Bar => View.barUI;

    public override void OnRegister()
    {
        base.OnRegister();
        // A map on its way out takes no tap: a start as it leaves for home would run the level under the home page.
        View.startChallengeBtn.OnPointerWithSoundClickAsObservable().Where(_ => IsOpen).Subscribe(_ =>
        {
            if (TileFacade.Instance.UserProxy!.CurChallengeLevel > ConstDefine.CHALLENGE_NODE_NUM)
                UIManager.Instance!.OpenCommonDialog("TIPS", I18N.T("UI_CHALLENGE_COMPLETE"));
            else
                UIManager.Instance!.OpenUIWindow<ChallengeTargetTipsView>(null, true, []);
        });
        View.backBtn.OnPointerWithSoundClickAsObservable().Where(_ => IsOpen).Subscribe(_ =>
        {
            UIManager.Instance!.OpenUIWindow<HomePageUI>(null, true, []);
            UIManager.Instance.CloseUIWindow(View, true, null, []);
            RootGameView.Instance!.HideChallengeNode();
        });
        View.helpBtn.OnPointerWithSoundClickAsObservable().Where(_ => IsOpen)
            .Subscribe(_ => UIManager.Instance!.OpenUIWindow<ChallengeHelpView>(null, true, []));
    }

    private bool IsOpen => View.windowStatus == UIWindowBase.WindowStatus.Open;
}
