/*
 * Creates and fills the objects a gun is assembled from. Child, Draw and Audio each make
 * something, set it up and return it for the caller to store, while Apply and Catalogue only copy
 * values. One GunNumbers is split between those two, so a gun needs both to receive all its
 * numbers.
 */
namespace Deadrows.Content.Weapons;

/// <summary>The small steps every gun template is made of: named children, drawn parts, numbers and shop data.</summary>
public static class GunParts
{
    public static GameObject Child(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        // The parent is joined without keeping the world position, and the position is set
        // afterwards, so it counts in the parent's frame and follows its turn and scale.
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order, string layer = SortingLayerNames.Characters)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A gun's sounds are effects at half loudness: a held machine gun overlaps four or five shots and tails.</summary>
    public const float Loudness = 0.5f;

    public static AudioSource Audio(GameObject go, float volume = Loudness)
    {
        var source = go.AddComponent<AudioSource>();
        // Otherwise the source could sound as soon as its object is switched on.
        source.PlayOnAwake = false;
        source.Volume = volume;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        return source;
    }

    public static void Apply(Weapon weapon, GunNumbers numbers)
    {
        weapon.damage = numbers.Damage;
        weapon.rpm = numbers.Rpm;
        weapon.capacity = numbers.Capacity;
        weapon.penetration = numbers.Penetration;
        weapon.stoppingPower = numbers.StoppingPower;
        weapon.recoil = numbers.Recoil;
        weapon.shakePower = numbers.ShakePower;
        weapon.automatic = numbers.Automatic;
        weapon.autoCocking = numbers.AutoCocking;
        weapon.burstCount = numbers.BurstCount;
        // A gun whose numbers leave ProjectileSpeed out gets 0 here.
        weapon.projectileForce = numbers.ProjectileSpeed;
    }

    /// <summary>
    /// Takes the carrying and shop side of the numbers: weight, price, sale day and turret use,
    /// which Apply leaves out.
    /// </summary>
    public static void Catalogue(Item item, GunNumbers numbers, string title, string description)
    {
        item.type = ItemType.Weapon;
        item.title = title;
        item.description = description;
        item.weight = numbers.Weight;
        item.cost = numbers.Price;
        item.buyableAfterDay = numbers.BuyableAfterDay;
        item.turretUsable = numbers.TurretUsable;
    }
}
