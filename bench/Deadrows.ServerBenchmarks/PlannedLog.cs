/*
 * Pairs a ready form body with its campaign and day.
 */
namespace Deadrows.ServerBenchmarks;

public sealed record PlannedLog(string CampaignGuid, int Day, string Form);
