/*
 * Kills the player by setting the record's health to zero, lets the running day notice it, and
 * inspects the rig after 1.5 seconds. The head's standing position is read beforehand to measure
 * the fall.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.PlayerControl;

/// <summary>Death: the rig drops as a ragdoll in the player's row, lets go of the gun and the hands, and twitches on.</summary>
public sealed class PlayerDeathTests
{
    [Fact]
    public void The_dead_rig_falls_as_a_ragdoll_on_the_row_s_layer()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var body = day.Player.body!;
        var gun = day.Player.weapon!;
        var head = body.Transform.FindDeep(PlayerBody.HeadName)!;
        var standing = head.Position;

        DO.Campaign.playerHealth = 0f;
        day.Runner.RunSeconds(1.5f);

        Assert.True(day.Player.isDead);
        // Each body part must be simulated by physics and carry the layer of the player's row; the
        // tuple checks both at once and shows both on failure.
        Assert.All(body.rbs, rb => Assert.Equal((RigidbodyType2D.Dynamic, day.Player.groundLayer), (rb.BodyType, rb.GameObject.Layer)));
        Assert.Null(body.GetComponent<Animator>());
        Assert.False(body.ikManager!.Enabled);
        Assert.True(gun.IsDestroyed);
        Assert.True(body.kickCollider!.IsDestroyed);
        Assert.True(head.Position.Y < standing.Y - 0.4f, $"the head only fell from {standing.Y} to {head.Position.Y}");
        Assert.True(day.Player.IsInvoking(nameof(Deadrows.Player.DeadBodyShake)));
    }
}
