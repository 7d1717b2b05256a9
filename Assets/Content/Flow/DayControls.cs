namespace Deadrows.Content.Flow;

/// <summary>The on-screen controls: the stick on the left, the kick on the right, and the keys that do the same.</summary>
internal static class DayControls
{
    public const string CanvasName = "ControllerCanvas";

    public static GameObject Build(Transform root, CampaignGame game)
    {
        var canvas = NestedCanvas(root, CanvasName, 5);
        var stick = UiFactory.CreateJoystick(canvas, "Joystick", 150f, DayStyle.Theme);
        stick.GetComponent<RectTransform>()!.PlaceTopLeft(44f, 530f, 150f, 150f);
        if (game.player is not null) game.player.joystick = stick;
        var kick = UiFactory.CreateButton(canvas, "KickButton", "Kick", Vector2.Zero, DayStyle.Theme, accent: true);
        kick.GetComponent<RectTransform>()!.PlaceTopLeft(1086f, 590f, 160f, 80f);
        kick.OnClick.AddListener(() => game.player?.Kick());
        // Big and light enough to read on a small window, where the whole screen is drawn at two thirds of its size or less.
        var hint = UiFactory.CreateLocalizedLabel(canvas, "Hint", "ControlsHint", Vector2.Zero, 18f, DayStyle.Text, TextAnchor.MiddleCenter).ForDevice();
        hint.RectTransform.PlaceTopLeft(0f, 692f, VirtualScreen.Width, 26f);
        return canvas.GameObject;
    }

    /// <summary>A canvas inside the day screen, covering it and drawn at its own order.</summary>
    internal static Transform NestedCanvas(Transform root, string name, int sortingOrder)
    {
        var rect = UiFactory.CreateRect(root, name, Vector2.Zero);
        rect.Stretch();
        var canvas = rect.GameObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = sortingOrder;
        return rect;
    }
}
