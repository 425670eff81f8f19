namespace Tessaroo.Tests.Framework;

/// <summary>
/// Tests that set the host clock, seed the shared generator or switch the developer log: they run one at a
/// time, apart from every other test.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class HostStateCollection
{
    public const string Name = "Host clock, chance and log switch";
}
