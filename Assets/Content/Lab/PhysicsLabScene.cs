using Deadrows.Content.Art;
using Deadrows.Content.Lab.Physics;

namespace Deadrows.Content.Lab;

/// <summary>
/// The physics lab, a development scene reached only with --scene PhysicsLab: the street's eight ground
/// strips, a hinged zombie that walks, then drops as a ragdoll onto its own strip, rays that stop at its
/// parts and a burst of blood drops that land on its strip.
/// </summary>
public static class PhysicsLabScene
{
    public const string Name = "PhysicsLab";

    /// <summary>How many strips the ground has and the depth they are spread over.</summary>
    public const int StripCount = 8;

    public const float GroundHeight = 2.5f;

    /// <summary>The strip the lab figure walks on (1..8).</summary>
    public const int FigureStrip = 4;

    public static float StripSpacing => GroundHeight / (StripCount + 1);

    /// <summary>The world y of a strip's line (1..8), below the ground object at y 0.</summary>
    public static float StripY(int strip) => -StripSpacing * strip;

    /// <summary>The layer of strip i ("Ground" + i).</summary>
    public static int StripLayer(int strip) => 15 + strip;

    /// <summary>Builds the lab with one figure, or many for the benchmark (spread over the strips).</summary>
    public static void Build(int figures = 1)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector2(0f, 0.75f);
        var view = camera.AddComponent<Camera>();
        view.OrthographicSize = 3.7f;
        view.BackgroundColor = Palette.SkyTop;

        LabStreet.Create(0f, StripSpacing, StripCount);
        var ground = new GameObject("Ground");
        for (var i = 1; i <= StripCount; i++)
        {
            var strip = new GameObject("Ground" + i) { Layer = StripLayer(i) };
            strip.Transform.SetParent(ground.Transform, worldPositionStays: false);
            strip.Transform.LocalPosition = new Vector2(0f, StripY(i));
            LabStreet.AddStripArt(strip, i);
        }

        if (figures <= 1)
        {
            LabFigure.Create("Figure", new Vector2(0.8f, StripY(FigureStrip)), StripLayer(FigureStrip) + StripCount);
            return;
        }
        for (var i = 0; i < figures; i++)
        {
            var strip = 1 + i % StripCount;
            var x = -6.5f + 13f * (i / (float)figures);
            LabFigure.Create("Figure" + i, new Vector2(x, StripY(strip)), StripLayer(strip) + StripCount);
        }
    }
}
