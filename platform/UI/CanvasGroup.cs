namespace Deadrows.Platform;

/// <summary>Fades a whole UI subtree and can let the pointer pass through it.</summary>
public sealed class CanvasGroup : Behaviour
{
    [TemplateField] private float alpha = 1f;

    /// <summary>0..1, multiplied into everything below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    /// <summary>Off: nothing below catches the pointer.</summary>
    [field: TemplateField] public bool BlocksRaycasts { get; set; } = true;
}
