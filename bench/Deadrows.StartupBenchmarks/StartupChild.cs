/*
 * Times a start by launching one child process and turning a line of text it leaves behind into
 * seconds. RunSelf launches this same program in another role and reads the figure from its
 * standard output, while RunGame launches the game and reads it from the log in its data folder.
 * Both block until the child exits and throw when no matching line is found.
 */
using System.Diagnostics;
using System.Globalization;

namespace Deadrows.StartupBenchmarks;

/// <summary>One timed start in a fresh process: the game (window or headless), the bare window, or a hello-world.</summary>
internal static class StartupChild
{
    /// <summary>
    /// Shared by FirstFrameLine, which writes it, and RunSelf, which looks for it at the start of a
    /// line.
    /// </summary>
    private const string Prefix = "first frame after ";

    /// <summary>
    /// 0.5 becomes "first frame after 0.5000"; the invariant culture keeps the decimal point that
    /// RunSelf parses.
    /// </summary>
    public static string FirstFrameLine(double seconds) => Prefix + seconds.ToString("F4", CultureInfo.InvariantCulture);

    /// <summary>This benchmark started again as a bare window or a hello-world; the seconds it printed.</summary>
    public static double RunSelf(string role, string? display)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Under the dotnet host the process path is the host itself, so the assembly must come
        // before the role.
        if (!Environment.ProcessPath!.EndsWith("dotnet", StringComparison.Ordinal)) start.ArgumentList.Add(role);
        else
        {
            start.ArgumentList.Add(typeof(StartupChild).Assembly.Location);
            start.ArgumentList.Add(role);
        }
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith(Prefix, StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"{role} printed no first frame: {output} {process.StandardError.ReadToEnd()}");
        return double.Parse(line[Prefix.Length..], CultureInfo.InvariantCulture);
    }

    /// <summary>The game's developer build opened on its start scene; the first frame's seconds from the line its log gives them in.</summary>
    public static double RunGame(string appDll, bool headless, string? display, string folder)
    {
        var data = Path.Combine(folder, "data");
        var log = Path.Combine(data, "deadrows.log");
        // The folder may hold a log from an earlier run, whose first frame would otherwise be
        // taken for this one's.
        if (File.Exists(log)) File.Delete(log);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { appDll, "--seconds", "0.3", "--data-dir", data })
            start.ArgumentList.Add(argument);
        if (headless) start.ArgumentList.Add("--headless");
        if (display is not null) start.Environment["DISPLAY"] = display;
        // OpenAL Soft then plays to its null backend, so no sound device is opened.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(start)!;
        // The text is discarded, but reading it keeps a full pipe from blocking the game.
        process.StandardOutput.ReadToEnd();
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        var line = File.Exists(log) ? File.ReadLines(log).FirstOrDefault(l => l.Contains(GameLogPrefix, StringComparison.Ordinal)) : null;
        if (line is null) throw new InvalidOperationException($"The game's log names no first frame (exit {process.ExitCode}): {errors}");
        // Takes the text between the prefix and the next space: "First frame 0.42 s" gives "0.42".
        var figure = line[(line.IndexOf(GameLogPrefix, StringComparison.Ordinal) + GameLogPrefix.Length)..].Split(' ')[0];
        return double.Parse(figure, CultureInfo.InvariantCulture);
    }

    private const string GameLogPrefix = "First frame ";
}
