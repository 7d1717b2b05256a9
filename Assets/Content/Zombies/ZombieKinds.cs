namespace Deadrows.Content.Zombies;

/// <summary>
/// The zombie kinds and their numbers, in load order: the one table the playtest tunes. A kind of
/// health above 500 is heavy: weapons only stagger it.
/// </summary>
public static class ZombieKinds
{
    public const string Folder = "Zombies/";

    //                                   name             health speed money day  bite  vomit sandbox first later scale
    public static readonly ZombieKind Walker = new("ZombieWalking", 100f, 1.0f, 20, 1, 20f, 0.1f, 10, 10f, 6f, 1f);
    public static readonly ZombieKind Runner = new("Runner", 70f, 2.2f, 30, 3, 15f, 0f, 6, 2f, 5f, 1.02f);
    public static readonly ZombieKind Dog = new("ZombieDog", 60f, 3.0f, 40, 4, 12f, 0f, 4, 1f, 3f, 1f);
    public static readonly ZombieKind Fatty = new("Fatty", 300f, 0.7f, 45, 5, 25f, 0.3f, 4, 1f, 3f, 1.04f);
    public static readonly ZombieKind Biker = new("Biker", 120f, 1.4f, 40, 6, 22f, 0.05f, 4, 1f, 4f, 1f);
    public static readonly ZombieKind Riot = new("Riot", 150f, 0.9f, 50, 8, 20f, 0f, 3, 1f, 3f, 1.02f);
    public static readonly ZombieKind Soldier = new("Soldier", 220f, 1.1f, 45, 10, 24f, 0f, 3, 1f, 4f, 1.04f);
    public static readonly ZombieKind Brute = new("Brute", 800f, 0.8f, 80, 15, 30f, 0.05f, 2, 1f, 2f, 1.38f);
    public static readonly ZombieKind Burner = new("Burner", 180f, 1.3f, 55, 20, 25f, 0f, 2, 1f, 2f, 1f);

    public static readonly ZombieKind[] All = [Walker, Runner, Dog, Fatty, Biker, Riot, Soldier, Brute, Burner];
}
