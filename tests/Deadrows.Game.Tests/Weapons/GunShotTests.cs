/*
 * Sets up target parts in front of a real gun's muzzle, fires it directly and counts the hits on
 * each part. Part places a target along the barrel's own direction, so the tests do not depend on
 * the angle at which the arm holds the gun. The tests then read the hit counts, the beam's mask or
 * the end points of the tracer. A frame is run between placing the parts and firing, so that the
 * new colliders are in the scene before the ray is cast.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>One shot of the real guns down a row of parts: the pellets of a fan, the penetration budget, the tracer.</summary>
public sealed class GunShotTests
{
    private const int RowLayer = 28;

    [Theory]
    [InlineData("SuperShorty", 5)]
    [InlineData("BrowningCitori", 7)]
    [InlineData("SPAS12", 8)]
    [InlineData("AK47", 1)]
    public void One_pull_sends_the_gun_s_pellets_into_a_part_before_it(string itemName, int pellets)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);
        // The wall is 2 units high, to catch the spread of the whole fan at a distance of 3, and
        // it counts one hit per pellet.
        var wall = Part(gun, 3f, 1f, height: 2f);
        day.Runner.RunFrames(1);

        Shoot(gun);

        Assert.Equal(pellets, wall.hits);
    }

    /// <summary>
    /// The row has nine parts and the strongest gun listed strikes seven, so a round that goes too
    /// far shows up as an extra hit.
    /// </summary>
    [Theory]
    [InlineData("MP5", 1)]
    [InlineData("M686", 2)]
    [InlineData("AK47", 2)]
    [InlineData("Rifle2", 3)]
    [InlineData("LaserRifle", 4)]
    [InlineData("AWM", 7)]
    public void A_round_goes_through_as_many_parts_of_resistance_100_as_its_penetration_pays_for(string itemName, int struck)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);
        var row = Enumerable.Range(0, 9).Select(i => Part(gun, 1.5f + i * 0.6f, 100f)).ToList();
        day.Runner.RunFrames(1);

        Shoot(gun);

        // The hits must be unbroken from the front: for a gun that strikes two, the expected row
        // is 1, 1 and then seven zeros.
        Assert.Equal(Enumerable.Range(0, row.Count).Select(i => i < struck ? 1 : 0), row.Select(part => part.hits));
    }

    [Fact]
    public void The_laser_strikes_across_the_whole_street_and_its_beam_is_masked_where_the_parts_soak_it_up()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "LaserRifle");
        var far = Part(gun, 40f, 120f, height: 30f);
        var farther = Part(gun, 42f, 120f, height: 30f);
        day.Runner.RunFrames(1);

        Shoot(gun);
        day.Runner.RunFrames(2);

        Assert.Equal((1, 1), (far.hits, farther.hits));
        Assert.True(gun.bulletFire!.GameObject.ActiveSelf, "the beam is on while the trigger is held");
        var mask = gun.bulletFire.laserMask!.Transform;
        // The mask belongs at the near face of the second part: its centre is 42 units away and it
        // is 0.2 wide, so the face lies at 41.9.
        Assert.Equal(Vector2.Distance(Muzzle(gun), farther.Transform.Position) - 0.1f, mask.LocalPosition.X, 0.15f);
        Assert.Empty(ActiveCopies<LineRenderer>());
    }

    [Fact]
    public void A_tracer_never_starts_past_the_part_that_stopped_its_ray()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "M686");
        // The part stands only 0.4 from the muzzle, so a tracer that begins a little way down the
        // barrel's line could easily start behind it.
        Part(gun, 0.4f, 500f);
        day.Runner.RunFrames(1);
        var origin = Muzzle(gun);

        for (var shot = 0; shot < 20; shot++)
        {
            gun.ShotRaycast(gun.bulletFire!.Transform.Right, 13f);
            var tracer = ActiveCopies<LineRenderer>().Last();
            // Point 0 is the tracer's start and point 1 its end, so the start must not lie farther
            // from the muzzle than the end. The shots are repeated in case the start differs from
            // one to the next.
            Assert.True(Vector2.Distance(origin, tracer.GetPosition(0)) <= Vector2.Distance(origin, tracer.GetPosition(1)) + 0.0001f, $"shot {shot}");
            day.Runner.RunFrames(2);
        }
    }

    /// <summary>One pull of the trigger with the gun held level, as the turret or a steady hand fires.</summary>
    private static void Shoot(Weapon gun)
    {
        // The gun is opened for fire before the shot, and both calls skip the survivor's trigger
        // and aim.
        gun.OpenFire();
        gun.Fire();
    }

    private static ShotTargetPart Part(Weapon gun, float distance, float resistance, float height = 1f)
    {
        var go = new GameObject("Part") { Tag = Weapon.BodyTag, Layer = RowLayer };
        go.Transform.Position = Muzzle(gun) + gun.bulletFire!.Transform.Right * distance;
        // Turned with the barrel, the box has its 0.2 width along the ray and its height across
        // it.
        go.Transform.Rotation = gun.bulletFire.Transform.Rotation;
        go.AddComponent<BoxCollider2D>().Size = new Vector2(0.2f, height);
        var part = go.AddComponent<ShotTargetPart>();
        part.resistance = resistance;
        return part;
    }

    private static Vector2 Muzzle(Weapon gun) => gun.bulletFire!.Transform.Position;

    /// <summary>The copies of a renderer that show now.</summary>
    private static List<T> ActiveCopies<T>() where T : Renderer =>
        EngineObject.FindObjectsOfType<T>().Where(c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal) && c.GameObject.ActiveInHierarchy && c.Enabled).ToList();
}
