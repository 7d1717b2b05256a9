/*
 * Assembles the turret object and wires its Turret component. The fixed base hangs on the root,
 * while the swivel picture, the gun mount and the smoke hang on the joint, so turning the joint
 * carries all three. Firing range and smoke both start idle, and the gun list window comes from
 * the resource built by TurretGunListTemplate.
 */
namespace Deadrows.Content.Tools;

/// <summary>
/// The turret: a tripod with a swivel ("Joint") that carries the mounting point ("AmmoBox"), a firing range
/// reaching ahead to the right (off until it stands), and smoke that thickens with the heat.
/// </summary>
public static class TurretTemplate
{
    public const string GunListPath = ToolParts.Folder + "TurretGunList";
    private static readonly Vector2 JointAt = new(0f, 0.64f);

    public static GameObject Build()
    {
        var tool = ToolParts.Root(ToolTable.Turret, new Vector2(0.8f, 0.8f), 0.4f);
        var root = tool.Transform;
        tool.hitEffect = ToolParts.Splinters(root);
        ToolParts.Look(root, "Sprite", DeviceArt.TurretBase, Vector2.Zero, order: 0);
        var turret = tool.GameObject.AddComponent<Turret>();
        turret.tool = tool;
        var joint = ToolParts.Child("Joint", root, JointAt);
        ToolParts.Look(joint.Transform, "Swivel", DeviceArt.TurretSwivel, Vector2.Zero, order: 2);
        turret.joint = joint.Transform;
        // The offset is local to the joint: with the joint unturned, the mount is at (0.08, 0.69)
        // from the root.
        turret.ammoBox = ToolParts.Child("AmmoBox", joint.Transform, new Vector2(0.08f, 0.05f)).Transform;
        // The offset is half the width, 4 of 8, so a box centred there reaches from the turret's
        // middle to 8 units ahead and covers nothing behind it.
        var range = ToolParts.Range(root, new Vector2(ToolTable.TurretRange / 2f, 0.6f), new Vector2(ToolTable.TurretRange, 2.6f));
        turret.fireTrigger = range.GetComponent<Collider2D>();
        turret.fireTrigger!.Enabled = false;
        turret.overheatPs = Smoke(joint.Transform);
        turret.gunListTemplate = Resources.Load<TurretGunList>(GunListPath);
        return tool.GameObject;
    }

    /// <summary>
    /// Makes the heat smoke as a child of the joint. The slightly negative gravity lets puffs drift
    /// upwards while they grow to 2.5 times their size and fade out.
    /// </summary>
    private static ParticleSystem Smoke(Transform joint)
    {
        var go = ToolParts.Child("Smoke", joint, new Vector2(0.05f, 0.12f));
        var ps = go.AddComponent<ParticleSystem>();
        // At rate zero nothing is emitted over time; smoke appears once the rate is raised.
        ps.RateOverTime = 0f;
        ps.StartLifetime = new FloatRange(1f, 1.6f);
        ps.StartSpeed = new FloatRange(0.3f, 0.6f);
        ps.StartSize = new FloatRange(0.15f, 0.3f);
        ps.ShapeAngle = 15f;
        ps.StartRotation = new FloatRange(0f, 360f);
        ps.GravityModifier = -0.05f;
        ps.Sprite = DeviceArt.Smoke;
        ps.SizeOverLifetime = new FloatRange(1f, 2.5f);
        ps.ColorOverLifetime = ColorGradient.Fade(Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0f));
        ps.SortingLayerName = SortingLayerNames.Effects;
        return ps;
    }
}
