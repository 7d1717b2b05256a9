namespace Deadrows;

/// <summary>What a shot does to the gun in the player's hands: the kick, the shake, the trigger and the next round.</summary>
public static class WeaponCycle
{
    public static void AfterPlayerShot(Weapon gun, Player holder)
    {
        holder.changingWeapon = false;
        if (gun.recoil != 0f) WeaponShot.Kickback(gun);
        if (gun.shakePower > 0f) CameraShake.Shake(gun.shake with { Strength = gun.shakePower * gun.shake.Strength });
        if (!gun.automatic && !RepeatsWhileHeld(gun)) gun.Stop();
        if (!gun.autoCocking)
        {
            if (gun.ammo <= 0) return;
            // The cocking clip throws the case out and chambers the next round.
            gun.cocked = false;
            gun.PlayAnimation(Weapon.CockState + gun.GunName);
            return;
        }
        if (gun.ammo > 0) gun.cocked = true;
        if (!gun.isBulletStay) gun.BulletOut();
    }

    /// <summary>A semi-automatic gun, with the player's choice on, keeps its trigger pulled at its own rate.</summary>
    private static bool RepeatsWhileHeld(Weapon gun) => gun.autoCocking && gun.capacity > 1 && AccessibilityPreferences.SemiAutoRepeat;
}
