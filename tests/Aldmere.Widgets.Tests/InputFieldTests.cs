/*
 * Drives an input field on a label 200 wide through simulated keys, clipboard and pointer, and
 * checks its value, its selection and what the label shows. The field must be selected by a click
 * before typed text reaches it, and Type steps the loop once so that the fed text is handled
 * before the next assertion.
 */
namespace Aldmere.Widgets.Tests;

public class InputFieldTests : WidgetScene
{
    private readonly Label label;
    private readonly InputField field;

    public InputFieldTests()
    {
        label = AddLabel("", LabelOverflow.ClampContent, width: 200);
        label.Alignment = TextAlignment.Left;
        label.FitCollider = true;
        field = label.GameObject.AddComponent<InputField>();
        field.Placeholder = "Name";
    }

    [Fact]
    public void TypingAndPastingReachTheFieldOnlyWhileItIsSelected()
    {
        int submits = 0;
        EventDelegate.Add(field.SubmitHandlers, () => submits++);
        Type("lost");
        Assert.Equal("Name", label.Text);

        Click(field);
        Type("Ро[-]");
        // The pasted line break, two characters long, must arrive as a single space.
        Input.Clipboard = "한글\r\n字";
        Press(KeyCode.LeftControl, KeyCode.V);
        Press(KeyCode.Return);
        Assert.Equal(("Ро[-]한글 字", 1, true), (field.Value, submits, Input.IsTyping));
        // The typed "[-]" must be laid out as plain characters and not be read as a markup tag.
        Assert.Equal(field.Value, label.Layout.Text.Characters.ToString());

        field.GameObject.SetActive(false);
        Assert.False(Input.IsTyping);
    }

    [Fact]
    public void KeysAndThePointerMoveTheCaretAndSelect()
    {
        // The last letter is an "e" followed by a combining accent: two chars, which one Backspace
        // must remove together.
        field.Value = "one two e\u0301";
        Click(At(90, 0));
        Press(KeyCode.Backspace);
        Assert.Equal("one two ", field.Value);

        // Selects "two " back from the end; cutting it leaves "one ", and pasting it at the start
        // gives "two one ".
        Press(KeyCode.LeftControl, KeyCode.LeftShift, KeyCode.LeftArrow);
        Press(KeyCode.LeftControl, KeyCode.X);
        Press(KeyCode.Home);
        Press(KeyCode.LeftControl, KeyCode.V);
        Assert.Equal("two one ", field.Value);

        // The text starts at the label's left edge, near -100, so this drag runs across the first
        // three letters.
        Drag(At(-99, 0), At(-64, 0));
        Assert.Equal("two", field.SelectedText);
    }

    /// <summary>
    /// A minus counts only at the start and a second point is dropped. Refused characters do not
    /// use up the limit, and the emoji, two chars long, is left out whole because only one place
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(InputValidation.Integer, 0, "-1a2-.3", "-123")]
    [InlineData(InputValidation.Decimal, 0, "1.2.3", "1.23")]
    [InlineData(InputValidation.Alphanumeric, 3, "a b_c9", "abc")]
    [InlineData(InputValidation.None, 3, "ab😀", "ab")]
    public void ValidationAndTheLimitFilterWhatIsTyped(InputValidation validation, int limit, string typed, string kept)
    {
        (field.Validation, field.CharacterLimit) = (validation, limit);
        Click(field);
        Type(typed);

        Assert.Equal(kept, field.Value);
    }

    [Fact]
    public void ALongTextSlidesToKeepTheCaretInView()
    {
        Click(field);
        Type("start " + new string('m', 200) + " end");
        // The label holds only the stretch of the value around the caret, so it is not cut off
        // itself, and its text changes when Home moves the caret.
        Assert.False(label.IsTruncated);
        Assert.EndsWith("mmm end", label.Text);

        Press(KeyCode.Home);
        Assert.StartsWith("start", label.Text);
    }

    private static void Type(string text)
    {
        InputFeed.Type(text);
        EngineLoop.Step();
    }
}
