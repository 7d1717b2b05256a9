/*
 * Checks the file handling under saved data against a real temporary folder: the clean-up on
 * opening, the atomic write with its setting aside, and the size-limited reads. xUnit makes a new
 * instance for each test, so every test gets its own folder and Dispose removes it with whatever
 * is left inside.
 */
using Deadrows.Platform;

namespace Deadrows.Platform.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("deadrows-folder-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Opening_the_folder_removes_the_temporary_files_of_interrupted_saves_and_nothing_else()
    {
        string[] leftOvers = [".Campaign.data.0123456789abcdef0123456789abcdef.tmp", ".preferences.json.fedcba9876543210fedcba9876543210.tmp"];
        // Each name misses the pattern by one detail: no 32 hex digits, no leading dot, or capital
        // digits.
        string[] others = [".Campaign.data.tmp", "notes.tmp", "Campaign.data.0123456789abcdef0123456789abcdef.tmp", ".Player.data.0123456789ABCDEF0123456789ABCDEF.tmp", "Campaign.data"];
        foreach (var name in leftOvers.Concat(others)) File.WriteAllText(Path.Combine(folder, name), "x");
        // This name fits the pattern fully but belongs to a folder, which must survive.
        Directory.CreateDirectory(Path.Combine(folder, ".Playground.data.00000000000000000000000000000000.tmp"));

        DataFolder.Resolve(folder);

        // File systems list entries in no fixed order, so both sides are sorted the same way.
        var remaining = Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        Assert.Equal(others.Append(".Playground.data.00000000000000000000000000000000.tmp").Order(StringComparer.Ordinal), remaining);
    }

    [Fact]
    public void A_save_leaves_no_temporary_file_and_a_folder_in_the_way_is_set_aside_whole()
    {
        var record = Path.Combine(folder, "Campaign.data");
        Directory.CreateDirectory(Path.Combine(record, "inside"));

        var aside = AtomicFile.SetAside(record);
        AtomicFile.WriteAllText(record, "line\n");

        Assert.True(Directory.Exists(Path.Combine(aside, "inside")));
        Assert.Equal("line\n", File.ReadAllText(record));
        // The expected pair is not sorted, so the name given by SetAside must also come after
        // "Campaign.data". Two entries in all prove that the write left no temporary file.
        Assert.Equal(["Campaign.data", Path.GetFileName(aside)], Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Bounded_reads_give_a_regular_file_and_refuse_what_is_too_large_or_not_a_file()
    {
        var small = Path.Combine(folder, "small");
        File.WriteAllText(small, "\uFEFFabc");
        var full = Path.Combine(folder, "full");
        File.WriteAllBytes(full, new byte[1024]);
        var large = Path.Combine(folder, "large");
        File.WriteAllBytes(large, new byte[1025]);
        var link = Path.Combine(folder, "link");
        File.CreateSymbolicLink(link, small);

        Assert.Equal("abc", BoundedFile.ReadAllText(link));
        // The limit is inclusive: 1024 bytes pass and 1025 are refused.
        Assert.Equal(1024, BoundedFile.ReadAllBytes(full, 1024).Length);
        Assert.Contains("larger than", Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(large, 1024)).Message);
        // Assert.Throws wants the exact type, so a subclass such as FileNotFoundException would
        // fail here.
        Assert.Contains("a folder", Assert.Throws<IOException>(() => BoundedFile.ReadAllText(folder)).Message);
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllText(Path.Combine(folder, "missing")));
    }
}
