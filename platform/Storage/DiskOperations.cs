namespace Deadrows.Platform;

/// <summary>
/// How data files and preferences reach the disk: bounded reads, atomic writes, setting aside. The game
/// uses <see cref="Default"/>; a test hands in a subclass that fails, to play a full disk or a locked file.
/// </summary>
public class DiskOperations
{
    /// <summary>The real disk.</summary>
    public static DiskOperations Default { get; } = new();

    /// <summary>The text of a regular file of at most 16 MB (see <see cref="BoundedFile"/>).</summary>
    public virtual string ReadAllText(string path) => BoundedFile.ReadAllText(path);

    /// <summary>Replaces a file's text atomically (see <see cref="AtomicFile.WriteAllText"/>).</summary>
    public virtual void WriteAllText(string path, string text) => AtomicFile.WriteAllText(path, text);

    /// <summary>Moves an entry aside and returns its new path (see <see cref="AtomicFile.SetAside"/>).</summary>
    public virtual string SetAside(string path) => AtomicFile.SetAside(path);
}
