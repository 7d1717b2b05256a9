using Deadrows.Content.Zombies;

namespace Deadrows.Content.Menu;

/// <summary>
/// The menu's decorative zombie: a copy of the walker kind, facing left, walking in place while the menu
/// moves it at its body's speed; it never vomits and groans softly as it comes in.
/// </summary>
public static class DecorativeZombieTemplate
{
    public const string Path = "Menu/DecorativeZombie";

    /// <summary>Walking speed, units per second.</summary>
    public const float Speed = 0.7f;

    public static GameObject Build()
    {
        var kind = Resources.Load(ZombieKinds.Walker.Path)
            ?? throw new InvalidOperationException($"The menu's zombie is a copy of '{ZombieKinds.Walker.Path}', which is not registered.");
        var root = EngineObject.Instantiate(kind);
        root.Name = "DecorativeZombie";
        // The menu gives the root its velocity, and nothing should slow it down or push it aside.
        var rigidbody = root.GetComponent<Rigidbody2D>()!;
        rigidbody.BodyType = RigidbodyType2D.Kinematic;
        rigidbody.KinematicSolidContacts = false;
        var zombie = root.GetComponent<Zombie>()!;
        zombie.speed = Speed;
        zombie.realSpeed = Speed;
        zombie.vomitChance = 0f;
        zombie.body!.speed = Speed;
        zombie.body.audioSource?.Clip = MenuSounds.Groan;
        return root;
    }
}
