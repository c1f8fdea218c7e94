namespace Aldmere;

/// <summary>
/// A tap on a card slot of the bag's card list's first row, its round frame lit and the hand on the card's picture,
/// well inside the card: on the frame's edge its tip would seem to stand on the row above or below. Its palm leaves
/// the list's tabs above the row whole, as it leaves the card's name. The list may first
/// be put back in the order that it shows. Where <paramref name="prefers"/> is given, the first slot of the row that it
/// takes is the one tapped, and the slot at the index only when none is.
/// </summary>
public sealed class CardSlotStep<TNext>(int index, bool resorts, Func<CardSlot, bool>? prefers = null) : TutorialStep
    where TNext : TutorialBaseState
{
    public override void Play(TutorialBaseState page)
    {
        if (resorts)
            CardTutorialBaseState.SortCards();

        var slot = CardTutorialBaseState.SlotAt(page, index, prefers);
        if (slot is null || page.IsNullOrStop(slot.spr_Round) || TutorialPages.NewFocus() is not { } focus)
            return;

        Transform[] round = [slot.spr_Round!.Transform];
        Transform[] picture = slot.tex_Icon.OrNull() is { GameObject.ActiveInHierarchy: true } art
            ? [art.Transform]
            : round;
        focus
            .FocusPanel?.SetFocusObject([slot.spr_Round.Transform, slot.Transform])
            .SetProtectorRectangle(round)
            .AddFocusEffectRectangle(round)
            .SetFocusTouch(picture)
            .SetHandClearOf([.. new[] { CardTutorialBaseState.ListTabs() }.OfType<Transform>()])
            .AddCallbackTouchClick(focus.Next, [slot.Transform]);
    }

    public override void OnEvent(TutorialBaseState page, EventMessage msg)
    {
        if (msg.Msg != "NextTutorialFocus")
            return;

        TutorialManager.Instance.RemoveTutorialFocus();
        page.MoveTo<TNext>();
    }
}
