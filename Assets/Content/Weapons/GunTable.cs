namespace Deadrows.Content.Weapons;

/// <summary>Every gun's numbers, in one place to tune.</summary>
public static class GunTable
{
    /// <summary>The start revolver: six heavy rounds, double action, slow to reload one cylinder at a time.</summary>
    public static readonly GunNumbers M686 = new(
        Damage: 45f, Rpm: 240f, Capacity: 6, Penetration: 110f, StoppingPower: 70f, Recoil: 8f, ShakePower: 1f,
        Weight: 1.2f, Automatic: false, AutoCocking: true, BurstCount: 0, TurretUsable: false, Price: 0, BuyableAfterDay: 0);
}
