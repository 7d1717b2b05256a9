/*
 * Builds the dog's state machine and draws its clips from formulas of phase, with no stored
 * animation data. Controller creates each state from its clip, then hands the states to
 * ZombieController's helpers, which take them as arguments, so the states must exist first. Run,
 * Idle and Attack lay their body curves over the gait from Legs, while Tumble keys the legs itself
 * and yields three states from one pose formula. Looping clips use curves that end where they
 * begin, so a pass repeats without a jump.
 */
namespace Deadrows.Content.Zombies;

/// <summary>The zombie dog's controller: a loping run, a snapping bite, a tumble on its back that rests and scrambles up again.</summary>
public static class DogAnimations
{
    /// <summary>
    /// Limb paths run through the chest, so turning or moving the chest carries head, tail and legs
    /// along, and their own angles add to it.
    /// </summary>
    private const string Chest = PartNames.Chest;
    private const string Head = Chest + "/" + PartNames.Head;
    private const string Tail = Chest + "/" + DogRig.Tail;
    /// <summary>
    /// The front pair uses the shared thigh names and the hind pair the dog's own; left is the far
    /// side, right the near one.
    /// </summary>
    private const string FrontFar = Chest + "/" + PartNames.LeftThigh;
    private const string FrontNear = Chest + "/" + PartNames.RightThigh;
    private const string HindFar = Chest + "/" + DogRig.LeftHind;
    private const string HindNear = Chest + "/" + DogRig.RightHind;

    public static AnimatorController Controller()
    {
        var controller = ZombieController.WithParameters("ZombieDog");
        var run = controller.AddState("Run", Run());
        // Playback follows this parameter, so the run's real duration varies around its 0.42
        // seconds.
        run.SpeedParameter = ZombieAnimation.RandomSpeed;
        var idle = controller.AddState("Idle", Idle());
        var attack = controller.AddState("Attack", Attack());
        // Starting at 1 holds the dog on its back for the whole loop, with just the legs moving.
        var down = controller.AddState("Down", Tumble("DogDown", 1f, 1f, loop: true));
        var tumble = controller.AddState("Tumble", Tumble("DogTumble", 0.55f, 0f));
        // CanMove comes 0.01 seconds before the clip ends, when the dog is all but upright; an
        // event time past 0.45 would lie outside the clip. The 1f has no effect here, because a
        // reversed tumble ignores it.
        var getUp = controller.AddState("GetUp", Tumble("DogGetUp", 0.45f, 1f, reverse: true).Event(0.44f, nameof(Zombie.CanMove)));
        // One tumble serves all four knock slots.
        ZombieController.Knocks(controller, tumble, tumble, tumble, tumble);
        ZombieController.Walking(run, idle, attack);
        ZombieController.Crawling(down, run, idle, attack);
        ZombieController.GetUp(tumble, getUp, run, down);
        return controller;
    }

    private static AnimationClip Run()
    {
        const float length = 0.42f;
        // The absolute value gives two hops per pass. The head turns 4 degrees against the chest's
        // 5, so it stays within 1 degree of level. In Legs, an offset of 0.12 makes the near legs
        // peak at phase 0.13, the far ones at 0.25.
        return Legs(new AnimationClip("DogRun", length, loop: true), length, 38f)
            .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, DogRig.StandingHeight + 0.03f * MathF.Abs(ClipKeys.Swing(p)))))
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => 5f * ClipKeys.Swing(p, 0.25f)))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => -4f * ClipKeys.Swing(p, 0.25f)))
            .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(length, p => 15f + 20f * ClipKeys.Swing(p)));
    }

    private static AnimationClip Idle()
    {
        const float length = 1.2f;
        // Doubling the tail's phase gives two wags per pass; a whole multiple keeps the loop
        // closed. The swing of 3 shrinks the thighs' motion only, as the calf bends in Legs are
        // fixed.
        return Legs(new AnimationClip("DogIdle", length, loop: true), length, 3f)
            .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, DogRig.StandingHeight - 0.02f + 0.01f * ClipKeys.Swing(p))))
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, _ => 0f))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => -10f + 6f * ClipKeys.Swing(p)))
            .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(length, p => -10f + 10f * ClipKeys.Swing(p * 2f)));
    }

    /// <summary>Snaps forward and up at the middle of each pass, where the clip calls Attack.</summary>
    private static AnimationClip Attack()
    {
        const float length = 0.5f;
        // The half sine is 0 at both ends and 1 at phase 0.5, so the bite peaks at 0.25 seconds,
        // together with the event. There the head's 25 degrees against the chest's -12 leave it
        // raised by 13.
        return Legs(new AnimationClip("DogAttack", length, loop: true), length, 6f)
            .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(-0.08f * MathF.Sin(p * MathF.PI), DogRig.StandingHeight + 0.06f * MathF.Sin(p * MathF.PI))))
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => -12f * MathF.Sin(p * MathF.PI)))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => 25f * MathF.Sin(p * MathF.PI)))
            .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(length, p => 30f * MathF.Sin(p * MathF.PI)))
            .Event(length * 0.5f, nameof(Zombie.Attack));
    }

    /// <summary>Rolls over onto its back with its legs kicking (or, reversed, scrambles back up).</summary>
    private static AnimationClip Tumble(string name, float length, float from, bool loop = false, bool reverse = false)
    {
        // Gives how far over the dog is, 0 standing and 1 on its back. With from 0 it eases from 0
        // to 1, with from 1 the maximum pins it at 1, and reversed it eases from 1 to 0.
        float Down(float p) => reverse ? 1f - ClipKeys.Ease(p, 0f, 1f) : MathF.Max(from, ClipKeys.Ease(p, 0f, 1f));
        // Three whole kicks per pass, scaled by Down, bring the legs to the same angles at both
        // ends of the resting loop. The far hind leg, for one, is near 24 degrees when the fall
        // ends, when the rest loops and when getting up starts, so the poses join.
        return new AnimationClip(name, length, loop)
            .Position(Chest, TangentMode.Smooth, ClipKeys.Point(length, p => new Vector2(0f, DogRig.StandingHeight - 0.25f * Down(p))))
            .Rotation(Chest, TangentMode.Smooth, ClipKeys.Angle(length, p => -170f * Down(p)))
            .Rotation(Head, TangentMode.Smooth, ClipKeys.Angle(length, p => 20f * Down(p)))
            .Rotation(Tail, TangentMode.Smooth, ClipKeys.Angle(length, p => -30f * Down(p)))
            .Rotation(FrontFar, TangentMode.Smooth, ClipKeys.Angle(length, p => Down(p) * 30f * ClipKeys.Swing(p * 3f)))
            .Rotation(FrontNear, TangentMode.Smooth, ClipKeys.Angle(length, p => -Down(p) * 30f * ClipKeys.Swing(p * 3f)))
            .Rotation(HindFar, TangentMode.Smooth, ClipKeys.Angle(length, p => Down(p) * 25f * ClipKeys.Swing(p * 3f, 0.3f)))
            .Rotation(HindNear, TangentMode.Smooth, ClipKeys.Angle(length, p => -Down(p) * 25f * ClipKeys.Swing(p * 3f, 0.3f)));
    }

    /// <summary>Front legs swing together against the hind legs, the near ones a little behind the far ones.</summary>
    private static AnimationClip Legs(AnimationClip clip, float length, float swing) => clip
        .Rotation(FrontFar, TangentMode.Smooth, ClipKeys.Angle(length, p => -swing * ClipKeys.Swing(p)))
        .Rotation(FrontNear, TangentMode.Smooth, ClipKeys.Angle(length, p => -swing * ClipKeys.Swing(p, 0.12f)))
        .Rotation(HindFar, TangentMode.Smooth, ClipKeys.Angle(length, p => swing * ClipKeys.Swing(p)))
        .Rotation(HindNear, TangentMode.Smooth, ClipKeys.Angle(length, p => swing * ClipKeys.Swing(p, 0.12f)))
        .Rotation(FrontFar + "/" + PartNames.Calf, TangentMode.Smooth, ClipKeys.Angle(length, p => -20f * MathF.Max(0f, ClipKeys.Swing(p, 0.25f))))
        .Rotation(FrontNear + "/" + PartNames.Calf, TangentMode.Smooth, ClipKeys.Angle(length, p => -20f * MathF.Max(0f, ClipKeys.Swing(p, 0.37f))))
        .Rotation(HindFar + "/" + PartNames.Calf, TangentMode.Smooth, ClipKeys.Angle(length, p => 25f * MathF.Max(0f, -ClipKeys.Swing(p, 0.25f))))
        .Rotation(HindNear + "/" + PartNames.Calf, TangentMode.Smooth, ClipKeys.Angle(length, p => 25f * MathF.Max(0f, -ClipKeys.Swing(p, 0.37f))));
}
