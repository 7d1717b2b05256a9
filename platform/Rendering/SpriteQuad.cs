using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>A sprite's four finished vertices and their world bounds, kept by a renderer while nothing about it changes.</summary>
internal struct SpriteQuad
{
    public VertexPositionColorTexture BottomLeft;
    public VertexPositionColorTexture BottomRight;
    public VertexPositionColorTexture TopRight;
    public VertexPositionColorTexture TopLeft;

    /// <summary>(min x, min y, max x, max y) in world units.</summary>
    public Vector4 Bounds;
}
