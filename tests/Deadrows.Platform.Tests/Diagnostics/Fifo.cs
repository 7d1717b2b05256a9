/*
 * Runs the external mkfifo program to completion and turns a non-zero exit code into an exception,
 * so a test stops where its pipe is missing.
 */
using System.Diagnostics;

namespace Deadrows.Platform.Tests.Diagnostics;

/// <summary>Makes a named pipe with the system's mkfifo.</summary>
internal static class Fifo
{
    public static void Make(string path)
    {
        using var process = Process.Start(new ProcessStartInfo("mkfifo", [path]) { UseShellExecute = false })!;
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"mkfifo {path} failed.");
    }
}
