namespace Deadrows.Platform;

/// <summary>Fades a whole UI subtree and can let the pointer pass through it.</summary>
public sealed class CanvasGroup : Behaviour
{
    [TemplateField] private float alpha = 1f;
    [TemplateField] private bool blocksRaycasts = true;

    /// <summary>0..1, multiplied into everything below.</summary>
    public float Alpha
    {
        get => alpha;
        set => alpha = Mathf.Clamp01(value);
    }

    /// <summary>Off: nothing below catches the pointer.</summary>
    public bool BlocksRaycasts
    {
        get => blocksRaycasts;
        set => blocksRaycasts = value;
    }
}
