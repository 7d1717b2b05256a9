using Deadrows.Platform.Tests.Core;
using System.Numerics;
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Physics;

public sealed class PhysicsAllocationTests : PhysicsFixture
{
    /// <summary>
    /// The crowd walks, then stands with parts overlapping each other, a trigger zone and the ground,
    /// beside a crate at rest. (While bodies move, the library itself allocates a little per island.)
    /// </summary>
    [Fact]
    public void A_steady_step_of_a_standing_crowd_among_triggers_and_a_resting_crate_allocates_nothing()
    {
        var ground = Box("Ground", new Vector2(0f, -0.05f), new Vector2(100f, 0.1f));
        Box("Crate", new Vector2(12f, 0.6f), Vector2.One, RigidbodyType2D.Dynamic);
        Box("Zone", new Vector2(0f, 1f), new Vector2(6f, 2f), trigger: true);
        var figures = Enumerable.Range(0, 12).Select(i => Figure.Build(new Vector2(i * 1.5f - 9f, 0f), layer: 0, triggers: i % 2 == 0)).ToList();
        var limbs = figures.SelectMany(f => f.Parts).Where(p => p.Name is "Thigh" or "UpperArm").Select(p => p.Transform).ToArray();
        Log(ground);
        for (var frame = 0; frame < 30; frame++)
        {
            foreach (var figure in figures) figure.Root.Transform.Position += new Vector2(0.01f, 0f);
            foreach (var limb in limbs) limb.LocalRotation = 20f * MathF.Sin(frame * 0.1f);
            Frames(1);
        }
        Frames(150);
        Assert.True(Physics.Contacts.TouchCount > 20, $"only {Physics.Contacts.TouchCount} touching pairs");

        Assert.Equal(0, SteadyAllocation.Least(() => Frames(60)));
    }
}
