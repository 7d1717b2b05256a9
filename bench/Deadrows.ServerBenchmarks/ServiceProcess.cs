using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Deadrows.Server;

namespace Deadrows.ServerBenchmarks;

/// <summary>
/// The real service (Deadrows.Server.dll beside this assembly) in a process of its own on a free loopback
/// port, so it can be killed outright. What it writes is kept for the checks (schema steps, log lines).
/// </summary>
public sealed class ServiceProcess : IDisposable
{
    public const string ListeningMark = "Deadrows service listening on ";

    private readonly Process process;
    private readonly ConcurrentQueue<string> output = new();

    private ServiceProcess(Process process) => this.process = process;

    /// <summary>The base address, e.g. http://127.0.0.1:41234 (empty until it listens).</summary>
    public string BaseUrl { get; private set; } = string.Empty;

    public string Endpoint => BaseUrl + ServiceHost.BasePath;

    public int Id => process.Id;

    public IReadOnlyCollection<string> Output => output;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Starts the service over the SQLite data folder or, when given, the PostgreSQL database.</summary>
    public static ServiceProcess Start(string dataFolder, string? postgres = null, int port = 0)
    {
        var start = new ProcessStartInfo(DotnetHost()) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Deadrows.Server.dll"));
        start.ArgumentList.Add("--urls");
        start.ArgumentList.Add($"http://127.0.0.1:{port}");
        start.Environment[ServiceSettings.DataVariable] = dataFolder;
        start.Environment[ServiceSettings.RateLimitVariable] = "0";
        if (postgres is not null) start.Environment[ServiceSettings.DatabaseVariable] = postgres;
        else start.Environment.Remove(ServiceSettings.DatabaseVariable);
        var process = Process.Start(start) ?? throw new InvalidOperationException("The service process did not start.");
        var service = new ServiceProcess(process);
        process.OutputDataReceived += (_, line) => service.Note(line.Data);
        process.ErrorDataReceived += (_, line) => service.Note(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return service;
    }

    /// <summary>Waits until it listens; false when it exited first or the time ran out.</summary>
    public bool WaitUntilListening(TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (BaseUrl.Length == 0 && !process.HasExited && watch.Elapsed < limit) Thread.Sleep(20);
        return BaseUrl.Length > 0;
    }

    /// <summary>Starts it and waits until it listens, or throws with what it wrote.</summary>
    public static ServiceProcess StartListening(string dataFolder, string? postgres = null, int port = 0, TimeSpan? limit = null)
    {
        var service = Start(dataFolder, postgres, port);
        if (service.WaitUntilListening(limit ?? TimeSpan.FromSeconds(60))) return service;
        service.Dispose();
        throw new InvalidOperationException("The service did not start listening: " + string.Join(" | ", service.Output.TakeLast(5)));
    }

    /// <summary>Waits for the exit and then for the last lines it wrote; false when it still runs after the limit.</summary>
    public bool WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit)) return false;
        // Only the wait without a limit also waits until the redirected output has been read to its end.
        process.WaitForExit();
        return true;
    }

    /// <summary>Resident memory of the process in MiB, from /proc; NaN where there is none.</summary>
    public double ResidentMiB()
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process.Id}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        }
        catch (IOException)
        {
        }
        return double.NaN;
    }

    /// <summary>Ends it at once, as a crash would: no shutdown code runs.</summary>
    public void Kill()
    {
        if (process.HasExited) return;
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Note(string? line)
    {
        if (line is null) return;
        if (line.StartsWith(ListeningMark, StringComparison.Ordinal) && BaseUrl.Length == 0)
        {
            var address = line[ListeningMark.Length..];
            var end = address.IndexOf(ServiceHost.BasePath, StringComparison.Ordinal);
            BaseUrl = end > 0 ? address[..end] : address;
        }
        // Bounded: a soak keeps only the latest lines.
        output.Enqueue(line);
        while (output.Count > 10_000) output.TryDequeue(out _);
    }

    /// <summary>A loopback port nothing listens on now, so a restarted instance can take its old address again.</summary>
    public static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        return ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>The dotnet host that runs this program (the CLI names it for its children), else the one on the PATH.</summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host
        : Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self
        : "dotnet";
}
