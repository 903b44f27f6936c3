namespace Marevoy.Game.Tests;

/// <summary>
/// Tests that count the bytes a frame allocates run on their own, after the rest: a machine busy with the other
/// tests' hosts must not decide what a quiet frame costs.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AllocationCollection
{
    public const string Name = "allocation";
}
