using Deadrows.Content.Items;

namespace Deadrows.Content.Tools;

/// <summary>
/// What every tool template shares: the catalogue item "Items/" + name (its numbers, its picture as child
/// "Sprite" and its scene template "Tools/" + name), and the scene template's root: tagged "Player" so
/// zombies bite it, a kinematic body, a collider, the <see cref="Tool"/> and a sound source.
/// </summary>
public static class ToolParts
{
    public const string Folder = "Tools/";

    /// <summary>A catalogue entry whose item brings the template registered at "Tools/" + its name.</summary>
    public static CatalogueEntry Entry(ToolNumbers numbers, Sprite picture, string title, string description) =>
        new(numbers.Name, () => Item(numbers, picture, title, description));

    private static GameObject Item(ToolNumbers numbers, Sprite picture, string title, string description)
    {
        var root = new GameObject(numbers.Name);
        var item = root.AddComponent<Item>();
        item.type = ItemType.Tool;
        item.title = title;
        item.description = description;
        item.cost = numbers.Price;
        item.buyableAfterDay = numbers.BuyableAfterDay;
        item.limit = numbers.Limit;
        item.quantity = numbers.Quantity;
        item.inGamePriority = numbers.InGamePriority;
        item.sceneTemplate = Resources.Load(Folder + numbers.Name);
        var sprite = Child("Sprite", root.Transform, Vector2.Zero);
        Draw(sprite, picture, 0).Enabled = false;
        return root;
    }

    /// <summary>A standing tool's root with a box collider of a size, its centre that high above the ground point.</summary>
    public static Tool Root(ToolNumbers numbers, Vector2 size, float centreY, bool trigger = false)
    {
        var root = new GameObject(numbers.Name) { Tag = Tags.Player, Layer = WorldLayers.Default };
        var body = root.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        var box = root.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = new Vector2(0f, centreY);
        box.IsTrigger = trigger;
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var source = root.AddComponent<AudioSource>();
        source.PlayOnAwake = false;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        var tool = root.AddComponent<Tool>();
        tool.health = numbers.Health;
        tool.damageable = numbers.Health > 0f;
        return tool;
    }

    public static GameObject Child(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go;
    }

    public static SpriteRenderer Draw(GameObject go, Sprite sprite, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>A child drawn with a sprite.</summary>
    public static SpriteRenderer Look(Transform parent, string name, Sprite sprite, Vector2 position, int order = 0) =>
        Draw(Child(name, parent, position), sprite, order);

    /// <summary>A trigger child on its own kinematic body that lists the zombies inside it.</summary>
    public static ZombieRange Range(Transform parent, Vector2 centre, Vector2 size)
    {
        var go = Child("Range", parent, centre);
        go.AddComponent<Rigidbody2D>().BodyType = RigidbodyType2D.Kinematic;
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.IsTrigger = true;
        return go.AddComponent<ZombieRange>();
    }

    /// <summary>The hit effect copied where a zombie bites: a few splinters.</summary>
    public static GameObject Splinters(Transform parent)
    {
        var go = Child("HitEffect", parent, new Vector2(0f, 0.3f));
        go.SetActive(false);
        var ps = go.AddComponent<ParticleSystem>();
        ps.Looping = false;
        ps.Duration = 0.2f;
        ps.Bursts = [new ParticleBurst(0f, 6)];
        ps.RateOverTime = 0f;
        ps.StartLifetime = new FloatRange(0.3f, 0.6f);
        ps.StartSpeed = new FloatRange(1f, 2.5f);
        ps.StartSize = new FloatRange(0.04f, 0.08f);
        ps.StartColor = ColorRange.Constant(Color.Hex("#8b929c"));
        ps.GravityModifier = 1f;
        ps.SortingLayerName = SortingLayerNames.Effects;
        var source = go.AddComponent<AudioSource>();
        source.Clip = ToolSounds.Knock;
        source.PlayOnAwake = true;
        ChannelVolume.Attach(source, SoundChannel.Effects);
        return go;
    }
}
