using System.Text;

namespace Deadrows.Platform;

/// <summary>
/// A one-line text box. Pressing it selects and focuses it; while focused it takes every printable
/// character typed, Backspace, Delete, the arrows (Shift extends the selection), Home, End, Ctrl+A and
/// Ctrl+V (the clipboard's text, line breaks removed). Enter submits and Escape stops editing; both end
/// the edit. <see cref="CharacterLimit"/> caps the length of typed, pasted and assigned text alike.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler
{
    [TemplateField] private string text = string.Empty;
    [TemplateField] private int characterLimit;
    [TemplateField] private Label? textComponent;
    [TemplateField] private Graphic? placeholder;
    [TemplateField] private InputCaret? caret;
    /// <summary>
    /// The moving end of the selection, while selectionAnchor is the fixed end; the two are equal
    /// when nothing is selected. Both must stay within 0..text.Length, because Insert, RemoveRange
    /// and InputCaret cut the text at them unchecked.
    /// </summary>
    private int caretPosition;
    private int selectionAnchor;

    /// <summary>Raised with the text after every change.</summary>
    public GameEvent<string> OnValueChanged { get; } = new();

    /// <summary>Raised with the text when Enter is pressed.</summary>
    public GameEvent<string> OnSubmit { get; } = new();

    /// <summary>Raised with the text whenever editing stops (Enter, Escape, another object selected).</summary>
    public GameEvent<string> OnEndEdit { get; } = new();

    /// <summary>Setting it (cut to the limit) raises the change event when it differs.</summary>
    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            // Passes the current text through SetText again, so a lower limit cuts it at once and
            // raises the change event only if something was cut.
            SetText(text, true);
        }
    }

    /// <summary>The label that shows the text (rich text is switched off on it).</summary>
    public Label? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            Refresh();
        }
    }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder
    {
        get => placeholder;
        set
        {
            placeholder = value;
            Refresh();
        }
    }

    /// <summary>
    /// Blocks typing, pasting and deleting; moving the caret, selecting, submitting and assigning
    /// Text still work.
    /// </summary>
    [field: TemplateField] public bool ReadOnly { get; set; }

    /// <summary>Opened when the field is confirmed with the pad; null: the pad cannot type here.</summary>
    [field: TemplateField] public OnScreenKeyboard? Keyboard { get; set; }

    [field: TemplateField] public Color CaretColor { get; set; } = new(0.95f, 0.95f, 0.95f);

    [field: TemplateField] public Color SelectionColor { get; set; } = new(0.66f, 0.81f, 1f, 0.5f);

    /// <summary>Editing: typed keys go into the text.</summary>
    public bool IsFocused { get; private set; }

    /// <summary>Index in the text the caret stands before; setting it clears the selection.</summary>
    public int CaretPosition
    {
        get => caretPosition;
        set
        {
            caretPosition = Math.Clamp(value, 0, text.Length);
            selectionAnchor = caretPosition;
            caret?.Restart();
        }
    }

    /// <summary>Start and end of the selected characters (equal when none).</summary>
    public int SelectionStart => Math.Min(caretPosition, selectionAnchor);

    /// <summary>
    /// The index after the last selected character: with the anchor at 5 and the caret at 2, the
    /// selection covers characters 2, 3 and 4.
    /// </summary>
    public int SelectionEnd => Math.Max(caretPosition, selectionAnchor);

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Selects all text.</summary>
    public void SelectAll()
    {
        selectionAnchor = 0;
        caretPosition = text.Length;
    }

    public override void OnSelect(BaseEventData eventData)
    {
        // A field that is not interactable can be selected but stays unfocused, so the key, click
        // and end-edit handlers ignore it.
        if (!IsInteractable()) return;
        IsFocused = true;
        CaretPosition = text.Length;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        if (!IsFocused) return;
        IsFocused = false;
        // Drops the selection but leaves the caret where it was.
        selectionAnchor = caretPosition;
        OnEndEdit.Invoke(text);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsFocused || textComponent is null) return;
        CaretPosition = CaretIndexAt(eventData.Position);
    }

    public void OnUpdateSelected(BaseEventData eventData)
    {
        // A focused field that stops being interactable ignores its keys, Enter and Escape
        // included.
        if (!IsFocused || !IsInteractable()) return;
        var input = GameObject.Runtime.Module<InputModule>();
        var control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        var shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        if (input.GetKeyDown(Key.Enter))
        {
            // Submit comes before the deselection, so its handlers run while the field is still
            // focused; OnEndEdit is left to OnDeselect.
            OnSubmit.Invoke(text);
            eventData.EventSystem.SetSelectedGameObject(null);
            return;
        }
        if (input.GetKeyDown(Key.Escape))
        {
            eventData.EventSystem.SetSelectedGameObject(null);
            return;
        }
        // The checks below are not exclusive: several keys in one frame apply in this order, each
        // starting from the caret and text the previous one left.
        if (control && input.GetKeyDown(Key.A)) SelectAll();
        if (control && input.GetKeyDown(Key.V) && input.ClipboardText is { } pasted) Insert(SingleLine(pasted));
        if (input.GetKeyRepeat(Key.Backspace)) DeleteBackward();
        if (input.GetKeyRepeat(Key.Delete)) DeleteForward();
        if (input.GetKeyRepeat(Key.Left)) MoveCaret(Step(caretPosition, -1), shift);
        if (input.GetKeyRepeat(Key.Right)) MoveCaret(Step(caretPosition, 1), shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(text.Length, shift);
        // Skipped while Ctrl is held, so a shortcut such as Ctrl+A does not also type its letter.
        if (!control && input.InputString.Length > 0) Insert(input.InputString);
        eventData.Use();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnsureCaret();
        Refresh();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        IsFocused = false;
    }

    /// <summary>
    /// Replaces the selection, or inserts at the caret when there is none. With limit 5, text
    /// "abcde" and "bc" selected, the rest is "ade" and the room 2, so typing "xyz" gives "axyde"
    /// with the caret at 3.
    /// </summary>
    private void Insert(string typed)
    {
        if (ReadOnly || typed.Length == 0) return;
        var start = SelectionStart;
        var rest = text.Remove(start, SelectionEnd - start);
        var room = characterLimit > 0 ? characterLimit - rest.Length : typed.Length;
        // A full field with nothing selected stays as it is and raises no change event.
        if (room <= 0 && SelectionEnd == start) return;
        var accepted = Fit(typed, Math.Max(0, room));
        text = rest.Insert(start, accepted);
        caretPosition = selectionAnchor = start + accepted.Length;
        Changed();
    }

    private void DeleteBackward()
    {
        if (ReadOnly) return;
        if (SelectionEnd > SelectionStart) RemoveRange(SelectionStart, SelectionEnd);
        else if (caretPosition > 0) RemoveRange(Step(caretPosition, -1), caretPosition);
    }

    private void DeleteForward()
    {
        if (ReadOnly) return;
        if (SelectionEnd > SelectionStart) RemoveRange(SelectionStart, SelectionEnd);
        else if (caretPosition < text.Length) RemoveRange(caretPosition, Step(caretPosition, 1));
    }

    private void RemoveRange(int start, int end)
    {
        text = text.Remove(start, end - start);
        caretPosition = selectionAnchor = start;
        Changed();
    }

    private void MoveCaret(int position, bool extend)
    {
        caretPosition = Math.Clamp(position, 0, text.Length);
        // Without Shift the anchor follows the caret and the selection collapses; with Shift it
        // stays, so moving from 4 to 3 selects character 3.
        if (!extend) selectionAnchor = caretPosition;
        caret?.Restart();
    }

    /// <summary>One character left or right, never splitting a surrogate pair.</summary>
    private int Step(int position, int direction)
    {
        var next = Math.Clamp(position + direction, 0, text.Length);
        // Landing between the two halves moves one further the same way: with a pair at indexes 1
        // and 2, stepping right from 1 gives 3 and stepping left from 3 gives 1.
        if (next > 0 && next < text.Length && char.IsLowSurrogate(text[next]) && char.IsHighSurrogate(text[next - 1])) next += direction;
        return Math.Clamp(next, 0, text.Length);
    }

    /// <summary>
    /// Takes null as empty text and cuts to the limit before comparing, so a value that differs
    /// only beyond the limit counts as unchanged.
    /// </summary>
    private void SetText(string? value, bool notify)
    {
        var limited = Fit(value ?? string.Empty, characterLimit > 0 ? characterLimit : int.MaxValue);
        if (limited == text)
        {
            Refresh();
            return;
        }
        text = limited;
        // The caret keeps its index unless the new text is shorter: from 8 it drops to 3 when the
        // text has 3 characters.
        caretPosition = Math.Min(caretPosition, text.Length);
        selectionAnchor = Math.Min(selectionAnchor, text.Length);
        Refresh();
        if (notify) OnValueChanged.Invoke(text);
    }

    private void Changed()
    {
        caret?.Restart();
        Refresh();
        OnValueChanged.Invoke(text);
    }

    private void Refresh()
    {
        if (textComponent is not null)
        {
            // Carets and clicks are measured on the plain text, so tags must show as typed or the
            // offsets would not match the picture.
            textComponent.SupportRichText = false;
            textComponent.Text = text;
        }
        if (placeholder is not null) placeholder.Enabled = text.Length == 0;
    }

    /// <summary>
    /// Finds the character boundary nearest to the point by measuring every prefix. With boundaries
    /// at 0, 10 and 20 and x at 14, the distances 14, 4 and 6 choose index 1; a tie keeps the lower
    /// index. The caller must have checked that textComponent is set.
    /// </summary>
    private int CaretIndexAt(System.Numerics.Vector2 screenPoint)
    {
        var label = textComponent!;
        var local = label.RectTransform.InverseTransformPoint(screenPoint);
        // Counts x from where the first line begins, so centred and right-aligned text is hit
        // correctly.
        var x = local.X - label.RectTransform.Rect.XMin - label.FirstLineOrigin().X;
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var i = 0; i <= text.Length; i++)
        {
            if (i < text.Length && i > 0 && char.IsLowSurrogate(text[i])) continue;
            var distance = MathF.Abs(label.MeasureWidth(text[..i]) - x);
            if (distance < bestDistance)
            {
                best = i;
                bestDistance = distance;
            }
        }
        return best;
    }

    private void EnsureCaret()
    {
        // A caret that is already set is kept, so enabling the field again does not add a second
        // one.
        if (caret is not null || textComponent is null) return;
        var go = new GameObject("Caret");
        var rect = go.AddComponent<RectTransform>();
        rect.SetParent(textComponent.Transform, false);
        rect.Stretch();
        caret = go.AddComponent<InputCaret>();
        caret.Field = this;
    }

    private static string Fit(string value, int room)
    {
        if (value.Length <= room) return value;
        var cut = value[..room];
        // A cut that ends on a high surrogate drops that half too, so the result can be one
        // shorter than the room. The length check covers a room of 0.
        return cut.Length > 0 && char.IsHighSurrogate(cut[^1]) ? cut[..^1] : cut;
    }

    private static string SingleLine(string pasted)
    {
        var builder = new StringBuilder(pasted.Length);
        foreach (var c in pasted)
        {
            // Must come before the control test, which would drop these characters and join the
            // words around them. Each becomes its own space, so "a\r\nb" turns into "a", two
            // spaces and "b".
            if (c is '\r' or '\n' or '\t') builder.Append(' ');
            else if (!char.IsControl(c)) builder.Append(c);
        }
        return builder.ToString().Trim();
    }
}
