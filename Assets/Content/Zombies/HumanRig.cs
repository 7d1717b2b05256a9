/*
 * Defines the joint tables that the template turns into a standing body, one for the regular build
 * and one for the fat one. Both tables share the damage rows at the top, so changing a row changes
 * both builds. The builder walks a table from first to last and looks each parent up by name among
 * the parts already made, so a parent must come before its children. SpriteOf then picks the
 * drawing for a part by the same names.
 */
namespace Deadrows.Content.Zombies;

/// <summary>
/// The human kinds' parts, chest first: the head, the hips with the legs under them and the arms hang
/// from the chest. Far limbs are drawn behind the body, near ones in front. One table of the parts'
/// damage numbers, shared by every human kind.
/// </summary>
public static class HumanRig
{
    /// <summary>
    /// These names are at once the parent keys in the tables, the cases of SpriteOf and steps in
    /// the path by which the template finds the near forearm.
    /// </summary>
    public const string Hips = "HipsRb";
    public const string LeftArm = "LeftArmRb";
    public const string LeftForearm = "LeftForearmRb";
    public const string RightArm = "RightArmRb";
    public const string RightForearm = "RightForearmRb";

    //                                                   ratio resist break knock broken wounds
    private static readonly PartNumbers ChestNumbers = new(1.0f, 100f, 99f, 0.2f, 0f, true);
    /// <summary>
    /// A ratio of 2 makes a hit of 10 count as 20 here, against 5 on a calf. Its break share of 0.9
    /// is within reach, unlike the 99 of chest and hips, which means 99 times the health.
    /// </summary>
    private static readonly PartNumbers HeadNumbers = new(2.0f, 60f, 0.9f, 0.2f, 0f, true);
    private static readonly PartNumbers HipsNumbers = new(0.8f, 100f, 99f, 0.1f, 0f, false);
    private static readonly PartNumbers ArmNumbers = new(0.5f, 40f, 0.35f, 0f, 0f, false);
    /// <summary>
    /// The one row with a chance to start broken: 0.04, or 4 in 100, for each forearm. It also has
    /// the lowest break share, 0.2, so forearms come off soonest.
    /// </summary>
    private static readonly PartNumbers ForearmNumbers = new(0.4f, 30f, 0.2f, 0f, 0.04f, false);
    private static readonly PartNumbers ThighNumbers = new(0.6f, 50f, 0.4f, 0.15f, 0f, false);
    /// <summary>
    /// A calf adds the most to the knockback roll, 0.3, twice a thigh's 0.15.
    /// </summary>
    private static readonly PartNumbers CalfNumbers = new(0.5f, 40f, 0.25f, 0.3f, 0f, false);

    /// <summary>
    /// Joints add up along the chain: with no part turned, a knee is 0 - 0.07 - 0.39 = -0.46 from
    /// the chest's joint, and the fat table's 0 - 0.08 - 0.38 gives the same, so both builds stand
    /// equally high. Forward is negative x. Draw orders are even, which leaves odd ones for gear
    /// between parts, such as a vest at 17 over the chest's 16. Both calves share one name, so no
    /// part may name a calf as its parent.
    /// </summary>
    public static readonly RigPart[] Parts =
    [
        new(PartNames.Chest, null, new(0.01f, HumanPose.StandingHeight), 16, false, new(0.34f, 0.5f), new(0f, 0.27f), 0f, 0f, 4f, ChestNumbers),
        new(PartNames.Head, PartNames.Chest, new(-0.02f, 0.5f), 18, false, new(0.3f, 0.34f), new(-0.01f, 0.15f), -35f, 35f, 1.6f, HeadNumbers),
        new(Hips, PartNames.Chest, new(0f, 0f), 14, false, new(0.32f, 0.2f), new(0f, -0.08f), -30f, 30f, 3f, HipsNumbers),
        new(LeftArm, PartNames.Chest, new(-0.03f, 0.42f), 6, true, new(0.1f, 0.3f), new(0f, -0.15f), -175f, 60f, 0.7f, ArmNumbers),
        new(LeftForearm, LeftArm, new(0f, -0.31f), 8, true, new(0.09f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.6f, ForearmNumbers),
        new(RightArm, PartNames.Chest, new(0.03f, 0.41f), 20, false, new(0.1f, 0.3f), new(0f, -0.15f), -175f, 60f, 0.7f, ArmNumbers),
        new(RightForearm, RightArm, new(0f, -0.31f), 22, false, new(0.09f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.6f, ForearmNumbers),
        new(PartNames.LeftThigh, Hips, new(0.05f, -0.07f), 2, true, new(0.13f, 0.38f), new(0f, -0.2f), -95f, 40f, 1.4f, ThighNumbers),
        new(PartNames.Calf, PartNames.LeftThigh, new(0f, -0.39f), 4, true, new(0.11f, 0.44f), new(0f, -0.23f), -5f, 125f, 1f, CalfNumbers),
        new(PartNames.RightThigh, Hips, new(-0.05f, -0.07f), 10, false, new(0.13f, 0.38f), new(0f, -0.2f), -95f, 40f, 1.4f, ThighNumbers),
        new(PartNames.Calf, PartNames.RightThigh, new(0f, -0.39f), 12, false, new(0.11f, 0.44f), new(0f, -0.23f), -5f, 125f, 1f, CalfNumbers),
    ];

    /// <summary>
    /// The fat build's parts: the same joints spread to a wider body, a belly that reaches forward, thicker
    /// colliders and heavier parts, with the walker's damage numbers.
    /// </summary>
    public static readonly RigPart[] FatParts =
    [
        new(PartNames.Chest, null, new(0.01f, HumanPose.StandingHeight), 16, false, new(0.58f, 0.52f), new(-0.06f, 0.27f), 0f, 0f, 7f, ChestNumbers),
        new(PartNames.Head, PartNames.Chest, new(-0.05f, 0.52f), 18, false, new(0.3f, 0.34f), new(-0.01f, 0.15f), -30f, 30f, 1.8f, HeadNumbers),
        new(Hips, PartNames.Chest, new(0f, 0f), 14, false, new(0.48f, 0.24f), new(0f, -0.08f), -25f, 25f, 5f, HipsNumbers),
        new(LeftArm, PartNames.Chest, new(0.02f, 0.44f), 6, true, new(0.14f, 0.3f), new(0f, -0.15f), -175f, 60f, 1f, ArmNumbers),
        new(LeftForearm, LeftArm, new(0f, -0.31f), 8, true, new(0.12f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.8f, ForearmNumbers),
        new(RightArm, PartNames.Chest, new(0.06f, 0.43f), 20, false, new(0.14f, 0.3f), new(0f, -0.15f), -175f, 60f, 1f, ArmNumbers),
        new(RightForearm, RightArm, new(0f, -0.31f), 22, false, new(0.12f, 0.36f), new(0f, -0.18f), -120f, 5f, 0.8f, ForearmNumbers),
        new(PartNames.LeftThigh, Hips, new(0.1f, -0.08f), 2, true, new(0.19f, 0.38f), new(0f, -0.2f), -95f, 40f, 2f, ThighNumbers),
        new(PartNames.Calf, PartNames.LeftThigh, new(0f, -0.38f), 4, true, new(0.15f, 0.44f), new(0f, -0.23f), -5f, 125f, 1.4f, CalfNumbers),
        new(PartNames.RightThigh, Hips, new(-0.1f, -0.08f), 10, false, new(0.19f, 0.38f), new(0f, -0.2f), -95f, 40f, 2f, ThighNumbers),
        new(PartNames.Calf, PartNames.RightThigh, new(0f, -0.38f), 12, false, new(0.15f, 0.44f), new(0f, -0.23f), -5f, 125f, 1.4f, CalfNumbers),
    ];

    /// <summary>The sprite a part draws in a kind's outfit.</summary>
    public static Sprite SpriteOf(RigPart part, ZombieSprites sprites) => part.Name switch
    {
        PartNames.Chest => sprites.Chest,
        PartNames.Head => sprites.Head,
        Hips => sprites.Hips,
        LeftArm or RightArm => sprites.UpperArm,
        LeftForearm or RightForearm => sprites.Forearm,
        PartNames.LeftThigh or PartNames.RightThigh => sprites.Thigh,
        _ => sprites.Shin,
    };
}
