using Deadrows.Lab;

namespace Deadrows.Content.Lab;

/// <summary>The lab character's clips and controller: a looping walk and a kick played by a trigger.</summary>
public static class LabCharacterAnimations
{
    private const float Stride = 0.8f;

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("LabCharacter").AddTrigger(LabCharacterActions.KickTrigger);
        var walk = controller.AddState("Walk", Walk());
        var kick = controller.AddState("Kick", Kick());
        controller.AddAnyStateTransition(kick).When(LabCharacterActions.KickTrigger).NotToSelf().Over(0.05f);
        kick.AddTransition(walk).ExitAt(1f).Over(0.1f);
        return controller;
    }

    /// <summary>Legs swing opposite ways, the arm swings with the left leg and the body bobs twice; a step at each foot fall.</summary>
    public static AnimationClip Walk()
    {
        const float half = Stride / 2f;
        return new AnimationClip("Walk", Stride, loop: true)
            .Rotation("Body/LegL", TangentMode.Smooth, (0f, 25f), (half, -25f), (Stride, 25f))
            .Rotation("Body/LegR", TangentMode.Smooth, (0f, -25f), (half, 25f), (Stride, -25f))
            .Rotation("Body/Arm", TangentMode.Smooth, (0f, -20f), (half, 20f), (Stride, -20f))
            .Position("Body", TangentMode.Smooth, (0f, new Vector2(0f, 0.9f)), (half / 2f, new Vector2(0f, 0.95f)),
                (half, new Vector2(0f, 0.9f)), (half * 1.5f, new Vector2(0f, 0.95f)), (Stride, new Vector2(0f, 0.9f)))
            .Event(0f, "Step")
            .Event(half, "Step");
    }

    /// <summary>
    /// The right leg snaps up while the body leans back and the arm swings back for balance; the standing
    /// leg turns against the lean so it stays upright. The blow lands at the top, then all returns.
    /// </summary>
    public static AnimationClip Kick()
    {
        return new AnimationClip("Kick", 0.45f)
            .Rotation("Body/LegR", TangentMode.Smooth, (0f, 0f), (0.18f, 80f), (0.3f, 65f), (0.45f, 0f))
            .Rotation("Body/LegL", TangentMode.Smooth, (0f, 0f), (0.18f, -10f), (0.45f, 0f))
            .Rotation("Body", TangentMode.Smooth, (0f, 0f), (0.18f, 10f), (0.45f, 0f))
            .Rotation("Body/Arm", TangentMode.Smooth, (0f, 0f), (0.18f, -40f), (0.45f, 0f))
            .Event(0.18f, "KickHit");
    }
}
