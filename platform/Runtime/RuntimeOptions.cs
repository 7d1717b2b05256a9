namespace Deadrows.Platform;

/// <summary>How a game runtime is set up: by the app from its command line, or by a test.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The data folder; null uses the OS convention.</summary>
    public string? DataDirectory { get; init; }

    /// <summary>Keep records and preferences out of any folder (tests that need no files).</summary>
    public bool InMemory { get; init; }

    /// <summary>Seed of the game's random generator; null seeds from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>No window: nothing is drawn and no pixel is baked.</summary>
    public bool Headless { get; init; } = true;

    /// <summary>Write everything the game plays to this WAV file instead of (or without) a sound device.</summary>
    public string? RecordAudioPath { get; init; }

    /// <summary>A TrueType font to use instead of looking in the system's font folders.</summary>
    public string? FontPath { get; init; }

    /// <summary>Where the term tables are; null uses "Localization" beside the executable.</summary>
    public string? LocalizationDirectory { get; init; }

    public LogLevel LogLevel { get; init; } = LogLevel.Info;

    public bool LogToConsole { get; init; } = true;

    /// <summary>Write the log to a file in the data folder.</summary>
    public bool LogToFile { get; init; } = true;

    /// <summary>
    /// Exceptions that the engine logs and goes on after (a behaviour's callback, a sequence, a module's
    /// hook) are kept, and disposing the runtime throws them: a test fails on them, a player never does.
    /// </summary>
    public bool FailOnLoggedExceptions { get; init; }

    /// <summary>Options for a headless test: in memory, seeded, quiet, failing on logged exceptions.</summary>
    public static RuntimeOptions ForTests(int seed = 1) => new()
    {
        InMemory = true,
        Seed = seed,
        Headless = true,
        LogToConsole = false,
        LogToFile = false,
        LogLevel = LogLevel.Debug,
        FailOnLoggedExceptions = true,
    };
}
