using Deadrows.Content.Art;
using Deadrows.Content.Lab.Physics;
using Deadrows.Content.World;
using Deadrows.Lab;

namespace Deadrows.Content.Lab;

/// <summary>
/// The physics lab, a development scene reached only with --scene PhysicsLab: the street's eight ground
/// strips, a hinged zombie that walks, then drops as a ragdoll onto its own strip, rays that stop at its
/// parts and a burst of blood drops that land on its strip. It uses the game's layer table
/// (<see cref="PhysicsLayerTable"/>), which must be registered before the lab is built.
/// </summary>
public static class PhysicsLabScene
{
    public const string Name = "PhysicsLab";

    /// <summary>The strip the lab figure walks on (1..8).</summary>
    public const int FigureStrip = 4;

    /// <summary>Seconds the lab figure walks before it falls.</summary>
    public const float FallAfter = 1.2f;

    /// <summary>The ground object's height.</summary>
    public const float GroundY = 0f;

    /// <summary>The world y of a strip's line (1..8).</summary>
    public static float StripY(int strip) => GroundY + GroundStrips.LocalY(strip);

    /// <summary>Builds the lab with one figure on a strip, or many for the benchmark (spread over the strips, never falling).</summary>
    public static void Build(int figures = 1, int figureStrip = FigureStrip)
    {
        StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        StreetGround.Create(GroundY, solid: true);
        if (figures > 1)
        {
            for (var i = 0; i < figures; i++)
            {
                var strip = 1 + i % GroundStrips.Count;
                var x = -6.5f + 13f * (i / (float)figures);
                LabFigure.Create("Figure" + i, new Vector2(x, StripY(strip)), GroundStrips.StandingLayer(strip), fallAfter: -1f);
            }
            return;
        }

        var figure = LabFigure.Create("Figure", new Vector2(1.2f, StripY(figureStrip)), GroundStrips.StandingLayer(figureStrip), FallAfter);
        figure.Blood = CreateBlood(figureStrip);
        var gun = new GameObject("RayFan");
        gun.Transform.Position = new Vector2(-5.2f, StripY(figureStrip) + 0.95f);
        var rays = gun.AddComponent<LabRays>();
        rays.LayerMask = LayerMask.Of(GroundStrips.StandingLayer(figureStrip));
        rays.hitColor = EffectArt.RayHit;
        rays.freeColor = EffectArt.RayFree;
        var tripod = gun.AddComponent<SpriteRenderer>();
        tripod.Sprite = PropArt.RayTripod;
        tripod.SortingLayerName = SortingLayerNames.Characters;
    }

    private static ParticleSystem CreateBlood(int strip)
    {
        var go = new GameObject("BloodBurst");
        go.Transform.Rotation = 65f;
        var blood = go.AddComponent<ParticleSystem>();
        blood.PlayOnAwake = false;
        blood.Looping = false;
        blood.Duration = 1f;
        blood.RateOverTime = 0f;
        blood.Bursts = [new ParticleBurst(0f, 26), new ParticleBurst(0.12f, 14)];
        blood.Shape = ParticleShapeKind.Cone;
        blood.ShapeAngle = 40f;
        blood.ShapeRadius = 0.05f;
        blood.StartSpeed = new FloatRange(1.5f, 3.6f);
        blood.StartLifetime = new FloatRange(6f, 7f);
        blood.StartSize = new FloatRange(0.05f, 0.1f);
        blood.StartColor = new ColorRange(Palette.BloodLight, Palette.Blood);
        blood.GravityModifier = 1f;
        blood.CollisionEnabled = true;
        blood.CollidesWith = LayerMask.Of(GroundStrips.GroundLayer(strip));
        blood.Bounce = 0f;
        blood.Sprite = EffectArt.BloodDrop;
        blood.SortingLayerName = SortingLayerNames.Effects;
        go.AddComponent<LabBlood>().stainTemplate = Resources.Load(BloodStainTemplate.Path);
        return blood;
    }
}
