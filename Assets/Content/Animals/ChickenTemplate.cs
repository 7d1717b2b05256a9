/*
 * Assembles the chicken's template, tame or wild, from one shared Build. The root holds the
 * kinematic body, the Chicken component, the stroller, the voice and the animator; a child part
 * holds the collider and, below it, the drawing. The clips reach the drawing by name path from the
 * root, so object names and clip paths must agree. The leftovers must be registered before a
 * build, because Build loads them by path. Laying runs through the animator: the dropEgg trigger
 * starts the Lay clip, whose event calls Chicken.DropEggEnd.
 */
using Deadrows.Content.Art;
using Deadrows.Content.Zombies;

namespace Deadrows.Content.Animals;

/// <summary>
/// A chicken, tame (under "Animals/Chicken", the pet) or wild ("Animals/WildChicken", hidden in the day
/// until a wave brings it): its drawn body, a stroller, a one-part ragdoll body "ChickenBody" that kicks,
/// blasts and guns can kill, its clucks, and a laying clip that calls DropEggEnd.
/// </summary>
public static class ChickenTemplate
{
    public const string PetPath = AnimalRegistrar.Folder + "Chicken";
    public const string WildPath = AnimalRegistrar.Folder + "WildChicken";
    public const string PartName = "ChickenBody";

    /// <summary>
    /// Prefix of the clips' paths. It has to match the names RagdollBody gives the part and its
    /// "Look" child, or the clips no longer find their joints.
    /// </summary>
    private const string Look = PartName + "/Look";

    public static GameObject BuildPet() => Build("Chicken", isPet: true);

    public static GameObject BuildWild() => Build("WildChicken", isPet: false);

    private static GameObject Build(string name, bool isPet)
    {
        var root = new GameObject(name) { Layer = WorldLayers.Default };
        root.Transform.LocalScale = new Vector2(0.9f, 0.9f);
        // The drawn parts' orders, 1 to 5, sort inside this group, so the chicken is layered
        // against other characters as one whole.
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.GravityScale = 0f;
        var chicken = root.AddComponent<Chicken>();
        chicken.isPet = isPet;
        chicken.rb = rb;
        chicken.sc = Stroller(root, rb);
        chicken.audioSource = AnimalBodies.Voice(root);
        chicken.layEggAudio = AnimalSounds.Cluck();
        chicken.layShitAudio = AnimalSounds.Plop();
        chicken.body = RagdollBody(root);
        // A pet's chance is zero on every day, while a wild chicken's follows the campaign day
        // through the table's curve.
        chicken.deployChance = isPet ? AnimationCurve.Constant(0f) : PetTable.WildChickenChance();
        (chicken.minLayEggInterval, chicken.maxLayEggInterval) = (PetTable.ChickenMinLayInterval, PetTable.ChickenMaxLayInterval);
        chicken.maxLayEgg = PetTable.ChickenEggs;
        // The egg is loaded as its GoldenEgg component, the droppings and feathers as plain
        // objects.
        chicken.egg = Resources.Load<GoldenEgg>(AnimalRegistrar.GoldenEggPath);
        chicken.shit = Resources.Load(AnimalRegistrar.DroppingsPath);
        chicken.diePs = Resources.Load(AnimalRegistrar.FeathersPath);
        chicken.animator = root.AddComponent<Animator>();
        chicken.animator.Controller = Controller();
        return root;
    }

    private static StrollController Stroller(GameObject root, Rigidbody2D rb)
    {
        var sc = root.AddComponent<StrollController>();
        sc.rb = rb;
        sc.radius = PetTable.ChickenStrollRadius;
        sc.offset = PetTable.ChickenStrollOffset;
        sc.speed = PetTable.ChickenSpeed;
        (sc.minInterval, sc.maxInterval) = (PetTable.ChickenStrollMinInterval, PetTable.ChickenStrollMaxInterval);
        (sc.minBorder, sc.maxBorder) = (PetTable.ChickenMinBorder, PetTable.ChickenMaxBorder);
        return sc;
    }

    /// <summary>One hinged-less part that carries the drawing, on the player's row so shots and kicks find it.</summary>
    private static Body RagdollBody(GameObject root)
    {
        var body = root.AddComponent<Body>();
        body.health = PetTable.ChickenHealth;
        var part = new GameObject(PartName) { Tag = Tags.Body, Layer = GroundStrips.StandingLayer(Flow.DayScene.PlayerStrip) };
        part.Transform.SetParent(root.Transform, worldPositionStays: false);
        // This has to run before the Rigidbody2D is read back below, since nothing else in this
        // method adds one to the part.
        ZombieParts.Body(part, 0.3f);
        var box = part.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.36f, 0.3f);
        box.Offset = new Vector2(0f, 0.2f);
        var bodyPart = part.AddComponent<BodyPart>();
        bodyPart.body = body;
        bodyPart.col = box;
        bodyPart.rb = part.GetComponent<Rigidbody2D>();
        // The link runs both ways: the part names its body, and the body lists the part and also
        // takes it as its chest.
        body.bodyParts.Add(bodyPart);
        body.chest = part;
        // Without a sprite this is a bare joint. Clips move it to shift the whole drawing, while
        // the collider on the part above it stays where it is.
        var look = AnimalArtKit.SpriteChild("Look", part.Transform, null, Vector2.Zero, 0);
        // The far leg is darkened to 0.8 and ordered behind the body (1 against 3), while the near
        // leg at 4 lies in front.
        AnimalArtKit.SpriteChild("LegFar", look, ChickenArt.Leg, new Vector2(0.04f, 0.12f), 1).GameObject.GetComponent<SpriteRenderer>()!.Color = new Color(0.8f, 0.8f, 0.8f);
        AnimalArtKit.SpriteChild("Body", look, ChickenArt.Body, new Vector2(0f, 0.1f), 3);
        AnimalArtKit.SpriteChild("LegNear", look, ChickenArt.Leg, new Vector2(-0.03f, 0.12f), 4);
        AnimalArtKit.SpriteChild("Head", look, ChickenArt.Head, new Vector2(-0.16f, 0.3f), 5);
        return body;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Chicken").AddFloat("speed").AddTrigger("dropEgg");
        var idle = controller.AddState("Idle", Peck());
        var walk = controller.AddState("Walk", Walk());
        var lay = controller.AddState("Lay", Lay());
        // Laying can start from standing or walking alike; NotToSelf keeps a second trigger from
        // restarting a clip already playing.
        controller.AddAnyStateTransition(lay).When("dropEgg").NotToSelf();
        lay.AddTransition(idle).ExitAt(1f);
        // Both directions use 0.05 with strict comparisons, so a speed of exactly 0.05 leaves the
        // current state as it is.
        idle.AddTransition(walk).When("speed", AnimatorConditionMode.Greater, 0.05f);
        walk.AddTransition(idle).When("speed", AnimatorConditionMode.Less, 0.05f);
        return controller;
    }

    /// <summary>
    /// The legs swing with opposite signs. Max keeps the head from moving back past its rest at
    /// -0.16, so it only pokes forward, and Abs keeps the body from dipping below its rest height.
    /// </summary>
    private static AnimationClip Walk()
    {
        const float length = 0.4f;
        return new AnimationClip("ChickenWalk", length, loop: true)
            .Rotation(Look + "/LegNear", TangentMode.Smooth, ClipKeys.Angle(length, p => 30f * ClipKeys.Swing(p)))
            .Rotation(Look + "/LegFar", TangentMode.Smooth, ClipKeys.Angle(length, p => -30f * ClipKeys.Swing(p)))
            .Position(Look + "/Head", TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(-0.16f - 0.04f * MathF.Max(0f, ClipKeys.Swing(p * 2f)), 0.3f)))
            .Position(Look, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, 0.015f * MathF.Abs(ClipKeys.Swing(p)))));
    }

    /// <summary>
    /// Legs and Look are keyed at rest so that standing clears the pose walking leaves. The head
    /// waits until 0.9, touches its lowest point at 1.05, is back at 1.2 and rests until the loop
    /// restarts at 1.6.
    /// </summary>
    private static AnimationClip Peck()
    {
        const float length = 1.6f;
        return new AnimationClip("ChickenPeck", length, loop: true)
            .Rotation(Look + "/LegNear", TangentMode.Smooth, ClipKeys.Angle(length, _ => 0f))
            .Rotation(Look + "/LegFar", TangentMode.Smooth, ClipKeys.Angle(length, _ => 0f))
            .Position(Look, TangentMode.Smooth, ClipKeys.Point(length, _ => Vector2.Zero))
            .Position(Look + "/Head", TangentMode.Smooth, (0f, new Vector2(-0.16f, 0.3f)), (0.9f, new Vector2(-0.16f, 0.3f)), (1.05f, new Vector2(-0.24f, 0.12f)), (1.2f, new Vector2(-0.16f, 0.3f)), (length, new Vector2(-0.16f, 0.3f)));
    }

    /// <summary>Squats, fluffs and rises; the egg drops at the end.</summary>
    private static AnimationClip Lay()
    {
        const float length = 1.2f;
        // The squat holds from 0.3 to 0.9 while the body's width and height scale in opposite
        // directions. The event fires at 1.18, just before the clip ends at 1.2 and the state
        // returns to Idle; at the very end it could be lost to that transition.
        return new AnimationClip("ChickenLay", length)
            .Position(Look, TangentMode.Smooth, (0f, Vector2.Zero), (0.3f, new Vector2(0f, -0.08f)), (0.9f, new Vector2(0f, -0.08f)), (length, Vector2.Zero))
            .Scale(Look + "/Body", TangentMode.Smooth, (0f, Vector2.One), (0.5f, new Vector2(1.12f, 0.92f)), (0.7f, new Vector2(0.95f, 1.08f)), (0.9f, new Vector2(1.1f, 0.94f)), (length, Vector2.One))
            .Rotation(Look + "/Head", TangentMode.Smooth, (0f, 0f), (0.5f, -15f), (0.8f, 10f), (length, 0f))
            .Event(length - 0.02f, nameof(Chicken.DropEggEnd));
    }
}
