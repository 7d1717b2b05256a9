using Deadrows.Game.Tests.Flow;
using Deadrows.Platform;

namespace Deadrows.Game.Tests.Weapons;

/// <summary>
/// Once a gun's pooled flashes and tracers are all out, its shots (the rays, the tracers, the flash, the
/// kick) allocate nothing. The sound is left out: the audio engine makes a voice per one-shot.
/// </summary>
public sealed class GunAllocationTests
{
    [Theory]
    [InlineData("Minigun")]
    [InlineData("AK47")]
    [InlineData("SuperShorty")]
    [InlineData("LaserRifle")]
    public void A_shot_allocates_nothing_once_the_pools_are_full(string itemName)
    {
        using var day = new DayFixture(campaign => campaign.playerHealth = 1e9f, register: DayFixture.WithoutRealKinds);
        var gun = GunInHand.Give(day, itemName);
        void Shots(int count)
        {
            for (var i = 0; i < count; i++)
            {
                WeaponShot.Shoot(gun);
                WeaponShot.Flash(gun);
                WeaponShot.Kickback(gun);
            }
        }
        Shots(64);

        Assert.Equal(0, Deadrows.Platform.Tests.Core.SteadyAllocation.Least(() => Shots(200)));
    }
}
