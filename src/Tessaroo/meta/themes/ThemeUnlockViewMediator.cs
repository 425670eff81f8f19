/*
 * Handles the two buttons of the theme-unlock pop-up. Both log the click and close the window;
 * apply first selects the newest unlocked theme and announces the change.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Closes the theme-unlock pop-up, or applies the newest theme first.</summary>
public sealed class ThemeUnlockViewMediator(ThemeUnlockView view) : Mediator(NAME, view)
{
    public const string NAME = "ThemeUnlockViewMediator";

    public ThemeUnlockView View => (ThemeUnlockView)ViewComponent!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.close.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickClose_ThemeUnlock");
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
        View.apply.OnPointerWithSoundClickAsObservable().Subscribe(_ =>
        {
            GameLogManager.Instance.SendUserClickLog("ClickApply_ThemeUnlock");
            var user = TileFacade.Instance.UserProxy!;
            // The last entry is the theme SetThemeImage displays, so the player gets the one
            // shown. With an empty list the current theme stays, yet the event is still sent and
            // the window closes.
            if (user.CurUnlockTileTheme.Count > 0)
                user.CurTileThemeIndex = user.CurUnlockTileTheme[^1];
            EventManager.Send(new GameEvents.ChangeTileTheme());
            UIManager.Instance!.CloseUIWindow(View, true, null, []);
        });
    }
}
