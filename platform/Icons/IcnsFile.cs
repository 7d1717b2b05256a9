using System.Buffers.Binary;
using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// macOS's .icns container: "icns" and the file's length, then per picture a four-letter type, the
/// element's length (its 8-byte head included) and the PNG bytes; lengths are big-endian. The type names
/// the picture's side (and whether it is the double-density form of a smaller one).
/// </summary>
public static class IcnsFile
{
    private const int HeadSize = 8;

    // Side in pixels → the element types stored for it (1x of that size, 2x of half that size).
    private static readonly Dictionary<int, string[]> TypesBySide = new()
    {
        [16] = ["icp4"],
        [32] = ["icp5", "ic11"],
        [64] = ["icp6", "ic12"],
        [128] = ["ic07"],
        [256] = ["ic08", "ic13"],
        [512] = ["ic09", "ic14"],
        [1024] = ["ic10"],
    };

    /// <summary>The sides an .icns file can hold.</summary>
    public static IReadOnlyCollection<int> Sides => TypesBySide.Keys;

    /// <summary>The .icns file's bytes; pictures of a side it cannot hold are left out.</summary>
    public static byte[] Build(IReadOnlyList<IconImage> images)
    {
        var elements = new List<(string Type, byte[] Png)>();
        foreach (var image in images)
            if (TypesBySide.TryGetValue(image.Size, out var types))
                foreach (var type in types) elements.Add((type, image.Png));
        if (elements.Count == 0) throw new ArgumentException("None of the pictures has a side an .icns file holds.", nameof(images));
        var length = HeadSize + elements.Sum(element => HeadSize + element.Png.Length);
        var file = new byte[length];
        var span = file.AsSpan();
        WriteHead(span, "icns", length);
        var offset = HeadSize;
        foreach (var (type, png) in elements)
        {
            WriteHead(span[offset..], type, HeadSize + png.Length);
            png.CopyTo(span[(offset + HeadSize)..]);
            offset += HeadSize + png.Length;
        }
        return file;
    }

    private static void WriteHead(Span<byte> at, string type, int length)
    {
        Encoding.ASCII.GetBytes(type, at);
        BinaryPrimitives.WriteUInt32BigEndian(at[4..], (uint)length);
    }
}
