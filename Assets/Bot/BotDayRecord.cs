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

    /// <summary>The player's gold after the day (and its shop).</summary>
    public int Gold { get; set; }

    /// <summary>What the results screen showed: the booked income and its extra reward.</summary>
    public int IncomeShown { get; set; }

    /// <summary>Waves the day had, zombies it asked for, and the kinds in its mix.</summary>
    public int Waves { get; set; }

    public int Zombies { get; set; }

    public int Kinds { get; set; }

    /// <summary>Speed the day's zombies walk faster than their kind's (late days).</summary>
    public float ZombieSpeedBonus { get; set; }

    /// <summary>On a lost day: the health every <see cref="HealthTrack.SampleSeconds"/> over the last seconds before the death, oldest first.</summary>
    public List<float> HealthBeforeDeath { get; set; } = new();

    /// <summary>On a lost day: how long the health had been under <see cref="HealthTrack.Low"/> when the player died.</summary>
    public double LowHealthSeconds { get; set; }

    public List<string> ItemsBought { get; set; } = new();

    /// <summary>The guns bought after the day, each with the first day the shop sold it for money.</summary>
    public List<GunBuy> GunsBought { get; set; } = new();

    /// <summary>What the shop still offered for money after the day's buys.</summary>
    public List<string> LeftToBuy { get; set; } = new();

    /// <summary>Game seconds the day scene ran.</summary>
    public double SimulatedSeconds { get; set; }

    /// <summary>Wall-clock seconds the machine took for them.</summary>
    public double RealSeconds { get; set; }

    /// <summary>How many times faster than real time the day ran.</summary>
    public double SpeedFactor { get; set; }

    public FrameFigures FrameMs { get; set; }
}
