using Deadrows.Content.Lab.Physics;

namespace Deadrows.Content.Menu;

/// <summary>
/// The menu's decorative zombie until the real kinds exist: the hinged walker, facing left, shambling
/// in place while the menu moves it at its body's speed; it groans softly as it comes in.
/// </summary>
public static class DecorativeZombieTemplate
{
    public const string Path = "Menu/DecorativeZombie";

    /// <summary>Walking speed, units per second.</summary>
    public const float Speed = 0.7f;

    public static GameObject Build()
    {
        var walker = LabFigure.Create("DecorativeZombie", Vector2.Zero, WorldLayers.Default, fallAfter: -1f);
        // The menu gives the root its velocity; the gait only poses the limbs.
        walker.Speed = 0f;
        var root = walker.GameObject;
        var rigidbody = root.AddComponent<Rigidbody2D>();
        rigidbody.BodyType = RigidbodyType2D.Kinematic;
        rigidbody.KinematicSolidContacts = false;
        var voice = root.AddComponent<AudioSource>();
        voice.Clip = MenuSounds.Groan;
        var body = root.AddComponent<Body>();
        body.speed = Speed;
        body.audioSource = voice;
        var zombie = root.AddComponent<Zombie>();
        zombie.title = "Walker";
        zombie.speed = Speed;
        zombie.body = body;
        body.zombie = zombie;
        return root;
    }
}
