using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Aldmere.Widgets;

/// <summary>Which characters an input field takes.</summary>
public enum InputValidation
{
    None,
    Integer,
    Decimal,

    /// <summary>Latin letters and digits.</summary>
    Alphanumeric,
}

/// <summary>A text that the player edits through a label. It has the keyboard while its object is selected.</summary>
public partial class InputField : Behaviour, ISelectHandler
{
    private string text = "";
    private bool isNotifying;

    /// <summary>The field that has the keyboard.</summary>
    public static InputField? Selection
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The field whose handlers are running.</summary>
    public static InputField? Current { get; private set; }

    /// <summary>The label that shows the text; by default the first one on or below the field.</summary>
    public Label? Label
    {
        get => field.OrNull() ?? GetComponentInChildren<Label>(includeInactive: true);
        set;
    }

    /// <summary>The text. What is set passes the validation and the limit, as typed text does.</summary>
    [AllowNull]
    public string Value
    {
        get => text;
        set => Set(value);
    }

    /// <summary>The most characters that it holds; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    public InputValidation Validation { get; set; }

    /// <summary>
    /// Replaces <see cref="Validation"/>. It gets the text so far, the place and the new character, and returns the
    /// character to insert, or zero to refuse it.
    /// </summary>
    public Func<string, int, char, char>? OnValidate { get; set; }

    /// <summary>Whether Return starts a new line instead of submitting.</summary>
    public bool IsMultiLine { get; set; }

    public List<EventDelegate> ChangeHandlers { get; set; } = [];

    public List<EventDelegate> SubmitHandlers { get; set; } = [];

    public bool IsSelected
    {
        get => ReferenceEquals(Selection, this);
        set
        {
            if (value)
                UICamera.SelectedObject = GameObject;
            else if (UICamera.SelectedObject == GameObject)
                UICamera.SelectedObject = null;
        }
    }

    /// <summary>Sets the text and puts the caret at its end.</summary>
    public void Set(string? value, bool notify = true)
    {
        if ((value ?? "") == text)
            return;

        string accepted = Accept(value ?? "", before: "", after: "");
        Commit(accepted, accepted.Length, notify);
    }

    public void Submit() => Notify(SubmitHandlers);

    public virtual void OnSelect(bool isSelected)
    {
        if (isSelected && Enabled)
            TakeKeyboard();
        else
            GiveUpKeyboard();

        UpdateLabel();
    }

    protected override void Start() => UpdateLabel();

    protected override void OnDisable()
    {
        // An object that is being switched off gets no more pointer messages.
        if (IsSelected)
            OnSelect(false);

        IsSelected = false;
    }

    private void TakeKeyboard()
    {
        Selection = this;
        Input.IsTyping = true;
        focusFrame = Time.FrameCount;
        MoveCaret(text.Length, extendSelection: false);
    }

    private void GiveUpKeyboard()
    {
        if (!IsSelected)
            return;

        Selection = null;
        Input.IsTyping = false;
    }

    private void Commit(string newText, int newCaret, bool notify)
    {
        bool hasChanged = newText != text;
        text = newText;
        MoveCaret(newCaret, extendSelection: false);

        // A handler may reformat the text; it is not told of its own change.
        if (!hasChanged || !notify || isNotifying)
            return;

        isNotifying = true;
        Notify(ChangeHandlers);
        isNotifying = false;
    }

    private void Notify(List<EventDelegate> handlers)
    {
        (InputField? outer, Current) = (Current, this);
        EventDelegate.Execute(handlers);
        Current = outer;
    }

    /// <summary>The part of an addition that may stand between two pieces of the text.</summary>
    private string Accept(string addition, string before, string after)
    {
        var accepted = new StringBuilder();
        int room = CharacterLimit > 0 ? CharacterLimit - before.Length - after.Length : int.MaxValue;
        foreach (char offered in addition.ReplaceLineEndings(IsMultiLine ? "\n" : " "))
        {
            if (accepted.Length + (char.IsHighSurrogate(offered) ? 2 : 1) > room)
                break;

            char character =
                char.IsControl(offered) && offered != '\n' ? '\0' : Validate(before, accepted, after, offered);
            if (character != '\0')
                accepted.Append(character);
        }

        return accepted.ToString();
    }

    private char Validate(string before, StringBuilder accepted, string after, char character)
    {
        if (OnValidate is null && Validation == InputValidation.None)
            return character;

        string sofar = before + accepted + after;
        int place = before.Length + accepted.Length;
        if (OnValidate is not null)
            return OnValidate(sofar, place, character);

        bool isAllowed = character switch
        {
            _ when Validation == InputValidation.Alphanumeric => char.IsAsciiLetterOrDigit(character),
            '-' => place == 0 && !sofar.Contains('-'),
            '.' => Validation == InputValidation.Decimal && !sofar.Contains('.'),
            _ => char.IsAsciiDigit(character),
        };
        return isAllowed ? character : '\0';
    }
}
