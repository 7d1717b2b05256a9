namespace Deadrows.Server;

/// <summary>The members of the game's campaign record that the service reads; the rest is kept as sent.</summary>
public sealed class DayLogRecord
{
    public string? playerGuid { get; set; }
    public string? playerName { get; set; }
    public string? campaignGuid { get; set; }
    public long goldUsed { get; set; }
    public long totalIncome { get; set; }
    public long day { get; set; }
}
