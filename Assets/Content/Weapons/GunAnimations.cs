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
        AddPlayed(controller, idle, reload);
        AddPlayed(controller, idle, Cocking(gunName, null, Vector2.Zero, null, ejects: false));
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>
    /// A magazine gun's clips. The reload tips the gun, drops the old magazine and pauses while the hand
    /// fetches the new one; resumed, it seats it, the hand goes back to its grip and the action is worked.
    /// The cocking clip works the pump or bolt, throws the case out and chambers the next round.
    /// </summary>
    public static AnimatorController Magazine(string gunName, GunClips clips)
    {
        var controller = new AnimatorController(gunName);
        controller.AddFloat(Speed, 1f);
        var idle = controller.AddState(Idle, new AnimationClip(Idle, 0.1f, loop: true));
        var reload = new AnimationClip(Weapon.MagazineState + gunName, 0.9f)
            .Rotation("Body", TangentMode.Linear, (0f, 0f), (0.08f, -12f), (0.5f, -12f), (0.8f, 0f))
            .Position(clips.LeftGripPath, TangentMode.Linear, (0.3f, clips.MagazineHandler), (0.5f, clips.LeftGrip))
            .Event(0f, nameof(Weapon.PlayAudio), clips.ReloadSound)
            .Event(0.06f, nameof(Weapon.MagazineReleased))
            .Event(0.1f, nameof(Weapon.StopAnimator))
            .Event(0.3f, nameof(Weapon.MagazineChanged))
            .Event(0.55f, nameof(Weapon.PlayAudio), clips.CockSound)
            .Event(0.85f, nameof(Weapon.Cocked));
        if (clips.EmptiesOnReload) reload.Event(0.05f, nameof(Weapon.BulletOut));
        if (clips.SlidePath is { } slide)
            reload.Position(slide, TangentMode.Linear, (0.55f, clips.SlideAt), (0.65f, clips.SlideAt - new Vector2(0.08f, 0f)), (0.75f, clips.SlideAt));
        AddPlayed(controller, idle, reload);
        AddPlayed(controller, idle, Cocking(gunName, clips.SlidePath, clips.SlideAt, clips.CockSound, ejects: true));
        controller.DefaultState = idle;
        return controller;
    }

    /// <summary>The action worked once: the gun lifts a little, the pump or bolt goes back and forth, the case flies (a revolver keeps its cases).</summary>
    private static AnimationClip Cocking(string gunName, string? slidePath, Vector2 slideAt, AudioClip? sound, bool ejects)
    {
        var clip = new AnimationClip(Weapon.CockState + gunName, 0.45f)
            .Rotation("Body", TangentMode.Linear, (0f, 0f), (0.12f, 6f), (0.4f, 0f))
            .Event(0.4f, nameof(Weapon.Cocked));
        if (ejects) clip.Event(0.15f, nameof(Weapon.BulletOut));
        if (sound is not null) clip.Event(0f, nameof(Weapon.PlayAudio), sound);
        if (slidePath is not null)
            clip.Position(slidePath, TangentMode.Linear, (0.02f, slideAt), (0.15f, slideAt - new Vector2(0.1f, 0f)), (0.3f, slideAt));
        return clip;
    }

    private static void AddPlayed(AnimatorController controller, AnimatorState idle, AnimationClip clip)
    {
        var state = controller.AddState(clip.Name, clip);
        state.SpeedParameter = Speed;
        state.AddTransition(idle).ExitAt(1f);
    }
}
