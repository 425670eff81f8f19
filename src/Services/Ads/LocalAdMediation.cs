using Tessaroo.Engine;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Services.Ads;

/// <summary>
/// The ad service of a desktop, which has no ad network: ads of our own, plainly marked as samples, that load
/// after a short delay on game time and show as a full-screen card that pauses the game under it. An
/// interstitial closes at once; a rewarded ad pays once it has been up for <see cref="RewardSeconds"/>, and
/// nothing when closed before. The banner is a strip at the bottom of the screen. Every impression earns a
/// fixed nominal revenue. Playtests can make loads and shows fail through <see cref="FailingLoads"/> and
/// <see cref="FailingShows"/>.
/// </summary>
public sealed class LocalAdMediation : IAdMediation
{
    public const double InitSeconds = 0.5;
    public const double LoadSeconds = 1.0;
    public const float RewardSeconds = 3f;

    /// <summary>A banner earns again each time it refreshes while shown (game seconds).</summary>
    public const double BannerRefreshSeconds = 30;

    /// <summary>Nominal revenue of one impression, in dollars.</summary>
    public const double InterstitialRevenue = 0.012;
    public const double RewardedRevenue = 0.024;
    public const double BannerRevenue = 0.0008;

    private readonly TimeProvider time;
    private readonly Dictionary<string, Unit> units = [];
    private string key = "";
    private bool initializing;
    private SampleBanner? banner;
    private ITimer? bannerRefresh;

    /// <param name="time">The clock of load delays; game time unless a test gives another.</param>
    public LocalAdMediation(TimeProvider? time = null) => this.time = time ?? GameLoop.Timers;

    public event Action? Initialized;

    public event Action<string>? InterstitialLoaded;

    public event Action<string, AdError>? InterstitialLoadFailed;

    public event Action<string, AdError>? InterstitialDisplayFailed;

    public event Action<string>? InterstitialHidden;

    public event Action<string, AdInfo>? InterstitialRevenuePaid;

    public event Action<string>? RewardedLoaded;

    public event Action<string, AdError>? RewardedLoadFailed;

    public event Action<string, AdError>? RewardedDisplayFailed;

    public event Action<string>? RewardedDisplayed;

    public event Action<string>? RewardedClicked;

    public event Action<string>? RewardedHidden;

    public event Action<string, AdReward>? RewardReceived;

    public event Action<string, AdInfo>? RewardedRevenuePaid;

    public event Action<string, AdInfo>? BannerRevenuePaid;

    /// <summary>A desktop is no tablet.</summary>
    public bool IsTablet => false;

    public bool IsInitialized { get; private set; }

    /// <summary>Formats whose loads fail (no fill) while listed.</summary>
    public ISet<AdFormat> FailingLoads { get; } = new HashSet<AdFormat>();

    /// <summary>Formats whose shows fail while listed; the ad is spent all the same, as a real one would be.</summary>
    public ISet<AdFormat> FailingShows { get; } = new HashSet<AdFormat>();

    /// <summary>Looks up the card's texts by key; the game hands in its localisation.</summary>
    public Func<string, string> Texts { get; set; } = static k => k;

    /// <summary>The card on screen, or null.</summary>
    public SampleAdCard? Card { get; private set; }

    /// <summary>The banner strip, once created.</summary>
    public SampleBanner? Banner => banner;

    /// <summary>A key of the service's form: 86 letters, digits, underscores and hyphens.</summary>
    public static bool IsWellFormedKey(string key) =>
        key.Length == 86 && key.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    public void SetSdkKey(string key) => this.key = key ?? "";

    /// <summary>Comes up after <see cref="InitSeconds"/>; with a key not of the service's form it never does.</summary>
    public void Initialize()
    {
        if (IsInitialized || initializing)
            return;
        if (!IsWellFormedKey(key))
        {
            EngineLog.Warning("The ad service was given no valid key and stays off.");
            return;
        }

        initializing = true;
        time.After(InitSeconds, () =>
        {
            initializing = false;
            IsInitialized = true;
            Initialized?.Invoke();
        });
    }

    public void LoadInterstitial(string unitId) => Load(unitId, AdFormat.Interstitial);

    public bool IsInterstitialReady(string unitId) => IsReady(unitId, AdFormat.Interstitial);

    public void ShowInterstitial(string unitId) => Show(unitId, AdFormat.Interstitial);

    public void LoadRewarded(string unitId) => Load(unitId, AdFormat.Rewarded);

    public bool IsRewardedReady(string unitId) => IsReady(unitId, AdFormat.Rewarded);

    public void ShowRewarded(string unitId) => Show(unitId, AdFormat.Rewarded);

    public void CreateBanner(string unitId, BannerPosition position)
    {
        if (banner != null)
            return;
        banner = new SampleBanner(unitId, position, Texts);
    }

    /// <summary>Relabels the banner in the language of the moment; the game calls it when the player changes language.</summary>
    public void RefreshTexts() => banner?.Relabel();

    /// <summary>The local banner has one fixed height, so "adaptive_banner" is kept but changes nothing.</summary>
    public void SetBannerExtraParameter(string unitId, string key, string value) => banner?.Parameters.TryAdd(key, value);

    public void SetBannerBackgroundColor(string unitId, Color color)
    {
        if (banner?.UnitId == unitId)
            banner.Background = color;
    }

    public void ShowBanner(string unitId)
    {
        // Without a fill the network has nothing to put in the strip.
        if (banner?.UnitId != unitId || banner.Visible || FailingLoads.Contains(AdFormat.Banner))
            return;
        banner.SetVisible(true);
        PayBanner();
        bannerRefresh = time.CreateTimer(_ => PayBanner(), null, TimeSpan.FromSeconds(BannerRefreshSeconds), TimeSpan.FromSeconds(BannerRefreshSeconds));
    }

    public void HideBanner(string unitId)
    {
        if (banner?.UnitId != unitId || !banner.Visible)
            return;
        banner.SetVisible(false);
        bannerRefresh?.Dispose();
        bannerRefresh = null;
    }

    private void PayBanner()
    {
        if (banner is { Visible: true } b)
            BannerRevenuePaid?.Invoke(b.UnitId, new AdInfo(b.UnitId, AdFormat.Banner, BannerRevenue));
    }

    private Unit UnitOf(string unitId, AdFormat format)
    {
        if (!units.TryGetValue(unitId, out var unit))
            units[unitId] = unit = new Unit(format);
        return unit;
    }

    private void Load(string unitId, AdFormat format)
    {
        if (!IsInitialized)
            return;
        var unit = UnitOf(unitId, format);
        // As a real service does, a load asked while one runs or an ad waits is ignored.
        if (unit.Loading || unit.Ready)
            return;
        unit.Loading = true;
        time.After(LoadSeconds, () =>
        {
            unit.Loading = false;
            if (FailingLoads.Contains(format))
            {
                var error = new AdError(AdError.NoFill, "No sample ad to fill the request");
                if (format == AdFormat.Interstitial)
                    InterstitialLoadFailed?.Invoke(unitId, error);
                else
                    RewardedLoadFailed?.Invoke(unitId, error);
                return;
            }

            unit.Ready = true;
            if (format == AdFormat.Interstitial)
                InterstitialLoaded?.Invoke(unitId);
            else
                RewardedLoaded?.Invoke(unitId);
        });
    }

    private bool IsReady(string unitId, AdFormat format) =>
        IsInitialized && units.TryGetValue(unitId, out var unit) && unit.Format == format && unit.Ready;

    private void Show(string unitId, AdFormat format)
    {
        var ready = IsReady(unitId, format);
        if (ready)
            units[unitId].Ready = false;
        // One sheet at a time, as on a phone: an ad asked for under another sheet (the store's) fails to show.
        if (!ready || Card != null || GameLoop.Sheet != null || FailingShows.Contains(format))
        {
            var error = !ready ? new AdError(AdError.NotReady, "No ad is loaded for the unit")
                : new AdError(AdError.DisplayFailed, "The sample ad could not be shown");
            if (format == AdFormat.Interstitial)
                InterstitialDisplayFailed?.Invoke(unitId, error);
            else
                RewardedDisplayFailed?.Invoke(unitId, error);
            return;
        }

        var card = new SampleAdCard(format, format == AdFormat.Rewarded ? RewardSeconds : 0, Texts);
        card.Clicked += () =>
        {
            if (format == AdFormat.Rewarded)
                RewardedClicked?.Invoke(unitId);
        };
        card.Closed += earned => Closed(unitId, format, card, earned);
        Card = card;
        GameLoop.ShowSheet(card);
        if (format == AdFormat.Interstitial)
        {
            InterstitialRevenuePaid?.Invoke(unitId, new AdInfo(unitId, format, InterstitialRevenue));
        }
        else
        {
            RewardedDisplayed?.Invoke(unitId);
            RewardedRevenuePaid?.Invoke(unitId, new AdInfo(unitId, format, RewardedRevenue));
        }
    }

    /// <summary>The game comes back first, so the reward and the closing reach a running game.</summary>
    private void Closed(string unitId, AdFormat format, SampleAdCard card, bool earned)
    {
        Card = null;
        GameLoop.CloseSheet(card);
        if (format == AdFormat.Interstitial)
        {
            InterstitialHidden?.Invoke(unitId);
            return;
        }

        if (earned)
            RewardReceived?.Invoke(unitId, new AdReward("reward", 1));
        RewardedHidden?.Invoke(unitId);
    }

    private sealed class Unit(AdFormat format)
    {
        public AdFormat Format { get; } = format;

        public bool Loading { get; set; }

        public bool Ready { get; set; }
    }
}
