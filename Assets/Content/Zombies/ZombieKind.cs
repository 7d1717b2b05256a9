namespace Deadrows.Content.Zombies;

/// <summary>
/// One zombie kind's numbers: its template name and title term, health, walking speed, the money it
/// pays, the first day it comes, its bite, how often it vomits, its sandbox weight, its weight in the
/// day's mix at its first day and from fifteen days later on, and how big it is drawn (its size against a walker's).
/// </summary>
public sealed record ZombieKind(
    string Name,
    float Health,
    float Speed,
    int Money,
    int FromDay,
    float Damage,
    float VomitChance,
    int DeployWeight,
    float FirstWeight,
    float LaterWeight,
    float Scale)
{
    /// <summary>The kind's localization term: "Zombie" and the kind ("ZombieRunner"), or its name when it says so already.</summary>
    public string TitleTerm => Name.StartsWith("Zombie", StringComparison.Ordinal) ? Name : "Zombie" + Name;

    /// <summary>The kind's resource path.</summary>
    public string Path => ZombieKinds.Folder + Name;

    /// <summary>Weight in the day's mix: none before its first day, then rising or falling over fifteen days to its later weight.</summary>
    public AnimationCurve DeployPriority() => new(
        new Keyframe(FromDay - 0.5f, 0f, TangentMode.Constant),
        new Keyframe(FromDay, FirstWeight, TangentMode.Linear),
        new Keyframe(FromDay + 15f, LaterWeight, TangentMode.Linear));
}
