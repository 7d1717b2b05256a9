namespace Deadrows.Content.Suits;

/// <summary>
/// The body's controller, the same for every suit: standing, walking (a stride whose pace follows
/// "speed", a footstep at each heel strike), the kick that carries the kick collider with the right foot,
/// and the placing, throwing and banana-tossing poses whose clips call the body's placing steps.
/// </summary>
public static class SuitAnimations
{
    public const string Idle = "Idle";
    public const string Walk = "Walk";
    public const string PlaceItem = "PlaceItem";
    public const string ThrowItem = "ThrowItem";
    public const string TossBanana = "TossBanana";

    /// <summary>Stick or key input below this counts as standing still.</summary>
    private const float Moving = 0.1f;

    private const string LeftLeg = SuitRig.LeftLeg;
    private const string RightLeg = SuitRig.RightLeg;
    private const string Chest = PlayerBody.ChestName;

    public static readonly Vector2 FootAtRest = new(0.05f, -0.8f);
    public static readonly Vector2 FootKicked = new(0.62f, -0.45f);

    public static AnimatorController Controller()
    {
        var controller = new AnimatorController("Suit");
        controller.AddFloat("xInput").AddFloat("yInput").AddFloat("speed", 1f)
            .AddTrigger(PlayerBody.PlaceItemTrigger).AddTrigger(PlayerBody.ThrownItemTrigger).AddTrigger(PlayerBody.BananaTrigger);
        var idle = controller.AddState(Idle, IdleClip());
        var walk = controller.AddState(Walk, WalkClip());
        walk.SpeedParameter = "speed";
        idle.AddTransition(walk).When("xInput", AnimatorConditionMode.Greater, Moving);
        idle.AddTransition(walk).When("xInput", AnimatorConditionMode.Less, -Moving);
        idle.AddTransition(walk).When("yInput", AnimatorConditionMode.Greater, Moving);
        idle.AddTransition(walk).When("yInput", AnimatorConditionMode.Less, -Moving);
        walk.AddTransition(idle)
            .When("xInput", AnimatorConditionMode.Less, Moving).When("xInput", AnimatorConditionMode.Greater, -Moving)
            .When("yInput", AnimatorConditionMode.Less, Moving).When("yInput", AnimatorConditionMode.Greater, -Moving);
        controller.AddState(PlayerBody.KickState, KickClip()).AddTransition(idle).ExitAt(1f);
        Pose(controller, idle, PlaceItem, PlayerBody.PlaceItemTrigger, PlaceClip());
        Pose(controller, idle, ThrowItem, PlayerBody.ThrownItemTrigger, ThrowClip(ThrowItem, 0.8f, 0.42f));
        Pose(controller, idle, TossBanana, PlayerBody.BananaTrigger, ThrowClip(TossBanana, 0.6f, 0.3f));
        controller.DefaultState = idle;
        return controller;
    }

    private static void Pose(AnimatorController controller, AnimatorState idle, string name, string trigger, AnimationClip clip)
    {
        var state = controller.AddState(name, clip);
        controller.AddAnyStateTransition(state).When(trigger).NotToSelf();
        state.AddTransition(idle).ExitAt(1f);
    }

    private static AnimationClip IdleClip() => new AnimationClip(Idle, 2f, loop: true)
        .Rotation(LeftLeg, TangentMode.Linear, (0f, 0f), (2f, 0f))
        .Rotation(RightLeg, TangentMode.Linear, (0f, 0f), (2f, 0f))
        .Rotation(Chest, TangentMode.Smooth, (0f, 0f), (1f, 1.5f), (2f, 0f));

    /// <summary>One stride of both legs at speed 1; the controller plays it "speed" times as fast.</summary>
    private static AnimationClip WalkClip() => new AnimationClip(Walk, 1.2f, loop: true)
        .Rotation(LeftLeg, TangentMode.Smooth, (0f, 24f), (0.6f, -24f), (1.2f, 24f))
        .Rotation(RightLeg, TangentMode.Smooth, (0f, -24f), (0.6f, 24f), (1.2f, -24f))
        .Rotation(Chest, TangentMode.Smooth, (0f, -2f), (0.3f, -4f), (0.6f, -2f), (0.9f, -4f), (1.2f, -2f))
        .Event(0.05f, nameof(PlayerBody.PlayRandomFootStepAudio))
        .Event(0.65f, nameof(PlayerBody.PlayRandomFootStepAudio));

    private static AnimationClip KickClip() => new AnimationClip(PlayerBody.KickState, 0.45f)
        .Rotation(RightLeg, TangentMode.Linear, (0f, 0f), (0.15f, 75f), (0.25f, 75f), (0.45f, 0f))
        .Rotation(LeftLeg, TangentMode.Linear, (0f, 0f), (0.15f, -8f), (0.25f, -8f), (0.45f, 0f))
        .Rotation(Chest, TangentMode.Linear, (0f, 0f), (0.15f, 10f), (0.25f, 10f), (0.45f, 0f))
        .Position(SuitRig.KickColliderName, TangentMode.Linear, (0f, FootAtRest), (0.15f, FootKicked), (0.25f, FootKicked), (0.45f, FootAtRest));

    /// <summary>Bending down to set a tool on the ground, the weapon back on the body meanwhile.</summary>
    private static AnimationClip PlaceClip() => new AnimationClip(PlaceItem, 1f)
        .Rotation(Chest, TangentMode.Smooth, (0f, 0f), (0.35f, -28f), (0.65f, -28f), (1f, 0f))
        .Rotation(LeftLeg, TangentMode.Smooth, (0f, 0f), (0.35f, 22f), (0.65f, 22f), (1f, 0f))
        .Rotation(RightLeg, TangentMode.Smooth, (0f, 0f), (0.35f, -12f), (0.65f, -12f), (1f, 0f))
        .Event(0.02f, nameof(PlayerBody.StartPlaceItem))
        .Event(0.92f, nameof(PlayerBody.EndPlaceItem));

    /// <summary>A wind-up leaning back, the throw at releaseAt seconds leaning forward, then upright again.</summary>
    private static AnimationClip ThrowClip(string name, float length, float releaseAt) => new AnimationClip(name, length)
        .Rotation(Chest, TangentMode.Smooth, (0f, 0f), (releaseAt * 0.7f, 14f), (releaseAt, -16f), (length, 0f))
        .Rotation(RightLeg, TangentMode.Smooth, (0f, 0f), (releaseAt, 14f), (length, 0f))
        .Event(0.02f, nameof(PlayerBody.StartPlaceItem))
        .Event(releaseAt, nameof(PlayerBody.ThownObject))
        .Event(length * 0.92f, nameof(PlayerBody.EndPlaceItem));
}
