namespace Aldmere.Journeys;

/// <summary>
/// The forge's look at its odds leaves to be seen whose odds they are and what they say: its words lie over neither the
/// piece's picture, name nor strengths, nor what the craft costs, nor the top bar's counters, and its hand keeps a gap
/// from the figures of the odds, whose last sign a finger against it would seem to point at.
/// </summary>
internal static class OddsLookClear
{
    /// <summary>Pixels that the hand's art keeps at least from the printed odds.</summary>
    private const float FigureGap = 2;

    public static void Check()
    {
        var screen = EngineObject.FindObjectOfType<ItemCraftManager>() ?? throw new JourneyFailure("no forge shows");
        var focus = TutorialManager.Instance.TutorialFocus?.FocusPanel?.TutorialFocusTouch;
        var words = focus?.FocusTextBox?.BackgroundWidget;
        if (words is not { GameObject.ActiveInHierarchy: true })
            throw new JourneyFailure("the look at the forge's odds shows no words");

        var counters = EngineObject
            .FindObjectsOfType<BaseTownMainMenu>()
            .Select(counter =>
                (What: $"top bar's {counter.GameObject.Name}", Part: counter.GetComponentInChildren<Widget>() as UIRect)
            );
        (string What, UIRect? Part)[] piece =
        [
            ("piece's picture", screen.itemSlot.OrNull()?.GetComponent<UIRect>()),
            ("piece's name", screen.itemName),
            ("piece's strengths", screen.spr_abilityBg.OrNull()?.GetComponent<UIRect>()),
            .. screen
                .materialScrollView.GetComponentsInChildren<Label>()
                .Where(label => label.IsVisible && label.Text.Length > 0)
                .Select(label => (What: $"craft's cost \"{label.Text}\"", Part: (UIRect?)label)),
            .. counters,
        ];
        foreach (var (what, part) in piece)
        {
            if (part is not { GameObject.ActiveInHierarchy: true })
                continue;

            Assert.False(
                Journey.Overlap(words, part),
                $"the words of the look at the forge's odds ({DrawnOver.Text(Journey.ScreenBox(words))}) lie over the "
                    + $"{what} ({DrawnOver.Text(Journey.ScreenBox(part))})"
            );
        }

        var hand = focus?.TutorialHand?.SpriteHand ?? throw new JourneyFailure("the look at the odds shows no hand");
        foreach (var odds in (Label?[])[screen.lbl_SuccessPer, screen.lbl_PerpectPer])
        {
            if (odds is not { IsVisible: true, Text.Length: > 0 })
                continue;

            var touched = TutorialMarks.HandCovers(hand, odds, FigureGap);
            Assert.True(
                touched == 0,
                $"the hand on the forge's odds lies on \"{odds.Text}\" or within {FigureGap} px of it "
                    + $"({touched:P0} of the figures with that gap round them)"
            );
        }
    }
}
