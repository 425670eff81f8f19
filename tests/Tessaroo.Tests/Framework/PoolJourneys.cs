using System.Numerics;
using Corvane;
using Corvane.Pool;
using Tessaroo.Engine.Core;
using Tessaroo.Engine.Scenes;
using Tessaroo.Game;
using Tessaroo.Playtest;
using Tessaroo.Screens;
using VarrowGame;

namespace Tessaroo.Tests.Framework;

/// <summary>The object pools and the background loads behind them, in a running game.</summary>
public sealed class PoolJourneys : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("pools").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void APoolHandsOutInTheOrderReturnedKeepsItsCapacityAndRefusesStrangers() => Isolated.Run(Pools, data);

    [Fact]
    public void TheStartUpFillParksItsClonesOnceAndABatchCountsEveryArrival() => Isolated.Run(FillAndBatch, data);

    [Fact]
    public void ASparkTakenPastTheStartUpFillPopsAndFadesLikeAPooledOne() => Isolated.Run(Sparks, data);

    private static void Pools(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        var errors = Errors();
        var pools = PoolManager.Instance!;
        const string star = VazoZeroConst.Res.PREFAB_STAR;
        Assert.False(pools.CheckHasAsset(star));

        // A template without a start-up entry gets a pool of two on its first take.
        Node[] taken = [pools.Take(star, 1), pools.Take(star, 1), pools.Take(star, 1)];
        Assert.All(taken, n => Assert.True(n.ActiveSelf));
        var (a, b, c) = (taken[0], taken[1], taken[2]);
        a.SetParent(null, false);
        a.LocalPosition = new Vector3(3, 4, 0);

        Assert.True(pools.Return(star, a));
        Assert.False(pools.Return(star, a));
        Assert.Equal((false, pools.Node, Vector3.Zero), (a.ActiveSelf, a.Parent, a.LocalPosition));
        Assert.True(pools.Return(star, b));
        Assert.True(pools.Return(star, c));
        Assert.True(c.IsDestroyed);
        Assert.Contains("超出缓存池容量，当前元素已销毁...", errors);

        // First in, first out; the one returned twice is in the queue once.
        Assert.Same(a, pools.Take(star, 1));
        Assert.Same(b, pools.Take(star, 1));
        Assert.NotSame(a, pools.Take(star, 1));

        const string stranger = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_nothing.prefab";
        Assert.False(pools.Return(stranger, a));
        Assert.Contains("当前缓存池路径" + stranger + "还未注册...", errors);
        Assert.True(a.ActiveSelf);
    }

    private static void FillAndBatch(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        var pools = PoolManager.Instance!;

        // The fill is over by the first screen; asking again fills nothing more.
        pools.InitPool();
        game.Seconds(0.5);
        const string burst = VazoZeroConst.Res.PREFAB_EXPLODE_TIMER;
        Node[] bursts = [pools.Take(burst, 1), pools.Take(burst, 1), pools.Take(burst, 1)];
        Assert.Equal(new[] { true, true, false }, bursts.Select(n => n.Parent == pools.Node).ToArray());

        const string missing = "Assets/VazoZero/GameRes/Prefabs/UI/prefab_nothing.prefab";
        var heard = new List<string>();
        new BatchAssetLoader()
            .LoadAsync([VazoZeroConst.Res.PREFAB_COIN, missing, VazoZeroConst.Res.PREFAB_COIN])
            .SetOnProgress(p => heard.Add($"{p:0.00}"))
            .SetAssetLoadComplete((path, asset) => heard.Add($"{Path.GetFileName(path)} {asset != null}"))
            .SetOnComplete(() => heard.Add("done"));
        Assert.Empty(heard);
        game.Seconds(0.5);
        // The two coin handlers share one request, which completes before the missing path's.
        Assert.Equal(
            ["0.33", "prefab_coin.prefab True", "0.67", "prefab_coin.prefab True", "1.00", "prefab_nothing.prefab False", "done"],
            heard);

        // With every atlas cached, the preload answers 0.8 s after it was asked.
        var answered = false;
        AssetLoader.PreloadSpriteAtlas(() => answered = true);
        game.Seconds(0.75);
        Assert.False(answered);
        game.Seconds(0.1);
        Assert.True(answered);
    }

    private static void Sparks(string folder)
    {
        using var game = Player.AtLevel(folder, 4).Launch();
        game.Seconds(0.5);
        // The start-up fill holds four star sparks: the last two are built for the taking.
        var sparks = Enumerable.Range(0, 6).Select(_ => PoolManager.Instance!.Take(ScreenEffects.StarSpark, 1)).ToList();
        game.Seconds(1);
        Assert.All(sparks, s => Assert.Equal(0, s.GetComponent<SparkPop>()!.image.Alpha));
    }

    private static List<string> Errors()
    {
        CorvaneLog.enabled = true;
        var errors = new List<string>();
        EngineLog.Written += (level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        };
        return errors;
    }
}
