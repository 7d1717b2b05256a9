/*
 * Holds the trigger of real guns and reads their rate from the ammo count, one frame at a time.
 * The rate tests turn shots into times or counts and compare them with the gun's rounds per minute
 * and the length of a frame. The last two tests let the trigger go and look at the gun's audio
 * source instead.
 */
using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>The automatic guns held on: each fires no faster than its rate and keeps up with it; the minigun waits for its spin-up.</summary>
public sealed class GunRateTests
{
    [Theory]
    [InlineData("MAC11")]
    [InlineData("MP5")]
    [InlineData("AK47")]
    [InlineData("M249")]
    [InlineData("LaserRifle")]
    [InlineData("Minigun")]
    public void Held_fire_keeps_the_gun_s_rate_to_within_a_frame(string itemName)
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);
        var shots = new List<float>();
        var pulled = Time.Current;
        day.Player.StartAttack();

        for (var frame = 0; frame < 150; frame++)
        {
            // A shot shows as a drop in ammo across one frame and is timed at the frame's end, so
            // two shots within a frame would count as one.
            var before = gun.ammo;
            day.Runner.RunFrames(1);
            if (gun.ammo < before) shots.Add(Time.Current);
        }

        var interval = 60f / gun.rpm;
        var gaps = shots.Zip(shots.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 5, $"{shots.Count} shots");
        // Shots fall only on frames, so a gap may run over by up to one frame but never under. At
        // 600 rounds a minute the interval is 0.1 seconds.
        Assert.All(gaps, gap => Assert.InRange(gap, interval - 0.0001f, interval + day.Runner.FrameSeconds + 0.0001f));
        // A gun without a warm-up sound has no delay, so its first shot is due within two frames
        // of the pull.
        var warmup = gun.warmupAudio?.Length ?? 0f;
        Assert.InRange(shots[0] - pulled, warmup, warmup + 2 * day.Runner.FrameSeconds + 0.0001f);
    }

    /// <summary>
    /// The later starts test the timing on a larger clock value, where float steps are coarser and
    /// rounding could skip a frame.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(6f)]
    [InlineData(20f)]
    [InlineData(300f)]
    public void A_gun_whose_rate_matches_the_frame_rate_fires_every_frame(float intoTheDay)
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e9f, register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Minigun");
        // A magazine this large cannot run dry, so no reload interrupts the count.
        gun.capacity = gun.ammo = 100_000;
        day.Runner.RunSeconds(intoTheDay);
        // One round per frame: a frame of 0.02 seconds would make this 3000 rounds a minute.
        gun.rpm = 60f / day.Runner.FrameSeconds;
        day.Player.StartAttack();
        day.Runner.RunSeconds(2f);

        var before = gun.ammo;
        day.Runner.RunFrames(100);

        Assert.Equal(100, before - gun.ammo);
    }

    [Fact]
    public void The_minigun_spins_down_when_the_trigger_is_let_go()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Minigun");
        day.Player.StartAttack();
        day.Runner.RunSeconds(1.5f);
        Assert.Same(gun.fireLoopAudio, gun.audioSource!.Clip);

        day.Player.StopAttack();

        Assert.Same(gun.sleepAudio, gun.audioSource.Clip);
        Assert.False(gun.audioSource.Loop);
    }

    [Fact]
    public void A_fire_loop_without_a_spin_down_falls_silent_when_the_trigger_is_let_go()
    {
        using var day = new DayFixture(register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, "Flamethrower");
        day.Player.StartAttack();
        day.Runner.RunSeconds(0.5f);
        Assert.True(gun.audioSource!.IsPlaying);

        day.Player.StopAttack();
        day.Runner.RunFrames(1);

        Assert.False(gun.audioSource.IsPlaying);
    }
}
