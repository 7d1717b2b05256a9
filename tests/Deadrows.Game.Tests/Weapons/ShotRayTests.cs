/*
 * Puts box-shaped parts on the line ahead of the gun's muzzle, fires along it and reads which
 * parts counted a hit and where the tracer ends. Most tests call ShotRaycast directly; the last
 * goes through simulated pointer and button input instead. Muzzle and Direction are read from the
 * gun's bulletFire transform at the moment of the call, so parts line up with the shot as long as
 * the gun does not turn in between.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>A shot's ray: parts on the shootable layers take it nearest first until the penetration budget is spent.</summary>
public sealed class ShotRayTests
{
    /// <summary>
    /// Lies in the run of row layers, where Row1 is 24 and Row8 is 31.
    /// </summary>
    private const int RowLayer = 28;

    /// <summary>
    /// The budget is 100. With 60, 30 and 20 it falls to 40, then 10, and the third part is struck
    /// but stops the ray. With 99 and 1 it reaches exactly 0 at the second part, so a resistance
    /// equal to what is left stops the ray too, and the 0.5 behind goes unhit.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60f, 30f, 20f }, 3, 2)]
    [InlineData(new[] { 60f, 50f, 20f }, 2, 1)]
    [InlineData(new[] { 99f, 1f, 0.5f }, 2, 1)]
    [InlineData(new[] { 100f, 30f }, 1, 0)]
    public void A_ray_strikes_parts_in_order_until_their_resistance_spends_its_penetration(float[] resistances, int struck, int stopsAt)
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        gun.penetration = 100f;
        var parts = resistances.Select((resistance, i) => Part(day, gun, 2f + i, resistance)).ToList();
        day.Runner.RunFrames(1);

        gun.ShotRaycast(Direction(gun), 13f);

        Assert.Equal(Enumerable.Range(0, resistances.Length).Select(i => i < struck ? 1 : 0), parts.Select(part => part.hits));
        // A part is 0.2 wide, so its near face lies 0.1 before its centre, and the tracer must end
        // on that face.
        Assert.Equal(parts[stopsAt].Transform.Position.X - 0.1f, TracerEnd().X, 0.02f);
    }

    [Fact]
    public void A_ray_that_meets_no_part_keeps_its_full_length()
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;

        gun.ShotRaycast(Direction(gun), 13f);

        Assert.Equal(Muzzle(gun) + Direction(gun) * 13f, TracerEnd());
    }

    [Fact]
    public void Colliders_that_are_not_parts_and_parts_off_the_shootable_layers_neither_take_the_shot_nor_stop_it()
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        var untagged = Part(day, gun, 2f, 500f);
        untagged.GameObject.Tag = GameObject.Untagged;
        var offRow = Part(day, gun, 3f, 500f);
        offRow.GameObject.Layer = 0;
        var bare = Part(day, gun, 4f, 500f);
        // Destroys just the component, leaving a tagged collider on the row layer. It has no hit
        // counter, so a shot stopped here would show only as a miss on the last part.
        EngineObject.DestroyImmediate(bare);
        var last = Part(day, gun, 5f, 10f);
        day.Runner.RunFrames(1);

        gun.ShotRaycast(Direction(gun), 13f);

        Assert.Equal((0, 0, 1), (untagged.hits, offRow.hits, last.hits));
        Assert.Equal(gun.damage, last.lastDamage);
    }

    [Fact]
    public void The_tracer_is_as_wide_as_the_damage_says_and_gone_after_a_moment()
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;

        gun.ShotRaycast(Direction(gun), 13f);
        var tracer = Tracers().Single();
        // For example, a damage of 60 gives 60 / 600 + 0.02 = 0.12.
        Assert.Equal(gun.damage / 600f + 0.02f, tracer.StartWidth, 0.0001f);
        day.Runner.RunFrames(3);

        Assert.Empty(Tracers());
    }

    [Fact]
    public void A_shot_fired_at_the_street_strikes_a_part_in_line_with_the_muzzle()
    {
        using var day = new DayFixture();
        var gun = day.Player.weapon!;
        gun.shakePower = 0f;
        day.Runner.RunSeconds(1f);
        var part = Part(day, gun, 4f, 10f);
        day.Runner.RunFrames(1);
        // The pointer goes gun.offset.Y above the part's centre, while the part itself stands on
        // the muzzle's line.
        Input.Simulated.MovePointer(Camera.Main!.WorldToScreen(part.Transform.Position + new Vector2(0f, gun.offset.Y)));

        Input.Simulated.PressButton();
        day.Runner.RunFrames(3);

        Assert.Equal(1, part.hits);
        Assert.Equal(gun.capacity - 1, gun.ammo);
    }

    private static ShotTargetPart Part(DayFixture day, Weapon gun, float distance, float resistance)
    {
        var go = new GameObject("Part") { Tag = Weapon.BodyTag, Layer = RowLayer };
        go.Transform.Position = Muzzle(gun) + Direction(gun) * distance;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, 1f);
        var part = go.AddComponent<ShotTargetPart>();
        part.resistance = resistance;
        return part;
    }

    private static Vector2 Muzzle(Weapon gun) => gun.bulletFire!.Transform.Position;

    private static Vector2 Direction(Weapon gun) => gun.bulletFire!.Transform.Right;

    /// <summary>
    /// Inactive objects and disabled renderers are left out, so a tracer that is switched off
    /// counts as gone just like a destroyed one.
    /// </summary>
    private static List<LineRenderer> Tracers() =>
        EngineObject.FindObjectsOfType<LineRenderer>().Where(line => line.Name.StartsWith("Tracer", StringComparison.Ordinal) && line.GameObject.ActiveInHierarchy && line.Enabled).ToList();

    /// <summary>
    /// Single throws unless exactly one tracer is showing, so call this after one shot and before
    /// the tracer fades.
    /// </summary>
    private static Vector2 TracerEnd() => Tracers().Single().GetPosition(1);
}
