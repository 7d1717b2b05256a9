using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// An orthographic camera looking at the world from its transform's position. It shows
/// 2 × <see cref="OrthographicSize"/> world units of height on the 1280×720 virtual screen.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag that marks the camera <see cref="Main"/> prefers.</summary>
    public const string MainCameraTag = "MainCamera";

    [TemplateField] private float orthographicSize = 5f;

    /// <summary>The enabled camera tagged "MainCamera", else the first enabled camera; null when there is none.</summary>
    public static Camera? Main => GameRuntime.TryGetCurrent()?.FindModule<WorldRenderer>()?.Registry.MainCamera;

    /// <summary>Half the view height in world units (5 shows 10 units top to bottom).</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = value > 0.01f ? value : 0.01f;
    }

    /// <summary>The colour the screen is cleared to before the world is drawn.</summary>
    [field: TemplateField] public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>
    /// Multiplies the colour of everything the world draws through this camera, the background included
    /// (an environment light: white leaves colours as they are); its alpha is not used. UI is not tinted.
    /// </summary>
    [field: TemplateField] public Color Tint { get; set; } = Color.White;

    /// <summary>Added to the view position while a camera shake runs (world units).</summary>
    public Vector2 ShakeOffset { get; set; }

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => VirtualScreen.Height / (2f * orthographicSize);

    /// <summary>Half the view width in world units.</summary>
    public float HalfWidth => orthographicSize * VirtualScreen.Width / VirtualScreen.Height;

    /// <summary>The world point at the centre of the screen, shake included.</summary>
    public Vector2 ViewCenter => Transform.Position + ShakeOffset;

    /// <summary>
    /// Maps a virtual-screen pixel to the world. Screen pixels are those of <see cref="Input.MousePosition"/>
    /// and of UI positions: 0..1280 × 0..720, origin bottom-left, y up.
    /// </summary>
    public Vector2 ScreenToWorld(Vector2 screenPoint)
    {
        var scale = PixelsPerUnit;
        var center = ViewCenter;
        return new Vector2(
            center.X + (screenPoint.X - VirtualScreen.Width / 2f) / scale,
            center.Y + (screenPoint.Y - VirtualScreen.Height / 2f) / scale);
    }

    /// <summary>Maps a world point to the virtual screen (origin bottom-left, y up, as <see cref="ScreenToWorld"/>).</summary>
    public Vector2 WorldToScreen(Vector2 worldPoint)
    {
        var scale = PixelsPerUnit;
        var center = ViewCenter;
        return new Vector2(
            VirtualScreen.Width / 2f + (worldPoint.X - center.X) * scale,
            VirtualScreen.Height / 2f + (worldPoint.Y - center.Y) * scale);
    }

    /// <summary>
    /// World to the pixels of the drawing target as a matrix (row vectors). The target is y down
    /// (origin top-left), unlike <see cref="WorldToScreen"/>: it is for drawing, not for positions.
    /// </summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var scale = PixelsPerUnit;
            var center = ViewCenter;
            return new Matrix3x2(
                scale, 0f,
                0f, -scale,
                VirtualScreen.Width / 2f - center.X * scale, VirtualScreen.Height / 2f + center.Y * scale);
        }
    }

    /// <summary>The world rectangle the camera sees: (min x, min y, max x, max y).</summary>
    public Vector4 ViewBounds
    {
        get
        {
            var center = ViewCenter;
            var half = new Vector2(HalfWidth, orthographicSize);
            return new Vector4(center.X - half.X, center.Y - half.Y, center.X + half.X, center.Y + half.Y);
        }
    }

    protected override void OnEnable() => GameObject.Runtime.Module<WorldRenderer>().Registry.AddCamera(this);

    protected override void OnDisable() => GameObject.Runtime.Module<WorldRenderer>().Registry.RemoveCamera(this);
}
