using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// A drawn pointer. While it is enabled the system cursor is hidden and <see cref="Image"/> is drawn at
/// the pointer over everything, its <see cref="HotSpot"/> on the pointer's point; while the left button
/// is held (or went down this frame) <see cref="PressedImage"/> is drawn instead, when set. Of several
/// enabled cursors the one enabled last is shown. See <see cref="CursorModule"/>.
/// </summary>
public sealed class CustomCursor : Behaviour
{
    /// <summary>The pointer's image; null shows the system cursor.</summary>
    [field: TemplateField] public Sprite? Image { get; set; }

    /// <summary>Shown while the left button is held; null keeps <see cref="Image"/>.</summary>
    [field: TemplateField] public Sprite? PressedImage { get; set; }

    /// <summary>The image pixel that points, from its top-left corner (x right, y down), as system cursors count it.</summary>
    [field: TemplateField] public Vector2 HotSpot { get; set; }

    protected override void OnEnable() => GameObject.Runtime.Module<CursorModule>().Add(this);

    protected override void OnDisable() => GameObject.Runtime.Module<CursorModule>().Remove(this);
}
