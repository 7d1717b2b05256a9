using nkast.Aether.Physics2D.Dynamics;

namespace Deadrows.Platform;

/// <summary>Makes the physics world ask the contact filter again about a fixture's pairs.</summary>
internal static class FixtureFilter
{
    /// <summary>
    /// The library re-filters a fixture's contacts whenever its collision group changes, and has no
    /// public call for it: flipping the group and back flags every contact for the filter of the next step.
    /// </summary>
    public static void Refilter(Fixture fixture)
    {
        var group = fixture.CollisionGroup;
        fixture.CollisionGroup = (short)(group == 0 ? 1 : 0);
        fixture.CollisionGroup = group;
    }
}
