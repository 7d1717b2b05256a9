namespace Deadrows.Server;

/// <summary>A campaign record that passed every check, with the identities in one canonical form.</summary>
public sealed record DayLog(string PlayerGuid, string CampaignGuid, string PlayerName, int Day, int TotalIncome, int GoldUsed, string RecordJson);
