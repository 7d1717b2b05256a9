namespace Deadrows.Content.Weapons;

/// <summary>Gives a gun its shot sounds by how it works: a crack in its own voice, a zap, a thunk, a roar, or a spin-up, loop and spin-down.</summary>
public static class GunVoices
{
    public static void Give(Weapon weapon, GunDesign gun)
    {
        var name = gun.ItemName + "Shot";
        switch (gun.Action)
        {
            case GunAction.Minigun:
                weapon.warmupAudio = GunSounds.SpinUp();
                weapon.fireLoopAudio = GunSounds.MinigunLoop();
                weapon.sleepAudio = GunSounds.SpinDown();
                break;
            case GunAction.Flame:
                weapon.fireLoopAudio = GunSounds.FlameLoop();
                break;
            case GunAction.Laser:
                weapon.fireAudio = GunSounds.LaserShot();
                break;
            case GunAction.Launcher:
                weapon.fireAudio = GunSounds.LauncherShot();
                break;
            case GunAction.Rocket:
                weapon.fireAudio = GunSounds.RocketShot();
                break;
            case GunAction.Clip:
                weapon.fireAudio = GunSounds.Shot(name, gun.Voice);
                weapon.lastAmmoAudio = GunSounds.LastRound(gun.ItemName + "LastRound", gun.Voice);
                break;
            default:
                weapon.fireAudio = gun.Action == GunAction.Revolver ? GunSounds.RevolverShot() : GunSounds.Shot(name, gun.Voice);
                break;
        }
    }
}
