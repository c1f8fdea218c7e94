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

    public void HideTextBox() => FocusTextBox.OrNull()?.OnExit();
}
