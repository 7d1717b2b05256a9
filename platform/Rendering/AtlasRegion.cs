using System.Numerics;
using Microsoft.Xna.Framework.Graphics;

namespace Deadrows.Platform;

/// <summary>Where a baked sprite lies: its atlas texture and texture coordinates (top-left and bottom-right).</summary>
internal readonly record struct AtlasRegion(Texture2D Texture, Microsoft.Xna.Framework.Rectangle Source, Vector2 UvTopLeft, Vector2 UvBottomRight, Vector2 WhiteUv);
