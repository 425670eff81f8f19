/*
 * Sends the settings window's taps to the other windows, the native services and the account, and
 * stores the two switches in UserProxy. Each switch stream starts with the toggle's present state,
 * which a counter drops, so that only later values are stored. Music changes are also announced by
 * notification, while sign-in and language changes come in as notifications and rewrite the
 * window's texts.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Wires the settings window's buttons and switches, and follows the sign-in state and the language.</summary>
public sealed class SettingViewUIMediator(SettingViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "SettingViewUIMediator";

    // 0 until the switch's stream has delivered the value it had when it was subscribed.
    public int soundToggleCount;
    /// <summary>
    /// Belongs to the music switch, whose toggle is called vibrateToggle.
    /// </summary>
    public int vibrateToggleCount;

    public SettingViewUI View => (SettingViewUI)ViewComponent!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    private static UIManager Windows => UIManager.Instance!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.UPDATE_FACEBOOK_BIND_STATE, NotiName.UPDATE_CODE_TEXT];

    public override void HandleNotification(INotification notification)
    {
        switch (notification.Name)
        {
            case NotiName.UPDATE_FACEBOOK_BIND_STATE:
                View.UpdateFacebookBtn();
                break;
            // These lines are put together in code from I18N.T, so they must be built again to
            // appear in the new language.
            case NotiName.UPDATE_CODE_TEXT:
                View.UpdateUserId();
                View.UpdateVersion();
                View.UpdateFacebookBtn();
                break;
        }
    }

    public override void OnRegister()
    {
        base.OnRegister();
        var v = View;
        v.customButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Custom_Setting");
            Windows.OpenUIWindow<CustomSettingUI>(null, true, []);
        });
        v.rateUsButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Rate_Setting");
            NativeManager.Instance.RateUs();
        });
        v.themeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.OpenUIWindow<TileThemeView>(null, true, []));
        v.langButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.OpenUIWindow<LangView>(null, true, []));
        v.supportButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Support_Setting");
            NativeManager.Instance.SendEmail();
        });
        v.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.CloseUIWindow(v, true, null, []));
        v.bindFacebookBtn.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            // The same test picks the label in UpdateFacebookBtn, so the action matches the text.
            // A bound account is unbound, otherwise the sign-in window opens; the label changes
            // only when UPDATE_FACEBOOK_BIND_STATE arrives.
            if (!string.IsNullOrEmpty(User.BindFacebookUseId))
                AccountManager.Instance.UnbindFacebook();
            else
                Windows.OpenUIWindow<SignView>(null, true, []);
        });
        // Values delivers the current state during Subscribe, so the handler's first call happens
        // here and uses up the counter.
        SettingSwitches.Values(v.soundToggle).Subscribe(SoundChanged);
        SettingSwitches.Values(v.vibrateToggle).Subscribe(MusicChanged);
    }

    private void SoundChanged(bool on)
    {
        // If the toggle is off at subscription while sound is saved as on, the first value, false,
        // is dropped here and the saved setting survives until OnOpen sets the toggle from it.
        if (soundToggleCount == 0)
        {
            soundToggleCount = 1;
            return;
        }

        LogManager.Log("声音开启: ", on);
        User.SoundOpened = on;
        // Swaps the on and off images, which do not follow the toggle by themselves.
        View.SetSoundSwitch(on);
    }

    private void MusicChanged(bool on)
    {
        if (vibrateToggleCount == 0)
        {
            vibrateToggleCount = 1;
            return;
        }

        LogManager.Log("音乐开启: ", on);
        // Must be read before the next line stores the new value, or the comparison below would
        // find no difference. When OnOpen moves the toggle to the saved value, was equals on and
        // nothing is sent; when the player turns saved music off, was is true, on is false, and
        // PAUSE_BG_MUSIC goes out.
        var was = User.MusicOpened;
        User.MusicOpened = on;
        View.SetMusicSwtich(on);
        if (was != on)
            SendNotification(on ? NotiName.PLAY_HOME_BG_MUSIC : NotiName.PAUSE_BG_MUSIC, null);
    }
}
