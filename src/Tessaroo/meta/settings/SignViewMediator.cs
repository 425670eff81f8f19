using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>
/// Starts the sign-in, and closes the window once the account's state has changed. This build signs in to no
/// account, and the button says so.
/// </summary>
public sealed class SignViewMediator(SignView view) : Mediator(NAME, view)
{
    public const string NAME = "SignViewMediator";

    public SignView View => (SignView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_FACEBOOK_BIND_STATE];

    public override void HandleNotification(INotification notification)
    {
        View.UpdateSignButton();
        UIManager.Instance!.CloseUIWindow(View, true, null, []);
    }

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        View.signButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            AccountManager.Instance.BindFacebook();
            UIManager.Instance!.PushMessage(I18N.T("UI_SIGNIN_UNAVAILABLE"));
        });
    }
}
