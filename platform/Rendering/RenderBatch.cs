using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Deadrows.Platform;

/// <summary>
/// Collects textured, coloured quads in world units and draws them in as few calls as the textures
/// allow. Colours are premultiplied; a colour with zero alpha adds light (additive) under the same
/// blend state, so alpha and additive particles share a batch. Quads outside the view are dropped.
/// Every colour is multiplied by the pass's tint. A batch made by <see cref="Capturing"/> has no device:
/// it keeps what it would have drawn, for tests.
/// </summary>
internal sealed class RenderBatch
{
    // 16-bit indices reach vertex 32767: 8192 quads, a crowd of 400 figures in one draw call.
    private const int MaxQuads = 8192;

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly GraphicsDevice? device;
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly BasicEffect? effect;
    private readonly AlphaTestEffect? maskEffect;
    private Texture2D? texture;
    private int quadCount;
    private Vector4 view;
    private SpriteMaskInteraction maskMode;
    private bool writingMask;
    private bool tinted;

    public RenderBatch(GraphicsDevice device)
    {
        this.device = device;
        Atlas = SpriteAtlas.For(device);
        for (int quad = 0, v = 0, i = 0; quad < MaxQuads; quad++, v += 4, i += 6)
        {
            indices[i] = (short)v;
            indices[i + 1] = (short)(v + 1);
            indices[i + 2] = (short)(v + 2);
            indices[i + 3] = (short)v;
            indices[i + 4] = (short)(v + 2);
            indices[i + 5] = (short)(v + 3);
        }
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        maskEffect = new AlphaTestEffect(device) { VertexColorEnabled = true, AlphaFunction = CompareFunction.Greater, ReferenceAlpha = 40 };
    }

    private RenderBatch() => Captured = new List<VertexPositionColorTexture>();

    /// <summary>A batch without a device whose flushes land in <see cref="Captured"/>; sprites get stand-in regions.</summary>
    public static RenderBatch Capturing() => new();

    /// <summary>The device drawn to; null for a capturing batch.</summary>
    public GraphicsDevice? Device => device;

    /// <summary>Where sprites' regions come from; renderers keep a region while this stays the same.</summary>
    public object? Atlas { get; }

    /// <summary>The vertices a capturing batch flushed, four per quad, in drawing order.</summary>
    public List<VertexPositionColorTexture>? Captured { get; }

    /// <summary>The colour every quad of this pass is multiplied by (opaque white: unchanged).</summary>
    public XnaColor Tint { get; private set; } = XnaColor.White;

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads submitted since <see cref="Begin"/> (after culling).</summary>
    public int Quads { get; private set; }

    /// <summary>Starts a pass with a world-to-screen matrix, the world rectangle to keep and the tint of its colours.</summary>
    public void Begin(Matrix3x2 worldToScreen, Vector4 viewBounds, float screenWidth, float screenHeight, XnaColor? tint = null)
    {
        view = viewBounds;
        Tint = tint ?? XnaColor.White;
        tinted = Tint != XnaColor.White;
        DrawCalls = 0;
        Quads = 0;
        writingMask = false;
        maskMode = SpriteMaskInteraction.None;
        if (device is null || effect is null || maskEffect is null) return;
        var viewMatrix = new XnaMatrix(
            worldToScreen.M11, worldToScreen.M12, 0f, 0f,
            worldToScreen.M21, worldToScreen.M22, 0f, 0f,
            0f, 0f, 1f, 0f,
            worldToScreen.M31, worldToScreen.M32, 0f, 1f);
        var projection = XnaMatrix.CreateOrthographicOffCenter(0f, screenWidth, screenHeight, 0f, 0f, 1f);
        effect.World = XnaMatrix.Identity;
        effect.View = viewMatrix;
        effect.Projection = projection;
        maskEffect.World = XnaMatrix.Identity;
        maskEffect.View = viewMatrix;
        maskEffect.Projection = projection;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>From now on quads only mark the stencil (where their pixels are not transparent).</summary>
    public void BeginMaskWrite()
    {
        Flush();
        writingMask = true;
        if (device is null) return;
        device.BlendState = MaskStates.NoColor;
        device.DepthStencilState = MaskStates.Write;
    }

    /// <summary>Back to drawing colour, with renderers tested against the stencil as they ask.</summary>
    public void EndMaskWrite()
    {
        Flush();
        writingMask = false;
        maskMode = SpriteMaskInteraction.None;
        if (device is null) return;
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
    }

    public void SetMaskInteraction(SpriteMaskInteraction mode)
    {
        if (mode == maskMode || writingMask) return;
        Flush();
        maskMode = mode;
        if (device is null) return;
        device.DepthStencilState = mode switch
        {
            SpriteMaskInteraction.VisibleInsideMask => MaskStates.Inside,
            SpriteMaskInteraction.VisibleOutsideMask => MaskStates.Outside,
            _ => DepthStencilState.None,
        };
    }

    /// <summary>The region of a sprite, baked on first use; a capturing batch makes a stand-in.</summary>
    public bool TryGetRegion(Sprite sprite, out AtlasRegion region)
    {
        if (Atlas is SpriteAtlas atlas) return atlas.TryGet(sprite, out region);
        region = new AtlasRegion(null!, new Microsoft.Xna.Framework.Rectangle(0, 0, sprite.Width, sprite.Height), Vector2.Zero, Vector2.One, Vector2.Zero);
        return true;
    }

    /// <summary>The texture and texture point of flat quads (the first page's white block).</summary>
    public (Texture2D Texture, Vector2 WhiteUv) White()
    {
        if (Atlas is not SpriteAtlas atlas) return (null!, Vector2.Zero);
        var page = atlas.FirstPage;
        return (page.Texture, page.WhiteUv);
    }

    /// <summary>A sprite's rectangle (local units, pivot at the origin) placed by a local-to-world matrix.</summary>
    public void AddSprite(in AtlasRegion region, Vector4 localBounds, in Matrix3x2 localToWorld, bool flipX, bool flipY, XnaColor color)
    {
        var quad = default(SpriteQuad);
        quad.Paint(region, Tinted(color));
        quad.Place(SpriteQuad.Rectangle(localBounds, flipX, flipY), localToWorld);
        AddSprite(region.Texture, quad);
    }

    /// <summary>A kept sprite quad, unless its bounds miss the view; its colour is not tinted again.</summary>
    public void AddSprite(Texture2D quadTexture, in SpriteQuad quad)
    {
        var bounds = quad.Bounds;
        if (bounds.Z < view.X || bounds.X > view.Z || bounds.W < view.Y || bounds.Y > view.W) return;
        Reserve(quadTexture);
        var uv = quad.Uv;
        var color = quad.Color;
        var v = quadCount * 4;
        vertices[v] = Vertex(quad.BottomLeft, new Vector2(uv.X, uv.W), color);
        vertices[v + 1] = Vertex(quad.BottomRight, new Vector2(uv.Z, uv.W), color);
        vertices[v + 2] = Vertex(quad.TopRight, new Vector2(uv.Z, uv.Y), color);
        vertices[v + 3] = Vertex(quad.TopLeft, new Vector2(uv.X, uv.Y), color);
        quadCount++;
        Quads++;
    }

    /// <summary>A premultiplied colour times the pass's tint (alpha kept).</summary>
    public XnaColor Tinted(XnaColor color)
    {
        if (!tinted) return color;
        var tint = Tint;
        return new XnaColor((byte)((color.R * tint.R + 127) / 255), (byte)((color.G * tint.G + 127) / 255), (byte)((color.B * tint.B + 127) / 255), color.A);
    }

    /// <summary>A flat quad of one texture point (the atlas' white block) with a colour per corner.</summary>
    public void AddFlat(Texture2D atlas, Vector2 whiteUv, Vector2 a, XnaColor colorA, Vector2 b, XnaColor colorB, Vector2 c, XnaColor colorC, Vector2 d, XnaColor colorD) =>
        AddQuad(atlas, a, whiteUv, colorA, b, whiteUv, colorB, c, whiteUv, colorC, d, whiteUv, colorD);

    public void AddQuad(Texture2D quadTexture,
        Vector2 a, Vector2 uvA, XnaColor colorA,
        Vector2 b, Vector2 uvB, XnaColor colorB,
        Vector2 c, Vector2 uvC, XnaColor colorC,
        Vector2 d, Vector2 uvD, XnaColor colorD)
    {
        Reserve(quadTexture);
        var v = quadCount * 4;
        vertices[v] = Vertex(a, uvA, Tinted(colorA));
        vertices[v + 1] = Vertex(b, uvB, Tinted(colorB));
        vertices[v + 2] = Vertex(c, uvC, Tinted(colorC));
        vertices[v + 3] = Vertex(d, uvD, Tinted(colorD));
        quadCount++;
        Quads++;
    }

    /// <summary>Room for one more quad of this texture: flushes on a texture change or a full buffer.</summary>
    private void Reserve(Texture2D quadTexture)
    {
        if (ReferenceEquals(quadTexture, texture) && quadCount < MaxQuads) return;
        Flush();
        texture = quadTexture;
    }

    /// <summary>True when the quad's bounding box misses the view entirely.</summary>
    public bool IsOutsideView(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        var minX = MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X));
        var maxX = MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X));
        var minY = MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y));
        var maxY = MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y));
        return maxX < view.X || minX > view.Z || maxY < view.Y || minY > view.W;
    }

    public void Flush()
    {
        if (quadCount == 0) return;
        if (Captured is not null)
        {
            if (!writingMask) Captured.AddRange(vertices.AsSpan(0, quadCount * 4));
        }
        else if (device is not null && effect is not null && maskEffect is not null && texture is not null)
        {
            var pass = writingMask ? (Effect)maskEffect : effect;
            if (writingMask) maskEffect.Texture = texture;
            else effect.Texture = texture;
            foreach (var effectPass in pass.CurrentTechnique.Passes)
            {
                effectPass.Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
            }
        }
        DrawCalls++;
        quadCount = 0;
    }

    private static VertexPositionColorTexture Vertex(Vector2 position, Vector2 uv, XnaColor color) =>
        new(new Microsoft.Xna.Framework.Vector3(position.X, position.Y, 0f), color, new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y));
}
