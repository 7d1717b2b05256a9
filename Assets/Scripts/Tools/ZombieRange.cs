namespace Deadrows;

/// <summary>
/// A trigger that lists the zombies inside it in order of entry, once per zombie collider that entered,
/// for a tool that aims at the first of them (the turret, the drone).
/// </summary>
public sealed class ZombieRange : Behaviour
{
    public List<Zombie> targets = new();

    /// <summary>The zombie of a collider tagged "Zombie" whose body is set; none otherwise.</summary>
    public static Zombie? Zombie(Collider2D other) =>
        other.CompareTag(Tags.Zombie) && other.GetComponent<Zombie>() is { body: not null } zombie ? zombie : null;

    /// <summary>Drops a gone or bodiless zombie from the head of the list; true while the head is a live target.</summary>
    public static bool FirstIsLive(List<Zombie> targets)
    {
        if (targets.Count == 0) return false;
        if (IsAlive(targets[0]) && IsAlive(targets[0].body)) return true;
        targets.RemoveAt(0);
        return false;
    }

    /// <summary>Where a target is aimed at: its chest, or its body without one.</summary>
    public static Vector2 AimPoint(Zombie target) =>
        IsAlive(target.body!.chest) ? target.body.chest.Transform.Position : target.body.Transform.Position;

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (Zombie(other) is { } zombie) targets.Add(zombie);
    }

    protected override void OnTriggerExit2D(Collider2D other)
    {
        if (Zombie(other) is { } zombie) targets.Remove(zombie);
    }
}
