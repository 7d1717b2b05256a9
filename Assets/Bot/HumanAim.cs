namespace Deadrows;

/// <summary>
/// What a person at the controls sees and how their hand follows it: a zombie counts once it has been on
/// screen for a reaction time; the aim is the target's chest plus an error that grows with the target's
/// speed and distance, drawn afresh each reaction time; the pointer glides toward it at a hand's speed,
/// and the trigger is pressed only once the pointer is on the aim.
/// </summary>
public sealed class HumanAim(RandomSource dice)
{
    /// <summary>Seconds from a zombie coming on screen (or a new target) to the player acting on it.</summary>
    public const float ReactionSeconds = 0.25f;

    /// <summary>Virtual-screen pixels a second the pointer moves at most: a quick wrist.</summary>
    public const float PointerSpeed = 1500f;

    /// <summary>The aim's spread (world units, one standard deviation) at a still, near target.</summary>
    public const float BaseError = 0.08f;

    /// <summary>More spread per unit a second the target moves.</summary>
    public const float ErrorPerSpeed = 0.06f;

    /// <summary>More spread per unit the target stands away.</summary>
    public const float ErrorPerDistance = 0.015f;

    /// <summary>The pointer is on the aim when this close to it (pixels).</summary>
    public const float OnAimPixels = 20f;

    private readonly Dictionary<Zombie, Sighting> seen = new();
    private readonly List<Zombie> gone = new();
    private Vector2 error;
    private float errorDrawnAt = float.MinValue;
    private Zombie? aimedAt;

    /// <summary>When the current target was first aimed at: a new one waits a reaction time before the trigger.</summary>
    private float targetSince;

    private readonly record struct Sighting(float FirstSeen, Vector2 Last, float LastTime, float Speed);

    /// <summary>Forgets what was seen (a new day).</summary>
    public void Reset()
    {
        seen.Clear();
        aimedAt = null;
        errorDrawnAt = float.MinValue;
    }

    /// <summary>Notes a zombie's chest where it stands now; true once it has been on screen for a reaction time.</summary>
    public bool Sees(Zombie zombie, Vector2 chest, bool onScreen, float now)
    {
        if (!onScreen)
        {
            seen.Remove(zombie);
            return false;
        }
        if (!seen.TryGetValue(zombie, out var sighting))
        {
            seen[zombie] = new Sighting(now, chest, now, 0f);
            return false;
        }
        var elapsed = now - sighting.LastTime;
        var speed = elapsed > 0f ? Vector2.Distance(chest, sighting.Last) / elapsed : sighting.Speed;
        seen[zombie] = sighting with { Last = chest, LastTime = now, Speed = speed };
        return now - sighting.FirstSeen >= ReactionSeconds;
    }

    /// <summary>Drops the zombies not looked at since a moment ago (dead, or gone off screen unseen).</summary>
    public void Forget(float now)
    {
        gone.Clear();
        foreach (var (zombie, sighting) in seen)
            if (now - sighting.LastTime > ReactionSeconds) gone.Add(zombie);
        foreach (var zombie in gone) seen.Remove(zombie);
    }

    /// <summary>The world point the player means to hit on a target: its chest with the hand's error.</summary>
    public Vector2 AimPoint(Zombie target, Vector2 chest, Vector2 player, float now)
    {
        if (!ReferenceEquals(target, aimedAt))
        {
            aimedAt = target;
            targetSince = now;
            errorDrawnAt = float.MinValue;
        }
        if (now - errorDrawnAt >= ReactionSeconds)
        {
            var speed = seen.TryGetValue(target, out var sighting) ? sighting.Speed : 0f;
            var spread = Spread(speed, Vector2.Distance(chest, player));
            error = new Vector2(Normal() * spread * 0.5f, Normal() * spread);
            errorDrawnAt = now;
        }
        return chest + error;
    }

    /// <summary>The trigger is pulled only a reaction time after a new target, with the pointer on the aim.</summary>
    public bool Ready(Vector2 pointer, Vector2 aimOnScreen, float now) =>
        now - targetSince >= ReactionSeconds && Vector2.Distance(pointer, aimOnScreen) <= OnAimPixels;

    /// <summary>The aim's spread for a target moving at a speed, at a distance.</summary>
    public static float Spread(float speed, float distance) => BaseError + ErrorPerSpeed * speed + ErrorPerDistance * distance;

    /// <summary>Where the pointer gets this frame on its way to a point, at a hand's speed.</summary>
    public static Vector2 Glide(Vector2 pointer, Vector2 toward, float seconds)
    {
        var step = PointerSpeed * seconds;
        var offset = toward - pointer;
        var length = offset.Length();
        return length <= step ? toward : pointer + offset / length * step;
    }

    // A standard normal draw (Box–Muller) from the bot's own dice.
    private float Normal()
    {
        var u = MathF.Max(dice.Value(), 1e-6f);
        var v = dice.Value();
        return MathF.Sqrt(-2f * MathF.Log(u)) * MathF.Cos(2f * MathF.PI * v);
    }
}
