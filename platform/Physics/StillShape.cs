using nkast.Aether.Physics2D.Dynamics;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace Deadrows.Platform;

/// <summary>A fixture of a kinematic or static body that the overlap sweep watches, and the pose its box was taken at.</summary>
internal struct StillShape
{
    public Fixture Fixture;
    public Body Body;
    public Collider2D Collider;
    public int ColliderId;
    public AetherTransform Transform;
    public bool Kinematic;
}
