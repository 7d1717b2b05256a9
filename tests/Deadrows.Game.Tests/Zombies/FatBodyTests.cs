/*
 * Compares a Fatty with a walker placed at the same X in another strip, stepping both through the
 * same 100 frames. Each frame feeds the thigh angle of both into a Swing, whose range stands for
 * stride length; torso width, mass, health and speed are read once at the end.
 */
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Zombies;

/// <summary>The Fatty as a player sees it beside a walker: a wider body, harder to shove, on shorter steps.</summary>
public sealed class FatBodyTests
{
    [Fact]
    public void A_fatty_walks_beside_a_walker_wider_heavier_and_on_shorter_steps()
    {
        using var world = new ZombieWorld();
        var walker = world.Place(ZombieKinds.Walker, 2, 6f);
        var fatty = world.Place(ZombieKinds.Fatty, 5, 6f);
        var (walkerSwing, fattySwing) = (new Swing(), new Swing());

        for (var frame = 0; frame < 100; frame++)
        {
            world.RunFrames(1);
            walkerSwing.Add(Thigh(walker));
            fattySwing.Add(Thigh(fatty));
        }

        Assert.True(TorsoWidth(fatty) >= 1.4f * TorsoWidth(walker), $"torso {TorsoWidth(fatty):0.00} against {TorsoWidth(walker):0.00}");
        Assert.True(fatty.rb!.Mass >= 1.5f * walker.rb!.Mass, $"mass {fatty.rb.Mass} against {walker.rb.Mass}");
        // The lower bound of 10 degrees keeps a leg that hardly moves from passing as a short
        // step.
        Assert.True(fattySwing.Range is > 10f && fattySwing.Range < 0.7f * walkerSwing.Range, $"stride {fattySwing.Range:0} against {walkerSwing.Range:0} degrees");
        Assert.Equal((ZombieKinds.Fatty.Health, ZombieKinds.Fatty.Speed), (fatty.health, fatty.speed));
    }

    /// <summary>How wide the chest and hips are drawn, in world units.</summary>
    private static float TorsoWidth(Zombie zombie) =>
        new[] { PartNames.Chest, PartNames.Chest + "/" + HumanRig.Hips }
            .Select(path => zombie.Transform.Find(path)!.GameObject.GetComponent<SpriteRenderer>()!)
            .Max(renderer => renderer.Sprite!.Size.X * MathF.Abs(renderer.Transform.LossyScale.X));

    /// <summary>
    /// The angle is relative to the hips, so a swaying torso does not count as stride.
    /// </summary>
    private static float Thigh(Zombie zombie) =>
        zombie.Transform.Find($"{PartNames.Chest}/{HumanRig.Hips}/{PartNames.RightThigh}")!.LocalRotation;

    private sealed class Swing
    {
        /// <summary>
        /// The extremes start reversed so that the first angle replaces both. Angles of 5, -10 and
        /// 20 then give a range of 30.
        /// </summary>
        private float low = float.MaxValue;
        private float high = float.MinValue;

        public float Range => high - low;

        public void Add(float angle) => (low, high) = (MathF.Min(low, angle), MathF.Max(high, angle));
    }
}
