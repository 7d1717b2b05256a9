using Deadrows.Content.Art;

namespace Deadrows.Content.Suits;

/// <summary>
/// A suit's body rig under its root: the "Body" joint at the hips carrying the <see cref="PlayerBody"/>,
/// the controller and the arms' IK; the chest with head and two arms of two bones and a hand; two legs;
/// the pivots, holders and rest points of the hands; the kick's collider by the right foot. Every part
/// has a kinematic body that follows the animation and a hinge on its parent, so the rig falls as a
/// ragdoll when the player dies.
/// </summary>
public static class SuitRig
{
    public const string BodyName = "Body";
    public const string LeftLeg = "LeftThighRb";
    public const string RightLeg = "RightThighRb";
    public const string LeftArm = "LeftArmRb";
    public const string RightArm = "RightArmRb";
    public const string HandName = "Hand";
    public const string KickColliderName = "KickCollider";

    private const float HipHeight = 0.9f;
    private static readonly Vector2 Neck = new(0f, 0.57f);
    private static readonly Vector2 Shoulder = new(-0.01f, 0.5f);
    private static readonly Vector2 LeftHip = new(-0.035f, 0f);
    private static readonly Vector2 RightHip = new(0.035f, 0f);

    /// <summary>Where the hands rest with nothing to hold, from the shoulder.</summary>
    private static readonly Vector2 LeftHandRest = new(0.05f, -0.45f);

    private static readonly Vector2 RightHandRest = new(0.02f, -0.46f);

    /// <summary>The pouch the reloading hand fetches a magazine from, ahead of the hips.</summary>
    private static readonly Vector2 MagazinePouch = new(0.14f, 0.06f);

    private static readonly Vector2 BackHolder = new(-0.2f, 0.36f);
    // Both guns are slung crossed on the back, so a long one never hangs down among the legs.
    private static readonly Vector2 SecondBackHolder = new(-0.16f, 0.3f);
    private static readonly Vector2 BeltHolder = new(0.06f, 0.06f);

    /// <summary>Draw orders: the far side behind the torso, the near arm in front, its hand over the gun in hand (6).</summary>
    private const int FarOrder = 0;
    private const int NearLegOrder = 1;
    private const int TorsoOrder = 2;
    private const int HeadOrder = 3;
    private const int NearArmOrder = 4;
    private const int NearHandOrder = 7;

    public static GameObject Build(SuitNumbers numbers, SuitLook look)
    {
        var sprites = SuitArt.For(look);
        var root = new GameObject(numbers.Name);
        var hips = Node(BodyName, root.Transform, new Vector2(0f, HipHeight));
        var body = hips.GameObject.AddComponent<PlayerBody>();
        Stats(body, numbers);

        // As wide as the torso's art: vomit stops at the root's box, and must already be inside the chest there.
        var chest = Part(PlayerBody.ChestName, hips, Vector2.Zero, sprites.Torso, TorsoOrder, far: false, new Vector2(0.54f, 0.62f), new Vector2(0f, 0.31f), 3f);
        var leftLeg = Part(LeftLeg, hips, LeftHip, sprites.Leg, FarOrder, far: true, new Vector2(0.18f, 0.85f), new Vector2(0f, -0.45f), 2f);
        var rightLeg = Part(RightLeg, hips, RightHip, sprites.Leg, NearLegOrder, far: false, new Vector2(0.18f, 0.85f), new Vector2(0f, -0.45f), 2f);
        Hinge(leftLeg, chest, -100f, 110f);
        Hinge(rightLeg, chest, -100f, 110f);
        var head = Part(PlayerBody.HeadName, chest.Transform, Neck, sprites.Head, HeadOrder, far: false, new Vector2(0.38f, 0.42f), new Vector2(0.02f, 0.22f), 1.2f);
        Hinge(head, chest, -35f, 35f);

        var (leftUpper, leftFore, leftHand) = Arm(LeftArm, chest, sprites, FarOrder, FarOrder, far: true);
        var (rightUpper, rightFore, rightHand) = Arm(RightArm, chest, sprites, NearArmOrder, NearHandOrder, far: false);
        body.leftArm = leftUpper.Transform;
        body.leftForearm = leftFore.Transform;
        body.leftHand = leftHand;
        body.rightArm = rightUpper.Transform;
        body.rightForearm = rightFore.Transform;
        body.rightHand = rightHand;

        // The pivots stay still on the hips while the chest breathes and sways; the arms' IK makes up the difference.
        body.gunPivot = Node("GunPivot", hips, Shoulder);
        body.meleeWeaponPivot = Node("MeleeWeaponPivot", hips, Shoulder);
        body.leftHandJoint = Node("LeftHandJoint", chest.Transform, Shoulder + LeftHandRest);
        body.rightHandJoint = Node("RightHandJoint", chest.Transform, Shoulder + RightHandRest);
        body.leftHandIK = Node("LeftHandIK", hips, Shoulder + LeftHandRest);
        body.rightHandIK = Node("RightHandIK", hips, Shoulder + RightHandRest);
        body.magazineHolder = Node("MagazineHolder", hips, MagazinePouch);
        body.primaryWeaponHolder = Node("PrimaryWeaponHolder", chest.Transform, BackHolder, -60f);
        body.secondaryWeaponHolder = Node("SecondaryWeaponHolder", chest.Transform, SecondBackHolder, -125f);
        body.meleeWeaponHolder = Node("MeleeWeaponHolder", hips, BeltHolder, -130f);

        body.ikManager = hips.GameObject.AddComponent<TwoBoneIKSolver>();
        body.ikManager.chains.Add(Chain(leftUpper.Transform, leftFore.Transform, leftHand, body.leftHandIK));
        body.ikManager.chains.Add(Chain(rightUpper.Transform, rightFore.Transform, rightHand, body.rightHandIK));
        Fix(leftUpper, leftFore, body);
        Fix(rightUpper, rightFore, body);

        var kick = Node(KickColliderName, hips, SuitAnimations.FootAtRest).GameObject.AddComponent<BoxCollider2D>();
        // Tall enough to meet the thighs of a zombie that holds the player from a little up or down the row.
        kick.Size = new Vector2(0.22f, 0.4f);
        kick.IsTrigger = true;
        body.kickCollider = kick;
        body.animator = hips.GameObject.AddComponent<Animator>();
        body.animator.Controller = SuitAnimations.Controller();
        for (var i = 0; i < Footsteps; i++) body.footStepAudios.Add(Survivor.PlayerSounds.Footstep(i));
        return root;
    }

    private const int Footsteps = 3;

    private static void Stats(PlayerBody body, SuitNumbers numbers)
    {
        body.armor = numbers.Armor;
        body.strength = numbers.Strength;
        body.speed = numbers.Speed;
        body.kick = numbers.Kick;
        body.vomitResistance = numbers.VomitResistance;
        body.backlashChance = numbers.BacklashChance;
        body.backlashDamage = numbers.BacklashDamage;
    }

    /// <summary>An upper arm at the shoulder, its forearm at the elbow (bending forward only) and the hand at the wrist.</summary>
    private static (GameObject Upper, GameObject Fore, Transform Hand) Arm(string name, GameObject chest, SuitSprites sprites, int order, int handOrder, bool far)
    {
        var upper = Part(name, chest.Transform, Shoulder, sprites.UpperArm, order, far, new Vector2(0.12f, 0.3f), new Vector2(0f, -0.13f), 0.6f);
        Hinge(upper, chest, -150f, 150f);
        var fore = Part(PlayerBody.ForearmName, upper.Transform, new Vector2(0f, -SuitArt.UpperArmLength), sprites.Forearm, order, far,
            new Vector2(0.1f, 0.26f), new Vector2(0f, -0.12f), 0.5f);
        Hinge(fore, upper, 0f, 150f);
        var hand = Node(HandName, fore.Transform, new Vector2(0f, -SuitArt.ForearmLength));
        Draw(hand.GameObject, sprites.Hand, handOrder, far);
        return (upper, fore, hand);
    }

    private static TwoBoneIKChain Chain(Transform upper, Transform lower, Transform end, Transform target) =>
        // The elbow drops below the line from shoulder to grip.
        new() { upper = upper, lower = lower, end = end, target = target, bend = -1f };

    /// <summary>An arm twisted back over the shoulder (upper arm between 200° and 300°) with a bent-back elbow goes back to hanging, forearm forward.</summary>
    private static void Fix(GameObject upper, GameObject fore, PlayerBody body)
    {
        var fix = upper.AddComponent<ArmJointFix>();
        fix.upperArm = upper.Transform;
        fix.lowerArm = fore.Transform;
        fix.lowerArmJoint = fore.GetComponent<HingeJoint2D>();
        fix.playerBody = body;
        fix.upperArmRotationMax = 200f;
        fix.upperArmRotationMin = 300f;
        fix.upperArmRotation = 0f;
        fix.lowerArmRotation = 60f;
    }

    private static GameObject Part(string name, Transform parent, Vector2 position, Sprite sprite, int order, bool far, Vector2 size, Vector2 offset, float mass)
    {
        var go = Node(name, parent, position).GameObject;
        go.Tag = Tags.Body;
        Draw(go, sprite, order, far);
        var rb = go.AddComponent<Rigidbody2D>();
        rb.BodyType = RigidbodyType2D.Kinematic;
        rb.KinematicSolidContacts = false;
        rb.Mass = mass;
        rb.AngularDrag = 2f;
        var capsule = go.AddComponent<CapsuleCollider2D>();
        capsule.Size = size;
        capsule.Offset = offset;
        capsule.Direction = size.X > size.Y ? CapsuleDirection2D.Horizontal : CapsuleDirection2D.Vertical;
        // Alive, the parts stop nothing (vomit reaches the chest past the arms); they turn solid when the body falls.
        capsule.IsTrigger = true;
        return go;
    }

    private static void Hinge(GameObject part, GameObject parent, float min, float max)
    {
        var hinge = part.AddComponent<HingeJoint2D>();
        hinge.ConnectedBody = parent.GetComponent<Rigidbody2D>();
        hinge.UseLimits = true;
        hinge.Limits = new JointAngleLimits2D(min, max);
    }

    private static void Draw(GameObject go, Sprite sprite, int order, bool far)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = SortingLayerNames.Characters;
        renderer.SortingOrder = order;
        if (far) renderer.Color = Palette.FarLimbTint;
    }

    private static Transform Node(string name, Transform parent, Vector2 position, float rotation = 0f)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.SetLocalPose(position, rotation);
        return go.Transform;
    }
}
