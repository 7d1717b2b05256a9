namespace Deadrows.Content.Lab;

/// <summary>Registers the UI lab's small animated character under "Lab/Character".</summary>
public sealed class LabCharacterRegistrar : IContentRegistrar
{
    public const string Path = "Lab/Character";

    public void Register(GameRuntime runtime) => runtime.Resources.Register(Path, LabCharacterTemplate.Build);
}
