namespace Deadrows;

/// <summary>One day the bot played, as the run report gives it.</summary>
public sealed class BotDayRecord
{
    public const string Won = "won";
    public const string Lost = "lost";
    public const string Playing = "playing";

    public int Day { get; set; }

    /// <summary>"won", "lost", or "playing" for a day the run stopped in.</summary>
    public string Result { get; set; } = Playing;

    public int Kills { get; set; }

    /// <summary>The income the day booked (after the day's adjustment); on a lost day what had been earned.</summary>
    public int DayIncome { get; set; }

    /// <summary>The campaign's money after the day and its results screen, before the shop.</summary>
    public int Balance { get; set; }

    public float Health { get; set; }

    public List<string> ItemsBought { get; set; } = new();

    /// <summary>Game seconds the day scene ran.</summary>
    public double SimulatedSeconds { get; set; }

    /// <summary>Wall-clock seconds the machine took for them.</summary>
    public double RealSeconds { get; set; }

    /// <summary>How many times faster than real time the day ran.</summary>
    public double SpeedFactor { get; set; }

    public FrameFigures FrameMs { get; set; }
}
