using System.Runtime.InteropServices;

namespace Deadrows.Platform;

/// <summary>
/// The file type and the folder sync that .NET does not expose on Linux and macOS. The type comes from
/// the runtime's own native layer (its stat record starts with flags and the mode, the same on every
/// Unix), so no path is ever opened to learn it: opening a pipe for reading would block.
/// </summary>
internal static partial class UnixFileStatus
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int CharacterDeviceType = 0x2000;
    private const int BlockDeviceType = 0x6000;

    // Larger than the runtime's record of any version; only the mode at byte 4 is read.
    private const int RecordSize = 256;

    /// <summary>The kind of entry at a path, links followed; a link to nothing is <see cref="FileEntryKind.Other"/>.</summary>
    public static FileEntryKind KindOf(string path)
    {
        Span<byte> record = stackalloc byte[RecordSize];
        if (Stat(path, record) == 0) return FromMode(BitConverter.ToInt32(record[4..8]));
        return LStat(path, record) == 0 ? FileEntryKind.Other : FileEntryKind.Missing;
    }

    /// <summary>Flushes a folder's entries to disk, so a rename in it survives a power cut; false when it could not.</summary>
    public static bool SyncFolder(string folder)
    {
        var descriptor = Open(folder, 0);
        if (descriptor < 0) return false;
        try
        {
            return FSync(descriptor) == 0;
        }
        finally
        {
            _ = Close(descriptor);
        }
    }

    private static FileEntryKind FromMode(int mode) => (mode & TypeMask) switch
    {
        RegularType => FileEntryKind.Regular,
        DirectoryType => FileEntryKind.Directory,
        CharacterDeviceType or BlockDeviceType => FileEntryKind.Device,
        _ => FileEntryKind.Other,
    };

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_Stat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Stat(string path, Span<byte> record);

    [LibraryImport("libSystem.Native", EntryPoint = "SystemNative_LStat", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int LStat(string path, Span<byte> record);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync")]
    private static partial int FSync(int descriptor);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
