using System.Numerics;
using Deadrows.Content.Art;
using Deadrows.Content.World;
using Deadrows.Content.Zombies;
using Deadrows.Platform;

namespace Deadrows.RenderBenchmarks;

/// <summary>
/// The real street (its scenery and eight strips) with a crowd of the real zombie kinds, taken in turn
/// and round-robin over the rows, spread across the view. They walk their rows toward a survivor who
/// stands far off to the left, too far to bite, vomit at or leave their rows for, and each one comes
/// back on the right when it leaves the view.
/// </summary>
internal static class RealZombieStreet
{
    private const float GroundY = ZombieLabScene.GroundY;

    /// <summary>Room kept inside each side of the view for a zombie's reach, so all of it stays in view.</summary>
    private const float Margin = 1f;

    private const float PlayerX = -40f;

    public static void Build(int zombies)
    {
        var camera = StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        EngineObject.Instantiate(Resources.Load(GroundTemplate.Path)!, new Vector2(0f, GroundY), 0f);
        var player = ZombieLabScene.CreatePlayer();
        player.Transform.Position = player.Transform.Position with { X = PlayerX };
        var left = camera.ViewCenter.X - camera.HalfWidth + Margin;
        var width = 2f * (camera.HalfWidth - Margin);
        for (var i = 0; i < zombies; i++)
        {
            var kind = ZombieKinds.All[i % ZombieKinds.All.Length];
            var zombie = ZombieLabScene.Place(kind, 1 + i % GroundStrips.Count, left + width * (i + 0.5f) / zombies, player);
            var wrap = zombie.GameObject.AddComponent<CrowdWrap>();
            wrap.Left = left;
            wrap.Width = width;
        }
    }
}
