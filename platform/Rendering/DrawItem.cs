using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Deadrows.Platform;

/// <summary>
/// A renderer's place in the back-to-front order: first its unit (its sorting group, or itself), then
/// its place inside that unit. Heights sort high first, so lower renderers draw later, in front. A sprite
/// renderer's item also keeps its transform and finished quad, so drawing an unchanged sprite reads only
/// this item and its transform.
/// </summary>
internal struct DrawItem
{
    public int UnitLayer;
    public int UnitOrder;
    public float UnitY;
    public int UnitSequence;
    public int Layer;
    public int Order;
    public float Y;
    public int Sequence;
    public IWorldDrawable Drawable;

    /// <summary>The same object as <see cref="Drawable"/> when it is a renderer component, else null (an emitter).</summary>
    public Renderer? Renderer;

    /// <summary>Set when the renderer left the world; the item goes at the next sort.</summary>
    public bool Removed;

    public SortingGroup? Group;

    /// <summary>The renderer's transform, for sprite renderers (others read their own).</summary>
    public Transform? Transform;

    /// <summary>The same object as <see cref="Renderer"/> when it is a sprite renderer.</summary>
    public SpriteRenderer? Sprite;

    public SpriteQuad Quad;
    public Texture2D? QuadTexture;
    public object? QuadAtlas;
    public XnaColor QuadTint;
    public Matrix3x2 QuadMatrix;

    /// <summary>False when the look (sprite, colour, tint, atlas) must be redone.</summary>
    public bool Painted;

    /// <summary>False when the corners must be redone whatever the matrix (a flip or another sprite).</summary>
    public bool Placed;

    /// <summary>Nothing to draw (no sprite, transparent, or a region that could not be baked).</summary>
    public bool Hidden;
}
