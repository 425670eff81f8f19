/*
 * Subscribes on registration to the click of the dialog's button and answers it by closing the
 * view through the window manager, with the exit animation and no callback.
 */
using R3;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Closes the common dialog when its button is clicked.</summary>
public sealed class CommonTipsDialogMediator(CommonTipsDialog view) : Mediator(NAME, view)
{
    public const string NAME = "CommonTipsDialogMediator";

    public CommonTipsDialog View => (CommonTipsDialog)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.okBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
    }
}
