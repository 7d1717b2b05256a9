namespace Deadrows.Game.Tests.Data;

/// <summary>Tests that change the save store's process-wide switches run alone, never beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameDataCollection
{
    public const string Name = "Game data";
}
