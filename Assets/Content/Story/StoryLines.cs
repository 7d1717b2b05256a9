namespace Deadrows.Content.Story;

/// <summary>
/// The day-one story's lines, each a speech bubble named for its line ("Player…" or "Driver…" says who
/// speaks) with its text under "Story/" + the name. Together they teach walking, changing rows, aiming
/// and firing, kicking and placing a tool.
/// </summary>
public static class StoryLines
{
    public const string PlayerWalk = "PlayerWalk";
    public const string PlayerFire = "PlayerFire";
    public const string PlayerKick = "PlayerKick";
    public const string PlayerBus = "PlayerBus";
    public const string DriverHello = "DriverHello";
    public const string PlayerRows = "PlayerRows";
    public const string DriverTool = "DriverTool";
    public const string PlayerDrone = "PlayerDrone";
    public const string PlayerBack = "PlayerBack";
    public const string DriverAim = "DriverAim";
    public const string DriverBye = "DriverBye";
    public const string PlayerReady = "PlayerReady";

    public static readonly string[] All =
        [PlayerWalk, PlayerFire, PlayerKick, PlayerBus, DriverHello, PlayerRows, DriverTool, PlayerDrone, PlayerBack, DriverAim, DriverBye, PlayerReady];

    public static string Term(string line) => "Story/" + line;
}
