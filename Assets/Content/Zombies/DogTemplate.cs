/*
 * Assembles a dog: ZombieRoot.Create makes the root and body, the loop hangs DogRig's parts on it,
 * and the mouth and chest are then handed to the body.
 */
namespace Deadrows.Content.Zombies;

/// <summary>Builds the zombie dog: low and four-legged, fast, biting at the player's legs; it dies when it can no longer stand.</summary>
public static class DogTemplate
{
    public static GameObject Build(ZombieKind kind, ZombieVoice voice)
    {
        var (zombie, body) = ZombieRoot.Create(kind, DogAnimations.Controller(), voice, new Vector2(0.9f, 0.5f), new Vector2(0f, 0.32f), CapsuleDirection2D.Horizontal);
        zombie.isDog = true;
        zombie.speedDeviation = 1.15f;
        var looks = ZombieRoot.Looks(voice);
        var made = new Dictionary<string, GameObject>();
        // The torso has no parent and goes on the root. The shared name Calf overwrites its own
        // entry, which does no harm since no row hangs from a calf.
        foreach (var part in DogRig.Parts)
        {
            var parent = part.Parent is null ? null : made[part.Parent];
            made[part.Name] = ZombieParts.Part(part, parent?.Transform ?? zombie.Transform, parent, DogRig.SpriteOf(part), looks);
        }
        var mouth = new GameObject("Mouth");
        mouth.Transform.SetParent(made[PartNames.Head].Transform, worldPositionStays: false);
        // Negative x is forward, as the dog faces left.
        mouth.Transform.LocalPosition = new Vector2(-0.3f, -0.02f);
        body.mouth = mouth;
        body.chest = made[PartNames.Chest];
        return zombie.GameObject;
    }
}
