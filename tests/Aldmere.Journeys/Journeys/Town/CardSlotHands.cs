namespace Aldmere.Journeys;

/// <summary>
/// The card tutorial's taps on a card of the bag's list point at the card's picture, well inside the card: a tip on
/// its frame's edge seems to stand on the row of tabs above it, or on the card below.
/// </summary>
internal sealed class CardSlotHands : ITutorialPointedSteps
{
    public IEnumerable<PointedStep> Steps =>
        [
            new(typeof(CardTutorialStatePage18), TappedCardsPicture),
            new(typeof(CardTutorialStatePage27), TappedCardsPicture),
            new(typeof(CardTutorialStatePage32.CardTutorialStatePage34), TappedCardsPicture),
        ];

    private static GameObject? TappedCardsPicture() =>
        TutorialManager
            .Instance.TutorialFocus?.FocusPanel?.EventTriggerList.Select(trigger =>
                trigger.OrNull()?.GetComponent<CardSlot>()
            )
            .OfType<CardSlot>()
            .FirstOrDefault()
            ?.tex_Icon.GameObject;
}
