using Deadrows.Content.Art;

namespace Deadrows.Content.Survivor;

/// <summary>
/// The anchors of the survivor's rig on the figure: the shoulder pivot the gun hangs from, the holders on
/// the back and the hip, the magazine pouch on the belt, the kick's collider by the right foot, and the
/// body's controller with its kick.
/// </summary>
public static class PlayerRig
{
    public const string KickColliderName = "KickCollider";

    /// <summary>The pouch the reloading hand fetches a magazine from, ahead of the hips.</summary>
    private static readonly Vector2 MagazinePouch = new(0.14f, 0.06f);

    private static readonly Vector2 BackHolder = new(-0.16f, 0.38f);
    private static readonly Vector2 HipHolder = new(-0.12f, 0.02f);
    private static readonly Vector2 FootAtRest = new(0.05f, -0.8f);
    private static readonly Vector2 FootKicked = new(0.62f, -0.45f);

    public static void Fit(PlayerBody body, GameObject figure)
    {
        var joint = figure.Transform;
        body.gunPivot = Anchor("GunPivot", joint, SurvivorArt.ShoulderOffset);
        body.meleeWeaponPivot = Anchor("MeleeWeaponPivot", joint, SurvivorArt.ShoulderOffset);
        body.rightArm = joint.Find("Arm");
        body.magazineHolder = Anchor("MagazineHolder", joint, MagazinePouch);
        body.primaryWeaponHolder = Anchor("PrimaryWeaponHolder", joint, BackHolder);
        body.secondaryWeaponHolder = Anchor("SecondaryWeaponHolder", joint, HipHolder);
        body.meleeWeaponHolder = Anchor("MeleeWeaponHolder", joint, HipHolder);
        body.leftHandJoint = Anchor("LeftHandJoint", joint, SurvivorArt.ShoulderOffset + new Vector2(0.05f, -0.45f));
        body.rightHandJoint = Anchor("RightHandJoint", joint, SurvivorArt.ShoulderOffset + new Vector2(0f, -0.45f));
        var kick = Anchor("KickCollider", joint, FootAtRest).GameObject.AddComponent<BoxCollider2D>();
        kick.Size = new Vector2(0.22f, 0.16f);
        kick.IsTrigger = true;
        body.kickCollider = kick;
        body.animator = figure.AddComponent<Animator>();
        body.animator.Controller = Controller();
    }

    private static Transform Anchor(string name, Transform parent, Vector2 position)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    /// <summary>"Idle" and "PlayerKick": the right leg swings up and forward and the kick's collider goes with the foot.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Survivor");
        controller.AddFloat("xInput").AddFloat("yInput").AddFloat("speed", 1f);
        var idle = controller.AddState("Idle", new AnimationClip("Idle", 0.1f, loop: true));
        var kick = new AnimationClip(PlayerBody.KickState, 0.45f)
            .Rotation("LegR", TangentMode.Linear, (0f, 0f), (0.15f, 75f), (0.25f, 75f), (0.45f, 0f))
            .Position(KickColliderName, TangentMode.Linear, (0f, FootAtRest), (0.15f, FootKicked), (0.25f, FootKicked), (0.45f, FootAtRest));
        controller.AddState(kick.Name, kick).AddTransition(idle).ExitAt(1f);
        controller.DefaultState = idle;
        return controller;
    }
}
