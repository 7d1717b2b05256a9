using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// The root of a UI tree, scaled from a 1280×720 reference to the virtual screen. A disabled canvas
/// (or one whose plane distance is 0 or less, which puts it behind the camera's near plane) is neither
/// drawn nor hit. Canvases are drawn by ascending sort order; a nested canvas that overrides sorting
/// is drawn at its own order, otherwise with its parent.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceResolution = VirtualScreen.Size;

    /// <summary>Higher draws above and is hit first.</summary>
    [field: TemplateField] public int SortingOrder { get; set; }

    /// <summary>A nested canvas with this set is sorted by its own order.</summary>
    [field: TemplateField] public bool OverrideSorting { get; set; }

    /// <summary>Distance in front of the camera; 0 or less hides the canvas.</summary>
    [field: TemplateField] public float PlaneDistance { get; set; } = 100f;

    /// <summary>Drawn and hit: enabled, active and in front of the near plane.</summary>
    public bool IsShown => IsActiveAndEnabled && PlaneDistance > 0f;

    /// <summary>Virtual-screen pixels per reference pixel.</summary>
    public static float ScaleFactor(Vector2 screen) => MathF.Min(screen.X / ReferenceResolution.X, screen.Y / ReferenceResolution.Y);

    public RectTransform RectTransform => UiObjects.EnsureRect(GameObject);

    /// <summary>True when a canvas lies on the transform or above it (such sprites are drawn by the UI).</summary>
    public static bool IsInCanvas(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is not null) return true;
        return false;
    }

    /// <summary>A root canvas covers the screen: the pivot at its centre, sized to the reference resolution.</summary>
    internal void FitScreen(Vector2 screen)
    {
        var rect = RectTransform;
        var scale = ScaleFactor(screen);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = screen / scale;
        if (rect.LocalScale != new Vector2(scale, scale)) rect.LocalScale = new Vector2(scale, scale);
        var centre = screen * 0.5f;
        rect.AnchoredPosition = rect.Parent is null ? centre : rect.Parent.InverseTransformPoint(centre);
    }

    protected override void OnEnable() => GameObject.Runtime.Module<UiModule>().AddCanvas(this);

    protected override void OnDisable() => GameObject.Runtime.Module<UiModule>().RemoveCanvas(this);
}
