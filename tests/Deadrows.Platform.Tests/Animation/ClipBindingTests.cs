/*
 * Checks how an Animator ties the curves of a clip to objects by their path below it, and what
 * happens when those objects are renamed, added or destroyed. AnimationTestRig builds a root with
 * a body, an arm and a leg, and Frames steps the runtime by 0.02 s a frame, so 25 frames reach the
 * middle of a one second clip. The expected values follow from that step. Bindings are kept
 * between frames, and Rebind looks the paths up anew without restarting the clip.
 */
using System.Numerics;
using Deadrows.Platform;
using Deadrows.Platform.Tests.Core;

namespace Deadrows.Platform.Tests.Animation;

public sealed class ClipBindingTests : RuntimeFixture
{
    /// <summary>
    /// The sprites have no texture because they are never drawn here, only compared by reference.
    /// </summary>
    private static readonly Sprite Open = new("Open", 10, 10, new Vector2(0.5f, 0.5f), null!);
    private static readonly Sprite Closed = new("Closed", 10, 10, new Vector2(0.5f, 0.5f), null!);

    /// <summary>
    /// After 0.5 s the linear curves stand halfway: scale x from 1 to -1 gives 0, and white fading
    /// to clear gives 0.5 in each channel. Active and sprite keys switch without blending, so the
    /// keys at 0.4 and 0.45 have already taken effect.
    /// </summary>
    [Fact]
    public void Curves_drive_position_rotation_scale_active_colour_and_sprite_of_the_objects_at_their_paths()
    {
        var clip = new AnimationClip("All", 1f)
            .Position("Body", TangentMode.Linear, (0f, Vector2.Zero), (1f, new Vector2(2f, 4f)))
            .Rotation("Body/Arm", TangentMode.Linear, (0f, 0f), (1f, 90f))
            .Scale("", TangentMode.Linear, (0f, Vector2.One), (1f, new Vector2(-1f, 3f)))
            .Active("Body/Leg", (0f, true), (0.4f, false))
            .Color("Body/Arm", (0f, Color.White), (1f, new Color(0f, 0f, 0f, 0f)))
            .Sprites("Body/Arm", (0f, Open), (0.45f, Closed));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        var arm = rig.Arm.AddComponent<SpriteRenderer>();

        Frames(25);

        Assert.Equal(new Vector2(1f, 2f), rig.Body.Transform.LocalPosition);
        Assert.Equal(45f, rig.Arm.Transform.LocalRotation, 3);
        Assert.Equal(new Vector2(0f, 2f), rig.Root.Transform.LocalScale);
        Assert.False(rig.Leg.ActiveSelf);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), arm.Color);
        Assert.Same(Closed, arm.Sprite);
    }

    /// <summary>
    /// The banner slides from x -200 to 0, so it is at -100 after half a second. The layout runs
    /// after the animation and must keep that value, which the world rectangle confirms. The y of
    /// -100 matches the 100 units from the top, since the anchored axis points up.
    /// </summary>
    [Fact]
    public void A_clip_slides_a_ui_element_through_its_anchored_position_and_the_layout_keeps_it_there()
    {
        var canvas = UiFactory.CreateCanvas("Hud");
        var banner = UiFactory.CreatePanel(canvas.Transform, "Banner", new Vector2(200f, 40f), Color.White);
        banner.RectTransform.PlaceTopLeft(0f, 100f, 200f, 40f);
        var animator = canvas.GameObject.AddComponent<Animator>();
        animator.Controller = AnimationTestRig.Single(new AnimationClip("Slide", 1f)
            .Position("Banner", TangentMode.Linear, (0f, new Vector2(-200f, -100f)), (1f, new Vector2(0f, -100f))));

        Frames(25);
        Runtime.Module<UiModule>().Refresh();

        Assert.Equal(-100f, banner.RectTransform.AnchoredPosition.X, 0);
        Assert.Equal(-100f, banner.RectTransform.WorldRect().XMin, 0);
    }

    /// <summary>
    /// The swing turns 100 degrees a second, or 2 a frame, so the leg shows how far the clip has
    /// run: 40 after 20 frames. The renamed arm keeps the -30 set by hand, as its name no longer
    /// matches the path.
    /// </summary>
    [Fact]
    public void A_part_renamed_after_binding_is_no_longer_animated_even_after_a_rebind()
    {
        var clip = new AnimationClip("Swing", 1f, loop: true)
            .Rotation("Body/Arm", TangentMode.Linear, (0f, 0f), (1f, 100f))
            .Rotation("Body/Leg", TangentMode.Linear, (0f, 0f), (1f, 100f));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        Frames(10);

        rig.Arm.Name = "ArmBroken";
        rig.Arm.Transform.LocalRotation = -30f;
        Frames(10);
        Assert.Equal(-30f, rig.Arm.Transform.LocalRotation);
        Assert.Equal(40f, rig.Leg.Transform.LocalRotation, 3);

        rig.Animator.Rebind();
        Frames(10);
        Assert.Equal(-30f, rig.Arm.Transform.LocalRotation);
        // Thirty frames in all give 60 degrees; a rebind that restarted the clip would give 20.
        Assert.Equal(60f, rig.Leg.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// The clip runs on while its path leads nowhere. After the rebind the tail therefore jumps to
    /// the angle of frame 15, which is 30 degrees, and does not begin at 0.
    /// </summary>
    [Fact]
    public void Rebind_finds_a_part_that_arrived_at_the_path_later()
    {
        var clip = new AnimationClip("Swing", 1f, loop: true).Rotation("Body/Tail", TangentMode.Linear, (0f, 0f), (1f, 100f));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        Frames(5);
        var tail = new GameObject("Tail");
        tail.Transform.SetParent(rig.Body.Transform);
        Frames(5);
        Assert.Equal(0f, tail.Transform.LocalRotation);

        rig.Animator.Rebind();
        Frames(5);

        Assert.Equal(30f, tail.Transform.LocalRotation, 3);
    }

    /// <summary>
    /// The leg reaches 20 degrees after ten frames, so losing the arm neither stops nor delays it.
    /// The unchanged warning count shows that the missing object is passed over quietly.
    /// </summary>
    [Fact]
    public void A_destroyed_part_is_skipped_and_the_others_go_on()
    {
        var clip = new AnimationClip("Swing", 1f, loop: true)
            .Rotation("Body/Arm", TangentMode.Linear, (0f, 0f), (1f, 100f))
            .Rotation("Body/Leg", TangentMode.Linear, (0f, 0f), (1f, 100f));
        var rig = new AnimationTestRig(AnimationTestRig.Single(clip));
        Frames(5);
        var warnings = Runtime.Log.WarningCount;

        EngineObject.Destroy(rig.Arm);
        Frames(5);

        Assert.True(rig.Arm.IsDestroyed);
        Assert.Equal(20f, rig.Leg.Transform.LocalRotation, 3);
        Assert.Equal(warnings, Runtime.Log.WarningCount);
    }

    /// <summary>
    /// A hundred figures share one controller. The switching keeps transitions and blends inside
    /// the measured frames, not just plain playback.
    /// </summary>
    [Fact]
    public void A_steady_frame_of_many_animators_allocates_nothing()
    {
        var controller = new AnimatorController("Walkers").AddFloat("x");
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true).Rotation("Body", TangentMode.Smooth, (0f, 0f), (0.5f, 5f), (1f, 0f)));
        var walk = controller.AddState("Walk", new AnimationClip("Walk", 0.6f, loop: true)
            .Rotation("Body/Arm", TangentMode.Smooth, (0f, 20f), (0.3f, -20f), (0.6f, 20f))
            .Position("Body", TangentMode.Linear, (0f, Vector2.Zero), (0.3f, Vector2.UnitY), (0.6f, Vector2.Zero)));
        idle.AddTransition(walk).When("x", AnimatorConditionMode.Greater, 0.5f).Over(0.1f);
        walk.AddTransition(idle).When("x", AnimatorConditionMode.Less, 0.5f).Over(0.1f);
        var rigs = Enumerable.Range(0, 100).Select(_ => new AnimationTestRig(controller)).ToArray();
        // Forty frames take every figure through both transitions twice, so whatever is set up on
        // first use is in place before measuring.
        Walk(rigs, 40);

        Assert.Equal(0, SteadyAllocation.Least(() => Walk(rigs, 60)));
    }

    /// <summary>Frames where every figure switches between walking and standing every ten frames.</summary>
    private void Walk(AnimationTestRig[] rigs, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // Each call starts with ten walking frames and ends a full cycle of 20 standing. A
            // blend of 0.1 s takes five frames, so it finishes before the next switch.
            foreach (var rig in rigs) rig.Animator.SetFloat("x", i % 20 < 10 ? 1f : 0f);
            Frames(1);
        }
    }
}
