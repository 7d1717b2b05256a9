using Deadrows.Content.Animals;
using Deadrows.Content.Art;

namespace Deadrows.Content.Story;

/// <summary>
/// The story's bus under "Story/Bus": a heavy body that floats over the rows (the story pushes it) with
/// a trigger over its length that runs zombies over, two wheels, its engine, crash and horn, and the
/// driver at the front window, tagged "Driver" so the driver's lines appear over them.
/// </summary>
public static class BusTemplate
{
    public const string Path = StoryRegistrar.Folder + "Bus";
    public const string DriverName = "Driver";

    private const float Mass = 10000f;
    private const float Drag = 0.6f;
    private static readonly Vector2[] WheelPlaces = [new(-1.05f, 0.22f), new(1.05f, 0.22f)];
    private static readonly Color DriverShirt = Color.Hex("#3f6b8c");

    public static GameObject Build()
    {
        var root = new GameObject("Bus") { Layer = WorldLayers.Default };
        root.AddComponent<SortingGroup>().SortingLayerName = SortingLayerNames.Characters;
        var rb = root.AddComponent<Rigidbody2D>();
        rb.GravityScale = 0f;
        rb.Mass = Mass;
        rb.Drag = Drag;
        rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector2(3.3f, 1.4f);
        trigger.Offset = new Vector2(0f, 0.7f);
        var bus = root.AddComponent<Bus>();
        bus.rb = rb;
        bus.audioSource = root.AddComponent<AudioSource>();
        bus.audioSource.Clip = BusSounds.Engine();
        bus.audioSource.Loop = true;
        bus.audioSource.PlayOnAwake = true;
        ChannelVolume.Attach(bus.audioSource, SoundChannel.Effects);
        bus.crashAudioClip = BusSounds.Crash();
        bus.hornAudioClip = BusSounds.Horn();
        var look = AnimalArtKit.SpriteChild("Look", root.Transform, null, Vector2.Zero, 0);
        Driver(look);
        AnimalArtKit.SpriteChild("Body", look, BusArt.Body, Vector2.Zero, 5);
        foreach (var place in WheelPlaces) bus.wheels.Add(AnimalArtKit.SpriteChild("Wheel", root.Transform, BusArt.Wheel, place, 8));
        bus.animator = root.AddComponent<Animator>();
        bus.animator.Controller = Controller();
        return root;
    }

    private static void Driver(Transform look)
    {
        var driver = AnimalArtKit.SpriteChild(DriverName, look, null, new Vector2(-1.35f, 0.62f), 0);
        driver.GameObject.Tag = Tags.Driver;
        AnimalArtKit.SpriteChild("Torso", driver, SurvivorArt.Torso, Vector2.Zero, 6).GameObject.GetComponent<SpriteRenderer>()!.Color = DriverShirt;
        AnimalArtKit.SpriteChild("Head", driver, SurvivorArt.Head, SurvivorArt.NeckOffset, 7);
        driver.LocalScale = new Vector2(-0.8f, 0.8f);
    }

    /// <summary>The body bounces on its springs while it drives and settles when it stops.</summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("Bus").AddFloat("Speed");
        var still = controller.AddState("Still", new AnimationClip("BusStill", 1f, loop: true).Position("Look", TangentMode.Smooth, (0f, Vector2.Zero), (1f, Vector2.Zero)));
        var drive = controller.AddState("Drive", new AnimationClip("BusDrive", 0.5f, loop: true)
            .Position("Look", TangentMode.Smooth, (0f, Vector2.Zero), (0.25f, new Vector2(0f, 0.03f)), (0.5f, Vector2.Zero)));
        still.AddTransition(drive).When("Speed", AnimatorConditionMode.Greater, 0.2f);
        drive.AddTransition(still).When("Speed", AnimatorConditionMode.Less, 0.2f).Over(0.3f);
        return controller;
    }
}
