using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Corvane.UI;

/// <summary>
/// The settings window: the sound and music switches, the player id and version lines, and the ways to the
/// game options, the tile themes, the language list, the store page, the support mail and the sign-in.
/// </summary>
public sealed partial class SettingViewUI : UIWindowBase
{
    public Toggle soundToggle = null!, vibrateToggle = null!;
    public Image soundOnState = null!, soundOffState = null!, vibOnState = null!, vibOffState = null!;
    public Button customButton = null!, themeButton = null!, langButton = null!, rateUsButton = null!, supportButton = null!, closeButton = null!, bindFacebookBtn = null!;
    public Label signText = null!, userIdText = null!, versionText1 = null!;
    public Label? versionText2, versionText3;
    public Node signFacebook = null!, signFacebookGap = null!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnOpen()
    {
        base.OnOpen();
        signFacebook.SetActive(true);
        signFacebookGap.SetActive(true);
        SetSoundSwitch(User.SoundOpened);
        SetMusicSwtich(User.MusicOpened);
        Node.TransparentChildren();
        UpdateVersion();
        UpdateUserId();
        UpdateFacebookBtn();
    }

    /// <summary>Shows the sound switch on or off; a change of the toggle reaches its listeners.</summary>
    public void SetSoundSwitch(bool on) => SetSwitch(soundToggle, soundOnState, soundOffState, on);

    public void SetMusicSwtich(bool on) => SetSwitch(vibrateToggle, vibOnState, vibOffState, on);

    internal static void SetSwitch(Toggle toggle, Image onState, Image offState, bool on)
    {
        toggle.IsOn = on;
        onState.Node.SetActive(on);
        offState.Node.SetActive(!on);
    }

    public void UpdateUserId()
    {
        // Only a signed-in player has an id; an empty line would read as a fault.
        userIdText.Text = I18N.T("UI_SETTING_USERID") + ": " + User.UserId;
        userIdText.Node.SetActive(User.UserId.Length > 0);
    }

    public void UpdateVersion()
    {
        var line = "- " + I18N.T("UI_SETTING_VERSION") + " " + GlobalInfo.versionName + " -";
        foreach (var text in (Label?[])[versionText1, versionText2, versionText3])
        {
            if (text != null)
                text.Text = line;
        }
    }

    /// <summary>The sign button reads sign-in while no account is bound, sign-out once one is.</summary>
    public void UpdateFacebookBtn()
    {
        signText.Text = I18N.T(string.IsNullOrEmpty(User.BindFacebookUseId) ? "UI_SIGNIN" : "UI_SIGNOUT");
        UpdateUserId();
    }
}
