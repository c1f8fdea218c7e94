namespace Aldmere.Journeys;

/// <summary>
/// The card tutorial's hands on the bag's Cards tab, the card's Strengthen button and its Equip button leave the words
/// of the screen around them to be read, as the hero's name above the tabs and the card's "Sells for" figure beside
/// its buttons: a hand over them hides what the screen shows while it teaches what stands beside. The hands on the
/// card's buttons leave the whole of its price row, caption, coin and figure, as it lays them out: a finger that only
/// touches the caption's first letter still reads as lying on the price.
/// </summary>
internal sealed class CardHandsClearOfFigures : ITutorialPointedSteps
{
    public IEnumerable<PointedStep> Steps =>
        [
            new(typeof(CardTutorialStatePage13), Fault: HandOverWordsAround),
            new(typeof(CardTutorialStatePage26), Fault: () => HandOverWordsAround() ?? HandOverThePrice()),
            new(
                typeof(CardTutorialStatePage32.CardTutorialStatePage35),
                Fault: () => HandOverWordsAround() ?? HandOverThePrice()
            ),
        ];

    /// <summary>The parts of the card's price row that the hand's art lies on, told as a fault; null where it leaves them.</summary>
    private static string? HandOverThePrice()
    {
        var hand = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.TutorialHand?.SpriteHand;
        var popup = EngineObject.FindObjectOfType<CardDescriptionPopup>();
        if (hand is not { IsVisible: true } || popup is null)
            return null;

        var covered = ((UIRect?[])[popup.LabelStorable, popup.costIcon, popup.LabelGold])
            .OfType<UIRect>()
            .Where(part => part.GameObject.ActiveInHierarchy && TutorialMarks.HandCovers(hand, part) > 0)
            .Select(part => part.GameObject.Name)
            .ToList();
        return covered.Count == 0 ? null : $"the hand lies over the card's price row: {string.Join(", ", covered)}";
    }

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
