using System.Buffers.Binary;

namespace Deadrows.Platform;

/// <summary>
/// Windows' .ico container: a 6-byte header, a 16-byte entry per picture, then the pictures. Every picture
/// is stored as PNG, which Windows reads in icons of any size; a side of 256 is written as 0.
/// </summary>
public static class IcoFile
{
    private const int HeaderSize = 6;
    private const int EntrySize = 16;

    /// <summary>The .ico file's bytes for pictures of 1 to 256 pixels a side.</summary>
    public static byte[] Build(IReadOnlyList<IconImage> images)
    {
        if (images.Count is 0 or > ushort.MaxValue) throw new ArgumentException("An icon holds 1 to 65535 pictures.", nameof(images));
        var length = HeaderSize + EntrySize * images.Count + images.Sum(image => image.Png.Length);
        var file = new byte[length];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = HeaderSize + EntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var image = images[i];
            if (image.Size is < 1 or > 256) throw new ArgumentException($"An .ico picture is 1 to 256 pixels a side, not {image.Size}.", nameof(images));
            var entry = span.Slice(HeaderSize + EntrySize * i, EntrySize);
            entry[0] = (byte)(image.Size & 0xFF);
            entry[1] = (byte)(image.Size & 0xFF);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)image.Png.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            image.Png.CopyTo(span[offset..]);
            offset += image.Png.Length;
        }
        return file;
    }
}
