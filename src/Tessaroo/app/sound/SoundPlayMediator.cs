/*
 * Receives sound notifications and forwards them to the manager it was built with. The player's
 * switches are read afresh for each notification, so a changed setting counts from the next one. A
 * case whose condition fails matches nothing, and the notification is dropped silently.
 */
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace VazoZero.Scripts.Sound;

/// <summary>Turns the sound notifications into calls of the sound manager, after the player's sound and music switches.</summary>
public sealed class SoundPlayMediator(SoundManager manager) : Mediator(NAME, manager)
{
    public const string NAME = "SoundManager";

    public SoundManager Manager => (SoundManager)ViewComponent!;

    public override IReadOnlyList<string> ListNotificationInterests() =>
    [
        NotiName.PLAY_SOUND,
        NotiName.PLAY_HOME_BG_MUSIC,
        NotiName.PLAY_GAME_BG_MUSIC,
        NotiName.PAUSE_BG_MUSIC,
        NotiName.FADE_IN_GAME_BG_MUSIC,
        NotiName.FADE_OUT_GAME_BG_MUSIC,
    ];

    public override void HandleNotification(INotification notification)
    {
        var user = TileFacade.Instance.UserProxy;
        // Without a user proxy, both switches count as on.
        var sound = user?.SoundOpened ?? true;
        var music = user?.MusicOpened ?? true;
        switch (notification.Name)
        {
            case NotiName.PLAY_SOUND when sound && notification.Body is string path:
                Manager.PlaySound(path, PlayMode.Simple, 1, false, SoundPlayFinished);
                break;
            // A repeated request for the track already playing is ignored, so it does not restart
            // from the beginning.
            case NotiName.PLAY_HOME_BG_MUSIC when music && !Manager.IsSameBackgroundMusic(SoundManager.HomeMusic):
                Manager.PlayBackgroundMusic(SoundManager.HomeMusic, true, 1);
                break;
            case NotiName.PLAY_GAME_BG_MUSIC when music && !Manager.IsSameBackgroundMusic(SoundManager.GameMusic):
                Manager.PlayBackgroundMusic(SoundManager.GameMusic, true, ConstDefine.IN_GAME_MUSIC_BG_VOL);
                break;
            // Not tied to the music switch, so music can still be stopped after the player has
            // turned it off.
            case NotiName.PAUSE_BG_MUSIC:
                Manager.PauseBackgroundMusic();
                break;
            case NotiName.FADE_IN_GAME_BG_MUSIC when music:
                Manager.FadeInBackgroundMusicToVolume(ConstDefine.IN_GAME_MUSIC_BG_VOL);
                break;
            // The body must be a boxed float: an int or a double does not match, and no fade
            // starts.
            case NotiName.FADE_OUT_GAME_BG_MUSIC when music && notification.Body is float target:
                Manager.FadeOutBackBackgroundToVolume(target);
                break;
            case NotiName.STOP_SOUND when notification.Body is string path:
                Manager.StopSound(path);
                break;
        }
    }

    private static void SoundPlayFinished(string path)
    {
    }
}
