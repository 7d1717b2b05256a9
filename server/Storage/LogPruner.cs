namespace Deadrows.Server;

/// <summary>
/// Deletes day logs and usage events older than the kept days, soon after start and then every hour.
/// Several instances may prune the same database: a delete of what is already gone costs nothing.
/// </summary>
public sealed class LogPruner(GameStore store, ServiceSettings settings, RepeatedFailureLog log, ILogger<LogPruner> info) : BackgroundService
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(1);
    public static readonly TimeSpan FirstDelay = TimeSpan.FromSeconds(30);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        try
        {
            await Task.Delay(FirstDelay, stoppingToken);
            using var timer = new PeriodicTimer(Interval);
            do
            {
                await PruneOnceAsync(stoppingToken);
            }
            while (await timer.WaitForNextTickAsync(stoppingToken));
        }
        catch (OperationCanceledException) when (stoppingToken.IsCancellationRequested)
        {
        }
    }

    private async Task PruneOnceAsync(CancellationToken token)
    {
        try
        {
            var removed = await store.PruneAsync(DateTimeOffset.UtcNow.AddDays(-settings.KeepDays), token);
            if (removed > 0) info.LogInformation("Pruned {Count} day logs and usage events older than {Days} days", removed, settings.KeepDays);
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            var (_, _, level, cause) = RequestFailures.Classify(exception);
            log.Report(level, "Pruning failed: " + cause, level == LogLevel.Error ? exception : null);
        }
    }
}
