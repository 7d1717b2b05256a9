/*
 * Carries the parsed command line to the launcher; a nullable property left null means the option
 * was not given, so the launcher can fall back on its own default.
 */
namespace Deadrows.App;

/// <summary>What the command line asked the game to do.</summary>
internal sealed record LaunchOptions
{
    public string? Scene { get; init; }
    public float? Seconds { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? DataDirectory { get; init; }
    public bool Headless { get; init; }
    public int? Seed { get; init; }
    public string? RecordAudioPath { get; init; }
    public string? FontPath { get; init; }
    public (int Width, int Height)? WindowSize { get; init; }
    public bool Fullscreen { get; init; }
    public bool FrameStats { get; init; }
    public bool Verbose { get; init; }
    public string? ReportPath { get; init; }
    public BotMode? Bot { get; init; }
    public int? Days { get; init; }
    public string? ReplayPath { get; init; }
    /// <summary>
    /// Without --skill this holds the enum's zero value, which has to be Perfect, or the parser
    /// would refuse each run without a bot.
    /// </summary>
    public BotSkill Skill { get; init; }
    public BotStory Story { get; init; }
    public BotDevice Device { get; init; }
    public bool ShowHelp { get; init; }
}
