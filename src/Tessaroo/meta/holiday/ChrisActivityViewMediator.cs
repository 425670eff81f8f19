/*
 * Turns taps in the holiday window into actions on the view, the window manager and the game.
 * OnRegister subscribes the buttons; box and play taps count just while the window's status is
 * Open. A box tap passes its number to the view's OpenBox, and the opening animation later reports
 * back through a notification that ends in CompleteOpen. Play tries a ready box first, then a
 * waiting win window, then a new level.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;
using Tessaroo.Game;
using VazoZero.Scripts.Activity;

namespace Corvane.UI;

/// <summary>Wires the holiday window: close, the box taps, and play, which opens a ready box or goes on to a level.</summary>
public sealed class ChrisActivityViewMediator(ChrisActivityView view) : Mediator(NAME, view)
{
    public const string NAME = "ChrisActivityViewMediator";

    public ChrisActivityView View => (ChrisActivityView)ViewComponent!;

    private static UIManager Windows => UIManager.Instance!;

    public override IReadOnlyList<string> ListNotificationInterests() => [NotiName.CHRIS_BOX_OPEN_COMPLETE];

    /// <summary>
    /// The name goes unchecked because a single notification is listed above; listing a second one
    /// calls for a test here.
    /// </summary>
    public override void HandleNotification(INotification notification) => View.CompleteOpen();

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ => Windows.CloseUIWindow(View, true, null, []));
        // A box started under a closing window would never finish opening, and its touch lock would stay.
        for (var n = 1; n <= 3; n++)
        {
            // Each handler needs its own copy: a for loop has one shared variable, which would be
            // 4 by the time of a tap.
            var box = n;
            View.BoxImage(box).OnPointerWithSoundClickAsObservable().Where(_ => IsOpen).Subscribe(_ => View.OpenBox(box));
        }

        View.play.OnPointerWithSoundClickAsObservable().Where(_ => IsOpen).Subscribe(_ => Play());
    }

    private bool IsOpen => View.windowStatus == UIWindowBase.WindowStatus.Open;

    private void Play()
    {
        var first = ChrisManager.Instance.FirstOpenable();
        if (first > 0)
        {
            View.OpenBox(first);
            return;
        }

        // With a win window present, a level has just been played, so the notification hands the
        // flow back to it and no new level is started from here.
        if (Windows.GetUI<GameWinUI>() != null)
        {
            SendNotification(NotiName.GO_ON_GAME_FROM_CHRIS, null);
            Windows.CloseUIWindow(View, true, null, []);
            return;
        }

        RootGameView.Instance!.GameType = GameType.Normal;
        EventManager.Send(new GameEvents.ChangeGameBg());
        // Handed to the transition instead of being run here, so this window and the home page, if
        // there is one, are not closed at the tap itself.
        Action leave = () =>
        {
            Windows.CloseUIWindow(View, false, null, []);
            if (Windows.GetUI<HomePageUI>() is { } home)
                Windows.CloseUIWindow(home, false, null, []);
        };
        Windows.OpenUIWindow<ScreenTransitionCircle>((_, _) => RootGameView.Instance!.StartGame([]), true, [leave]);
    }
}
