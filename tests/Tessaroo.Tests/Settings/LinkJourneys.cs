using System.Diagnostics;
using Corvane;
using Corvane.UI;
using Tessaroo.App;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Playtest;
using Tessaroo.Services.Ads;
using Tessaroo.Services.Device;
using VazoZero.Scripts.Ads;

namespace Tessaroo.Tests.Settings;

/// <summary>
/// The buttons that lead out of the game, on a desktop: each opens what the system can open through the
/// opener (here a fake that answers as told), else says in the game that it could not; none does nothing.
/// </summary>
public sealed class LinkJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("links").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void RateSupportSignInAndTheAdvertsOfferEachOpenWhatTheDesktopCanOrSaySo() => Isolated.Run(Links, data);

    private static void Links(string folder)
    {
        using var game = Player.AtLevel(folder, 14).Launch();
        var started = new List<string>();
        var opens = true;
        DeviceServices.Current = new LocalDeviceService(folder, info =>
        {
            started.Add(info.ArgumentList.Single());
            return Task.FromResult(opens);
        });
        game.Tap<HomePageUI>(home => home.settingButton);
        var settings = game.WaitFor<SettingViewUI>();
        game.Seconds(0.6);

        // The phone store's address is not handed to a desktop's opener: the player is told.
        game.Tap(settings.rateUsButton);
        Assert.Empty(started);
        Assert.Equal(I18N.T("UI_OPEN_FAILED"), Message(game));
        game.Seconds(1.5);

        // The support mail goes to the opener; when nothing on the system takes it, the player is told.
        game.Tap(settings.supportButton);
        Assert.StartsWith("mailto:", Assert.Single(started));
        Assert.Null(Message(game));
        opens = false;
        game.Tap(settings.supportButton);
        Assert.Equal(2, started.Count);
        Assert.Equal(I18N.T("UI_OPEN_FAILED"), Message(game));
        game.Seconds(1.5);

        // Signing in is not part of this build, and the button says so.
        game.Tap(settings.bindFacebookBtn);
        var sign = game.WaitFor<SignView>();
        game.Seconds(0.6);
        game.Tap(sign.signButton);
        Assert.Equal(I18N.T("UI_SIGNIN_UNAVAILABLE"), Message(game));
        game.Tap(sign.close);
        game.Seconds(1);
        game.Tap(settings.closeButton);
        game.Seconds(1.5);

        // The pause window's support opens the mail as the settings' does.
        opens = true;
        game.StartNormalLevel();
        game.Tap<GameViewUI>(p => p.pauseButton);
        var pause = game.WaitFor<PauseViewUI>();
        game.Tap(pause.supportButton);
        Assert.Equal(3, started.Count);
        Assert.StartsWith("mailto:", started[^1]);

        // The sample advert's made-up advertiser has no page: its card says so.
        game.RunUntil(() => AdsManager.Instance.IsRewardedAdReady(), 10, "a rewarded ad");
        Assert.True(GameAdsManager.Instance.ShowRvAds(ConstDefine.GET_1_TIPS_ID));
        var card = AdServices.Local!.Card!;
        game.Seconds(0.5);
        game.Tap(card.LearnMoreButton);
        var slogan = card.Root.GetComponentsInChildren<Label>().Single(l => l.Node.Name == "Slogan");
        Assert.Equal(I18N.T("UI_AD_NO_PAGE"), slogan.Text);
        Assert.Equal(3, started.Count);
        game.Tap(card.CloseButton);
    }

    // The floating message showing, if any.
    private static string? Message(GameDriver game) =>
        World.FindFirst<CommonFloatTipsUI>() is { Node.ActiveInHierarchy: true, msgText: { } text } ? text.Text : null;
}
