using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Game;

public sealed partial class Tile
{
    /// <summary>Seconds of a grey change that fades.</summary>
    public const float GreyFadeSeconds = 0.15f;

    /// <summary>The grey level of a covered tile, by the player's light-grey setting.</summary>
    public static float CoveredGrey => TileFacade.Instance.UserProxy?.IsOpenLightGray == true
        ? ConstDefine.TILE_LIGHT_GRAY_COLOR.X
        : ConstDefine.TILE_GRAY_COLOR.X;

    /// <summary>Un-greys the tile and makes it touchable.</summary>
    public void HideGray(bool isAnim)
    {
        SetSpriteGray(1, isAnim);
        mTouchable = true;
    }

    /// <summary>Greys the tile and makes it untouchable.</summary>
    public void ShowGray(bool isAnim)
    {
        SetSpriteGray(CoveredGrey, isAnim);
        mTouchable = false;
    }

    /// <summary>Sets the grey level of the tile's sprites, at once or through the kept 0.15 s fades.</summary>
    public void SetSpriteGray(float rgb, bool isAnim)
    {
        var colour = new Color(rgb, rgb, rgb);
        if (!isAnim)
        {
            KillColourTweens();
            bg.Color = icon.Color = colour;
            if (mIsQuestionMark)
                questionMark.Color = questionMarkBg.Color = colour;
            return;
        }

        if (!Node.ActiveInHierarchy)
            return;
        mBgTweener = Reaim(mBgTweener, bg, colour);
        mIconTweener = Reaim(mIconTweener, icon, colour);
        if (mIsQuestionMark)
        {
            mQuestionMarkBgTweener = Reaim(mQuestionMarkBgTweener, questionMarkBg, colour);
            mQuestionMarkTweener = Reaim(mQuestionMarkTweener, questionMark, colour);
        }
    }

    /// <summary>The bar's greying at a loss: every sprite of the tile fades grey; the tile becomes untouchable.</summary>
    public void ShowGrayWithFade()
    {
        var g = CoveredGrey;
        SetSpriteGrayFade(new Color(g, g, g));
        mTouchable = false;
    }

    /// <summary>Undoes <see cref="ShowGrayWithFade"/>.</summary>
    public void HideGrayWithFade()
    {
        SetSpriteGrayFade(Color.White);
        mTouchable = true;
    }

    /// <summary>Fades every sprite of the tile to a colour, linearly.</summary>
    public void SetSpriteGrayFade(Color colour)
    {
        KillColourTweens();
        foreach (var sprite in Node.GetComponentsInChildren<SpriteRenderer>())
            sprite.ColorTo(colour, GreyFadeSeconds).Ease(Ease.Linear).SetTarget(this);
    }

    /// <summary>The current grey level of the face (1 for a tile shown in full colour).</summary>
    public float GreyLevel => bg.Color.R;

    // A sprite that shows the colour already, with no fade running, needs none: the coverage is checked again
    // every frame of a fly-in, and a new fade each time would only hold the colour it has.
    private Tween<Color>? Reaim(Tween<Color>? kept, SpriteRenderer sprite, Color colour)
    {
        if (kept is { IsActive: true } ? kept.EndValue == colour : sprite.Color == colour)
            return kept;
        kept?.Kill();
        return sprite.ColorTo(colour, GreyFadeSeconds).Ease(Ease.Linear).SetTarget(this);
    }

    private void KillColourTweens()
    {
        mBgTweener?.Kill();
        mIconTweener?.Kill();
        mQuestionMarkBgTweener?.Kill();
        mQuestionMarkTweener?.Kill();
        mBgTweener = mIconTweener = mQuestionMarkBgTweener = mQuestionMarkTweener = null;
    }

    /// <summary>
    /// A routine that greys the face and icon frame by frame, from the icon's present level to <paramref name="rgb"/>
    /// in <paramref name="aTime"/> seconds.
    /// </summary>
    public System.Collections.IEnumerator FadeTo(float rgb, float aTime)
    {
        var from = icon.Color.R;
        for (var t = 0f; t < 1;)
        {
            t = aTime > 0 ? MathF.Min(1, t + Tessaroo.Engine.Timing.GameTime.DeltaTime / aTime) : 1;
            var g = from + (rgb - from) * t;
            bg.Color = icon.Color = new Color(g, g, g);
            yield return null;
        }
    }
}
