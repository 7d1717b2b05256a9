using Deadrows.Content.Art;

namespace Deadrows.Content.World;

/// <summary>
/// The ground as a template: an object whose <see cref="Ground"/> lays out eight copies of the strip
/// template (a solid band tagged "Ground" with its road) when a scene copies it.
/// </summary>
public static class GroundTemplate
{
    public const string Path = "World/Ground";
    public const string StripPath = "World/GroundStrip";

    public static void Register(ResourceStore resources)
    {
        resources.Register(StripPath, Strip);
        resources.Register(Path, Build);
    }

    private static GameObject Strip()
    {
        var strip = new GameObject("GroundStrip") { Tag = StreetGround.Tag };
        StripCollider.AddTo(strip);
        StreetScenery.AddStripArt(strip, 1);
        return strip;
    }

    private static GameObject Build()
    {
        var ground = new GameObject("Ground");
        ground.AddComponent<Ground>().stripTemplate = Resources.Load(StripPath);
        return ground;
    }
}
