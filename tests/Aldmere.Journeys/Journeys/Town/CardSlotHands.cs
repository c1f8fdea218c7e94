namespace Aldmere.Journeys;

/// <summary>
/// The card tutorial's taps on a card of the bag's list point at the card's picture, well inside the card: a tip on
/// its frame's edge seems to stand on the row of tabs above it, or on the card below. The hand's finger and palm leave
/// those tabs whole, by kind and by element, which the step shows beside the card.
/// </summary>
internal sealed class CardSlotHands : ITutorialPointedSteps
{
    public IEnumerable<PointedStep> Steps =>
        [
            new(typeof(CardTutorialStatePage18), TappedCardsPicture, HandOverTheTabs),
            new(typeof(CardTutorialStatePage27), TappedCardsPicture, HandOverTheTabs),
            new(typeof(CardTutorialStatePage32.CardTutorialStatePage34), TappedCardsPicture, HandOverTheTabs),
        ];

    private static GameObject? TappedCardsPicture() =>
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.EventTriggerList.Select(trigger =>
                trigger.OrNull()?.GetComponent<CardSlot>()
            )
            .OfType<CardSlot>()
            .FirstOrDefault()
            ?.tex_Icon.GameObject;

    /// <summary>The list's tabs that the hand's picture lies over, told as a fault; null where it leaves them all.</summary>
    private static string? HandOverTheTabs()
    {
        var hand = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        if (hand is not { IsVisible: true } || CardTutorialBaseState.ListTabs() is not { } tabs)
            return null;

        var covered = tabs
            .GameObject.GetComponentsInChildren<UICommonTab>()
            .Select(tab => tab.GetComponent<UIRect>())
            .OfType<UIRect>()
            .Where(tab => tab.GameObject.ActiveInHierarchy && TutorialMarks.HandCovers(hand, tab) > 0)
            .Select(tab => tab.GameObject.Name)
            .ToList();
        return covered.Count == 0 ? null : $"the hand lies over the card list's tabs {string.Join(", ", covered)}";
    }
}
