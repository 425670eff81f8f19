using System.Numerics;
using Tessaroo.App;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;
using Tessaroo.Game;
using Tessaroo.Screens;
using VazoZero.Scripts.Map;

namespace Corvane.UI;

public sealed partial class GameWinUI
{
    public const float FlightSeconds = CoinFlight.Seconds;

    /// <summary>
    /// Flies the stars to the bar's star counter and six coins to its coin counter, showing what the win has
    /// credited already. <paramref name="done"/> runs when the last flight has ended.
    /// </summary>
    public void CollectCoinsAndStars(Action done)
    {
        var s = Tweens.Sequence().SetTarget(this);
        s.Join(StarPart());
        var from = srcCoinRectTrans.Position;
        Vector3[] path = [from, new(from.X - 2.5f, from.Y + 4.5f, 0), dstCoinRectTrans.Position];
        var earned = VazoZeroManager.Instance.SingleUseData.earnCoins;
        CoinFlight.Join(s, Node, path, topBarUIScript, SortOverWin, () => topBarUIScript.FlyInHeld(earned, FlightSeconds));
        UIAnimationHelper.Instance.TextRollAnim(coinText, -earned, FlightSeconds, "")?.OnComplete(() =>
            earnCoinInfo.FadeToChildren(0, CustomParam.Instance!.windowFadeToParam, null));
        s.OnComplete(done);
    }

    // The win's coins fly just above the win screen's own content.
    private static void SortOverWin(Node coin)
    {
        var canvas = coin.GetComponent<Canvas>() ?? coin.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingLayerName = Tessaroo.App.Boot.Layers.Normal;
        canvas.SortingOrder = 101;
    }

    private Sequence StarPart()
    {
        var stars = LayoutStars(Layout(starNum));
        var part = Tweens.Sequence();
        for (var i = 0; i < stars.Length; i++)
        {
            var (star, _, glow) = stars[i];
            star.LocalScale = Vector3.One;
            var from = star.Position;
            Vector3[] path = [from, new(from.X + 2, from.Y + 4.5f, 0), dstStarRectTrans.Position];
            var one = Tweens.Sequence()
                .Append(star.PathTo(path, FlightSeconds).Ease(Ease.InOutQuad).OnComplete(() =>
                {
                    topBarUIScript.AddStarAnim(1);
                    star.SetActive(false);
                    star.LocalScale = Vector3.Zero;
                    star.SetActive(true);
                }))
                .Join(star.ScaleTo(new Vector3(0, 0, 1), FlightSeconds).Ease(Ease.InOutQuad))
                .InsertCallback(0.2f * (i + 1), () => glow.FadeTo(0, 0.5f).Ease(Ease.Linear));
            if (stars.Length > 1)
                one.Join(star.RotateTo(Vector3.Zero, FlightSeconds).Ease(Ease.InOutQuad));
            part.Insert(0.2f * i, one);
        }

        return part;
    }

    /// <summary>Whether this win's stars complete the current chapter; always on the last one.</summary>
    public bool IsEnoughStarsMoveNextMap() =>
        (Payout?.ChapterStarsBefore ?? MapManager.Instance.GetCurMapDiaplayStar()) + starNum >= MapManager.Instance.GetStarNumOfMoveNextMap();
}
