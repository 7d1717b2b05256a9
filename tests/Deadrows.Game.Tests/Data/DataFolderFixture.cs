using Deadrows.Platform;

namespace Deadrows.Game.Tests.Data;

/// <summary>A fresh runtime on an empty temporary data folder, with every log line kept for the test.</summary>
public abstract class DataFolderFixture : IDisposable
{
    protected DataFolderFixture()
    {
        Folder = Directory.CreateTempSubdirectory("deadrows-data-").FullName;
        Runtime = StartRuntime();
    }

    protected string Folder { get; }

    protected GameRuntime Runtime { get; private set; }

    protected List<(LogLevel Level, string Text)> Lines { get; } = new();

    protected IEnumerable<string> Warnings => Lines.Where(line => line.Level >= LogLevel.Warning).Select(line => line.Text);

    protected string PathOf(string id) => Path.Combine(Folder, id + ".data");

    protected string[] SetAside(string id) => Directory.GetFiles(Folder, id + ".data.damaged-*");

    /// <summary>Ends this run of the game and starts the next one on the same folder, as a relaunch does.</summary>
    protected void Relaunch()
    {
        Runtime.Dispose();
        Runtime = StartRuntime();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    private GameRuntime StartRuntime()
    {
        var runtime = GameRuntime.Create(new RuntimeOptions
        {
            DataDirectory = Folder,
            Seed = 1,
            LogToConsole = false,
            LogToFile = false,
            LogLevel = LogLevel.Debug,
            FailOnLoggedExceptions = true,
        });
        runtime.Log.LineWritten += (level, text) => Lines.Add((level, text));
        return runtime;
    }
}
