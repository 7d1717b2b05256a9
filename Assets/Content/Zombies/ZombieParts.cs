namespace Deadrows.Content.Zombies;

/// <summary>
/// Makes the hinged parts of a zombie rig, as the physics lab's figure does: a sprite, a kinematic body
/// that follows the animation without solid contacts (so crowds stay cheap), a collider tagged "Body",
/// a limited hinge on the parent part, and the part's damage numbers.
/// </summary>
public static class ZombieParts
{
    /// <summary>Draw order of a part's wound over its own sprite.</summary>
    private const int WoundOrder = 1;

    public static GameObject Part(RigPart part, Transform parent, GameObject? parentPart, Sprite sprite, PartLooks looks)
    {
        var go = new GameObject(part.Name) { Tag = Tags.Body };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = part.Joint;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = part.Order;
        if (part.Far) renderer.Color = looks.FarTint;

        Body(go, part.Mass);
        if (part.Name is PartNames.Chest or HumanRig.Hips || part.ColliderSize.X > part.ColliderSize.Y) Box(go, part.ColliderSize, part.ColliderOffset);
        else Capsule(go, part.ColliderSize, part.ColliderOffset);
        if (parentPart?.GetComponent<Rigidbody2D>() is { } parentBody)
        {
            var hinge = go.AddComponent<HingeJoint2D>();
            hinge.ConnectedBody = parentBody;
            hinge.UseLimits = true;
            hinge.Limits = new JointAngleLimits2D(part.MinAngle, part.MaxAngle);
        }
        AddBodyPart(go, part.Numbers, looks);
        if (part.Numbers.Wounds) Wound(go, part, looks);
        return go;
    }

    /// <summary>A worn or carried piece (a helmet, a shield, a rifle): an armour part held by its parent without a hinge, so it falls off at death.</summary>
    public static GameObject Gear(string name, Transform parent, Vector2 position, float rotation, Sprite sprite, int order, Vector2 colliderSize, PartNumbers armour, PartLooks looks)
    {
        var go = new GameObject(name) { Tag = Tags.Body };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        go.Transform.LocalRotation = rotation;
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = order;
        Body(go, 0.8f);
        Box(go, colliderSize, Vector2.Zero);
        AddBodyPart(go, armour, looks);
        return go;
    }

    public static Rigidbody2D Body(GameObject go, float mass)
    {
        var body = go.AddComponent<Rigidbody2D>();
        body.BodyType = RigidbodyType2D.Kinematic;
        body.Mass = mass;
        body.KinematicSolidContacts = false;
        body.AngularDrag = 2f;
        return body;
    }

    private static void AddBodyPart(GameObject go, PartNumbers numbers, PartLooks looks)
    {
        var bodyPart = go.AddComponent<BodyPart>();
        bodyPart.damageRatio = numbers.DamageRatio;
        bodyPart.resistance = numbers.Resistance;
        bodyPart.breakAfterDamageShare = numbers.BreakAfterShare;
        bodyPart.knockbackChance = numbers.KnockbackChance;
        bodyPart.brokenChance = numbers.BrokenChance;
        bodyPart.hitEffect = looks.HitEffect;
        bodyPart.hitAudios = new List<AudioClip>(looks.HitAudios);
        if (numbers.Wounds) bodyPart.bloodSprites = new List<Sprite>(ZombieGearArt.WoundStages);
    }

    private static void Wound(GameObject part, RigPart rig, PartLooks looks)
    {
        var wound = new GameObject(PartNames.BloodStain);
        wound.Transform.SetParent(part.Transform, worldPositionStays: false);
        wound.Transform.LocalPosition = rig.ColliderOffset + new Vector2(0.02f, 0.03f);
        var renderer = wound.AddComponent<SpriteRenderer>();
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = rig.Order + WoundOrder;
        if (rig.Far) renderer.Color = looks.FarTint;
    }

    private static void Box(GameObject go, Vector2 size, Vector2 offset)
    {
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        box.Offset = offset;
    }

    private static void Capsule(GameObject go, Vector2 size, Vector2 offset)
    {
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = size;
        capsule.Offset = offset;
        capsule.Direction = CapsuleDirection2D.Vertical;
    }
}
