using System.Data.Common;
using System.Net.Sockets;
using Microsoft.AspNetCore.Connections;

namespace Deadrows.Server;

/// <summary>
/// What becomes of a request that throws: a client that went away gets nothing and costs no log line;
/// a request Kestrel cannot read (bad chunk framing, a body too slow or too large) gets its 4xx; a store
/// that fails (database down, disk full) gets 503 with Retry-After; anything else 500. Each is one line in
/// the log through <see cref="RepeatedFailureLog"/>, and only an unexpected fault carries its stack trace.
/// </summary>
public static class RequestFailures
{
    public const int RetryAfterSeconds = 10;

    public static IApplicationBuilder UseRequestFailures(this IApplicationBuilder app) =>
        app.Use(async (context, next) =>
        {
            try
            {
                await next(context);
            }
            catch (Exception exception)
            {
                await AnswerAsync(context, exception, context.RequestServices.GetRequiredService<RepeatedFailureLog>());
            }
        });

    private static async Task AnswerAsync(HttpContext context, Exception exception, RepeatedFailureLog log)
    {
        if (context.RequestAborted.IsCancellationRequested && exception is OperationCanceledException or IOException or ConnectionResetException) return;
        var (status, reason, level, cause) = Classify(exception);
        log.Report(level, cause, level == LogLevel.Error ? exception : null);
        if (context.Response.HasStarted)
        {
            context.Abort();
            return;
        }
        context.Response.Clear();
        context.Response.StatusCode = status;
        if (status == StatusCodes.Status503ServiceUnavailable) context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        await context.Response.WriteAsJsonAsync(new { error = reason }, context.RequestAborted);
    }

    /// <summary>The answer and the log line of a failure.</summary>
    public static (int Status, string Reason, LogLevel Level, string Cause) Classify(Exception exception) => exception switch
    {
        BadHttpRequestException bad => (bad.StatusCode, "the request cannot be read: " + FirstLine(bad.Message), LogLevel.Information, $"Request refused ({bad.StatusCode}): {FirstLine(bad.Message)}"),
        DbException or TimeoutException or IOException or SocketException or ObjectDisposedException =>
            (StatusCodes.Status503ServiceUnavailable, "the service cannot store or read its data now; try again later", LogLevel.Warning,
                $"Store failed: {exception.GetType().Name}: {FirstLine(exception.Message)}"),
        _ => (StatusCodes.Status500InternalServerError, "internal error", LogLevel.Error,
            $"Unexpected fault: {exception.GetType().FullName} at {exception.TargetSite?.DeclaringType?.Name}.{exception.TargetSite?.Name}"),
    };

    private static string FirstLine(string message)
    {
        var line = message.AsSpan();
        var end = line.IndexOfAny('\r', '\n');
        if (end >= 0) line = line[..end];
        return line.Length > 200 ? string.Concat(line[..200], "…") : line.ToString();
    }
}
