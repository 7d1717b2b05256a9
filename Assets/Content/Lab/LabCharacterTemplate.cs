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
    public static GameObject Build()
    {
        var root = new GameObject("Character");
        SurvivorFigure.AddTo(root);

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
}
