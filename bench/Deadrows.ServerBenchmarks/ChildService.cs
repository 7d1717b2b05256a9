using System.Diagnostics;

namespace Deadrows.ServerBenchmarks;

/// <summary>The service in a process of its own (this program with "serve"), so it can be killed outright.</summary>
public sealed class ChildService : IDisposable
{
    public const string ReadyMark = "READY ";

    private readonly Process process;

    private ChildService(Process process, string baseUrl)
    {
        this.process = process;
        BaseUrl = baseUrl;
    }

    public string BaseUrl { get; }

    public static ChildService Start(string dataFolder, TimeSpan limit)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (!Environment.ProcessPath!.EndsWith("Deadrows.ServerBenchmarks", StringComparison.Ordinal)) start.ArgumentList.Add(typeof(ChildService).Assembly.Location);
        start.ArgumentList.Add("serve");
        start.ArgumentList.Add(dataFolder);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The service process did not start.");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var ready = Task.Run(async () =>
        {
            while (await process.StandardOutput.ReadLineAsync() is { } line)
                if (line.StartsWith(ReadyMark, StringComparison.Ordinal)) return line;
            return null;
        });
        if (!ready.Wait(limit) || ready.Result is not { } line)
        {
            process.Kill(entireProcessTree: true);
            throw new InvalidOperationException("The service process did not report that it was ready.");
        }
        // Keep draining its output so it never blocks on a full pipe.
        _ = Task.Run(async () => { while (await process.StandardOutput.ReadLineAsync() is not null) { } });
        return new ChildService(process, line[ReadyMark.Length..]);
    }

    /// <summary>Ends it at once, as a crash would: no shutdown code runs.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
