/*
 * Registers the builders of three effect nodes under path constants, which CoinFlight, the top bar
 * and the reward window also pass to the pool to take or return them. A coin goes back when it
 * lands, while the bar's sparks stay listed until RecycleResource returns them.
 */
using Tessaroo.Engine.Assets;
using Tessaroo.Engine.Rendering;
using Tessaroo.Engine.Scenes;
using Tessaroo.Widgets;

namespace Tessaroo.Screens;

/// <summary>The pooled effects of the end screens: the landing sparks and the flying coin.</summary>
public static class ScreenEffects
{
    public const string GoldSpark = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_win_gold_spark.prefab";
    public const string StarSpark = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_win_star_spark.prefab";
    public const string FlyingCoin = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_coin.prefab";

    public static void Register()
    {
        Templates.Register(GoldSpark, () => Spark("fx_coin_glint", Palette.Gold));
        Templates.Register(StarSpark, () => Spark("fx_star_burst", Color.White));
        Templates.Register(FlyingCoin, Coin);
    }

    private static Node Spark(string sprite, Color tint)
    {
        var node = Kit.Box("spark", 160, 160);
        var image = Kit.Picture(sprite).Size(160, 160).In(node);
        image.Color = tint;
        // Wired before it wakes: its enabling plays the pop.
        node.AddComponent(new SparkPop { image = image });
        return node;
    }

    private static Node Coin()
    {
        var node = Kit.Box("coin", 72, 72);
        var canvas = node.AddComponent<Canvas>();
        Kit.Picture("coin").Size(72, 72).In(node);
        // SetDefaultSorting writes to this very canvas, so it is created first and handed over
        // before the component joins the node.
        node.AddComponent(new FlyCoinItem { canvas = canvas });
        return node;
    }
}
