using Corvane;
using Tessaroo.Engine.Rendering;

namespace Tessaroo.Widgets;

/// <summary>The widget kit's sprites, from the common atlas.</summary>
public static class KitSprites
{
    public const string Atlas = "Assets/VazoZero/GameRes/Atlas/atlas_common.spriteatlas";

    /// <summary>The face every tone's button takes while it does not answer.</summary>
    public const string OffButton = "btn_grey";

    public static Sprite? Get(string name) => AssetLoader.LoadSprite(name, Atlas);

    public static string ButtonName(Tone tone) => tone switch
    {
        Tone.Go => "btn_green",
        Tone.Offer => "btn_orange",
        Tone.Stop => "btn_coral",
        _ => "btn_sky",
    };
}
