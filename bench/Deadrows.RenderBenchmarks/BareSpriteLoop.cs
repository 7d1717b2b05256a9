using System.Numerics;
using Deadrows.Platform;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaMatrix = Microsoft.Xna.Framework.Matrix;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Deadrows.RenderBenchmarks;

/// <summary>
/// The baseline: the same sprites drawn with a bare SpriteBatch in the camera's projection, each placed
/// from its transform every frame, in no particular order, then the live particles of every emitter. It
/// holds its textures and colours ready, as a hand-written loop would; only sorting and the renderer's
/// bookkeeping are left out.
/// </summary>
internal sealed class BareSpriteLoop
{
    private readonly List<Entry> entries = new();
    private readonly List<EmitterEntry> emitters = new();

    /// <summary>Sprites drawn per frame.</summary>
    public int Count => entries.Count;

    /// <summary>Emitters whose live particles are drawn each frame.</summary>
    public int Emitters => emitters.Count;

    /// <summary>Takes the sprite renderers that the world draws (visible, in view) with their atlas regions, and the emitters.</summary>
    public void Collect(IEnumerable<Renderer> renderers, IReadOnlyList<ParticleSystem>? systems, Camera camera, GraphicsDevice device)
    {
        entries.Clear();
        emitters.Clear();
        foreach (var system in systems ?? []) emitters.Add(Emitter(system, device));
        var view = camera.ViewBounds;
        foreach (var renderer in renderers)
        {
            if (renderer is not SpriteRenderer { Sprite: { } sprite } spriteRenderer || spriteRenderer.Color.A <= 0f) continue;
            if (!InView(sprite.LocalBounds, renderer.Transform.LocalToWorld, view)) continue;
            if (!SpriteTextures.TryGet(sprite, device, out var texture, out var source)) continue;
            var c = spriteRenderer.Color;
            var color = new XnaColor(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
            entries.Add(new Entry(spriteRenderer.Transform, texture, source, sprite.Size, sprite.Pivot, color, spriteRenderer.FlipX));
        }
    }

    public void Draw(SpriteBatch batch, Camera camera)
    {
        var m = camera.WorldToScreenMatrix;
        var toScreen = new XnaMatrix(m.M11, m.M12, 0f, 0f, m.M21, m.M22, 0f, 0f, 0f, 0f, 1f, 0f, m.M31, m.M32, 0f, 1f);
        // The world is y up: a sprite drawn as is would stand on its head, and its winding is reversed.
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone, null, toScreen);
        foreach (var entry in entries)
        {
            var world = entry.Transform.LocalToWorld;
            var axisX = new Vector2(world.M11, world.M12);
            var axisY = new Vector2(world.M21, world.M22);
            var mirrored = world.M11 * world.M22 - world.M12 * world.M21 < 0f;
            if (mirrored) axisX = -axisX;
            var source = entry.Source;
            var scale = new XnaVector2(entry.Size.X * axisX.Length() / source.Width, entry.Size.Y * axisY.Length() / source.Height);
            var origin = new XnaVector2(entry.Pivot.X * source.Width, entry.Pivot.Y * source.Height);
            var effects = SpriteEffects.FlipVertically;
            if (mirrored != entry.FlipX)
            {
                effects |= SpriteEffects.FlipHorizontally;
                origin.X = source.Width - origin.X;
            }
            batch.Draw(entry.Texture, new XnaVector2(world.M31, world.M32), source, entry.Color, MathF.Atan2(axisX.Y, axisX.X), origin, scale, effects, 0f);
        }
        foreach (var emitter in emitters) DrawParticles(batch, emitter);
        batch.End();
    }

    /// <summary>Each live particle centred on its position, its size the sprite's width; additive ones with no alpha, so they add light.</summary>
    private static void DrawParticles(SpriteBatch batch, EmitterEntry emitter)
    {
        var source = emitter.Source;
        var origin = new XnaVector2(source.Width * 0.5f, source.Height * 0.5f);
        var additive = emitter.System.BlendMode == ParticleBlendMode.Additive;
        foreach (ref readonly var particle in emitter.System.Particles)
        {
            var c = particle.Color;
            var color = new XnaColor(c.R * c.A, c.G * c.A, c.B * c.A, additive ? 0f : c.A);
            var scale = new XnaVector2(particle.Size / source.Width, particle.Size * emitter.Aspect / source.Height);
            var position = new XnaVector2(particle.Position.X, particle.Position.Y);
            batch.Draw(emitter.Texture, position, source, color, particle.Rotation * Mathf.Deg2Rad, origin, scale, SpriteEffects.FlipVertically, 0f);
        }
    }

    /// <summary>As the renderer does: an emitter without a sprite it could bake draws flat squares.</summary>
    private static EmitterEntry Emitter(ParticleSystem system, GraphicsDevice device)
    {
        if (system.Sprite is { } sprite && SpriteTextures.TryGet(sprite, device, out var texture, out var source))
            return new EmitterEntry(system, texture, source, (float)sprite.Height / sprite.Width);
        return new EmitterEntry(system, SpriteTextures.White(device), new XnaRectangle(0, 0, 1, 1), 1f);
    }

    private static bool InView(Vector4 bounds, Matrix3x2 toWorld, Vector4 view)
    {
        Span<Vector2> corners =
        [
            Vector2.Transform(new Vector2(bounds.X, bounds.Y), toWorld),
            Vector2.Transform(new Vector2(bounds.Z, bounds.Y), toWorld),
            Vector2.Transform(new Vector2(bounds.Z, bounds.W), toWorld),
            Vector2.Transform(new Vector2(bounds.X, bounds.W), toWorld),
        ];
        var min = corners[0];
        var max = corners[0];
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, corner);
            max = Vector2.Max(max, corner);
        }
        return max.X >= view.X && min.X <= view.Z && max.Y >= view.Y && min.Y <= view.W;
    }

    private readonly record struct Entry(Transform Transform, Texture2D Texture, XnaRectangle Source, Vector2 Size, Vector2 Pivot, XnaColor Color, bool FlipX);

    private readonly record struct EmitterEntry(ParticleSystem System, Texture2D Texture, XnaRectangle Source, float Aspect);
}
