/*
 * Drives one InputField through simulated clicks, keys, typed text and the clipboard, and checks
 * its text, caret, focus and events. The constructor builds the field and records OnSubmit and
 * OnEndEdit in two lists, and xUnit creates a new instance for each test, so neither text nor
 * events carry over. A test has to click the field before typing, since text typed without focus
 * is dropped.
 */
using System.Numerics;

namespace Deadrows.Platform.Tests.UI;

public sealed class InputFieldTests : UiFixture
{
    private readonly InputField field;
    private readonly List<string> submitted = new();
    private readonly List<string> ended = new();

    public InputFieldTests()
    {
        field = UiFactory.CreateInputField(Canvas.Transform, "Name", "Placeholder", new Vector2(300f, 48f), new UiTheme());
        field.OnSubmit.AddListener(submitted.Add);
        field.OnEndEdit.AddListener(ended.Add);
        Ui.Refresh();
    }

    /// <summary>
    /// Read from the current layout on each use; the constructor's Refresh has placed the field
    /// before the first click.
    /// </summary>
    private Vector2 FieldCentre => this.field.GetComponent<RectTransform>()!.WorldRect().Center;

    private void Type(string text)
    {
        Simulated.TypeText(text);
        Frames(1);
    }

    [Fact]
    public void Typing_after_a_click_enters_any_character_up_to_the_limit()
    {
        field.CharacterLimit = 8;
        Type("ignored");
        Assert.Equal(string.Empty, field.Text);

        Click(FieldCentre);
        Assert.True(field.IsFocused);
        Type("Zoë <b>");
        // The first text uses 7 of the 8 characters, so just the first of these three still fits.
        Type("日本語");

        Assert.Equal("Zoë <b>日", field.Text);
        Assert.Equal("Zoë <b>日", field.TextComponent!.Text);
        // Rich text is off so that the typed <b> shows as plain characters instead of acting as a
        // tag.
        Assert.False(field.TextComponent.SupportRichText);
        Assert.False(field.Placeholder!.Enabled);
    }

    [Fact]
    public void Backspace_delete_and_the_arrows_edit_at_the_caret()
    {
        Click(FieldCentre);
        Type("Walker");
        Tap(Key.Backspace);
        Assert.Equal("Walke", field.Text);

        Tap(Key.Left);
        Tap(Key.Left);
        // The caret goes from 5 to 3, so X lands between l and k and the caret ends at 4.
        Type("X");
        Assert.Equal("WalXke", field.Text);
        Assert.Equal(4, field.CaretPosition);

        // Delete removes the character after the caret: first the k, then, from the start of the
        // line, the W.
        Tap(Key.Delete);
        Tap(Key.Home);
        Tap(Key.Delete);
        Assert.Equal("alXe", field.Text);
    }

    [Fact]
    public void Enter_submits_and_ends_editing_once()
    {
        Click(FieldCentre);
        Type("Bob");
        Tap(Key.Enter);

        Assert.Equal(["Bob"], submitted);
        Assert.Equal(["Bob"], ended);
        Assert.False(field.IsFocused);
        // Focus ended with Enter, so this text must not reach the field.
        Type("more");
        Assert.Equal("Bob", field.Text);
    }

    [Fact]
    public void Escape_and_clicking_elsewhere_end_editing_without_submitting()
    {
        Click(FieldCentre);
        Type("A");
        Tap(Key.Escape);
        // Escape kept the A, and editing resumes with the caret behind it, so the second edit ends
        // as AB.
        Click(FieldCentre);
        Type("B");
        Click(new Vector2(5f, 5f));

        Assert.Empty(submitted);
        Assert.Equal(["A", "AB"], ended);
    }

    [Fact]
    public void Select_all_then_paste_replaces_the_text_with_one_clipped_line()
    {
        field.CharacterLimit = 10;
        field.Text = "old name";
        Simulated.Clipboard = "new\r\nname that is long";
        Click(FieldCentre);

        // Control stays down across both taps, so A and V act as select all and paste rather than
        // as letters.
        Simulated.PressKey(Key.LeftControl);
        Tap(Key.A);
        Tap(Key.V);
        Simulated.ReleaseKey(Key.LeftControl);

        // The carriage return and the line feed each become a space, and the limit of 10 then cuts
        // the line just after "name ".
        Assert.Equal("new  name ", field.Text);
    }

    [Fact]
    public void Assigned_text_is_cut_to_the_limit_and_reported()
    {
        var changes = new List<string>();
        field.OnValueChanged.AddListener(changes.Add);
        field.CharacterLimit = 3;

        field.Text = "abcdef";
        // Equal to the text already cut to three characters, so no second change is reported.
        field.Text = "abc";

        Assert.Equal("abc", field.Text);
        Assert.Equal(["abc"], changes);
    }
}
