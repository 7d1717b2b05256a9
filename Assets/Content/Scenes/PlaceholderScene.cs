/*
 * Registers and builds the opening title card. Register makes the shambler template loadable and
 * ties Build to the game's start scene; Build then sets up camera, scenery and ground, stands one
 * zombie per entry of Shamblers, and ends with the title canvas. The scenery, the ground and the
 * zombies share GroundY, so the street moves as one when it changes.
 */
using Deadrows.Content.Art;
using Deadrows.Content.Title;
using Deadrows.Content.World;
using Deadrows.Platform;
using Deadrows.Title;

namespace Deadrows.Content.Scenes;

/// <summary>
/// The title card the game opens on until the main menu exists: the street at dusk, a few zombies
/// shambling along their rows, and the game's name over the sky.
/// </summary>
public sealed class PlaceholderScene : IContentRegistrar
{
    private const float GroundY = 0f;

    private static readonly Color Amber = Color.Hex("#FFB200");
    private static readonly Color Muted = Color.Hex("#C9CDD2");
    private static readonly Color Banner = Color.Hex("#0E0F13").WithAlpha(0.72f);

    /// <summary>Strips (1..8) and starting x of the shamblers.</summary>
    private static readonly (int Strip, float X)[] Shamblers = [(3, 2.5f), (5, 6.8f), (6, -1.5f), (8, 4.2f)];

    public void Register(GameRuntime runtime)
    {
        // Has to be registered for Build to find it: a missing template stops the scene with an
        // exception.
        runtime.Resources.Register(ShamblerTemplate.Path, ShamblerTemplate.Build);
        runtime.Scenes.Register(GameContent.StartScene, Build);
    }

    private static void Build()
    {
        StreetScenery.CreateCamera(GroundY);
        StreetScenery.Create(GroundY);
        StreetGround.Create(GroundY, solid: false);
        var shambler = Resources.Load(ShamblerTemplate.Path)
            ?? throw new InvalidOperationException($"The title card needs the template '{ShamblerTemplate.Path}'.");
        foreach (var (strip, x) in Shamblers)
        {
            // The strip's own height is added to the ground line for the first position; StandOn
            // then gets the same strip and ground line, so keep both calls in step.
            var zombie = EngineObject.Instantiate(shambler, new Vector2(x, GroundY + GroundStrips.LocalY(strip)), 0f);
            GroundStrips.StandOn(zombie, strip, GroundY);
        }
        BuildTitle();
    }

    private static void BuildTitle()
    {
        var canvas = UiFactory.CreateCanvas("TitleCanvas");
        canvas.GameObject.AddComponent<TitleCard>();
        var root = canvas.Transform;
        // Covers 70 to 260 over the full width of 1280; the stripe from 256 fills its last 4 units
        // and is created after it to lie on top.
        UiFactory.CreatePanel(root, "Banner", Vector2.Zero, Banner).RectTransform.PlaceTopLeft(0f, 70f, 1280f, 190f);
        UiFactory.CreatePanel(root, "Stripe", Vector2.Zero, Amber).RectTransform.PlaceTopLeft(0f, 256f, 1280f, 4f);
        var title = UiFactory.CreateLocalizedLabel(root, "Title", "TitleName", Vector2.Zero, 96f, Amber, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(0f, 78f, 1280f, 120f);
        UiFactory.CreateLocalizedLabel(root, "Tagline", "TitleTagline", Vector2.Zero, 24f, Muted, TextAnchor.MiddleCenter)
            .RectTransform.PlaceTopLeft(0f, 196f, 1280f, 44f);
        UiFactory.CreateLocalizedLabel(root, "QuitHint", "TitleQuitHint", Vector2.Zero, 16f, Muted, TextAnchor.MiddleLeft)
            .RectTransform.PlaceTopLeft(18f, 684f, 600f, 30f);
        // The box ends at 1262, so the right-aligned version keeps the 18 margin that the quit
        // hint has on the left.
        UiFactory.CreateLabel(root, "Version", Application.Version, Vector2.Zero, 16f, Muted, TextAnchor.MiddleRight)
            .RectTransform.PlaceTopLeft(0f, 684f, 1262f, 30f);
    }
}
