namespace Deadrows.Platform;

/// <summary>A collision shape on an object; solid or a trigger.</summary>
public abstract class Collider2D : Behaviour
{
}
