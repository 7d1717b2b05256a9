namespace Deadrows.Platform;

/// <summary>
/// Letters, digits, space, delete and done as buttons, for typing with the pad: confirming an input field
/// that has one while the pad is the device in use opens it. Done submits the field as Enter would; B
/// closes it keeping what was typed; the left shoulder deletes and the right one switches the case.
/// </summary>
public sealed class OnScreenKeyboard : Behaviour
{
    /// <summary>A letter key is named after its lower-case letter, so copies of the keyboard find their letters.</summary>
    internal const string LetterKeyPrefix = "Key ";

    /// <summary>The field typed into while open.</summary>
    public InputField? Target { get; private set; }

    /// <summary>Letters come out in capitals.</summary>
    public bool Capitals { get; private set; } = true;

    public bool IsOpen => GameObject.ActiveSelf && Target is not null;

    public void Open(InputField field)
    {
        Target = field;
        GameObject.SetActive(true);
        ShowCase();
    }

    public void Close()
    {
        GameObject.SetActive(false);
        Target = null;
    }

    public void Type(char lower)
    {
        if (Target is null) return;
        var typed = Capitals ? char.ToUpperInvariant(lower) : lower;
        Target.Text += typed;
        Target.CaretPosition = Target.Text.Length;
    }

    public void Space() => Type(' ');

    public void Delete()
    {
        if (Target is not { Text.Length: > 0 } field) return;
        field.Text = field.Text[..^1];
        field.CaretPosition = field.Text.Length;
    }

    public void SwitchCase()
    {
        Capitals = !Capitals;
        ShowCase();
    }

    /// <summary>Submits the field as Enter does, then closes.</summary>
    public void Done()
    {
        var field = Target;
        Close();
        field?.OnSubmit.Invoke(field.Text);
    }

    private void ShowCase()
    {
        foreach (var label in GetComponentsInChildren<Label>())
        {
            var key = label.Transform.Parent?.GameObject.Name;
            if (key is null || key.Length != LetterKeyPrefix.Length + 1 || !key.StartsWith(LetterKeyPrefix, StringComparison.Ordinal)) continue;
            var lower = key[^1];
            label.Text = (Capitals ? char.ToUpperInvariant(lower) : lower).ToString();
        }
    }
}
