/*
 * Connects the pause window's controls to what they do. The switches store their setting and
 * redraw themselves while the window stays open. Replay and quit close the window first and send
 * their game events from callbacks, so the board is restarted or cleared only after the pause has
 * closed. Both choose between a normal and a calendar level by RootGameView.CurrentGameType.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the pause window's buttons and switches.</summary>
public sealed class PauseViewUIMediator(PauseViewUI view) : Mediator(NAME, view)
{
    public const string NAME = "PauseViewUIMediator";

    public PauseViewUI View => (PauseViewUI)ViewComponent!;

    private static UIManager Windows => UIManager.Instance!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnRegister()
    {
        base.OnRegister();
        var v = View;
        // Closing is enough to resume: PauseViewUI.OnClose sets the calendar countdown running
        // again if the level is still in play.
        v.continueButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.CloseUIWindow(v, true, null, []));
        v.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.CloseUIWindow(v, true, null, []));
        v.regameButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Replay());
        v.quitButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Quit());
        v.themeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.OpenUIWindow<TileThemeView>(null, true, []));
        v.supportButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Support_Setting");
            NativeManager.Instance.SendEmail();
        });
        v.soundToggle.OnValueChanged.Subscribe(SoundChanged);
        v.vibrateToggle.OnValueChanged.Subscribe(MusicChanged);
    }

    /// <summary>
    /// SetSoundSwitch sets the toggle without notifying, so redrawing it from its own change event
    /// does not call this handler again.
    /// </summary>
    private void SoundChanged(bool on)
    {
        LogManager.Log("声音开关: ", on);
        User.SoundOpened = on;
        View.SetSoundSwitch(on);
    }

    /// <summary>
    /// The stored value is read before it is overwritten, because the music is told to play or
    /// pause only on a real change. A switch from off to on sends PLAY_GAME_BG_MUSIC; on over a
    /// stored on sends nothing.
    /// </summary>
    private void MusicChanged(bool on)
    {
        LogManager.Log("音乐开关: ", on);
        var was = User.MusicOpened;
        User.MusicOpened = on;
        View.SetMusicSwitch(on);
        if (was != on)
            SendNotification(on ? NotiName.PLAY_GAME_BG_MUSIC : NotiName.PAUSE_BG_MUSIC, null);
    }

    /// <summary>
    /// The click is logged at the tap, but the game type is read in the close callback, which picks
    /// the calendar restart or the ordinary one.
    /// </summary>
    private void Replay()
    {
        GameLogManager.Instance.SendUserClickLog("Click_Replay_Gameplay");
        Windows.CloseUIWindow(View, true, (_, _) =>
        {
            if (RootGameView.CurrentGameType == GameType.Calendar)
                EventManager.Send(new GameEvents.CalendarGameRestart());
            else
                EventManager.Send(new GameEvents.GameRestart());
        }, []);
    }

    private void Quit()
    {
        GameLogManager.Instance.SendUserClickLog("Click_Quit_Gameplay");

        // A calendar level that is being left no longer counts down, so its time cannot run out behind the wipe.
        if (RootGameView.CurrentGameType == GameType.Calendar)
            SendNotification(NotiName.DESTROY_CALENDAR_TIMER, null);
        Windows.CloseUIWindow(View, true, (_, _) =>
        {
            Action closePlay = () => Windows.CloseUIWindow<GameViewUI>(false, null, []);
            // Chooses the screen to return to when it is run, not at the tap: home for a normal
            // level, the calendar for a calendar one, each followed by its own interstitial
            // placement. Another game type opens no screen and shows no ad.
            Action leave = () =>
            {
                switch (RootGameView.CurrentGameType)
                {
                    case GameType.Normal:
                        Windows.OpenUIWindow<HomePageUI>(null, false, []);
                        GameAdsManager.Instance.ShowInterAds("backhome");
                        break;
                    case GameType.Calendar:
                        Windows.OpenUIWindow<CalendarChallengeView>(null, true, []).Refresh([]);
                        GameAdsManager.Instance.ShowInterAds("backcalnedar");
                        break;
                }
            };
            // The transition receives closePlay before leave, and ClearGame is sent from its
            // opening callback.
            Windows.OpenUIWindow<ScreenTransitionCircle>((_, _) => EventManager.Send(new GameEvents.ClearGame()), true, [closePlay, leave]);
        }, []);

        // The level is left at the tap: nothing of it goes on behind the closing pause and the wipe.
        VazoZeroManager.Instance.LeaveLevel();
    }
}
