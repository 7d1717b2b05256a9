using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Audio;

/// <summary>A folder of its own and runtimes that record what they play into a WAV file in it.</summary>
public abstract class RecordingFixture : IDisposable
{
    protected string Folder { get; } = Directory.CreateTempSubdirectory("deadrows-audio-").FullName;

    protected string WavPath => Path.Combine(Folder, "game.wav");

    protected GameRuntime Recording() => GameRuntime.Create(RuntimeOptions.ForTests() with { RecordAudioPath = WavPath });

    protected static void Seconds(GameRuntime runtime, double seconds) =>
        new HeadlessRunner(runtime, 1f / 60f).RunSeconds((float)seconds);

    public void Dispose()
    {
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
