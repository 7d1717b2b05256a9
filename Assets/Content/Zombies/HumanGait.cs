namespace Deadrows.Content.Zombies;

/// <summary>
/// How a human kind walks: its lean (degrees, forward positive), the swing of its thighs and the bend of its
/// knees over a stride (degrees), how far its chest bobs (units), how far it rocks about its hips (degrees),
/// the swing of its arms, and how far ahead its arms are held (degrees; a belly pushes them out).
/// </summary>
public sealed record HumanGait(float Lean, float Stride, float Knee, float Bob, float Rock, float ArmSwing, float ArmsOut)
{
    /// <summary>A walker's shamble.</summary>
    public static readonly HumanGait Shamble = new(0f, 24f, 32f, 0.025f, 2f, 8f, 0f);

    /// <summary>The shamble leaning into it, as a kind in a hurry walks.</summary>
    public static HumanGait Leaning(float lean) => Shamble with { Lean = lean };

    /// <summary>A heavy body's waddle: leaning back over the belly, short steps on stiff knees, a deep bob and a rock from side to side.</summary>
    public static readonly HumanGait Waddle = new(-6f, 13f, 16f, 0.045f, 6f, 4f, 20f);
}
