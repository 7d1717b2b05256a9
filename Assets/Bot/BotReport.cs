namespace Deadrows;

/// <summary>What a bot run reached: its days, why it stopped, and how fast it ran.</summary>
public sealed class BotReport
{
    public string Bot { get; set; } = string.Empty;

    /// <summary>"perfect" or "human".</summary>
    public string Skill { get; set; } = "perfect";

    /// <summary>The seed the run was started with.</summary>
    public int Seed { get; set; }

    public int? DaysAsked { get; set; }

    /// <summary>Games over the bot came back from with a Clone or with gold.</summary>
    public int Retries { get; set; }

    /// <summary>"days" (reached the days asked), "died", "time" (the run's seconds ran out), "closed" (the window was), "watchdog: ..." or "running".</summary>
    public string StoppedBy { get; set; } = "running";

    /// <summary>The price of the dearest item the shop lists (for weighing the balance against).</summary>
    public int DearestItemPrice { get; set; }

    public int DaysWon => Days.Count(day => day.Result == BotDayRecord.Won);

    public List<BotDayRecord> Days { get; set; } = new();

    /// <summary>Game seconds of the whole run.</summary>
    public double SimulatedSeconds { get; set; }

    public double RealSeconds { get; set; }

    public double SpeedFactor { get; set; }

    /// <summary>The sandbox's frame cost over the whole run (a campaign gives its figures per day).</summary>
    public FrameFigures? SandboxFrameMs { get; set; }

    /// <summary>A sandbox run's state minute by minute (a campaign leaves it empty).</summary>
    public List<SoakSample> Soak { get; set; } = new();

    /// <summary>Screens the bot did not know, each once, with the buttons it could press there.</summary>
    public List<string> Unrecognised { get; set; } = new();
}
