/*
 * Runs the openssl program with the given arguments and input, and returns its exit code and both
 * output streams. Whether it can be run is tested on first use and remembered.
 */
using System.Diagnostics;

namespace Deadrows.Game.Tests.Data;

/// <summary>The real <c>openssl</c> command line, the peer that nobody here wrote.</summary>
internal static class OpenSslCommand
{
    public const string MissingReason = "openssl is not installed (apt-get install openssl); the interoperability tests need it";

    private static readonly Lazy<bool> Found = new(() =>
    {
        try
        {
            return Run(["version"], "").ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    });

    public static bool Available => Found.Value;

    public static (int ExitCode, string Output, string Error) Run(IEnumerable<string> args, string input)
    {
        var start = new ProcessStartInfo("openssl")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the input is written, because a full pipe that nobody drains
        // would stall openssl and then WaitForExit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        // Signals the end of the input, without which openssl would keep waiting for more.
        process.StandardInput.Close();
        process.WaitForExit();
        return (process.ExitCode, output.Result, error.Result);
    }
}
