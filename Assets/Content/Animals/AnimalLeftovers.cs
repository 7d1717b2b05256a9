/*
 * Builds the three templates a chicken leaves behind. Each public method takes no arguments,
 * creates a new object tree and returns its root, which lets AnimalRegistrar pass the methods as
 * builders. The egg and the droppings are single drawn objects that share OnTheRoad, while the
 * feathers are a particle burst on a child. Droppings and feathers carry a DestroyAfter; the egg
 * has none, so no timer set here removes it.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Animals;

/// <summary>What a chicken leaves on the road: a golden egg, droppings that dry away, and a puff of feathers when it dies.</summary>
public static class AnimalLeftovers
{
    /// <summary>Seconds droppings and feathers stay.</summary>
    private const float Lasts = 20f;

    /// <summary>Over the road bands and stains, under the characters.</summary>
    private const int OnRoadOrder = 16;

    public static GameObject GoldenEgg()
    {
        var root = OnTheRoad("GoldenEgg", ChickenArt.Egg);
        var egg = root.AddComponent<Deadrows.GoldenEgg>();
        egg.gold = PetTable.GoldPerEgg;
        egg.pickupAudio = AnimalSounds.EggPickup();
        return root;
    }

    public static GameObject Droppings()
    {
        var root = OnTheRoad("Droppings", ChickenArt.Droppings);
        root.AddComponent<DestroyAfter>().life = Lasts;
        return root;
    }

    public static GameObject Feathers()
    {
        var root = new GameObject("Feathers");
        var go = new GameObject("Puff");
        go.Transform.SetParent(root.Transform, worldPositionStays: false);
        go.Transform.LocalPosition = new Vector2(0f, 0.25f);
        // The turn is on the child, so setting the root's own rotation when it is placed does not
        // overwrite it.
        go.Transform.LocalRotation = 90f;
        var puff = go.AddComponent<ParticleSystem>();
        puff.Looping = false;
        puff.Duration = 0.2f;
        puff.RateOverTime = 0f;
        // With a zero rate and no looping, this burst at time 0 is the whole puff: 18 feathers.
        // They live 2.2 seconds at most, so the root's 20 seconds outlast them.
        puff.Bursts = [new ParticleBurst(0f, 18)];
        puff.Shape = ParticleShapeKind.Cone;
        puff.ShapeAngle = 80f;
        puff.StartSpeed = new FloatRange(0.6f, 2f);
        puff.StartLifetime = new FloatRange(1.2f, 2.2f);
        puff.StartSize = new FloatRange(0.08f, 0.16f);
        puff.StartRotation = new FloatRange(0f, 360f);
        puff.GravityModifier = 0.15f;
        puff.ColorOverLifetime = ColorGradient.Fade(Color.White, Color.White.WithAlpha(0f));
        puff.Sprite = ChickenArt.Feather1;
        puff.SortingLayerName = SortingLayerNames.Effects;
        root.AddComponent<DestroyAfter>().life = Lasts;
        return root;
    }

    private static GameObject OnTheRoad(string name, Sprite sprite)
    {
        var root = new GameObject(name);
        var renderer = root.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = OnRoadOrder;
        return root;
    }
}
