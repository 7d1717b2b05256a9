using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Keeps a UI element over a world object (a speech bubble over a character). At the end of every
/// frame, once the world, the camera and its shake have moved, the element's pivot is put on the
/// screen point of the target's position plus <see cref="WorldOffset"/>. While the target is gone or
/// inactive, or no camera looks at the world, the element and its children are neither drawn nor hit;
/// they come back when the target does.
/// </summary>
public sealed class WorldAnchor : Behaviour
{
    /// <summary>The world object to stay over; null hides the element.</summary>
    [field: TemplateField] public Transform? Target { get; set; }

    /// <summary>Added to the target's position, in world units (1.2 up puts a bubble over a head).</summary>
    [field: TemplateField] public Vector2 WorldOffset { get; set; }

    /// <summary>The camera to look through; null means <see cref="Camera.Main"/>.</summary>
    [field: TemplateField] public Camera? ViewCamera { get; set; }

    /// <summary>Not shown this frame: no target, no camera, or not placed yet.</summary>
    public bool IsHidden { get; private set; } = true;

    /// <summary>Places the element now (the UI does it at the end of every frame).</summary>
    internal void Follow()
    {
        var camera = EngineObject.IsAlive(ViewCamera) && ViewCamera.IsActiveAndEnabled ? ViewCamera : Camera.Main;
        var target = Target;
        IsHidden = camera is null || !EngineObject.IsAlive(target) || !target.GameObject.ActiveInHierarchy;
        if (camera is null || target is null || IsHidden) return;
        var screenPoint = camera.WorldToScreen(target.Position + WorldOffset);
        var rect = UiObjects.EnsureRect(GameObject);
        if (rect.Parent is RectTransform parent)
        {
            var parentRect = parent.Rect;
            var reference = rect.AnchorMin + (rect.AnchorMax - rect.AnchorMin) * rect.Pivot;
            rect.AnchoredPosition = parent.InverseTransformPoint(screenPoint) - (parentRect.Min + parentRect.Size * reference);
        }
        else
        {
            rect.AnchoredPosition = screenPoint;
        }
    }

    protected override void OnEnable() => GameObject.Runtime.Module<UiModule>().AddAnchor(this);

    protected override void OnDisable()
    {
        GameObject.Runtime.Module<UiModule>().RemoveAnchor(this);
        IsHidden = true;
    }
}
