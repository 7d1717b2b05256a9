/*
 * Holds the dog's skeleton as a table of parts, with the damage numbers they use and the choice of
 * sprite for each. DogTemplate walks Parts from top to bottom, building each row under the parent
 * it names and asking SpriteOf for its picture. Front and hind legs have separate names, but the
 * four lower legs share the name Calf, so a calf is told apart only by its parent.
 */
namespace Deadrows.Content.Zombies;

/// <summary>The zombie dog's parts, torso first: head in front, four legs of two parts each and a tail. Its lower legs are calves, so losing one leaves it unable to stand.</summary>
public static class DogRig
{
    public const string LeftHind = "LeftHindRb";
    public const string RightHind = "RightHindRb";
    public const string Tail = "TailRb";

    /// <summary>The torso's height when standing.</summary>
    public const float StandingHeight = 0.48f;

    //                                                   ratio resist break knock broken wounds
    private static readonly PartNumbers TorsoNumbers = new(1.0f, 60f, 99f, 0.2f, 0f, true);
    /// <summary>
    /// Breaking is a share of the zombie's health: the head goes after 0.9 of it and a lower leg
    /// after 0.3, while the torso's 99 is far beyond what a zombie has, which keeps it on.
    /// </summary>
    private static readonly PartNumbers HeadNumbers = new(2.0f, 40f, 0.9f, 0.2f, 0f, true);
    private static readonly PartNumbers UpperLegNumbers = new(0.6f, 30f, 0.5f, 0.15f, 0f, false);
    private static readonly PartNumbers LowerLegNumbers = new(0.5f, 30f, 0.3f, 0.3f, 0f, false);
    private static readonly PartNumbers TailNumbers = new(0.3f, 10f, 0.3f, 0f, 0.1f, false);

    /// <summary>
    /// A parent must stand above its children, because the builder looks it up among the parts
    /// already made. The number tables must also stay above this field, or the rows would hold
    /// null. Joints add up: a front left calf hangs at 0.48 - 0.08 - 0.19 = 0.21, and its collider
    /// ends at 0.21 - 0.09 - 0.1 = 0.02, just above the ground.
    /// </summary>
    public static readonly RigPart[] Parts =
    [
        new(PartNames.Chest, null, new(0f, StandingHeight), 10, false, new(0.7f, 0.28f), Vector2.Zero, 0f, 0f, 3f, TorsoNumbers),
        new(PartNames.Head, PartNames.Chest, new(-0.34f, 0.08f), 14, false, new(0.32f, 0.24f), new(-0.16f, 0.02f), -35f, 35f, 0.8f, HeadNumbers),
        new(Tail, PartNames.Chest, new(0.36f, 0.08f), 2, false, new(0.26f, 0.08f), new(0.12f, 0f), -40f, 60f, 0.2f, TailNumbers),
        new(PartNames.LeftThigh, PartNames.Chest, new(-0.24f, -0.08f), 4, true, new(0.09f, 0.22f), new(0f, -0.1f), -70f, 70f, 0.4f, UpperLegNumbers),
        new(PartNames.Calf, PartNames.LeftThigh, new(0f, -0.19f), 5, true, new(0.07f, 0.2f), new(0f, -0.09f), -90f, 20f, 0.3f, LowerLegNumbers),
        new(LeftHind, PartNames.Chest, new(0.26f, -0.06f), 3, true, new(0.09f, 0.22f), new(0f, -0.1f), -70f, 70f, 0.4f, UpperLegNumbers),
        new(PartNames.Calf, LeftHind, new(0f, -0.19f), 4, true, new(0.07f, 0.2f), new(0f, -0.09f), -20f, 90f, 0.3f, LowerLegNumbers),
        new(PartNames.RightThigh, PartNames.Chest, new(-0.2f, -0.1f), 12, false, new(0.09f, 0.22f), new(0f, -0.1f), -70f, 70f, 0.4f, UpperLegNumbers),
        new(PartNames.Calf, PartNames.RightThigh, new(0f, -0.19f), 13, false, new(0.07f, 0.2f), new(0f, -0.09f), -90f, 20f, 0.3f, LowerLegNumbers),
        new(RightHind, PartNames.Chest, new(0.3f, -0.08f), 11, false, new(0.09f, 0.22f), new(0f, -0.1f), -70f, 70f, 0.4f, UpperLegNumbers),
        new(PartNames.Calf, RightHind, new(0f, -0.19f), 12, false, new(0.07f, 0.2f), new(0f, -0.09f), -20f, 90f, 0.3f, LowerLegNumbers),
    ];

    /// <summary>
    /// The last arm serves the four upper legs, so a part with a new name would silently be drawn
    /// as one too.
    /// </summary>
    public static Sprite SpriteOf(RigPart part) => part.Name switch
    {
        PartNames.Chest => DogArt.Torso,
        PartNames.Head => DogArt.Head,
        Tail => DogArt.Tail,
        PartNames.Calf => DogArt.LowerLeg,
        _ => DogArt.UpperLeg,
    };
}
