/*
 * Builds the figure that the animator tests drive. The object names form the paths that clip
 * curves use, such as Body/Arm, so renaming one breaks the clips that address it. The event log
 * sits on the animator's own object, and tests read from it which clip events fired. Single wraps
 * one clip in a controller for tests that need no transitions.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Animation;

/// <summary>A small animated figure: root (animator, event log) → Body → Arm, and Body → Leg.</summary>
public sealed class AnimationTestRig
{
    public AnimationTestRig(AnimatorController controller)
    {
        Root = new GameObject("Figure");
        Body = new GameObject("Body");
        Body.Transform.SetParent(Root.Transform);
        Arm = new GameObject("Arm");
        Arm.Transform.SetParent(Body.Transform);
        Leg = new GameObject("Leg");
        Leg.Transform.SetParent(Body.Transform);
        Log = Root.AddComponent<EventLog>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public GameObject Root { get; }

    public GameObject Body { get; }

    public GameObject Arm { get; }

    public GameObject Leg { get; }

    public EventLog Log { get; }

    public Animator Animator { get; }

    /// <summary>A controller with one looping state playing the clip.</summary>
    public static AnimatorController Single(AnimationClip clip)
    {
        // Tests ask for the state by the name Main; whether it loops is set by the clip.
        var controller = new AnimatorController("Single");
        controller.AddState("Main", clip);
        return controller;
    }
}
