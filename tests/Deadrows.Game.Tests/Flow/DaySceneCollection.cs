namespace Deadrows.Game.Tests.Flow;

/// <summary>Day scenes share the controller's statics, so their tests run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class DaySceneCollection
{
    public const string Name = "Day scene";
}
