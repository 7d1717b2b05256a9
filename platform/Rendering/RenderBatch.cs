using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;

namespace Deadrows.Platform;

/// <summary>
/// Collects textured, coloured quads in world units and draws them in as few calls as the textures
/// allow. Colours are premultiplied; a colour with zero alpha adds light (additive) under the same
/// blend state, so alpha and additive particles share a batch. Quads outside the view are dropped.
/// </summary>
internal sealed class RenderBatch
{
    private const int MaxQuads = 4096;

    private readonly VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[MaxQuads * 4];
    private readonly short[] indices = new short[MaxQuads * 6];
    private readonly BasicEffect effect;
    private readonly AlphaTestEffect maskEffect;
    private Texture2D? texture;
    private int quadCount;
    private Vector4 view;
    private SpriteMaskInteraction maskMode;
    private bool writingMask;

    public RenderBatch(GraphicsDevice device)
    {
        Device = device;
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

    public GraphicsDevice Device { get; }

    /// <summary>Draw calls issued since <see cref="Begin"/>.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Quads submitted since <see cref="Begin"/> (after culling).</summary>
    public int Quads { get; private set; }

    /// <summary>Starts a pass with a world-to-screen matrix and the world rectangle to keep.</summary>
    public void Begin(Matrix3x2 worldToScreen, Vector4 viewBounds, float screenWidth, float screenHeight)
    {
        view = viewBounds;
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
        DrawCalls = 0;
        Quads = 0;
        writingMask = false;
        maskMode = SpriteMaskInteraction.None;
        Device.BlendState = BlendState.AlphaBlend;
        Device.DepthStencilState = DepthStencilState.None;
        Device.RasterizerState = RasterizerState.CullNone;
        Device.SamplerStates[0] = SamplerState.LinearClamp;
    }

    /// <summary>From now on quads only mark the stencil (where their pixels are not transparent).</summary>
    public void BeginMaskWrite()
    {
        Flush();
        writingMask = true;
        Device.BlendState = MaskStates.NoColor;
        Device.DepthStencilState = MaskStates.Write;
    }

    /// <summary>Back to drawing colour, with renderers tested against the stencil as they ask.</summary>
    public void EndMaskWrite()
    {
        Flush();
        writingMask = false;
        Device.BlendState = BlendState.AlphaBlend;
        Device.DepthStencilState = DepthStencilState.None;
        maskMode = SpriteMaskInteraction.None;
    }

    public void SetMaskInteraction(SpriteMaskInteraction mode)
    {
        if (mode == maskMode || writingMask) return;
        Flush();
        maskMode = mode;
        Device.DepthStencilState = mode switch
        {
            SpriteMaskInteraction.VisibleInsideMask => MaskStates.Inside,
            SpriteMaskInteraction.VisibleOutsideMask => MaskStates.Outside,
            _ => DepthStencilState.None,
        };
    }

    /// <summary>A sprite's rectangle (local units, pivot at the origin) placed by a local-to-world matrix.</summary>
    public void AddSprite(in AtlasRegion region, Vector4 localBounds, in Matrix3x2 localToWorld, bool flipX, bool flipY, XnaColor color)
    {
        float x0 = localBounds.X, y0 = localBounds.Y, x1 = localBounds.Z, y1 = localBounds.W;
        if (flipX) (x0, x1) = (-x0, -x1);
        if (flipY) (y0, y1) = (-y0, -y1);
        var bottomLeft = Vector2.Transform(new Vector2(x0, y0), localToWorld);
        var bottomRight = Vector2.Transform(new Vector2(x1, y0), localToWorld);
        var topRight = Vector2.Transform(new Vector2(x1, y1), localToWorld);
        var topLeft = Vector2.Transform(new Vector2(x0, y1), localToWorld);
        if (IsOutsideView(bottomLeft, bottomRight, topRight, topLeft)) return;
        var uv0 = region.UvTopLeft;
        var uv1 = region.UvBottomRight;
        AddQuad(region.Texture,
            bottomLeft, new Vector2(uv0.X, uv1.Y), color,
            bottomRight, uv1, color,
            topRight, new Vector2(uv1.X, uv0.Y), color,
            topLeft, uv0, color);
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
        if (!ReferenceEquals(quadTexture, texture) || quadCount == MaxQuads)
        {
            Flush();
            texture = quadTexture;
        }
        var v = quadCount * 4;
        Set(ref vertices[v], a, uvA, colorA);
        Set(ref vertices[v + 1], b, uvB, colorB);
        Set(ref vertices[v + 2], c, uvC, colorC);
        Set(ref vertices[v + 3], d, uvD, colorD);
        quadCount++;
        Quads++;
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
        if (quadCount == 0 || texture is null) return;
        var pass = writingMask ? (Effect)maskEffect : effect;
        if (writingMask) maskEffect.Texture = texture;
        else effect.Texture = texture;
        foreach (var effectPass in pass.CurrentTechnique.Passes)
        {
            effectPass.Apply();
            Device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, quadCount * 4, indices, 0, quadCount * 2);
        }
        DrawCalls++;
        quadCount = 0;
    }

    private static void Set(ref VertexPositionColorTexture vertex, Vector2 position, Vector2 uv, XnaColor color)
    {
        vertex.Position = new Microsoft.Xna.Framework.Vector3(position.X, position.Y, 0f);
        vertex.TextureCoordinate = new Microsoft.Xna.Framework.Vector2(uv.X, uv.Y);
        vertex.Color = color;
    }
}
