using System.Text.Json;
using Deadrows.Platform;

namespace Deadrows.App;

/// <summary>The --report file: one JSON object saying where the run ended (and, with --bot, each day played), written when it ends.</summary>
internal static class RunReport
{
    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true, PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>The scene's name and, in a day scene, the day's state; after a bot run, what the bot reached.</summary>
    public static Dictionary<string, object> Of(GameRuntime runtime)
    {
        var report = new Dictionary<string, object> { ["scene"] = runtime.Scenes.ActiveSceneName };
        if (DaySnapshot.Of(runtime.Module<DayState>()) is { } day)
            foreach (var property in JsonSerializer.SerializeToElement(day, Options).EnumerateObject())
                report[property.Name] = property.Value;
        if (runtime.FindModule<PlaytestBot>() is { } bot) report["bot"] = bot.Report;
        if (runtime.FindModule<ReplayWatch>()?.Outcome is { } replay) report["replay"] = ReplayReport.Of(replay);
        return report;
    }

    /// <summary>Writes the report; false, with a message, when the file cannot be written.</summary>
    public static bool Write(string path, GameRuntime runtime)
    {
        try
        {
            File.WriteAllText(path, JsonSerializer.Serialize(Of(runtime), Options) + Environment.NewLine);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot write the report to {path}: {exception.Message}");
            return false;
        }
    }
}
