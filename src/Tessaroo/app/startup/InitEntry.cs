using Tessaroo.App;
using Tessaroo.Services.Ads;
using Tessaroo.Services.Store;

namespace Corvane;

/// <summary>The asset-ready step of start-up: once the asset system is up, audio and analytics start and the chain goes on.</summary>
public static class InitEntry
{
    private static Action? gameLogicExecuter;

    public static void Init(Action gameLogicExecuter)
    {
        InitEntry.gameLogicExecuter = gameLogicExecuter;
        CommonUtils.StartCoroutine(ResManager.Instance.InitAssets(InitResCompleted));
    }

    public static void InitResCompleted()
    {
        AudioManager.Instance.Init();
        // Creating the ad manager starts the ad service; the sample ads speak the player's language.
        if (AdServices.Local is { } sampleAds)
        {
            sampleAds.Texts = I18N.T;
            I18N.LanguageChanged += sampleAds.RefreshTexts;
        }

        if (Tessaroo.Services.Review.ReviewServices.Local is { } sampleReview)
            sampleReview.Texts = I18N.T;
        AdsManager.Instance.Init();
        if (StoreServices.Local is { } localStore)
        {
            localStore.Texts = I18N.T;
            localStore.Listings = VazoZero.Scripts.Game.ShopListings.For;
        }

        LogManager.Init3rdLogSDK();
        gameLogicExecuter?.Invoke();
    }

    /// <summary>Hands the audio manager its two channels: [0] the music's, [1] the effects'.</summary>
    public static void InitAudioManager(string?[] source) => AudioManager.Instance.InitAudioSource(source);

    /// <summary>Hands the ad manager other ad unit ids than the settings' ones.</summary>
    public static void InitAdsManager(string interUnitId, string rewardedUnitId, string bannerUnitId) =>
        AdsManager.Instance.InitAdUnits(interUnitId, rewardedUnitId, bannerUnitId);
}
