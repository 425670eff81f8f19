/*
 * Subscribes the pause bar's controls at registration. Fold, replay and quit go through
 * RecoverAnim, which refuses while the bar unfolds and otherwise runs the action it was given only
 * after folding the bar and asking for its close. The sound switch acts at once and leaves the bar
 * open.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Engine.UI;
using VazoZero.Scripts.Ads;

namespace Corvane.UI;

/// <summary>Wires the pause bar: fold, replay, quit and the sound switch.</summary>
public sealed class PauseVertBarMediator(PauseVertBar view) : Mediator(NAME, view)
{
    public const string NAME = "PauseVertBarMediator";

    public PauseVertBar View => (PauseVertBar)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        var v = View;
        v.bgMask?.Node.GetOrAddComponent<Button>().OnClick.Subscribe(_ => v.RecoverAnim(null));
        v.settingButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => v.RecoverAnim(null));
        v.regameButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Replay_Gameplay");
            v.RecoverAnim(() => EventManager.Send(new GameEvents.GameRestart()));
        });
        v.quitButton.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("Click_Quit_Gameplay");
            v.RecoverAnim(() =>
            {
                Action closePlay = () => UIManager.Instance!.CloseUIWindow<GameViewUI>(false, null, []);
                Action home = () =>
                {
                    UIManager.Instance!.OpenUIWindow<HomePageUI>(null, false, []);
                    GameAdsManager.Instance.ShowInterAds("backhome");
                };
                // ClearGame is sent from the callback of the transition's opening; the transition
                // itself is handed closePlay first and home second.
                UIManager.Instance!.OpenUIWindow<ScreenTransitionCircle>((_, _) => EventManager.Send(new GameEvents.ClearGame()), true, [closePlay, home]);
                GameAdsManager.Instance.HideBanner();
            });
        });
        v.soundToggle.OnValueChanged.Subscribe(on =>
        {
            var user = TileFacade.Instance.UserProxy!;
            // The old value is read before the write, so that only a real change sends the music
            // notification: true over a stored true stores it again and sends nothing.
            var was = user.SoundOpened;
            user.SoundOpened = on;
            if (was != on)
                SendNotification(on ? NotiName.PLAY_GAME_BG_MUSIC : NotiName.PAUSE_BG_MUSIC, null);
        });
    }
}
