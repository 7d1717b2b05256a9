using Microsoft.Xna.Framework.Graphics;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;

namespace Deadrows.Platform;

/// <summary>
/// One atlas texture filled shelf by shelf. Its top-left corner holds a small white block, so lines and
/// flat quads can be drawn from the same texture as the sprites around them without a batch break.
/// </summary>
internal sealed class AtlasPage : IDisposable
{
    public const int DefaultSize = 2048;
    private const int Padding = 2;
    private const int WhiteSize = 4;

    private int shelfX;
    private int shelfY;
    private int shelfHeight;

    public AtlasPage(GraphicsDevice device, int size)
    {
        Size = size;
        Texture = new Texture2D(device, size, size, false, SurfaceFormat.Color);
        var white = new byte[WhiteSize * WhiteSize * 4];
        Array.Fill(white, (byte)255);
        Texture.SetData(0, new XnaRectangle(0, 0, WhiteSize, WhiteSize), white, 0, white.Length);
        shelfX = WhiteSize + Padding;
        shelfHeight = WhiteSize;
        // The middle of the white block: linear filtering there samples white only.
        WhiteUv = new System.Numerics.Vector2(WhiteSize / 2f / size, WhiteSize / 2f / size);
    }

    public int Size { get; }

    public Texture2D Texture { get; }

    public System.Numerics.Vector2 WhiteUv { get; }

    /// <summary>Finds room for a width × height block; false when the page is full.</summary>
    public bool TryAllocate(int width, int height, out XnaRectangle area)
    {
        area = default;
        if (width + Padding > Size || height + Padding > Size) return false;
        if (shelfX + width + Padding > Size)
        {
            shelfY += shelfHeight + Padding;
            shelfX = 0;
            shelfHeight = 0;
        }
        if (shelfY + height + Padding > Size) return false;
        area = new XnaRectangle(shelfX, shelfY, width, height);
        shelfX += width + Padding;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }

    public void Dispose() => Texture.Dispose();
}
