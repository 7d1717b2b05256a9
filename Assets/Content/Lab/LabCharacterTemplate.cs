using Deadrows.Content.Art;
using Deadrows.Lab;

namespace Deadrows.Content.Lab;

/// <summary>
/// A survivor of a few parts (two legs, a jacket torso, a head, the near arm) that walks in place and
/// kicks on the "Kick" trigger, facing right; its clips call "Step" and "KickHit" on
/// <see cref="LabCharacterActions"/>, which play sounds. Parts are listed back to front.
/// </summary>
public static class LabCharacterTemplate
{
    /// <summary>The hips' height above the soles, in world units.</summary>
    public const float HipHeight = 0.9f;

    private const float HipSpread = 0.035f;

    public static GameObject Build()
    {
        var root = new GameObject("Character");
        var body = Joint("Body", root, new Vector2(0f, HipHeight));
        Part("LegL", body, new Vector2(-HipSpread, 0f), SurvivorArt.Leg, 0).Color = ZombieArt.FarLimbTint;
        Part("LegR", body, new Vector2(HipSpread, 0f), SurvivorArt.Leg, 1);
        Part("Torso", body, Vector2.Zero, SurvivorArt.Torso, 2);
        Part("Head", body, SurvivorArt.NeckOffset, SurvivorArt.Head, 3);
        Part("Arm", body, SurvivorArt.ShoulderOffset, SurvivorArt.Arm, 4);

        var audio = root.AddComponent<AudioSource>();
        audio.PlayOnAwake = false;
        var animator = root.AddComponent<Animator>();
        animator.Controller = LabCharacterAnimations.Controller();
        var actions = root.AddComponent<LabCharacterActions>();
        actions.audioSource = audio;
        actions.animator = animator;
        actions.footstep = LabCharacterSounds.Footstep();
        actions.kickImpact = LabCharacterSounds.KickImpact();
        return root;
    }

    private static GameObject Joint(string name, GameObject parent, Vector2 position)
    {
        var joint = new GameObject(name);
        joint.Transform.SetParent(parent.Transform, worldPositionStays: false);
        joint.Transform.LocalPosition = position;
        return joint;
    }

    private static SpriteRenderer Part(string name, GameObject parent, Vector2 position, Sprite sprite, int order)
    {
        var renderer = Joint(name, parent, position).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        return renderer;
    }
}
