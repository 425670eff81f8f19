using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Next: the day's level rises by one and the entry map walks the avatar on.</summary>
public sealed class ChallengeWinViewMediator(ChallengeWinView view) : Mediator(NAME, view)
{
    public const string NAME = "ChallengeWinViewMediator";

    public ChallengeWinView View => (ChallengeWinView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        // A dialog on its way out takes no second tap: the day's level rises once.
        View.nextBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            if (View.windowStatus != UIWindowBase.WindowStatus.Open)
                return;
            TileFacade.Instance.UserProxy!.CurChallengeLevel += 1;
            var entry = UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []);
            entry.Refresh([ChallengeEntryView.FromWin]);
            UIManager.Instance.CloseUIWindow(View, true, null, []);
        });
    }
}
