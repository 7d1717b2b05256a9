namespace Deadrows.Platform;

/// <summary>
/// The 32 physics layers of a runtime: their names and which pairs of layers collide (the collision
/// matrix, symmetric; every pair collides until told otherwise). Triggers, contacts, ray masks and
/// particle collisions all use the layer of the collider's object.
/// </summary>
public sealed class PhysicsLayers
{
    /// <summary>Number of layers.</summary>
    public const int Count = 32;

    private readonly string[] names = new string[Count];
    private readonly uint[] collidesWith = new uint[Count];

    internal PhysicsLayers()
    {
        for (var i = 0; i < Count; i++)
        {
            names[i] = string.Empty;
            collidesWith[i] = uint.MaxValue;
        }
        names[0] = "Default";
    }

    /// <summary>Raised after the matrix changed, so existing contacts are filtered again.</summary>
    internal event Action? MatrixChanged;

    /// <summary>The layer's name, or "" when it has none.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < Count ? names[layer] : string.Empty;

    /// <summary>The layer of that name, or -1.</summary>
    public int NameToLayer(string name)
    {
        if (string.IsNullOrEmpty(name)) return -1;
        for (var i = 0; i < Count; i++)
            if (names[i] == name) return i;
        return -1;
    }

    /// <summary>Names a layer; an empty name leaves it unnamed.</summary>
    public void SetName(int layer, string name)
    {
        CheckLayer(layer);
        names[layer] = name ?? string.Empty;
    }

    /// <summary>The mask of the named layers; unknown names are ignored.</summary>
    public int GetMask(params string[] layerNames)
    {
        var mask = 0;
        foreach (var name in layerNames)
        {
            var layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>True when objects on the two layers collide (and sense each other as triggers).</summary>
    public bool Collides(int layerA, int layerB) => (collidesWith[layerA] & (1u << layerB)) != 0;

    /// <summary>The mask of every layer that collides with this one.</summary>
    public int CollisionMask(int layer)
    {
        CheckLayer(layer);
        return unchecked((int)collidesWith[layer]);
    }

    /// <summary>Sets whether the two layers collide (both ways).</summary>
    public void SetCollision(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (Collides(layerA, layerB) == collide) return;
        if (collide)
        {
            collidesWith[layerA] |= 1u << layerB;
            collidesWith[layerB] |= 1u << layerA;
        }
        else
        {
            collidesWith[layerA] &= ~(1u << layerB);
            collidesWith[layerB] &= ~(1u << layerA);
        }
        MatrixChanged?.Invoke();
    }

    /// <summary>Sets a layer's whole row: it collides with exactly the layers of the mask (and they with it).</summary>
    public void SetCollisionMask(int layer, int mask)
    {
        CheckLayer(layer);
        for (var other = 0; other < Count; other++) SetCollision(layer, other, (mask & (1 << other)) != 0);
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Count) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0..31.");
    }
}
