namespace Aldmere.Journeys;

/// <summary>
/// The card tutorial's hands on the bag's Cards tab, the card's Strengthen button and its Equip button leave the words
/// of the screen around them to be read, as the hero's name above the tabs and the card's "Sells for" figure beside
/// its buttons: a hand over them hides what the screen shows while it teaches what stands beside.
/// </summary>
internal sealed class CardHandsClearOfFigures : ITutorialPointedSteps
{
    public IEnumerable<PointedStep> Steps =>
        [
            new(typeof(CardTutorialStatePage13), Fault: HandOverWordsAround),
            new(typeof(CardTutorialStatePage26), Fault: HandOverWordsAround),
            new(typeof(CardTutorialStatePage32.CardTutorialStatePage35), Fault: HandOverWordsAround),
        ];

    /// <summary>The shown words outside any button that the hand's art lies on, told as a fault; null where it leaves them all.</summary>
    private static string? HandOverWordsAround()
    {
        var focus = TutorialManager.Instance.TutorialFocus?.FocusPanel;
        var hand = focus?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        if (hand is not { IsVisible: true } || !UIManager.IsValid())
            return null;

        var lifted = focus!.TutorialObjectList.Select(info => info.obj).Where(holder => holder != null).ToList();
        var covered = new[] { UIManager.Instance.PanelVell1, UIManager.Instance.PanelVell2 }
            .Where(root => root != null)
            .SelectMany(root => root!.GameObject.GetComponentsInChildren<Label>())
            .Where(label => label.IsVisible && label.Text.Length > 0)
            .Where(label => label.GetComponentInParent<Button>() is null)
            .Where(label => !lifted.Any(holder => label.Transform.IsChildOf(holder)))
            .Where(label => TutorialMarks.HandCovers(hand, label) > 0)
            .Select(label => $"\"{label.Text}\"")
            .ToList();
        return covered.Count == 0 ? null : $"the hand lies over {string.Join(", ", covered)}";
    }
}
