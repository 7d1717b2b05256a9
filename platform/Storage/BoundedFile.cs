namespace Deadrows.Platform;

/// <summary>
/// Reads whole small files safely: only a regular file (or a link to one) is opened, so a pipe can never
/// block the game, and no more than a limit is read, so a link to a device cannot fill the memory.
/// </summary>
public static class BoundedFile
{
    /// <summary>The most a record or a preference file may hold; theirs are a few kilobytes.</summary>
    public const int DataFileLimit = 16 * 1024 * 1024;

    /// <summary>
    /// The file's bytes; throws <see cref="FileNotFoundException"/> when nothing is there and
    /// <see cref="IOException"/> when it is not a regular file or is larger than the limit.
    /// </summary>
    public static byte[] ReadAllBytes(string path, int limit)
    {
        var kind = FileEntries.KindOf(path);
        if (kind == FileEntryKind.Missing) throw new FileNotFoundException($"There is no file {path}.", path);
        if (kind != FileEntryKind.Regular) throw new IOException($"{path} is not a regular file but {Describe(kind)}.");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > limit) throw new IOException($"{path} is larger than {limit / (1024 * 1024)} MB.");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    /// <summary>The file as UTF-8 text (a leading byte-order mark dropped), with the checks of <see cref="ReadAllBytes"/>.</summary>
    public static string ReadAllText(string path, int limit = DataFileLimit)
    {
        var text = new System.Text.UTF8Encoding(false).GetString(ReadAllBytes(path, limit));
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>What a kind of entry that is not a regular file is, in words.</summary>
    public static string Describe(FileEntryKind kind) => kind switch
    {
        FileEntryKind.Directory => "a folder",
        FileEntryKind.Device => "a device",
        _ => "a pipe, a socket or a broken link",
    };
}
