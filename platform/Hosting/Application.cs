using System.Reflection;

namespace Deadrows.Platform;

/// <summary>Facts about the running build and the request to quit.</summary>
public static class Application
{
    /// <summary>The build's version, from the game assembly's informational version.</summary>
    public static string Version { get; } =
        (Assembly.GetEntryAssembly() ?? typeof(Application).Assembly)
            .GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0.0.0";

    /// <summary>"Linux", "Windows" or "macOS".</summary>
    public static string PlatformName { get; } =
        OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static bool IsHeadless => GameRuntime.Current.Host is null;

    public static int TargetFrameRate
    {
        get => GameRuntime.Current.TargetFrameRate;
        set => GameRuntime.Current.TargetFrameRate = value;
    }

    /// <summary>Raised at a frame's end when the system runs low on memory (see <see cref="MemoryWatch"/>).</summary>
    public static event Action? LowMemory
    {
        add => GameRuntime.Current.Module<MemoryWatch>().LowMemory += value;
        remove
        {
            if (GameRuntime.Current.FindModule<MemoryWatch>() is { } watch) watch.LowMemory -= value;
        }
    }

    /// <summary>True from a low-memory notice until memory has recovered.</summary>
    public static bool IsMemoryLow => GameRuntime.Current.FindModule<MemoryWatch>()?.IsLow ?? false;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => GameRuntime.Current.Quit();
}
