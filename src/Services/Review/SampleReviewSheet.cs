using System.Numerics;
using R3;
using Tessaroo.Engine;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Services.Ads;

namespace Tessaroo.Services.Review;

/// <summary>
/// The sample review sheet: five stars to pick, a note that nothing is sent, Submit and Not now. It is a pause
/// sheet over everything: the game stands still under it until it closes.
/// </summary>
public sealed class SampleReviewSheet : IPauseSheet
{
    public const int SortingOrder = 30000;
    public const int StarCount = 5;

    /// <summary>How much the dark backdrop hides of the game under the sheet.</summary>
    public const float BackdropAlpha = 0.75f;

    private const string AtlasAddress = "Assets/VazoZero/GameRes/Atlas/atlas_common.spriteatlas";
    private static readonly Color Outline = Color.Hex("#4A2E17");

    private readonly SpriteAtlas? atlas = AtlasFile.Load(AtlasAddress);
    private readonly List<Image> stars = [];

    public SampleReviewSheet(Func<string, string> texts)
    {
        Root = SampleArt.Root("SampleReview", SortingOrder);

        // The backdrop takes every tap that misses the card, so nothing reaches the game below.
        var backdrop = Child(Root, "Backdrop", Vector2.Zero, Screen.Size).AddComponent<Image>();
        backdrop.Color = Color.Hex("#1E140A");
        backdrop.Alpha = BackdropAlpha;
        var card = Child(Root, "Card", new(0, 40), new(900, 860));
        Picture(card, "panel", sliced: true);
        Text(Child(card, "Title", new(0, 300), new(780, 100)), texts("UI_REVIEW_TITLE"), 60, outlined: true);
        Text(Child(card, "Question", new(0, 190), new(780, 90)), texts("UI_REVIEW_QUESTION"), 42, outlined: false);
        for (var i = 0; i < StarCount; i++)
        {
            var value = i + 1;
            var star = Child(card, "Star" + value, new((i - 2) * 150, 50), new(130, 130));
            stars.Add(Picture(star, "star_empty"));
            star.AddComponent<Button>().OnClick.Subscribe(_ => Rate(value));
        }

        Text(Child(card, "Note", new(0, -90), new(780, 110)), texts("UI_REVIEW_SAMPLE_NOTE"), 36, outlined: false);
        var later = Child(card, "NotNow", new(-200, -280), new(340, 140));
        Picture(later, "btn_sky", sliced: true);
        Text(Child(later, "Text", new(0, 8), new(290, 90)), texts("UI_REVIEW_NOT_NOW"), 48, outlined: true);
        NotNowButton = later.AddComponent<Button>();
        NotNowButton.OnClick.Subscribe(_ => Close());
        var submit = Child(card, "Submit", new(200, -280), new(340, 140));
        Picture(submit, "btn_green", sliced: true);
        Text(Child(submit, "Text", new(0, 8), new(290, 90)), texts("UI_REVIEW_SUBMIT"), 48, outlined: true);
        SubmitButton = submit.AddComponent<Button>();
        SubmitButton.Interactable = false;
        SubmitButton.OnClick.Subscribe(_ =>
        {
            if (Rating > 0)
                Close();
        });
    }

    /// <summary>The sheet has gone.</summary>
    public event Action? Closed;

    public Node Root { get; }

    public Button SubmitButton { get; }

    public Button NotNowButton { get; }

    /// <summary>The stars picked, 0 before a pick. They stay on this sheet.</summary>
    public int Rating { get; private set; }

    public bool IsClosed { get; private set; }

    public Node Star(int value) => stars[value - 1].Node;

    public void Tick(float deltaSeconds)
    {
    }

    public void Rate(int value)
    {
        Rating = Math.Clamp(value, 1, StarCount);
        for (var i = 0; i < stars.Count; i++)
            stars[i].Sprite = atlas?.GetSprite(i < Rating ? "star" : "star_empty");
        SubmitButton.Interactable = true;
    }

    public void Close()
    {
        if (IsClosed)
            return;
        IsClosed = true;
        World.Destroy(Root);
        Closed?.Invoke();
    }

    private static Node Child(Node parent, string name, Vector2 position, Vector2 size) =>
        SampleArt.Child(parent, name, new(0.5f, 0.5f), position, size);

    private Image Picture(Node node, string sprite, bool sliced = false) =>
        SampleArt.Picture(node, atlas?.GetSprite(sprite), sliced: sliced);

    /// <summary>The sample art's text, its outline the sheet's own brown and thinner.</summary>
    private static void Text(Node node, string text, float size, bool outlined)
    {
        var label = SampleArt.Text(node, text, size, outlined);
        if (outlined)
        {
            label.OutlineColor = Outline;
            label.OutlineWidth = 0.12f;
        }
    }
}
