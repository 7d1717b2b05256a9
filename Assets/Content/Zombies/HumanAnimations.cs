/*
 * Builds the animator controller from poses instead of stored animation data. A clip starts as a
 * function of its phase, giving a whole HumanPose or, in the walk, one angle per part; ClipKeys
 * samples it into nine evenly spaced keys for each part. Controller first makes every state with
 * its clip, then passes the states to ZombieController to be joined. Clips reach game code through
 * events that carry a method's name. Only the walk depends on the gait; the other clips are the
 * same for each kind.
 */
namespace Deadrows.Content.Zombies;

/// <summary>
/// The human kinds' controller: a shambling walk, a biting lunge, shielding, a stagger, a kneel and
/// two falls that rest on the ground and get up again (calling CanMove), a crawl for good, and a vomit
/// that starts the body's emitter.
/// </summary>
public static class HumanAnimations
{
    /// <summary>
    /// These paths name the objects a curve moves, so they must match the rig's hierarchy. The
    /// chest is the top of the tree and the hips hang from it: turning the chest turns the legs
    /// too, unless the hips turn back by the same angle. Near is the right side, far the left.
    /// </summary>
    private const string Chest = PartNames.Chest;
    private const string Head = Chest + "/" + PartNames.Head;
    private const string Hips = Chest + "/" + HumanRig.Hips;
    private const string ThighNear = Hips + "/" + PartNames.RightThigh;
    private const string CalfNear = ThighNear + "/" + PartNames.Calf;
    private const string ThighFar = Hips + "/" + PartNames.LeftThigh;
    private const string CalfFar = ThighFar + "/" + PartNames.Calf;
    private const string ArmNear = Chest + "/" + HumanRig.RightArm;
    private const string ForearmNear = ArmNear + "/" + HumanRig.RightForearm;
    private const string ArmFar = Chest + "/" + HumanRig.LeftArm;
    private const string ForearmFar = ArmFar + "/" + HumanRig.LeftForearm;

    /// <summary>The human kinds' controller; a kind that leans into its walk (a runner) gives the lean in degrees.</summary>
    public static AnimatorController Controller(float lean = 0f) => Controller(HumanGait.Leaning(lean));

    /// <summary>The human kinds' controller, walking the kind's own gait.</summary>
    public static AnimatorController Controller(HumanGait gait)
    {
        // The clips that knock a zombie down stop in the pose where the matching get-up clip
        // starts, such as FallFront and GetUpFront in LieFront. Change such a pose in both places
        // or the body jumps between the two states.
        var controller = ZombieController.WithParameters("HumanZombie");
        var walk = controller.AddState("Walk", Walk(gait));
        walk.SpeedParameter = ZombieAnimation.Speed;
        var idle = controller.AddState("Idle", Idle());
        idle.SpeedParameter = ZombieAnimation.RandomSpeed;
        var attack = controller.AddState("Attack", Attack());
        var crawl = controller.AddState("Crawl", Crawl());
        // Negative arm angles lift the arms forward, so -165 brings the hands up by the head and
        // -95, below, holds them before the chest.
        var protectHead = controller.AddState("ProtectHead", Move("ProtectHead", 0.45f, HumanPose.Stand with { ArmNear = -165f, ForearmNear = -35f, ArmFar = -155f, ForearmFar = -45f, Head = -10f }, back: true));
        var protectChest = controller.AddState("ProtectChest", Move("ProtectChest", 0.45f, HumanPose.Stand with { ArmNear = -95f, ForearmNear = -95f, ArmFar = -85f, ForearmFar = -100f, Chest = 20f }, back: true));
        var vomit = controller.AddState("Vomit", Vomit());
        var stagger = controller.AddState("Stagger", Move("Stagger", 0.45f, HumanPose.StaggerBack));
        var recover = controller.AddState("Recover", Move("Recover", 0.3f, HumanPose.StaggerBack, HumanPose.Stand, "CanMove"));
        var kneel = controller.AddState("Kneel", Move("Kneel", 0.5f, HumanPose.Kneel));
        var kneelUp = controller.AddState("KneelUp", Move("KneelUp", 0.6f, HumanPose.Kneel, HumanPose.Stand, "CanMove"));
        var fallFront = controller.AddState("FallFront", Move("FallFront", 0.7f, HumanPose.LieFront));
        var getUpFront = controller.AddState("GetUpFront", Move("GetUpFront", 1.1f, HumanPose.LieFront, HumanPose.Stand, "CanMove", via: HumanPose.Kneel));
        var fallBack = controller.AddState("FallBack", Move("FallBack", 0.7f, HumanPose.LieBack));
        var getUpBack = controller.AddState("GetUpBack", Move("GetUpBack", 1.1f, HumanPose.LieBack, HumanPose.Stand, "CanMove", via: HumanPose.Kneel));

        // Helpers take states, not names, so the states above must exist before this point.
        ZombieController.Knocks(controller, stagger, kneel, fallFront, fallBack);
        ZombieController.Shields(controller, protectHead, protectChest, vomit);
        ZombieController.Walking(walk, idle, attack);
        ZombieController.Crawling(crawl, walk, idle, attack);
        ZombieController.GetUp(stagger, recover, walk, crawl);
        ZombieController.GetUp(kneel, kneelUp, walk, crawl);
        ZombieController.GetUp(fallFront, getUpFront, walk, crawl);
        ZombieController.GetUp(fallBack, getUpBack, walk, crawl);
        // These three clips end back in the standing pose, so they can leave after one full pass
        // and blend into the walk without a jump.
        foreach (var done in new[] { protectHead, protectChest, vomit }) done.AddTransition(walk).ExitAt(1f).Over(0.1f);
        return controller;
    }

    /// <summary>A walk: legs swing opposite ways, arms reach ahead, the body bobs twice a stride, rocks and leans as the kind does.</summary>
    private static AnimationClip Walk(HumanGait gait)
    {
        const float length = 1f;
        var lean = gait.Lean;
        // The hips take the lean back off so that the legs stay upright, and the head takes back
        // 0.6 of it to keep looking ahead. With a lean of 10, the chest gains 10, the hips lose 10
        // and the head, riding on the chest, ends up 4 further forward.
        var stand = HumanPose.Stand with
        {
            Chest = HumanPose.Stand.Chest + lean, Hips = HumanPose.Stand.Hips - lean, Head = HumanPose.Stand.Head - lean * 0.6f,
            ArmNear = HumanPose.Stand.ArmNear - gait.ArmsOut, ArmFar = HumanPose.Stand.ArmFar - gait.ArmsOut,
        };
        // The thighs are widest apart at phases 0.25 and 0.75, where the bob is zero and the body
        // lowest. The near knee bends most at phase 0, as its thigh swings forward, and the far
        // knee at 0.5; both keep at least 8 degrees. Each arm swings against the leg on its own
        // side. Swings must fit a whole number of times into a pass for the loop to close, and
        // with eight steps a pass, one of p * 4 would put every key on zero and vanish.
        return new AnimationClip("HumanWalk", length, loop: true)
            .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0.01f, stand.ChestY + gait.Bob * MathF.Abs(MathF.Cos(p * MathF.Tau)))))
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.Chest + gait.Rock * ClipKeys.Swing(p * 2f)))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.Head + 6f * ClipKeys.Swing(p * 2f, 0.15f)))
            .Rotation(Hips, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.Hips + 1.5f * gait.Rock * ClipKeys.Swing(p)))
            .Rotation(ArmNear, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.ArmNear + gait.ArmSwing * ClipKeys.Swing(p)))
            .Rotation(ArmFar, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.ArmFar - gait.ArmSwing * ClipKeys.Swing(p)))
            .Rotation(ForearmNear, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.ForearmNear + 5f * ClipKeys.Swing(p, 0.1f)))
            .Rotation(ForearmFar, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.ForearmFar - 5f * ClipKeys.Swing(p, 0.1f)))
            .Rotation(ThighNear, TangentMode.Smooth, ClipKeys.Angle(length, p => -gait.Stride * ClipKeys.Swing(p)))
            .Rotation(ThighFar, TangentMode.Smooth, ClipKeys.Angle(length, p => gait.Stride * ClipKeys.Swing(p)))
            .Rotation(CalfNear, TangentMode.Smooth, ClipKeys.Angle(length, p => 8f + gait.Knee * MathF.Max(0f, MathF.Cos(p * MathF.Tau))))
            .Rotation(CalfFar, TangentMode.Smooth, ClipKeys.Angle(length, p => 8f + gait.Knee * MathF.Max(0f, -MathF.Cos(p * MathF.Tau))));
    }

    private static AnimationClip Idle()
    {
        const float length = 1.6f;
        var stand = HumanPose.Stand;
        // Pose holds the whole body at Stand, and the chest and head curves added after it carry
        // the sway. The 0.3 offset keeps the two from moving in step.
        return Pose(new AnimationClip("HumanIdle", length, loop: true), length, _ => stand)
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.Chest + 3f * ClipKeys.Swing(p)))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => stand.Head + 8f * ClipKeys.Swing(p, 0.3f)));
    }

    /// <summary>The bite: the body leans in and the head lunges at the middle of each pass, where the clip calls Attack.</summary>
    private static AnimationClip Attack()
    {
        const float length = 0.7f;
        var reach = HumanPose.Stand with { Chest = 16f, ArmNear = -98f, ArmFar = -92f, ForearmNear = -8f, ForearmFar = -5f, Hips = -16f };
        // The blend runs from 0.6 to 1 and back, so between bites the body stays more than halfway
        // into its reach. The head is set apart from the blend: 5 degrees at the ends, 27 at the
        // middle, when the event fires 0.35 seconds in.
        return Pose(new AnimationClip("HumanAttack", length, loop: true), length,
                p => HumanPose.Lerp(HumanPose.Stand, reach, 0.6f + 0.4f * MathF.Sin(p * MathF.PI)) with { Head = 5f + 22f * MathF.Sin(p * MathF.PI) })
            .Event(length * 0.5f, nameof(Zombie.Attack));
    }

    /// <summary>Face down, pulling itself along with its arms, legs dragging behind; it bites what it reaches.</summary>
    private static AnimationClip Crawl()
    {
        const float length = 1.4f;
        var lie = HumanPose.LieFront;
        // Parts not named here keep the LieFront pose. The arms swing 45 degrees either side of
        // -170 in opposite directions, one pulling while the other reaches, and the forearms run a
        // quarter pass ahead of them.
        return Pose(new AnimationClip("HumanCrawl", length, loop: true), length, p => lie with
            {
                ChestY = 0.2f + 0.02f * ClipKeys.Swing(p * 2f),
                Head = -60f + 6f * ClipKeys.Swing(p),
                ArmNear = -170f + 45f * ClipKeys.Swing(p),
                ArmFar = -170f - 45f * ClipKeys.Swing(p),
                ForearmNear = -25f + 20f * ClipKeys.Swing(p, 0.25f),
                ForearmFar = -25f - 20f * ClipKeys.Swing(p, 0.25f),
                ThighNear = 6f * ClipKeys.Swing(p),
                ThighFar = -6f * ClipKeys.Swing(p),
            })
            .Event(length * 0.5f, nameof(Zombie.Attack));
    }

    private static AnimationClip Vomit()
    {
        const float length = 1.2f;
        // The hips undo the chest's 26 degrees, so only the upper body bends over.
        var retch = HumanPose.Stand with { Chest = 26f, Head = 28f, Hips = -26f, ArmNear = -40f, ArmFar = -30f };
        // The deepest bend comes at 0.6 seconds, but Spew fires at 0.36, when the body is about
        // four fifths of the way down.
        return Pose(new AnimationClip("HumanVomit", length), length, p => HumanPose.Lerp(HumanPose.Stand, retch, MathF.Sin(p * MathF.PI)))
            .Event(length * 0.3f, nameof(Body.Spew));
    }

    /// <summary>From the standing pose (or a given one) to a pose, easing; optionally back again or through a pose on the way, with an event at the end.</summary>
    private static AnimationClip Move(string name, float length, HumanPose to, bool back = false) =>
        Move(name, length, HumanPose.Stand, to, null, back: back);

    private static AnimationClip Move(string name, float length, HumanPose from, HumanPose to, string? atEnd, HumanPose? via = null, bool back = false)
    {
        HumanPose At(float p)
        {
            // The sine is 0 at both ends and 1 halfway, so the pose is reached at mid-clip and
            // left again; via has no effect here.
            if (back) return HumanPose.Lerp(from, to, MathF.Sin(p * MathF.PI));
            // Each half has its own ease, so the body comes to rest for a moment in the middle
            // pose. At p = 0.25 it is halfway from the first pose to the middle one.
            if (via is { } middle)
                return p < 0.5f ? HumanPose.Lerp(from, middle, ClipKeys.Ease(p * 2f, 0f, 1f)) : HumanPose.Lerp(middle, to, ClipKeys.Ease(p * 2f - 1f, 0f, 1f));
            return HumanPose.Lerp(from, to, ClipKeys.Ease(p, 0f, 1f));
        }
        var clip = Pose(new AnimationClip("Human" + name, length), length, At);
        // The event sits just inside the end: in a clip of 1.1 seconds it fires at 1.078. CanMove
        // is passed as plain text, so the compiler won't catch a renamed method.
        return atEnd is null ? clip : clip.Event(length * 0.98f, atEnd);
    }

    /// <summary>
    /// Writes twelve curves, the same set that Walk writes by itself, so a part added to the rig's
    /// motion belongs in both. Each curve samples the pose function anew, 108 calls a clip, so it
    /// must give the same pose for the same phase.
    /// </summary>
    private static AnimationClip Pose(AnimationClip clip, float length, Func<float, HumanPose> at) => clip
        .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0.01f, at(p).ChestY)))
        .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).Chest))
        .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).Head))
        .Rotation(Hips, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).Hips))
        .Rotation(ArmNear, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ArmNear))
        .Rotation(ForearmNear, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ForearmNear))
        .Rotation(ArmFar, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ArmFar))
        .Rotation(ForearmFar, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ForearmFar))
        .Rotation(ThighNear, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ThighNear))
        .Rotation(CalfNear, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).CalfNear))
        .Rotation(ThighFar, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).ThighFar))
        .Rotation(CalfFar, TangentMode.Smooth, ClipKeys.Angle(length, p => at(p).CalfFar));
}
