/*
 * Turns a tap on a language row into a change of UserProxy.Language, and redraws the mark when
 * UPDATE_LANG_SELECT arrives.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Sets the language of the tapped row and moves the mark when the language changes.</summary>
public sealed class LangViewMediator(LangView view) : Mediator(NAME, view)
{
    public const string NAME = "LangViewMediator";

    public LangView View => (LangView)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_LANG_SELECT];

    /// <summary>
    /// The name needs no test, as a single notification is listed above.
    /// </summary>
    public override void HandleNotification(INotification notification) => View.SelectLang();

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        // Rows are subscribed once, so langItems must be filled by now. The tap only sets the
        // language; the mark waits for the notification.
        foreach (var item in View.langItems)
            item.bg.OnPointerWithSoundClickAsObservable().Subscribe(_ => TileFacade.Instance.UserProxy!.Language = item.language);
    }
}
