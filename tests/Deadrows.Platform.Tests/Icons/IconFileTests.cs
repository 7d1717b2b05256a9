/*
 * Builds ICO and ICNS files from one small recipe rendered to PNG at several sides, then parses
 * the bytes again to check headers, entries and contents. The parsing is done here by hand with
 * fixed offsets, little-endian for ICO and big-endian for ICNS, so a mistake in a builder is not
 * hidden by a matching reader. The last test looks at the rendered pixels themselves instead of a
 * container.
 */
using System.Buffers.Binary;
using System.Text;

namespace Deadrows.Platform.Tests.Icons;

/// <summary>The icon containers are read back by their own layout: every picture must be found where its entry points.</summary>
public sealed class IconFileTests
{
    private static readonly SpriteRecipe Square = new SpriteRecipe(8, 8).Rect(1, 1, 6, 6, Color.Red);

    private static IconImage Image(int side) => new(side, RecipePicture.Png(Square, side));

    [Theory]
    [InlineData(new[] { 16 })]
    [InlineData(new[] { 16, 48, 256 })]
    [InlineData(new[] { 16, 24, 32, 48, 64, 128, 256 })]
    public void An_ico_entry_points_at_its_own_png(int[] sides)
    {
        var images = sides.Select(Image).ToList();

        var file = IcoFile.Build(images);

        // The file header is three 16-bit numbers: a reserved 0, the type 1 for icons, and the
        // number of pictures.
        Assert.Equal(0, BinaryPrimitives.ReadUInt16LittleEndian(file));
        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(2)));
        Assert.Equal(sides.Length, BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(4)));
        // The first byte after the header and the directory: three pictures give 6 + 16 × 3 = 54.
        var end = 6 + 16 * sides.Length;
        for (var i = 0; i < sides.Length; i++)
        {
            var entry = file.AsSpan(6 + 16 * i, 16);
            // A side of 256 is written as 0.
            Assert.Equal(sides[i] % 256, entry[0]);
            Assert.Equal(sides[i] % 256, entry[1]);
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            var size = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[8..]);
            var offset = (int)BinaryPrimitives.ReadUInt32LittleEndian(entry[12..]);
            Assert.Equal(images[i].Png, file.AsSpan(offset, size).ToArray());
            end = Math.Max(end, offset + size);
        }
        // The furthest picture ends exactly where the file does, so nothing is cut off or left
        // over.
        Assert.Equal(file.Length, end);
    }

    /// <summary>
    /// The side is stored in one byte where 0 means 256, so both 0 and 512 (512 % 256 = 0) would
    /// pass for a picture of 256.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(512)]
    public void An_ico_refuses_a_side_it_cannot_name(int side)
    {
        var image = new IconImage(side, [1, 2, 3]);

        Assert.Throws<ArgumentException>(() => IcoFile.Build([Image(16), image]));
    }

    [Fact]
    public void An_icns_walks_from_head_to_end_and_holds_each_side_in_its_slots()
    {
        var images = new[] { 16, 24, 32, 48, 64, 128, 256, 512, 1024 }.Select(Image).ToList();

        var file = IcnsFile.Build(images);

        Assert.Equal("icns", Encoding.ASCII.GetString(file, 0, 4));
        Assert.Equal(file.Length, (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(4)));
        var found = new Dictionary<string, byte[]>();
        // The loop has no step of its own; each block's length, which includes its 8-byte head,
        // leads to the next block.
        for (var offset = 8; offset < file.Length;)
        {
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(offset + 4));
            // At least one byte must follow the 8-byte head. The range also keeps the loop moving
            // forward and the slice inside the file.
            Assert.InRange(length, 9, file.Length - offset);
            // Add throws on a repeated key, so a slot written twice fails the test.
            found.Add(Encoding.ASCII.GetString(file, offset, 4), file.AsSpan(offset + 8, length - 8).ToArray());
            offset += length;
        }
        // 24 and 48 have no slot; 32, 64, 256 and 512 also serve as the double-density forms of half their side.
        string[] expected = ["icp4", "icp5", "ic11", "icp6", "ic12", "ic07", "ic08", "ic13", "ic09", "ic14", "ic10"];
        Assert.Equal(expected.Order(), found.Keys.Order());
        Assert.Equal(images.Single(image => image.Size == 16).Png, found["icp4"]);
        Assert.Equal(images.Single(image => image.Size == 512).Png, found["ic14"]);
        Assert.Equal(images.Single(image => image.Size == 1024).Png, found["ic10"]);
    }

    [Fact]
    public void Icon_pixels_have_straight_alpha()
    {
        // Premultiplied pixels would darken every soft edge of the icon on the desktop.
        var glass = new SpriteRecipe(4, 4).Rect(-1, -1, 6, 6, new Color(1f, 1f, 1f, 0.5f));

        var pixels = RecipePicture.Pixels(glass, 4);

        Assert.Equal(4 * 4 * 4, pixels.Length);
        Assert.InRange(pixels[3], 126, 129);
        // Red stays at full strength beside an alpha of about 128; premultiplied, it would have
        // dropped to about 128 too.
        Assert.Equal(255, pixels[0]);
    }
}
