namespace Deadrows.Platform;

/// <summary>
/// Marks a screen or a dialog whose controls the pad and the arrow keys move between. The scope enabled
/// last (a dialog over its screen) takes the focus; its back action answers the pad's B, and its page
/// actions the shoulder buttons. Without a shown scope the pad is left to the game.
/// </summary>
public sealed class FocusScope : Behaviour
{
    /// <summary>Focused first when the focus appears in this scope; null: the top-left control.</summary>
    [field: TemplateField] public Selectable? FirstSelected { get; set; }

    /// <summary>Raised by the pad's B; listeners are wired by code.</summary>
    public GameEvent OnBack { get; } = new();

    /// <summary>Raised by the left shoulder button.</summary>
    public GameEvent OnPreviousPage { get; } = new();

    /// <summary>Raised by the right shoulder button.</summary>
    public GameEvent OnNextPage { get; } = new();

    /// <summary>What had the focus here last, so closing a dialog gives the focus back.</summary>
    internal Selectable? LastFocused { get; set; }

    /// <summary>Enabled, and on a shown canvas.</summary>
    public bool IsShown => IsActiveAndEnabled && GetComponentInParent<Canvas>() is { IsShown: true };

    protected override void OnEnable() => GameObject.Runtime.Module<UiModule>().Events.Focus.Enter(this);

    protected override void OnDisable() => GameObject.Runtime.Module<UiModule>().Events.Focus.Leave(this);
}
