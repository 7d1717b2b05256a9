namespace Deadrows.Platform.Tests.Analytics;

/// <summary>A fresh folder under the system's temporary folder, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("deadrows-test-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
