/*
 * Turns keys and pointer events into caret moves and edits of the field's text. The selection is
 * the span between caret and anchor, and is empty when they are equal. Typing, pasting, cutting
 * and deleting all go through Insert, which filters the addition with Accept and hands the result
 * to Commit. Commit stores the new text and then calls MoveCaret, which every caret move here ends
 * in and which refreshes the label.
 */
using System.Globalization;

namespace Aldmere.Widgets;

public partial class InputField : IPressHandler, IDragHandler, IDoubleClickHandler
{
    private int caret;
    private int anchor;
    private int focusFrame;

    /// <summary>The place of the caret in the text.</summary>
    public int CursorPosition
    {
        get => caret;
        set => MoveCaret(value, extendSelection: false);
    }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(caret, anchor);

    private int SelectionEnd => Math.Max(caret, anchor);

    public void SelectAll()
    {
        // Set before the move, because an extending MoveCaret keeps the anchor and redraws with
        // it.
        anchor = 0;
        MoveCaret(text.Length, extendSelection: true);
    }

    /// <summary>Replaces the selection, as typing does.</summary>
    public void Insert(string addition)
    {
        (string before, string after) = (text[..SelectionStart], text[SelectionEnd..]);
        string accepted = Accept(addition, before, after);
        // An addition that is refused whole leaves the selection alone: "x" typed over a selected
        // "12" in an Integer field changes nothing. An empty addition is a deletion and goes
        // through.
        if (accepted.Length > 0 || addition.Length == 0)
            Commit(before + accepted + after, before.Length + accepted.Length, notify: true);
    }

    public void OnPress(bool isPressed)
    {
        if (isPressed)
            MoveCaretToPointer(extendSelection: Input.IsShiftHeld);
    }

    public void OnDrag(Vector2 delta) => MoveCaretToPointer(extendSelection: true);

    public void OnDoubleClick() => SelectAll();

    protected override void Update()
    {
        if (!IsSelected)
            return;

        // The key that made code select the field is not meant for the field.
        if (Time.FrameCount != focusFrame)
            ReadKeyboard();

        // Runs on frames without input too, since the caret's blinking depends on the time.
        ShowCursor();
    }

    private void ReadKeyboard()
    {
        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);

        if (Input.IsControlHeld)
            ReadShortcuts();

        ReadMovementKeys();
        // With Control, StepBack skips trailing white space first: from the end of "one two " it
        // gives 4, so "two " is deleted.
        if (Input.GetKeyRepeat(KeyCode.Backspace))
            DeleteTo(StepBack());

        if (Input.GetKeyRepeat(KeyCode.Delete))
            DeleteTo(StepOn());

        if (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter))
            PressReturn();

        if (Input.GetKeyDown(KeyCode.Escape))
            IsSelected = false;
    }

    private void ReadShortcuts()
    {
        if (Input.GetKeyDown(KeyCode.A))
            SelectAll();

        bool cuts = Input.GetKeyDown(KeyCode.X);
        // A password is neither copied nor cut, though pasting into it works.
        if ((cuts || Input.GetKeyDown(KeyCode.C)) && caret != anchor && !IsPassword)
        {
            Input.Clipboard = SelectedText;
            if (cuts)
                Insert("");
        }

        if (Input.GetKeyRepeat(KeyCode.V) && Input.Clipboard is { Length: > 0 } pasted)
            Insert(pasted);
    }

    private void ReadMovementKeys()
    {
        bool extends = Input.IsShiftHeld;
        // Without Shift, Left and Right only drop a selection, at its near edge: with caret 5 and
        // anchor 2, Left gives 2 and Right gives 5.
        bool collapses = !extends && caret != anchor;
        if (Input.GetKeyRepeat(KeyCode.LeftArrow))
            MoveCaret(collapses ? SelectionStart : StepBack(), extends);
        else if (Input.GetKeyRepeat(KeyCode.RightArrow))
            MoveCaret(collapses ? SelectionEnd : StepOn(), extends);
        else if (Input.GetKeyRepeat(KeyCode.UpArrow))
            MoveCaret(CaretLinesAway(-1), extends);
        else if (Input.GetKeyRepeat(KeyCode.DownArrow))
            MoveCaret(CaretLinesAway(1), extends);
        else if (Input.GetKeyDown(KeyCode.Home))
            MoveCaret(0, extends);
        else if (Input.GetKeyDown(KeyCode.End))
            MoveCaret(text.Length, extends);
    }

    private void PressReturn()
    {
        if (IsMultiLine)
            Insert("\n");
        else
            Submit();
    }

    private void DeleteTo(int place)
    {
        // With nothing selected, the span up to the place becomes the selection, which the empty
        // Insert removes. An existing selection is removed instead, and the place is ignored.
        if (caret == anchor)
            anchor = place;

        Insert("");
    }

    /// <summary>The place one letter, with its accents, before the caret; with Control, one word.</summary>
    private int StepBack() =>
        Input.IsControlHeld
            ? text.AsSpan(0, caret).TrimEnd().LastIndexOfAny(' ', '\n') + 1
            : StringInfo.ParseCombiningCharacters(text[..caret]).LastOrDefault();

    private int StepOn()
    {
        ReadOnlySpan<char> rest = text.AsSpan(caret);
        // Steps over a whole text element, so that a surrogate pair or an accented letter is not
        // split; at the end of the text the length is 0.
        if (!Input.IsControlHeld)
            return caret + StringInfo.GetNextTextElementLength(rest);

        // Lands just after the next space or line break: from 0 in "one two" the gap is 3 and the
        // result 4.
        return rest.IndexOfAny(' ', '\n') is >= 0 and int gap ? caret + gap + 1 : text.Length;
    }

    private void MoveCaretToPointer(bool extendSelection)
    {
        if (IsSelected && Label is { } label)
            MoveCaret(
                firstShown
                    + label.PlaceText().CaretAt(PointerPlane.ToLocal(UICamera.LastEventPosition, label.Transform)),
                extendSelection
            );
    }

    private int CaretLinesAway(int lines)
    {
        if (Label?.PlaceText() is not { } placed)
            return caret;

        int line = placed.LineOf(caret - firstShown);
        // Up from the first line goes to the start of the text, down from the last to its end.
        if (line + lines < 0 || line + lines >= placed.Layout.Lines.Count)
            return lines < 0 ? 0 : text.Length;

        // Aims at the middle of the target line, straight above or below the caret, and takes the
        // place found there.
        return firstShown
            + placed.CaretAt(
                new Vector2(placed.EdgeOf(caret - firstShown, line), placed.LineBox(line + lines).Center.Y)
            );
    }

    private void MoveCaret(int place, bool extendSelection)
    {
        // Callers may pass any place, but the text must already be the new one, as its length is
        // the limit.
        caret = Math.Clamp(place, 0, text.Length);
        anchor = extendSelection ? anchor : caret;
        // Restarts the blink, so the caret is lit right after a move.
        lastEditTime = Time.Unscaled;
        UpdateLabel();
    }
}
