/*
 * Drives one game through the ad displays in turn, photographing each. A common dialog comes first
 * for the banner, then GameAdsManager is asked for an interstitial and a rewarded ad, and each
 * ad's card is closed through AdServices.Local before play goes on.
 */
using Corvane;
using Tessaroo.App;
using Tessaroo.Services.Ads;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Playtest.Tour.Scenes;

/// <summary>The sample ads: the banner over a window, an interstitial, a rewarded ad counting down and paid.</summary>
public static class AdScenes
{
    public static readonly SceneGroup Group = new("ads", "the sample banner, interstitial and rewarded ad", Play);

    private static void Play(Stage stage)
    {
        var game = stage.Launch(Player.AtLevel(Directory.CreateTempSubdirectory("tour").FullName, 12).With(u => u.canInterAdsShow = true));
        game.Seconds(2);
        // A window over which the banner shows.
        game.Windows.OpenCommonDialog(I18N.T("UI_SAVE_TITLE"), I18N.T("UI_SAVE_FAILED_DES"));
        game.Seconds(1);
        stage.Shoot(game, "banner");

        GameAdsManager.Instance.ShowInterAds("gamewin");
        game.Seconds(0.2);
        stage.Shoot(game, "interstitial");
        AdServices.Local!.Card!.Close();
        game.Seconds(2);

        GameAdsManager.Instance.ShowRvAds("gamelose");
        game.Seconds(1);
        stage.Shoot(game, "rewarded");
        // Brings the second picture to 3.5 seconds after the request, late enough to show the ad
        // paid.
        game.Seconds(2.5);
        stage.Shoot(game, "rewarded_paid");
        AdServices.Local!.Card!.Close();
        game.Seconds(0.5);
        // Checked last, once the four pictures are taken.
        if (!AdsManager.Instance.isMaxAdInited)
            stage.Fail("ads", "the ad service did not start");
    }
}
