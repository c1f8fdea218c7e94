namespace Aldmere;

/// <summary>The touch hint: the hand at the centre of the focused widgets, and the text box beside them.</summary>
public class TutorialFocusTouch : BaseTutorialFocus
{
    [Bind]
    public TutorialHand? TutorialHand;

    [Bind]
    public TutorialFocusTextBox? FocusTextBox;

    public override void OnEnter(Transform[] objs)
    {
        base.OnEnter(objs);
        TutorialHand.OrNull()?.OnEnter(CenterLocalPosition);
        if (FocusTextBox == null)
            return;

        FocusTextBox.TutorialHand = TutorialHand;
        FocusTextBox.OnExit();
    }

    public void ShowTextBox(string text, eTextBoxPosition position = eTextBoxPosition.Auto) =>
        FocusTextBox.OrNull()?.OnEnter(text, position, MinLocalPosition, MaxLocalPosition);

    /// <summary>The text box beside the hand's objects and clear of the others named, as parts lifted beside them.</summary>
    public void ShowTextBox(string text, Transform[] clearOf)
    {
        var (min, max) = BoundsOf(clearOf);
        var isAny = !min.Equals(max);
        FocusTextBox
            .OrNull()
            ?.OnEnter(
                text,
                eTextBoxPosition.Auto,
                isAny ? Vector3.Min(MinLocalPosition, min) : MinLocalPosition,
                isAny ? Vector3.Max(MaxLocalPosition, max) : MaxLocalPosition
            );
    }

    public void HideTextBox() => FocusTextBox.OrNull()?.OnExit();

    /// <summary>The text box beside the objects, with no hand: words for a step that asks for no tap.</summary>
    public void ShowWords(Transform[] objs, string text, eTextBoxPosition position = eTextBoxPosition.Auto)
    {
        OnEnter(objs);
        TutorialHand.OrNull()?.GameObject.SetActive(false);
        if (FocusTextBox == null)
            return;

        FocusTextBox.TutorialHand = null;
        ShowTextBox(text, position);
    }
}
