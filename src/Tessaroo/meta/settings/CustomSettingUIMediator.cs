/*
 * Carries changes of the two option switches into UserProxy and back to the window's images. The
 * counters make each subscription drop its first value, because SettingSwitches.Values starts with
 * the state the toggle already has.
 */
using R3;
using Tessaroo.App;
using Tessaroo.Engine.Messaging;

namespace Corvane.UI;

/// <summary>Stores the game options as their switches change.</summary>
public sealed class CustomSettingUIMediator(CustomSettingUI view) : Mediator(NAME, view)
{
    public const string NAME = "CustomSettingUIMediator";

    // 0 until the switch's stream has delivered the value it had when it was subscribed.
    public int mAutoTipsCount;
    public int mLightGrayTipsCount;

    public CustomSettingUI View => (CustomSettingUI)ViewComponent!;

    private static UserProxy User => TileFacade.Instance.UserProxy!;

    public override void OnRegister()
    {
        base.OnRegister();
        View.closeButton.OnPointerWithSoundClickAsObservable().Subscribe(_ => UIManager.Instance!.CloseUIWindow(View, true, null, []));
        SettingSwitches.Values(View.autoTipsToggle).Subscribe(on =>
        {
            // The first value is no change by the player; storing it could overwrite the saved
            // option with whatever the toggle held at subscription.
            if (mAutoTipsCount == 0)
            {
                mAutoTipsCount = 1;
                return;
            }

            LogManager.Log("声音开启: ", on);
            User.AutoTipsOpened = on;
            // The toggle already holds this value; the call is needed to swap the on and off
            // images.
            View.SetAutoTips(on);
        });
        SettingSwitches.Values(View.lightGrayToggle).Subscribe(on =>
        {
            if (mLightGrayTipsCount == 0)
            {
                mLightGrayTipsCount = 1;
                return;
            }

            LogManager.Log("声音开启: ", on);
            User.IsOpenLightGray = on;
            View.SetLightGray(on);
        });
    }
}
