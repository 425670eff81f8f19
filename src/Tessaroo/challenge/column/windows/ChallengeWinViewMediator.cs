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
        // The day's level rises once for a double tap.
        View.nextBtn.OnClickWhileOpenAsObservable(View).Subscribe(_ =>
        {
            TileFacade.Instance.UserProxy!.CurChallengeLevel += 1;
            var entry = UIManager.Instance!.OpenUIWindow<ChallengeEntryView>(null, true, []);
            entry.Refresh([ChallengeEntryView.FromWin]);
            UIManager.Instance.CloseUIWindow(View, true, null, []);
        });
    }
}
