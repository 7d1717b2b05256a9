using Deadrows.Platform;

namespace Deadrows.Content.Scenes;

/// <summary>The title card the game opens on until the main menu exists.</summary>
public sealed class PlaceholderScene : IContentRegistrar
{
    private static readonly Color Night = Color.Hex("#14161B");
    private static readonly Color Amber = Color.Hex("#FFB200");
    private static readonly Color Blood = Color.Hex("#8E1B1B");
    private static readonly Color Muted = Color.Hex("#9AA0A6");

    public void Register(GameRuntime runtime) => runtime.Scenes.Register(GameContent.StartScene, Build);

    private static void Build()
    {
        var canvas = UiFactory.CreateCanvas("TitleCanvas");
        var root = canvas.Transform;
        UiFactory.CreatePanel(root, "Backdrop", Vector2.Zero, Night).RectTransform.Stretch();
        UiFactory.CreatePanel(root, "Stripe", Vector2.Zero, Blood).RectTransform.PlaceTopLeft(0f, 402f, 1280f, 6f);

        var title = UiFactory.CreateLocalizedLabel(root, "Title", "TitleName", Vector2.Zero, 96f, Amber, TextAnchor.MiddleCenter);
        title.Bold = true;
        title.RectTransform.PlaceTopLeft(0f, 250f, 1280f, 140f);
        UiFactory.CreateLocalizedLabel(root, "Tagline", "TitleTagline", Vector2.Zero, 24f, Muted, TextAnchor.MiddleCenter)
            .RectTransform.PlaceTopLeft(0f, 420f, 1280f, 40f);
        UiFactory.CreateLabel(root, "Version", Application.Version, Vector2.Zero, 16f, Muted, TextAnchor.MiddleRight)
            .RectTransform.PlaceTopLeft(0f, 680f, 1260f, 30f);
    }
}
