using Deadrows.Content.Explosions;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Game.Tests.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Explosions;

/// <summary>
/// The hardest fall on the street: a body thrown by the heaviest blast from right under it. It falls slower
/// than the strip's band can hold, lands on its own strip and comes to rest there, never below it.
/// </summary>
public sealed class RagdollLandingTests : IDisposable
{
    // How far a part may sink into the road for a step as it lands before the solver lifts it out.
    private const float LandingSink = StripCollider.Depth / 2f;

    private readonly ZombieWorld world = new(withPlayer: false);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(ExplosionTemplates.Rocket, 1, 0.2f)]
    [InlineData(ExplosionTemplates.Rocket, 8, -0.3f)]
    [InlineData(ExplosionTemplates.Claymore, 4, 0f)]
    public void A_body_thrown_up_by_a_blast_under_it_comes_down_on_its_strip(string blast, int strip, float blastX)
    {
        var zombie = world.Place(ZombieKinds.Fatty, strip, 0f);
        world.RunFrames(2);
        zombie.CannotMove();
        zombie.body!.health = 1f;
        var line = ZombieWorld.StripY(strip);
        var colliders = zombie.GetComponentsInChildren<Collider2D>().Where(collider => !collider.IsTrigger).ToList();
        EngineObject.Instantiate(Resources.Load(blast)!, new Vector2(blastX, line), 0f);

        // The ragdoll freezes into scenery after a while and its colliders go: its last pose with them is where it rests.
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        var fastest = 0f;
        var bodies = zombie.GetComponentsInChildren<Rigidbody2D>();
        var resting = float.NaN;
        for (var frame = 0; frame < 300; frame++)
        {
            world.RunFrames(1);
            foreach (var rb in bodies.Where(EngineObject.IsAlive)) fastest = Math.Max(fastest, -rb.Velocity.Y);
            var now = float.MaxValue;
            foreach (var collider in colliders.Where(EngineObject.IsAlive))
            {
                now = Math.Min(now, collider.Bounds.Min.Y);
                highest = Math.Max(highest, collider.Bounds.Min.Y);
            }
            if (now == float.MaxValue) continue;
            lowest = Math.Min(lowest, now);
            resting = now;
        }

        Assert.True(zombie.body.isDead);
        Assert.True(highest > line + 1f, $"the blast threw the body only to {highest - line:F2} above its strip");
        // The strip's band is not swept: it holds what falls less than half its depth in a step.
        Assert.True(fastest * Clock.FixedStep < StripCollider.Depth / 2f, $"the body fell at {fastest:F1} units a second, too fast for the strip's band");
        Assert.True(lowest > line - LandingSink, $"a part went {line - lowest:F2} below its strip");
        Assert.InRange(resting - line, -0.05f, 0.5f);
    }
}
