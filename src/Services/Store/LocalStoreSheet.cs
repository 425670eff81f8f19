/*
 * Lays out a payment prompt for one product, animates it, and reports a single yes or no. The
 * constructor builds the whole node tree under Root and wires both buttons to Answer; Tick then
 * moves only the panel, leaving the dimmed backdrop in place. The first answer destroys the tree
 * and raises Answered, so each sheet serves one purchase and a handler must be attached before the
 * player taps.
 */
using System.Numerics;
using R3;
using Tessaroo.Engine;
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Text;
using Tessaroo.Engine.UI;
using Tessaroo.Services.Ads;

namespace Tessaroo.Services.Store;

/// <summary>
/// The local store's payment sheet: it rises from the bottom of the screen with the product and its price,
/// says plainly that no money is charged, and answers Buy or Cancel. It is a pause sheet: the game stands
/// still under it.
/// </summary>
public sealed class LocalStoreSheet : IPauseSheet
{
    public const int SortingOrder = 30000;
    public const string CommonAtlas = "Assets/VazoZero/GameRes/Atlas/atlas_common.spriteatlas";

    /// <summary>Seconds the sheet takes to rise.</summary>
    public const float RiseSeconds = 0.25f;

    private static readonly Vector2 SheetSize = new(1040, 900);
    private static readonly Color Dim = Color.Hex("#1E140A").WithAlpha(0.6f);
    private static readonly Color Cocoa = Color.Hex("#5D3F25");
    private static readonly Color Outline = Color.Hex("#4A2E17");
    /// <summary>
    /// Shared by all sheets and loaded by the first Sprite call; a load that gives null is not
    /// remembered, so the next call tries again.
    /// </summary>
    private static SpriteAtlas? atlas;

    private readonly RectLayout panelRect;
    private float elapsed;

    /// <summary>
    /// The texts function turns a key into display text and is called only here, so an open sheet
    /// keeps the wording it was built with.
    /// </summary>
    public LocalStoreSheet(StoreListing listing, Func<string, string> texts)
    {
        Listing = listing;
        Root = SampleArt.Root("StoreSheet", SortingOrder);

        // The backdrop takes every tap that misses the sheet, so nothing reaches the game below.
        var backdrop = Child(Root, "Backdrop", new(0.5f, 0.5f), Vector2.Zero, Screen.Size);
        Picture(backdrop, null, Dim);

        // Starts a full sheet height below the bottom anchor, at y = -900, which is where Tick's
        // curve begins.
        var panel = Child(Root, "Sheet", new(0.5f, 0), new(0, -SheetSize.Y), SheetSize);
        panelRect = panel.Rect!;
        Picture(panel, Sprite("panel"), sliced: true);

        var header = Text(Child(panel, "Store", new(0.5f, 1), new(0, -70), new(900, 70)), texts("UI_STORE_SHEET_TITLE"), 44, Cocoa);
        header.Color = Cocoa.WithAlpha(0.8f);
        Picture(Child(panel, "Rule", new(0.5f, 1), new(0, -120), new(880, 6)), null, Cocoa.WithAlpha(0.25f)).RaycastTarget = false;
        Text(Child(panel, "Product", new(0.5f, 1), new(0, -210), new(900, 110)), listing.Title, 60, Cocoa);
        var price = Text(Child(panel, "Price", new(0.5f, 1), new(0, -330), new(900, 120)), listing.Price, 96, Color.White);
        price.OutlineColor = Outline;
        price.OutlineWidth = 0.12f;

        var note = Child(panel, "NoCharge", new(0.5f, 1), new(0, -460), new(900, 150));
        Picture(note, Sprite("panel_inset"), sliced: true).RaycastTarget = false;
        var noteText = Text(Child(note, "Text", new(0.5f, 0.5f), Vector2.Zero, new(840, 130)), texts("UI_STORE_NO_CHARGE"), 40, Cocoa);
        // Text turns wrapping off for every label, so this longer note has to turn it back on.
        noteText.Wrap = true;

        // The centres are 470 apart and each button is 400 wide, which leaves a gap of 70.
        CancelButton = ButtonOf(panel, "Cancel", new(-235, 70), "btn_sky", texts("UI_STORE_CANCEL"));
        BuyButton = ButtonOf(panel, "Buy", new(235, 70), "btn_green", texts("UI_STORE_BUY"));
        CancelButton.OnClick.Subscribe(_ => Answer(false));
        BuyButton.OnClick.Subscribe(_ => Answer(true));
    }

    /// <summary>The player answered: true for Buy, false for Cancel.</summary>
    public event Action<bool>? Answered;

    public StoreListing Listing { get; }

    public Node Root { get; }

    public Button BuyButton { get; }

    public Button CancelButton { get; }

    public bool IsClosed { get; private set; }

    public void Tick(float deltaSeconds)
    {
        if (elapsed >= RiseSeconds)
            return;
        elapsed = MathF.Min(RiseSeconds, elapsed + deltaSeconds);
        // Cubic ease-out, fast at first and slow at the end: at 0.125 s, half the time, t = 1 -
        // 0.5³ = 0.875 and y = -900 + 0.875 × 940 = -77.5. At the full time y is 40.
        var t = 1 - MathF.Pow(1 - elapsed / RiseSeconds, 3);
        panelRect.AnchoredPosition = new Vector2(0, -SheetSize.Y + t * (SheetSize.Y + 40));
    }

    private void Answer(bool buy)
    {
        if (IsClosed)
            return;
        // Set before the destroy and the event, so a second tap, or a handler that leads back
        // here, cannot answer twice. Handlers run after Root has been destroyed and should not
        // rely on its nodes.
        IsClosed = true;
        World.Destroy(Root);
        Answered?.Invoke(buy);
    }

    private static Sprite? Sprite(string name) => (atlas ??= AtlasFile.Load(CommonAtlas))?.GetSprite(name);

    private static Node Child(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        SampleArt.Child(parent, name, anchor, position, size);

    private static Image Picture(Node node, Sprite? sprite, Color? tint = null, bool sliced = false) =>
        SampleArt.Picture(node, sprite, tint, sliced);

    private static Label Text(Node node, string text, float size, Color colour)
    {
        var label = SampleArt.Text(node, text, size, outlined: false, colour);
        label.Wrap = false;
        return label;
    }

    private static Button ButtonOf(Node panel, string name, Vector2 position, string sprite, string text)
    {
        var node = Child(panel, name, new(0.5f, 0), position, new(400, 150));
        Picture(node, Sprite(sprite), sliced: true);
        SampleArt.Text(Child(node, "Text", new(0.5f, 0.5f), new(0, 8), new(340, 100)), text, 52, outlined: true, Color.White).OutlineColor = Outline;
        return node.AddComponent<Button>();
    }
}
