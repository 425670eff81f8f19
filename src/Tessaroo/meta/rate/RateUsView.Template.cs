/*
 * Builds the rate prompt's node tree: a dialog with a row of stars, a text and two vote buttons.
 * Build fills the three button fields of RateUsView, which RateUsViewMediator subscribes to when
 * it registers.
 */
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.UI;
using Tessaroo.Widgets;

namespace Corvane.UI;

public sealed partial class RateUsView
{
    public const string TemplatePath = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_rate_us.prefab";

    public static Node Build()
    {
        var w = Kit.Window<RateUsView>(UIType.Normal);
        Kit.Dialog("UI_RATE_TITLE", 900, out w.closeBtn,
            Kit.Row(170, 10, Stars()),
            Kit.Body("UI_RATE_DES", 780, 180).At(0, -40),
            Kit.Row(-250,
                w.downVoteBtn = Kit.Button("UI_RATE_NO", Tone.Quiet),
                w.upVoteBtn = Kit.Button("UI_RATE_YES", Tone.Go))).In(w.uiRoot);
        return Kit.Finish(w);
    }

    // Five stars, the middle one raised and larger, like a podium.
    private static Image[] Stars()
    {
        var stars = new Image[5];
        for (var i = 0; i < stars.Length; i++)
        {
            // The distance from the middle index sets the size: i = 0 to 4 gives lifts 0, 1, 2, 1,
            // 0 and sides 110, 130, 150, 130, 110.
            var lift = 2 - Math.Abs(i - 2);
            var size = 110 + lift * 20;
            stars[i] = Kit.Picture("star").Size(size, size);
        }

        return stars;
    }
}
