using System.Numerics;
using R3;
using Tessaroo.Engine;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;

namespace Tessaroo.Services.Ads;

/// <summary>
/// One sample ad on screen: a full-screen poster of a made-up advertiser, marked as a sample, with a close
/// button that works at once and, for a rewarded ad, a countdown to the reward. It is a pause sheet: the game
/// stands still under it and it counts its own time.
/// </summary>
public sealed class SampleAdCard : IPauseSheet
{
    public const int SortingOrder = 30000;

    private readonly float rewardSeconds;
    private readonly Func<string, string> texts;
    private readonly Label? status;
    private int shownSecondsLeft = -1;

    public SampleAdCard(AdFormat format, float rewardSeconds, Func<string, string> texts)
    {
        Format = format;
        this.rewardSeconds = rewardSeconds;
        this.texts = texts;
        Root = SampleArt.Root("SampleAd", SortingOrder);

        // The backdrop takes every tap that misses the buttons, so nothing reaches the game below.
        var backdrop = SampleArt.Child(Root, "Backdrop", new(0.5f, 0.5f), Vector2.Zero, Screen.Size);
        SampleArt.Picture(backdrop, null, Color.Hex("#1C2B44"));
        var poster = SampleArt.Child(Root, "Poster", new(0.5f, 0.5f), Vector2.Zero, Screen.Size);
        SampleArt.Picture(poster, SampleArt.Poster()).RaycastTarget = false;

        var tag = SampleArt.Child(Root, "SampleTag", new(0, 1), new(40, -44), new(480, 96));
        SampleArt.Picture(tag, SampleArt.Sprite("ad_tag"), sliced: true).RaycastTarget = false;
        SampleArt.Text(SampleArt.Child(tag, "Text", new(0.5f, 0.5f), new(0, 4), new(430, 80)), texts("UI_AD_SAMPLE"), 46, outlined: true);
        var note = SampleArt.Child(Root, "SampleNote", new(0, 1), new(48, -150), new(640, 56));
        var noteText = SampleArt.Text(note, texts("UI_AD_SAMPLE_NOTE"), 34, outlined: true);
        noteText.Align = TextAlign.Left;

        var close = SampleArt.Child(Root, "Close", new(1, 1), new(-36, -36), new(120, 120));
        SampleArt.Picture(close, SampleArt.Sprite("ad_close"));
        CloseButton = close.AddComponent<Button>();
        CloseButton.OnClick.Subscribe(_ => Close());

        if (format == AdFormat.Rewarded)
        {
            var pill = SampleArt.Child(Root, "Reward", new(0.5f, 1), new(0, -230), new(560, 96));
            SampleArt.Picture(pill, SampleArt.Sprite("ad_pill"), sliced: true).RaycastTarget = false;
            status = SampleArt.Text(SampleArt.Child(pill, "Text", new(0.5f, 0.5f), new(0, 4), new(520, 80)), "", 44, outlined: true);
            ShowStatus();
        }

        var panel = SampleArt.Child(Root, "Offer", new(0.5f, 0), new(0, 60), new(960, 500));
        SampleArt.Picture(panel, SampleArt.Sprite("ad_panel"), sliced: true).RaycastTarget = false;
        SampleArt.Text(SampleArt.Child(panel, "Brand", new(0.5f, 1), new(0, -40), new(860, 90)), SampleArt.Brand, 70, outlined: false, Color.Hex("#2A6FB8"));
        var slogan = SampleArt.Text(SampleArt.Child(panel, "Slogan", new(0.5f, 1), new(0, -140), new(860, 130)), texts("UI_AD_SLOGAN"), 44, outlined: false);
        var cta = SampleArt.Child(panel, "LearnMore", new(0.5f, 0), new(0, 50), new(560, 150));
        SampleArt.Picture(cta, SampleArt.Sprite("ad_cta"), sliced: true);
        SampleArt.Text(SampleArt.Child(cta, "Text", new(0.5f, 0.5f), new(0, 8), new(500, 100)), texts("UI_AD_LEARN_MORE"), 56, outlined: true, Color.White);
        LearnMoreButton = cta.AddComponent<Button>();
        // A made-up advertiser has no page to open: the card says so in place of its slogan.
        LearnMoreButton.OnClick.Subscribe(_ =>
        {
            slogan.Text = texts("UI_AD_NO_PAGE");
            Clicked?.Invoke();
        });
    }

    /// <summary>The player tapped the advertiser's offer.</summary>
    public event Action? Clicked;

    /// <summary>The card was closed; true when the reward had been earned.</summary>
    public event Action<bool>? Closed;

    public AdFormat Format { get; }

    public Node Root { get; }

    public Button CloseButton { get; }

    public Button LearnMoreButton { get; }

    /// <summary>Seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Earned once the card has been up for the reward time; a millisecond's slack absorbs the sum of frame steps.</summary>
    public bool RewardEarned => Format == AdFormat.Rewarded && Elapsed + 0.001f >= rewardSeconds;

    public bool IsClosed { get; private set; }

    public void Tick(float deltaSeconds)
    {
        Elapsed += deltaSeconds;
        ShowStatus();
    }

    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        var earned = RewardEarned;
        World.Destroy(Root);
        Closed?.Invoke(earned);
    }

    private void ShowStatus()
    {
        if (status == null)
            return;
        var left = RewardEarned ? 0 : (int)MathF.Ceiling(rewardSeconds - Elapsed);
        if (left == shownSecondsLeft)
            return;
        shownSecondsLeft = left;
        status.Text = left > 0 ? string.Format(System.Globalization.CultureInfo.InvariantCulture, texts("UI_AD_REWARD_IN"), left) : texts("UI_AD_REWARD_EARNED");
    }
}
