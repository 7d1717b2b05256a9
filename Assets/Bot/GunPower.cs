namespace Deadrows;

/// <summary>A catalogue gun's firepower as the bot weighs it (<see cref="LoadoutPolicy.Firepower"/>); 0 for anything else.</summary>
public static class GunPower
{
    public static float Of(Item item) =>
        item.type == ItemType.Weapon && item.GameObject.GetComponent<Weapon>() is { } gun
            ? LoadoutPolicy.Firepower(gun.damage, gun.burstCount, gun.rpm, gun.capacity, gun.reloadTime)
            : 0f;
}
