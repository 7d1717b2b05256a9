/*
 * Assembles the drone's scene template from shared tool parts. Build makes a root with a trigger
 * collider, adds the Drone component and hands it what it works with: the hull's transform,
 * timings and hover offset from ToolTable, flight sounds, the engine source, a gun and a detection
 * range. Gun builds the weapon as a child of that root, with its flash and tracer as inactive
 * children.
 */
using Deadrows.Content.Weapons;

namespace Deadrows.Content.Tools;

/// <summary>The air-support drone: its hull, a small gun under it with a muzzle flash and tracers, its rotor's hum and its detection range.</summary>
public static class DroneTemplate
{
    private static readonly Color TracerColor = Color.Hex("#ffe9a8").WithAlpha(0.8f);

    public static GameObject Build()
    {
        var tool = ToolParts.Root(ToolTable.AirSupport, new Vector2(1f, 0.45f), 0f, trigger: true);
        var root = tool.Transform;
        var drone = tool.GameObject.AddComponent<Drone>();
        drone.tool = tool;
        drone.look = ToolParts.Look(root, "Sprite", DeviceArt.Drone, Vector2.Zero, order: 1).Transform;
        drone.fireInterval = ToolTable.DroneFireInterval;
        drone.reloadTime = ToolTable.DroneReloadTime;
        drone.hoverOffset = ToolTable.DroneHover;
        drone.outAudio = ToolSounds.FlyOut;
        drone.inAudio = ToolSounds.FlyIn;
        // ToolParts.Root has already added this source with PlayOnAwake off, so it is reused here
        // and switched to start by itself.
        var engine = tool.GetComponent<AudioSource>()!;
        engine.Clip = ToolSounds.Rotor;
        engine.Loop = true;
        engine.PlayOnAwake = true;
        engine.Volume = 0.5f;
        drone.engineAudioSource = engine;
        drone.weapon = Gun(root);
        // The box takes a full width, hence DroneRange doubled: it reaches DroneRange to either
        // side of x = 3, and from y = -3 to y = 1.
        drone.range = ToolParts.Range(root, new Vector2(3f, -1f), new Vector2(ToolTable.DroneRange * 2f, 4f));
        return tool.GameObject;
    }

    private static Weapon Gun(Transform root)
    {
        var go = ToolParts.Child("Gun", root, new Vector2(0.05f, -0.2f));
        ToolParts.Look(go.Transform, "Barrel", DeviceArt.DroneGun, Vector2.Zero, order: 2);
        var gun = go.AddComponent<Weapon>();
        gun.capacity = ToolTable.DroneCapacity;
        gun.damage = ToolTable.DroneDamage;
        gun.rpm = 600f;
        gun.recoil = 0f;
        gun.shakePower = 0f;
        gun.stoppingPower = 30f;
        gun.penetration = 60f;
        // Shots get a source of their own because the root's source is taken up by the looping
        // rotor.
        gun.audioSource = go.AddComponent<AudioSource>();
        gun.audioSource.PlayOnAwake = false;
        ChannelVolume.Attach(gun.audioSource, SoundChannel.Effects);
        gun.fireAudio = ToolSounds.DroneShot;
        var muzzle = ToolParts.Child("Muzzle", go.Transform, new Vector2(0.32f, 0f));
        // The flash stays inactive in the template, so nothing of it is drawn until the object is
        // switched on; the tracer below is kept the same way.
        muzzle.SetActive(false);
        var fire = muzzle.AddComponent<BulletFire>();
        fire.sr = muzzle.AddComponent<SpriteRenderer>();
        fire.sr.Sprite = GunArt.Flash;
        fire.sr.SortingLayerName = SortingLayerNames.Effects;
        fire.fireSprites.Add(GunArt.Flash);
        fire.minScale = 0.4f;
        fire.maxScale = 0.6f;
        gun.bulletFire = fire;
        var tracer = ToolParts.Child("Tracer", go.Transform, Vector2.Zero);
        tracer.SetActive(false);
        var line = tracer.AddComponent<LineRenderer>();
        line.Color = TracerColor;
        line.SortingLayerName = SortingLayerNames.Effects;
        gun.bulletLine = line;
        return gun;
    }
}
