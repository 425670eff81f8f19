using Tessaroo.App;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Game;
using VazoZero.Scripts.Game;

namespace Corvane.UI;

/// <summary>The pause window: continue, replay, quit, the tile themes, support mail, and the sound and music switches.</summary>
public sealed partial class PauseViewUI : UIWindowBase, ILevelWindow
{
    public Button continueButton = null!, closeButton = null!, regameButton = null!, quitButton = null!, themeButton = null!, supportButton = null!;
    public Toggle soundToggle = null!, vibrateToggle = null!;
    public Image soundOnState = null!, soundOffState = null!, vibOnState = null!, vibOffState = null!;
    public Label versionText1 = null!, userIdText = null!;
    public Label? versionText2, versionText3;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnOpen()
    {
        base.OnOpen();
        SetSoundSwitch(User.SoundOpened);
        SetMusicSwitch(User.MusicOpened);
        uiRoot.TransparentChildren();
        SetVersion();
        SetUserId();
        CalendarChallengeManager.Instance.IsTimerRunning = false;
    }

    /// <summary>The countdown goes on only for a level still in play: one that ended or was left keeps its clock stopped.</summary>
    public override void OnClose()
    {
        base.OnClose();
        if (LevelLife.InPlay)
            CalendarChallengeManager.Instance.IsTimerRunning = true;
    }

    /// <summary>The level ended or was left while the pause was up: the window goes at once.</summary>
    public void LevelOver() => UIManager.Instance!.CloseUIWindow(this, false, null, []);

    public void SetSoundSwitch(bool on) => SetSwitch(soundToggle, soundOnState, soundOffState, on);

    public void SetMusicSwitch(bool on) => SetSwitch(vibrateToggle, vibOnState, vibOffState, on);

    private static void SetSwitch(Toggle toggle, Image onState, Image offState, bool on)
    {
        toggle.SetWithoutNotify(on);
        onState.Node.SetActive(on);
        offState.Node.SetActive(!on);
    }

    private void SetVersion()
    {
        var line = "- " + I18N.T("UI_SETTING_VERSION") + " " + GlobalInfo.versionName + " -";
        foreach (var text in (Label?[])[versionText1, versionText2, versionText3])
        {
            if (text != null)
                text.Text = line;
        }
    }

    private void SetUserId()
    {
        // Only a signed-in player has an id; an empty line would read as a fault.
        userIdText.Text = I18N.T("UI_SETTING_USERID") + ": " + User.UserId;
        userIdText.Node.SetActive(User.UserId.Length > 0);
    }
}
