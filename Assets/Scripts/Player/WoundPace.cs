namespace Deadrows;

/// <summary>
/// How fast bites may take the last half of the player's health: above <see cref="lowHealth"/> a bite
/// takes all it does, below it the loss is paced to <see cref="lossPerSecond"/> (with a bite's worth of
/// room at once), so a player sees the end coming and has seconds to kick, back off or kill. A pace of 0
/// (the default) paces nothing.
/// </summary>
public struct WoundPace
{
    /// <summary>Health under which losses are paced.</summary>
    public float lowHealth;

    /// <summary>Most health lost a second under <see cref="lowHealth"/>; also the most one bite takes there at once.</summary>
    public float lossPerSecond;

    private float room;
    private float lastTime;
    private bool started;

    public WoundPace(float lowHealth, float lossPerSecond)
    {
        this.lowHealth = lowHealth;
        this.lossPerSecond = lossPerSecond;
    }

    /// <summary>The health a bite of <paramref name="damage"/> takes now from <paramref name="health"/>.</summary>
    public float Take(float health, float damage, float now)
    {
        if (damage <= 0f || lossPerSecond <= 0f) return damage;
        // The first bite, or one on a clock that started again, finds the room full.
        room = !started || now < lastTime ? lossPerSecond : MathF.Min(room + (now - lastTime) * lossPerSecond, lossPerSecond);
        started = true;
        lastTime = now;
        var above = MathF.Max(health - lowHealth, 0f);
        if (damage <= above) return damage;
        var below = MathF.Min(damage - above, room);
        room -= below;
        return above + below;
    }
}
