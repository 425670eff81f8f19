/*
 * Checks when the singleton bases create, adopt or replace their instance. The plain base is
 * tested directly through static counters, while the component base needs scene nodes and so runs
 * inside a launched game. The private classes at the end are the subjects, and each hook only
 * counts its calls.
 */
using Corvane;
using Tessaroo.Engine.Scenes;
using Tessaroo.Playtest;

namespace Tessaroo.Tests.Framework;

/// <summary>The two singleton bases: made once, adopted from the scene, made again after destruction, none after quit.</summary>
public sealed class SingletonTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("singletons").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void APlainSingletonIsMadeOnceThroughItsHiddenConstructor()
    {
        var first = Counted.Instance;

        Assert.Same(first, Counted.Instance);
        // Made and Created show one construction and one creation hook over two reads; Inits stays
        // 0 because reading Instance does not call Init. The counters are static, so another test
        // reading Counted.Instance in the same process could upset these numbers.
        Assert.Equal((1, 1, 0), (Counted.Made, Counted.Created, Counted.Inits));
        // Open has only a public constructor, so the search for a non-public one fails.
        var error = Assert.Throws<InvalidOperationException>(() => Open.Instance);
        Assert.Equal("Non-Public Constructor() not found! in " + typeof(Open).FullName, error.Message);
        // Nothing was stored: the next read tries again.
        Assert.Throws<InvalidOperationException>(() => Open.Instance);
    }

    [Fact]
    public void AComponentSingletonIsAdoptedOrMadeAndMadeAgainAfterDestruction() => Isolated.Run(Components, data);

    private static void Components(string folder)
    {
        using var game = Player.AtLevel(folder, 3).Launch();
        var placed = new Node("placed").AddComponent<Placed>();
        var hidden = new Node("hidden");
        hidden.AddComponent<Made>();
        hidden.SetActive(false);

        Assert.Same(placed, Placed.Instance);
        // An adopted component gets the creation hook too, though the base did not build it.
        Assert.Equal(1, placed.Created);
        // An inactive component is not adopted: a new top-level object named after the class carries it.
        var made = Made.Instance!;
        Assert.Equal(("Made", (Node?)null), (made.Node.Name, made.Node.Parent));
        Assert.NotSame(hidden, made.Node);

        // Immediate destruction matters here, because the next line reads Instance without letting
        // a frame pass.
        World.Destroy(made.Node, immediate: true);
        var again = Made.Instance!;
        Assert.NotSame(made, again);
        // Created is an instance field, so 1 means the replacement ran its own hook once, not that
        // the count carried over.
        Assert.Equal(1, again.Created);

        var onPath = OnPath.Instance!;
        Assert.Equal("B", onPath.Node.Name);
        Assert.Equal("A", onPath.Node.Parent!.Name);
    }

    private sealed class Counted : Singleton<Counted>
    {
        public static int Made;
        public static int Created;
        public static int Inits;

        private Counted() => Made++;

        public override void Init() => Inits++;

        public override void OnSingletonCreate() => Created++;
    }

    private sealed class Open : Singleton<Open>
    {
        public Open()
        {
        }
    }

    private sealed class Placed : MonoSingleton<Placed>
    {
        public int Created;

        public override void OnSingletonCreate() => Created++;
    }

    private sealed class Made : MonoSingleton<Made>
    {
        public int Created;

        public override void OnSingletonCreate() => Created++;
    }

    /// <summary>
    /// Each path segment becomes a node: the component sits on B, whose parent is A.
    /// </summary>
    [MonoSingletonPath("A/B")]
    private sealed class OnPath : MonoSingleton<OnPath>
    {
    }
}
