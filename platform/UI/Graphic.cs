using System.Numerics;

namespace Deadrows.Platform;

/// <summary>
/// Something the UI draws in its rectangle (an image, a label). It catches the pointer when
/// <see cref="RaycastTarget"/> is set; the pointer event then goes to the nearest object up the
/// hierarchy that handles it.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>The graphic's colour (multiplied with a sprite's pixels).</summary>
    [field: TemplateField] public Color Color { get; set; } = Color.White;

    /// <summary>Catches the pointer (even where it is transparent).</summary>
    [field: TemplateField] public bool RaycastTarget { get; set; } = true;

    /// <summary>The tint of a button or other control's state, multiplied with the colour; not copied with templates.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => UiObjects.EnsureRect(GameObject);

    /// <summary>The colour drawn this frame: colour × state tint × the canvas groups' alpha.</summary>
    protected Color DrawColor(float alpha) => (Color * StateTint).WithAlpha(Color.A * StateTint.A * alpha);

    /// <summary>The point is inside the rectangle; controls with round shapes may narrow it.</summary>
    public virtual bool ContainsScreenPoint(Vector2 point) => RectTransform.ContainsWorldPoint(point);

    internal abstract void Draw(UiRenderer renderer, float alpha);
}
