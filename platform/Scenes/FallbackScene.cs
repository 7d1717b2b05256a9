using System.Numerics;

namespace Deadrows.Platform;

/// <summary>What the game shows when a scene could not be built and there is no scene before it to go back to.</summary>
public static class FallbackScene
{
    public const string Name = "SceneNotBuilt";

    /// <summary>Builds a plain notice naming the scene that failed and where to read why.</summary>
    public static void Build(string failedScene)
    {
        var canvas = UiFactory.CreateCanvas("Notice");
        var white = new Color(0.92f, 0.92f, 0.92f);
        UiFactory.CreateLabel(canvas.Transform, "Message", $"The scene '{failedScene}' could not be built.", Vector2.Zero, 32f, white, TextAnchor.MiddleCenter)
            .RectTransform.PlaceTopLeft(0f, 300f, VirtualScreen.Width, 60f);
        UiFactory.CreateLabel(canvas.Transform, "Reason", "The log (deadrows.log in the data folder) says why.", Vector2.Zero, 20f, white, TextAnchor.MiddleCenter)
            .RectTransform.PlaceTopLeft(0f, 370f, VirtualScreen.Width, 40f);
    }
}
