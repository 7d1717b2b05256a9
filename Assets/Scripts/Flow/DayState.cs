namespace Deadrows;

/// <summary>
/// What the day scene shares through its statics (<see cref="CampaignGame"/>'s and <see cref="Player.Instance"/>),
/// kept per game runtime, so two games side by side (tests) never read each other's day.
/// </summary>
internal sealed class DayState : EngineModule
{
    public CampaignGame? game;
    public Player? player;
    public CellPhone? cellPhone;
    public readonly Dictionary<string, Item> itemCache = new();
    public int zombieKillCount;
    public int dayIncome;
    public bool exited;
    public float framerate;

    public static DayState Current => GameRuntime.Current.Module<DayState>();
}
