namespace Deadrows;

/// <summary>The ground strips of the current scene behind <see cref="Ground.groundColliders"/>, one list per game runtime.</summary>
internal sealed class SceneStrips : EngineModule
{
    public readonly List<GameObject> strips = new();
}
