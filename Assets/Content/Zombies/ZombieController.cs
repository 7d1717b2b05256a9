/*
 * Builds the animator logic that zombie controllers have in common, while the caller supplies the
 * states and their clips. WithParameters creates the controller and declares the parameters that
 * the transitions test, so a new condition needs its parameter added there too. Knocks and Shields
 * enter their states from any state, Walking links the ordinary loop, and GetUp leads back out of
 * a knock. Crawling and GetUp split on IsStandable, which decides between feet and crawl.
 */
namespace Deadrows.Content.Zombies;

/// <summary>The parameters and transitions every zombie controller shares, whatever its clips.</summary>
internal static class ZombieController
{
    /// <summary>
    /// Shared by the transitions among walk, idle and attack; knocks blend faster (0.05 to 0.08)
    /// and the drop into crawling slower (0.2).
    /// </summary>
    private const float Blend = 0.12f;

    /// <summary>
    /// The start values of true matter before any parameter is set: if IsStandable began false,
    /// Crawling's condition would hold at once and Shields could not fire.
    /// </summary>
    public static AnimatorController WithParameters(string name) => new AnimatorController(name)
        .AddFloat(ZombieAnimation.Speed, 1f)
        .AddFloat(ZombieAnimation.Random)
        .AddFloat(ZombieAnimation.RandomSpeed, 1f)
        .AddFloat(ZombieAnimation.Velocity)
        .AddBool(ZombieAnimation.IsFlummoxing)
        .AddBool(ZombieAnimation.IsAttract)
        .AddBool(ZombieAnimation.IsPlayerDead)
        .AddBool(ZombieAnimation.IsMoveable, true)
        .AddBool(ZombieAnimation.IsAttackable)
        .AddBool(ZombieAnimation.IsWeaponKnockbackable, true)
        .AddBool(ZombieAnimation.IsResting)
        .AddBool(ZombieAnimation.IsTouchPlayer)
        .AddBool(ZombieAnimation.IsStandable, true)
        .AddBool(ZombieAnimation.IsTrapped)
        .AddTrigger(ZombieAnimation.ProtectHead)
        .AddTrigger(ZombieAnimation.ProtectChest)
        .AddTrigger(ZombieAnimation.Knockback)
        .AddTrigger(ZombieAnimation.KneelDown)
        .AddTrigger(ZombieAnimation.FallDownFront)
        .AddTrigger(ZombieAnimation.FallDownBack)
        .AddTrigger(ZombieAnimation.Vomit);

    /// <summary>Each knock trigger plays its fall from wherever the zombie is.</summary>
    public static void Knocks(AnimatorController controller, AnimatorState stagger, AnimatorState kneel, AnimatorState fallFront, AnimatorState fallBack)
    {
        // Knocks carry no IsMoveable or IsStandable guard, so they also interrupt a crawl or a
        // bite. NotToSelf keeps a repeated trigger from restarting the fall already playing.
        controller.AddAnyStateTransition(fallFront).When(ZombieAnimation.FallDownFront).NotToSelf().Over(0.08f);
        controller.AddAnyStateTransition(fallBack).When(ZombieAnimation.FallDownBack).NotToSelf().Over(0.08f);
        controller.AddAnyStateTransition(kneel).When(ZombieAnimation.KneelDown).NotToSelf().Over(0.08f);
        controller.AddAnyStateTransition(stagger).When(ZombieAnimation.Knockback).NotToSelf().Over(0.05f);
    }

    /// <summary>Shielding and vomiting, only while the zombie walks on its feet.</summary>
    public static void Shields(AnimatorController controller, AnimatorState protectHead, AnimatorState protectChest, AnimatorState vomit)
    {
        controller.AddAnyStateTransition(protectHead).When(ZombieAnimation.ProtectHead).When(ZombieAnimation.IsMoveable).When(ZombieAnimation.IsStandable).NotToSelf().Over(0.06f);
        controller.AddAnyStateTransition(protectChest).When(ZombieAnimation.ProtectChest).When(ZombieAnimation.IsMoveable).When(ZombieAnimation.IsStandable).NotToSelf().Over(0.06f);
        controller.AddAnyStateTransition(vomit).When(ZombieAnimation.Vomit).When(ZombieAnimation.IsMoveable).When(ZombieAnimation.IsStandable).NotToSelf().Over(0.1f);
    }

    /// <summary>Walking, standing about (lured, stunned, the player dead) and biting.</summary>
    public static void Walking(AnimatorState walk, AnimatorState idle, AnimatorState attack)
    {
        walk.AddTransition(attack).When(ZombieAnimation.IsAttackable).WhenNot(ZombieAnimation.IsPlayerDead).Over(Blend);
        // Conditions chained on one transition must all hold, so "any of these three" needs a
        // separate transition per flag.
        foreach (var still in new[] { ZombieAnimation.IsAttract, ZombieAnimation.IsPlayerDead, ZombieAnimation.IsFlummoxing })
        {
            walk.AddTransition(idle).When(still).Over(Blend);
            attack.AddTransition(idle).When(still).Over(Blend);
        }
        attack.AddTransition(walk).WhenNot(ZombieAnimation.IsAttackable).Over(Blend);
        idle.AddTransition(attack).When(ZombieAnimation.IsAttackable).WhenNot(ZombieAnimation.IsPlayerDead).WhenNot(ZombieAnimation.IsFlummoxing).Over(Blend);
        // Mirrors the loop above: one flag is enough to stop the walk, but all three must clear to
        // resume it. A zombie both lured and stunned stays idle when only the lure ends.
        idle.AddTransition(walk).WhenNot(ZombieAnimation.IsAttract).WhenNot(ZombieAnimation.IsPlayerDead).WhenNot(ZombieAnimation.IsFlummoxing).Over(Blend);
    }

    /// <summary>A zombie that can no longer stand crawls from then on.</summary>
    public static void Crawling(AnimatorState crawl, params AnimatorState[] upright)
    {
        foreach (var state in upright) state.AddTransition(crawl).WhenNot(ZombieAnimation.IsStandable).Over(0.2f);
    }

    /// <summary>A knock ends lying (or staggered) until the rest is over, then gets up, or crawls on without legs.</summary>
    public static void GetUp(AnimatorState knocked, AnimatorState getUp, AnimatorState walk, AnimatorState crawl)
    {
        // IsResting is not tested here, so a zombie that loses its footing while lying down crawls
        // once the clip has ended, without waiting for the rest to finish.
        knocked.AddTransition(crawl).ExitAt(1f).WhenNot(ZombieAnimation.IsStandable).Over(0.2f);
        // The opposite IsStandable test keeps this from competing with the crawl transition.
        knocked.AddTransition(getUp).ExitAt(1f).WhenNot(ZombieAnimation.IsResting).When(ZombieAnimation.IsStandable).Over(0.05f);
        // Unconditional after the clip; if the zombie should stand about instead, Walking's
        // transitions then take it from walk to idle.
        getUp.AddTransition(walk).ExitAt(1f).Over(0.1f);
    }
}
