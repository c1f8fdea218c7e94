namespace Aldmere.Journeys;

/// <summary>
/// The card tutorial's lines that say where something stands on the screen say it as it stands: the bag's line puts
/// the card list and the worn cards on their sides, and the details' line puts the strength below the rarity and the
/// level, or beside them at the top, as the popup lays them out. A line is read in the talk, or in the words beside a
/// lit part, where a line that points at that part stands.
/// </summary>
internal static class CardLinesWhere
{
    private const int BagLine = 51202;
    private const int DetailsLine = 51206;

    /// <summary>Plays the tutorial while reading its lines; the play must meet both.</summary>
    public static void Watch(Journey journey, Action play)
    {
        var isBagLineRead = false;
        var isDetailsLineRead = false;
        void Read()
        {
            var line = TutorialPages.LastLine();
            if (line.Length > 0 && line == BagLine.ToText(eSTRING_TYPE.QUEST) && Bag() is { } bag)
            {
                AssertSides(line, bag);
                isBagLineRead = true;
            }

            var detailsLine = DetailsLine.ToText(eSTRING_TYPE.QUEST);
            var said = SaidWith(detailsLine);
            if (said is not null && Details() is { } popup)
            {
                AssertTheStrengthsPlace(said, popup);
                isDetailsLineRead = true;
            }
        }

        journey.Updated += Read;
        try
        {
            play();
        }
        finally
        {
            journey.Updated -= Read;
        }

        Assert.True(isBagLineRead, "the bag's card line never stood over the bag's cards");
        Assert.True(isDetailsLineRead, "the card details' line never stood over a card's details");
    }

    // The talk's line, or the words beside the lit part, where either holds this line.
    private static string? SaidWith(string line)
    {
        var talk = TutorialPages.LastLine();
        if (talk == line)
            return talk;

        var words = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch?.FocusTextBox?.TextLabel;
        var shown = words is { IsVisible: true } ? words.Text : "";
        return shown.Contains(line, StringComparison.Ordinal) ? shown : null;
    }

    private static InvenPanelManager? Bag() =>
        EngineObject.FindObjectOfType<InvenPanelManager>()
            is { PnCardEquip.GameObject.ActiveInHierarchy: true, PnListCard.GameObject.ActiveInHierarchy: true } bag
            ? bag
            : null;

    private static CardDescriptionPopup? Details() =>
        EngineObject.FindObjectOfType<CardDescriptionPopup>() is { GameObject.ActiveInHierarchy: true } popup
            ? popup
            : null;

    // Each sentence that names the list or the worn cards puts them on the side where they stand.
    private static void AssertSides(string line, InvenPanelManager bag)
    {
        (string Word, GameObject Part)[] named =
        [
            ("list", bag.PnListCard!.GameObject),
            ("wear", bag.PnCardEquip!.GameObject),
        ];
        foreach (var (word, part) in named)
        {
            var side = SideOf(part);
            Assert.True(
                Sentences(line).Any(said => said.Contains(word) && said.Contains($"on the {side}")),
                $"the line \"{line}\" does not put what it names by \"{word}\" on the {side}, where it stands"
            );
        }
    }

    // The sentence that names the strength says "below" where it stands under the rarity and the level, and "top"
    // where it stands beside them.
    private static void AssertTheStrengthsPlace(string line, CardDescriptionPopup popup)
    {
        var strength = MiddleOf(popup.GoStats);
        var above = Math.Min(MiddleOf(popup.Slot.GameObject), MiddleOf(popup.BasicFrame.sprCardLevel!.GameObject));
        var (place, where) = strength < above ? ("below", "below its rarity and level") : ("top", "at the top");
        Assert.True(
            Sentences(line).Any(said => said.Contains("strength") && said.Contains(place)),
            $"the line \"{line}\" does not put the card's strength {where}, where it stands"
        );
    }

    private static IEnumerable<string> Sentences(string line) =>
        line.Split('.', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string SideOf(GameObject part)
    {
        var (left, right) = Journey.ScreenSpan(RectOf(part));
        return (left + right) / 2 < Screen.Width / 2f ? "left" : "right";
    }

    private static float MiddleOf(GameObject part)
    {
        var (_, _, bottom, top) = Journey.ScreenBox(RectOf(part));
        return (bottom + top) / 2;
    }

    private static UIRect RectOf(GameObject part) =>
        part.GetComponent<UIRect>() ?? part.GetComponentInChildren<UIRect>() ?? throw new JourneyFailure(part.Name);
}
