namespace Quiver.Game.Tests.Fixtures;

/// <summary>Tests that run the whole game share its static singletons, so they never run in parallel.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WholeGameCollection
{
    public const string Name = "Whole game";
}
