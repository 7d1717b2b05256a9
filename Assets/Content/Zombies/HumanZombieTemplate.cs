/*
 * Assembles a zombie from its root outward: root and body first, then the build's parts in table
 * order, then the mouth, and last the kind's own gear. The shorter Build only picks a build from
 * the lean and hands over to the longer one.
 */
using Deadrows.Content.Art;

namespace Deadrows.Content.Zombies;

/// <summary>Builds a human kind: the shared rig in the kind's outfit, its voice, and what the kind wears or carries.</summary>
public static class HumanZombieTemplate
{
    /// <summary>
    /// Half of the 1.7 height both builds give their collider, so its lower end sits at the root's
    /// origin. A build of another height would need another offset.
    /// </summary>
    private static readonly Vector2 ColliderOffset = new(0f, 0.85f);

    /// <summary>Where the mouth is on the head, and where the vomit comes out.</summary>
    private static readonly Vector2 MouthOnHead = new(-0.12f, 0.06f);

    public static GameObject Build(ZombieKind kind, ZombieOutfit outfit, ZombieVoice voice, Action<HumanZombieParts>? dress = null, float lean = 0f) =>
        Build(kind, outfit, voice, lean == 0f ? HumanBuild.Regular : HumanBuild.Regular with { Gait = HumanGait.Leaning(lean) }, dress);

    public static GameObject Build(ZombieKind kind, ZombieOutfit outfit, ZombieVoice voice, HumanBuild build, Action<HumanZombieParts>? dress = null)
    {
        var (zombie, body) = ZombieRoot.Create(kind, HumanAnimations.Controller(build.Gait), voice, build.ColliderSize, ColliderOffset,
            CapsuleDirection2D.Vertical, build.MassFactor);
        var sprites = build.Sprites(outfit);
        var looks = ZombieRoot.Looks(voice);
        var made = new Dictionary<string, GameObject>();
        foreach (var part in build.Parts)
        {
            var parent = part.Parent is null ? null : made[part.Parent];
            // The chest has no parent and hangs from the root. The second calf replaces the first
            // under their shared name, where Add would throw.
            made[part.Name] = ZombieParts.Part(part, parent?.Transform ?? zombie.Transform, parent, HumanRig.SpriteOf(part, sprites), looks);
        }
        var head = made[PartNames.Head];
        var mouth = new GameObject("Mouth");
        mouth.Transform.SetParent(head.Transform, worldPositionStays: false);
        mouth.Transform.LocalPosition = MouthOnHead;
        body.mouth = mouth;
        body.chest = made[PartNames.Chest];
        if (kind.VomitChance > 0f) body.vomitPs = VomitEmitter.Create(mouth.Transform);
        var parts = new HumanZombieParts(zombie, body, made[PartNames.Chest], head, zombie.Transform.Find($"{PartNames.Chest}/{HumanRig.RightArm}/{HumanRig.RightForearm}")!.GameObject, looks);
        // Gear comes last because it hangs on finished parts and may overwrite their numbers, as
        // the soldier's vest does to the chest.
        dress?.Invoke(parts);
        return zombie.GameObject;
    }
}
