/*
 * Builds the animator controller that a melee weapon runs on, with idle, draw and attack states.
 * One attack trigger starts a swing from any of the three. Each clip keys the blade object's
 * active flag from its first frame, so the edge is off outside the live stretch of a swing, even
 * when a swing is cut short. Swing times are fractions of the given length, so changing the length
 * keeps the motion, edge and sound in step.
 */
namespace Deadrows.Content.Melee;

/// <summary>
/// The melee weapons' clips. The swing turns (or drives) the weapon's "Body" about the grip, and its edge
/// is live only in the stretch of the swing that can land, which is what makes a blow count.
/// </summary>
public static class MeleeAnimations
{
    public const string Idle = "Idle";
    public const string Change = "Change";
    public const string Attack = "Attack";
    public const string BladePath = MeleeWeapon.BladePath;

    public static AnimatorController Controller(string weaponName, MeleeSwing swing, float length, AudioClip whoosh)
    {
        var controller = new AnimatorController(weaponName);
        controller.AddTrigger(MeleeWeapon.AttackTrigger);
        var idle = controller.AddState(Idle, new AnimationClip(Idle, 0.1f, loop: true).Curve(BladePath, AnimatedProperty.Active, new Keyframe(0f, 0f, TangentMode.Constant)));
        // No transition leads here, so the draw has to be started by state name; it falls through
        // to idle when done.
        var change = controller.AddState(Change, Draw());
        var attack = controller.AddState(Attack, Swing(swing, length, whoosh));
        change.AddTransition(idle).ExitAt(1f);
        foreach (var from in new[] { idle, change }) from.AddTransition(attack).When(MeleeWeapon.AttackTrigger).Over(0.03f);
        // A trigger during a swing restarts it from the beginning, where the first key turns the
        // edge off until the new live stretch.
        attack.AddTransition(attack).When(MeleeWeapon.AttackTrigger).StartAt(0f);
        attack.AddTransition(idle).ExitAt(1f).Over(0.05f);
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>Brought up from the hip into the ready pose.</summary>
    private static AnimationClip Draw() =>
        new AnimationClip(Change, 0.3f)
            .Rotation(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, -80f), (0.3f, 0f))
            .Curve(BladePath, AnimatedProperty.Active, new Keyframe(0f, 0f, TangentMode.Constant));

    private static AnimationClip Swing(MeleeSwing swing, float length, AudioClip whoosh)
    {
        var clip = new AnimationClip(Attack, length);
        // Start and end of the live edge as shares of the length; chop and sweep take the last
        // case. A chop of 0.5 s is live from 0.15 s to 0.3 s, matching its turn from 115 down to
        // -70 degrees.
        var (from, to) = swing switch
        {
            MeleeSwing.Stab => (0.15f, 0.55f),
            MeleeSwing.Thrust => (0.12f, 0.85f),
            _ => (0.3f, 0.6f),
        };
        // Constant tangents hold each value until the next key, so the flag jumps between off and
        // on with no values between.
        clip.Curve(BladePath, AnimatedProperty.Active,
            new Keyframe(0f, 0f, TangentMode.Constant), new Keyframe(length * from, 1f, TangentMode.Constant), new Keyframe(length * to, 0f, TangentMode.Constant));
        // Sounds slightly before the edge goes live: at 0.12 s for that 0.5 s chop.
        clip.Event(length * from * 0.8f, nameof(MeleeWeapon.PlayOneShot), whoosh);
        return swing switch
        {
            MeleeSwing.Stab => clip
                .Position(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, Vector2.Zero), (length * 0.15f, new Vector2(-0.12f, 0.02f)), (length * 0.4f, new Vector2(0.28f, 0f)), (length, Vector2.Zero))
                .Rotation(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, 0f), (length * 0.15f, 12f), (length * 0.4f, -6f), (length, 0f)),
            MeleeSwing.Chop => clip
                .Rotation(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, 0f), (length * 0.3f, 115f), (length * 0.6f, -70f), (length * 0.75f, -75f), (length, 0f)),
            MeleeSwing.Sweep => clip
                .Rotation(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, 0f), (length * 0.3f, 70f), (length * 0.6f, -55f), (length, 0f)),
            _ => clip
                .Position(MeleeWeapon.BodyName, TangentMode.Linear, Thrust(length))
                .Rotation(MeleeWeapon.BodyName, TangentMode.Smooth, (0f, 0f), (length * 0.12f, 14f), (length * 0.5f, -10f), (length, 0f)),
        };
    }

    /// <summary>Shoved forward, shaking as the chain bites, and drawn back.</summary>
    private static (float, Vector2)[] Thrust(float length)
    {
        var keys = new List<(float, Vector2)> { (0f, Vector2.Zero), (length * 0.12f, new Vector2(0.22f, 0f)) };
        // Eight keys from 0.17 to 0.73 of the length, with x alternating between 0.28 and 0.21 and
        // y between 0.02 and -0.02. They must stay between the 0.12 key and the end to keep the
        // keys in time order.
        for (var i = 0; i < 8; i++) keys.Add((length * (0.17f + 0.08f * i), new Vector2(0.24f + (i % 2 == 0 ? 0.04f : -0.03f), i % 2 == 0 ? 0.02f : -0.02f)));
        keys.Add((length, Vector2.Zero));
        return keys.ToArray();
    }
}
