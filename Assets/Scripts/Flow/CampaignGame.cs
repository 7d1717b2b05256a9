namespace Deadrows;

/// <summary>
/// The controller of a day scene ("CampaignGame", or "PlaygroundGame" with <see cref="isPlayground"/>),
/// on the object "Game". Its statics are the day's shared state, read by zombies, animals, tools and
/// weapons.
/// </summary>
public sealed class CampaignGame : Behaviour
{
    public static CampaignGame? Instance;
    public static Dictionary<string, Item> itemCache = new();
    public static int zombieKillCount;
    public static int dayIncome;
    public static bool exited;
    public static float framerate;

    public bool isPlayground;
    public Player? player;

    /// <summary>The campaign day; 0 in the sandbox.</summary>
    public int day;

    /// <summary>The live zombies: each joins when it first becomes active and leaves when it dies or is removed.</summary>
    public List<Zombie> zombies = new();

    /// <summary>Above 0 while the day-one story drives the scene.</summary>
    public int storyState;

    public static void Income(int money) => dayIncome += money;
}
