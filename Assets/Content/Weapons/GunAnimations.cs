namespace Deadrows.Content.Weapons;

/// <summary>
/// The guns' clips. A reload drops the old magazine, pauses while the hand fetches the new one from the
/// body, then seats it and chambers a round once the hand has brought it.
/// </summary>
public static class GunAnimations
{
    public const string Idle = "Idle";
    public const string LeftHandGrip = "LeftHandGrip";

    /// <summary>The guns' clips play faster for a faster player (the gun sets it from the player's speed).</summary>
    public const string Speed = "speed";

    /// <summary>The revolver's reload: the cylinder swings out and empties, and after the hand's trip it is loaded, closed, and the hand goes back to its grip.</summary>
    public static AnimatorController Revolver(string gunName, AudioClip reloadSound, Vector2 leftGrip, Vector2 magazineHandler)
    {
        var controller = new AnimatorController(gunName);
        controller.AddFloat(Speed, 1f);
        var idle = controller.AddState(Idle, new AnimationClip(Idle, 0.1f, loop: true));
        var reload = new AnimationClip(Weapon.MagazineState + gunName, 0.9f)
            .Rotation("Body", TangentMode.Linear, (0f, 0f), (0.12f, 25f), (0.6f, 25f), (0.8f, 0f))
            .Position("Body/" + LeftHandGrip, TangentMode.Linear, (0.6f, magazineHandler), (0.85f, leftGrip))
            .Event(0.02f, nameof(Weapon.PlayAudio), reloadSound)
            .Event(0.1f, nameof(Weapon.BulletOut))
            .Event(0.12f, nameof(Weapon.MagazineReleased))
            .Event(0.14f, nameof(Weapon.StopAnimator))
            .Event(0.6f, nameof(Weapon.MagazineChanged))
            .Event(0.85f, nameof(Weapon.Cocked));
        var reloading = controller.AddState(reload.Name, reload);
        reloading.SpeedParameter = Speed;
        reloading.AddTransition(idle).ExitAt(1f);
        controller.DefaultState = idle;
        return controller;
    }
}
