using System.Numerics;
using Corvane.Pool;
using Tessaroo.Engine.Scenes;
using Tessaroo.Engine.Tweening;

namespace Tessaroo.Screens;

/// <summary>
/// The coins that fly into an end-screen bar: six leave a slot together along one path, each lands on the
/// bar's coin counter with a spark and goes back to its pool, and the counter starts rolling up while they fly.
/// </summary>
public static class CoinFlight
{
    public const int Coins = 6;
    public const float Seconds = 0.9f;
    public const float Delay = 0.11f;

    /// <summary>Seconds into the flight at which the bar's counter starts rolling up.</summary>
    public const float RollAt = 0.8f;

    /// <summary>
    /// Joins the six coins' flights along <paramref name="path"/> to <paramref name="flight"/>, each coin under
    /// <paramref name="window"/> and sorted by <paramref name="sort"/>; at <see cref="RollAt"/> the flight runs <paramref name="rollUp"/>.
    /// </summary>
    public static void Join(Sequence flight, Node window, Vector3[] path, GameEndTopBarUI? bar, Action<Node> sort, Action rollUp)
    {
        for (var i = 0; i < Coins; i++)
        {
            var coin = PoolManager.Instance!.Take(ScreenEffects.FlyingCoin, 1);
            sort(coin);
            coin.SetParent(window, worldPositionStays: false);
            coin.LocalScale = Vector3.One;
            coin.Position = path[0];
            flight.Join(coin.PathTo(path, Seconds).Ease(Ease.InOutQuad).Delay(Delay).OnComplete(() =>
            {
                coin.SetActive(false);
                bar?.CoinFlash();
                PoolManager.Instance.Return(ScreenEffects.FlyingCoin, coin);
            }));
        }

        flight.InsertCallback(RollAt, rollUp);
    }
}
