namespace Deadrows;

/// <summary>The root of every zombie kind: a template under "Zombies/" with the kind's statistics.</summary>
public sealed class Zombie : Behaviour
{
    public string? title;
    public Body? body;

    /// <summary>Weight of the kind in a day's mix, by campaign day.</summary>
    public AnimationCurve deployPriority = AnimationCurve.Linear(1f, 0f, 2f, 0f);

    public int deployAfterDay;
    public float health = 100f;
    public float damage = 20f;
    public int money = 2;
    public float speed = 1f;
    public float realSpeed = 1f;
    public bool isDog;
    public int deployWeight;

    /// <summary>The day's player; none for the main menu's decorative zombies.</summary>
    public Player? player;
}
