/*
 * Turns the argument list into a LaunchOptions record in two stages. A loop reads the arguments
 * from left to right, and the small parsers below convert and check single values, throwing
 * FormatException with a finished message when one is wrong. Then checks across options refuse
 * combinations that cannot work together. The caller gets either options or an error, with the
 * other one null, and Program prints the error and exits with code 2.
 */
using System.Globalization;

namespace Deadrows.App;

/// <summary>Reads the game's command line; every mistake gets a message that says what to write instead.</summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// Both bounds are inclusive, apply to width and height alike, and are quoted in the error
    /// message.
    /// </summary>
    private const int MinimumWindowSide = 160;
    private const int MaximumWindowSide = 8192;

    /// <summary>
    /// Written by hand, not built from the switch in Parse, so a new option has to be added in both
    /// places.
    /// </summary>
    public const string Usage = """
        Deadrows — a side-view zombie survival game.

        Usage:
          Deadrows.App [options]
          Deadrows.App save (show | decrypt FILE | encrypt FILE) [--data-dir DIR]

        Options:
          --scene NAME          open this scene instead of the start scene
          --seconds S           run S seconds, then exit
          --screenshot FILE     with --seconds: save the window as PNG when the time is up, then exit
          --data-dir DIR        keep records, preferences and the log in DIR
          --headless            run without a window (nothing is drawn)
          --window WxH          open the window at this size in pixels (e.g. 1920x1080)
          --fullscreen          start fullscreen (F11 or Alt+Enter switches)
          --frame-stats         log the window's frame times (median, 99th percentile) at exit
          --seed N              seed the game's random generator (replays the same day)
          --record-audio FILE   write everything the game plays to a WAV file
          --font FILE           use this TrueType font for all texts
          --verbose             write debug lines to the log
          --report FILE         when the run ends, write where it stands (scene, day, waves, kills, income, health) as JSON;
                                with --bot also each day the bot played and how fast the run went
          --bot NAME            let the playtest bot play through the interface: campaign or sandbox
          --days N              with --bot campaign: stop once day N is won
          --replay FILE         play a recorded day back (Space pauses, 1 2 4 set the speed, Esc leaves);
                                with --headless it plays as fast as it can, then exits
          --skill NAME          with --bot: perfect (the default: perfect aim, sees off screen) or human
                                (reacts in a quarter second, misses, sees only the screen, collects eggs, retries)
          --story MODE          with --bot campaign: skip (the default) or play the day-one story's lines
          --device NAME         with --bot: mouse (the default: the pointer and the keys) or pad (the gamepad alone)
          --help                show this help
        """;

    /// <summary>The options, or an error message for the first thing that is wrong.</summary>
    public static (LaunchOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // Value() also advances i, so a value is not read again as an option: for "--seed 7
        // --headless", i goes from 0 to 1 inside Value() and the loop then moves it to 2.
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current one and consumes it; being a local function, it
            // shares i with the loop. Call it once per option, because a second call would take
            // the next argument as well.
            string Value()
            {
                // A following "--" word counts as a missing value, so "--scene --headless" is an
                // error instead of a scene named "--headless". A single dash passes, which lets
                // "--seed -5" work.
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{arg} needs a value.");
                return args[++i];
            }
            try
            {
                // Names must match exactly, including case, and "--seed=5" is unknown. Each arm
                // copies the record with one change, so a repeated option keeps its last value.
                // Reading goes on after --help, so a later mistake yields its error instead of the
                // help.
                options = arg switch
                {
                    "--scene" => options with { Scene = Value() },
                    "--seconds" => options with { Seconds = ParseSeconds(arg, Value()) },
                    "--screenshot" => options with { ScreenshotPath = Value() },
                    "--data-dir" => options with { DataDirectory = Value() },
                    "--headless" => options with { Headless = true },
                    "--window" => options with { WindowSize = ParseWindowSize(arg, Value()) },
                    "--fullscreen" => options with { Fullscreen = true },
                    "--frame-stats" => options with { FrameStats = true },
                    "--seed" => options with { Seed = ParseSeed(arg, Value()) },
                    "--record-audio" => options with { RecordAudioPath = Value() },
                    "--font" => options with { FontPath = Value() },
                    "--verbose" => options with { Verbose = true },
                    "--report" => options with { ReportPath = Value() },
                    "--bot" => options with { Bot = ParseBot(arg, Value()) },
                    "--days" => options with { Days = ParseDays(arg, Value()) },
                    "--replay" => options with { ReplayPath = Value() },
                    "--skill" => options with { Skill = ParseSkill(arg, Value()) },
                    "--story" => options with { Story = ParseStory(arg, Value()) },
                    "--device" => options with { Device = ParseDevice(arg, Value()) },
                    "--help" or "-h" => options with { ShowHelp = true },
                    _ => throw new FormatException($"Unknown option '{arg}'."),
                };
            }
            catch (FormatException exception)
            {
                // The first mistake ends the parse, and what was read so far is dropped.
                return (null, exception.Message);
            }
        }
        // The combinations are checked only after the loop, so the order in which options were
        // typed does not matter.
        if (options.ScreenshotPath is not null && options.Seconds is null)
            return (null, "--screenshot needs --seconds, to know when to take it.");
        if (options.ScreenshotPath is not null && options.Headless)
            return (null, "--screenshot needs a window; leave out --headless.");
        // A null Bot also differs from Campaign, so this refuses --days without a bot as well as
        // with the sandbox one.
        if (options.Days is not null && options.Bot != BotMode.Campaign)
            return (null, "--days needs --bot campaign, which is what plays the days.");
        if (options.ReplayPath is not null && (options.Bot is not null || options.Scene is not null))
            return (null, "--replay plays a recorded day by itself; leave out --bot and --scene.");
        // Values are compared, not whether the option was typed: "--skill perfect" without --bot
        // passes, "--skill human" does not.
        if ((options.Skill != BotSkill.Perfect || options.Story != BotStory.Skip) && options.Bot is null)
            return (null, "--skill and --story need --bot, which is what plays.");
        if (options.Device != BotDevice.Mouse && options.Bot is null)
            return (null, "--device needs --bot, whose hands it chooses.");
        return (options, null);
    }

    private static BotMode ParseBot(string name, string text) => text switch
    {
        "campaign" => BotMode.Campaign,
        "sandbox" => BotMode.Sandbox,
        _ => throw new FormatException($"{name} wants campaign or sandbox, not '{text}'."),
    };

    private static BotSkill ParseSkill(string name, string text) => text switch
    {
        "perfect" => BotSkill.Perfect,
        "human" => BotSkill.Human,
        _ => throw new FormatException($"{name} wants perfect or human, not '{text}'."),
    };

    private static BotStory ParseStory(string name, string text) => text switch
    {
        "skip" => BotStory.Skip,
        "play" => BotStory.Play,
        _ => throw new FormatException($"{name} wants skip or play, not '{text}'."),
    };

    private static BotDevice ParseDevice(string name, string text) => text switch
    {
        "mouse" => BotDevice.Mouse,
        "pad" => BotDevice.Pad,
        _ => throw new FormatException($"{name} wants mouse or pad, not '{text}'."),
    };

    /// <summary>
    /// NumberStyles.None admits digits only, so "+3", "-1" and " 3" fail to parse; "0" parses but
    /// fails the lower bound.
    /// </summary>
    private static int ParseDays(string name, string text) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var days) && days >= 1
            ? days
            : throw new FormatException($"{name} wants a number of days from 1, not '{text}'.");

    /// <summary>
    /// Takes a point as decimal separator whatever the system's language, and exponents too: "1e3"
    /// is 1000. IsFinite is needed because "NaN" parses successfully; zero is accepted.
    /// </summary>
    private static float ParseSeconds(string name, string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && float.IsFinite(seconds) && seconds >= 0f
            ? seconds
            : throw new FormatException($"{name} wants a number of seconds, not '{text}'.");

    private static (int Width, int Height) ParseWindowSize(string name, string text)
    {
        // Only a lowercase x separates: "1920x1080" gives two parts, "1920X1080" one and "1x2x3"
        // three, and the last two are refused. The length test comes first so that parts[1] is
        // read only when it exists.
        var parts = text.Split('x');
        return parts.Length == 2
               && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
               && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)
               && width is >= MinimumWindowSide and <= MaximumWindowSide && height is >= MinimumWindowSide and <= MaximumWindowSide
            ? (width, height)
            : throw new FormatException($"{name} wants WIDTHxHEIGHT in pixels ({MinimumWindowSide} to {MaximumWindowSide} each), not '{text}'.");
    }

    /// <summary>
    /// Unlike the day count, a leading sign is allowed, so negative seeds work; a number beyond the
    /// int range is refused like any other bad text.
    /// </summary>
    private static int ParseSeed(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
            ? seed
            : throw new FormatException($"{name} wants a whole number, not '{text}'.");
}
