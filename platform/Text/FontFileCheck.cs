using System.Buffers.Binary;

namespace Deadrows.Platform;

/// <summary>
/// Checks that a file is a whole TrueType or OpenType font before the rasteriser sees it: the
/// rasteriser trusts the tables' offsets and would read past the end of a truncated or foreign file.
/// </summary>
internal static class FontFileCheck
{
    /// <summary>The largest font file read; the usual faces are well under a few megabytes.</summary>
    public const int FileLimit = 64 * 1024 * 1024;

    private static readonly string[] RequiredTables = ["cmap", "head", "hhea", "hmtx"];

    /// <summary>The bytes of a font file, read without blocking and within <see cref="FileLimit"/>; throws <see cref="IOException"/> otherwise.</summary>
    public static byte[] Read(string path) => BoundedFile.ReadAllBytes(path, FileLimit);

    /// <summary>Whether a path holds a font the rasteriser can be given.</summary>
    public static bool IsUsableFile(string path, out string problem)
    {
        try
        {
            return LooksLikeFont(Read(path), out problem);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            problem = exception.Message;
            return false;
        }
    }

    public static bool LooksLikeFont(ReadOnlySpan<byte> data, out string problem)
    {
        problem = string.Empty;
        if (data.Length < 12)
        {
            problem = "the file is too short";
            return false;
        }
        var tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag is not (0x00010000u or 0x74727565u or 0x4F54544Fu))
        {
            problem = "it does not start like a TrueType or OpenType font (collections are not supported)";
            return false;
        }
        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (tables == 0 || 12 + 16 * tables > data.Length)
        {
            problem = "its table directory is cut short";
            return false;
        }
        var found = 0;
        for (var i = 0; i < tables; i++)
        {
            var record = data.Slice(12 + 16 * i, 16);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
            {
                problem = "a table lies past the end of the file";
                return false;
            }
            var name = System.Text.Encoding.ASCII.GetString(record[..4]);
            if (Array.IndexOf(RequiredTables, name) >= 0) found++;
        }
        if (found < RequiredTables.Length)
        {
            problem = "it lacks tables every font has";
            return false;
        }
        return true;
    }
}
