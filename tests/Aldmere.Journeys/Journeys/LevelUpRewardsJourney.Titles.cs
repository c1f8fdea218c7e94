namespace Aldmere.Journeys;

/// <summary>
/// The level-up stands in front of the result with its title whole and apart: no word of the result's title, dimmed
/// behind the card, reads on with the card's "Level up!" or its level, as "Level up!Victory!" once did.
/// </summary>
internal static partial class LevelUpRewardsJourney
{
    /// <summary>Pixels of room that the card's title and level keep from any word of the result's title in sight.</summary>
    private const float TitlesApart = 24;

    /// <summary>How much of its brightness the result's title may keep beyond what the card's backdrop lets through.</summary>
    private const float BackdropSlack = 0.1f;

    /// <summary>The share of the brightest pixels that a title's brightness is read from, so that a stray one counts not.</summary>
    private const int BrightestShare = 20;

    // The words of the result's title frame ("Victory!", the chapter's name, the clear time) that the card's frame leaves
    // in sight stand clear of the card's title and level; in the picture the result's title draws nothing about them,
    // and what it shows anywhere the card's backdrop dims, as it dims all that lies behind a popup.
    private static void AssertTheTitlesApart(Journey journey, LevelUpPopup levelUp)
    {
        var result = BasicFrame().TitleFrame;
        var card = Journey.ScreenBox(Card(levelUp));
        var cardWords = ShownWords(levelUp.TitleFrame);
        Assert.NotEmpty(cardWords);
        foreach (var (label, words) in ShownWords(result))
        {
            foreach (var inSight in Outside(words, card))
            {
                foreach (var (cardLabel, cardBox) in cardWords)
                {
                    var gap = Gap(inSight, cardBox);
                    Assert.True(
                        gap >= TitlesApart,
                        $"the result's \"{label.Text}\" ({DrawnOver.Text(inSight)}) stands {gap:0} pixels from the "
                            + $"level-up's \"{cardLabel.Text}\" ({DrawnOver.Text(cardBox)}), outside the card "
                            + $"({DrawnOver.Text(card)})"
                    );
                }
            }
        }

        var around = cardWords.Select(words => Grown(words.Box, TitlesApart)).ToArray();
        var drawn = DrawnOver.PixelsIn(journey, [result.GameObject], around);
        for (var index = 0; index < around.Length; index++)
        {
            Assert.True(
                drawn[index] == 0,
                $"the result's title draws {drawn[index]} pixels within {TitlesApart} of the level-up's "
                    + $"\"{cardWords[index].Label.Text}\" ({DrawnOver.Text(cardWords[index].Box)})"
            );
        }

        AssertTheResultTitleUnderTheBackdrop(journey, levelUp, result);
    }

    // The result's "Victory!" shows through the card no brighter than the card's backdrop lets what lies behind it show:
    // its brightness is read with the level-up standing and with it put by, each from two still frames, one of them with
    // the title see-through.
    private static void AssertTheResultTitleUnderTheBackdrop(
        Journey journey,
        LevelUpPopup levelUp,
        VictoryBasicTitleFrame result
    )
    {
        var title = result.LabelVictory!;
        var box = DrawnOver.WordsOf(title);
        var widgets = new[] { title, result.lbl_VictoryEff }.OfType<Widget>().ToArray();
        var alphas = widgets.Select(widget => widget.Alpha).ToArray();
        void Show(bool isShown)
        {
            for (var index = 0; index < widgets.Length; index++)
                widgets[index].Alpha = isShown ? alphas[index] : 0;
        }

        var backdrop = levelUp.GetComponentInChildren<PopupDim>()!.GetComponent<Widget>()!;
        var (alpha, scale) = (backdrop.Alpha, levelUp.OffsetScale.LocalScale);
        var through = Brightest(DrawnOver.BrighteningIn(journey, Show, box));
        (backdrop.Alpha, levelUp.OffsetScale.LocalScale) = (0, Vector3.Zero);
        var bare = Brightest(DrawnOver.BrighteningIn(journey, Show, box));
        (backdrop.Alpha, levelUp.OffsetScale.LocalScale) = (alpha, scale);
        journey.Step();

        Assert.True(bare > 0, $"the result's \"{title.Text}\" does not show with the level-up put by");
        var most = (1 - alpha + BackdropSlack) * bare;
        Assert.True(
            through <= most,
            $"the result's \"{title.Text}\" brightens its pixels by {through} through the level-up, {bare} without it; "
                + $"under the card's backdrop (alpha {alpha:0.00}) at most {most:0}"
        );
    }

    private static int Brightest(List<int> brightening) =>
        brightening.Count == 0 ? 0 : Math.Max(brightening[brightening.Count / BrightestShare], 0);

    private static List<(Label Label, (float Left, float Right, float Bottom, float Top) Box)> ShownWords(
        Behaviour frame
    ) =>
        [
            .. frame
                .GetComponentsInChildren<Label>()
                .Where(label => label.IsVisible && !string.IsNullOrWhiteSpace(label.Text))
                .Select(label => (label, DrawnOver.WordsOf(label))),
        ];

    // The parts of a box that a cover leaves in sight: the whole box beside it, else up to four strips about it.
    private static IEnumerable<(float Left, float Right, float Bottom, float Top)> Outside(
        (float Left, float Right, float Bottom, float Top) box,
        (float Left, float Right, float Bottom, float Top) cover
    )
    {
        if (Gap(box, cover) > 0)
        {
            yield return box;
            yield break;
        }

        if (box.Left < cover.Left)
            yield return (box.Left, cover.Left, box.Bottom, box.Top);

        if (cover.Right < box.Right)
            yield return (cover.Right, box.Right, box.Bottom, box.Top);

        var (left, right) = (Math.Max(box.Left, cover.Left), Math.Min(box.Right, cover.Right));
        if (box.Bottom < cover.Bottom)
            yield return (left, right, box.Bottom, cover.Bottom);

        if (cover.Top < box.Top)
            yield return (left, right, cover.Top, box.Top);
    }

    // How far apart two boxes stand, across or up: none when they touch or overlap.
    private static float Gap(
        (float Left, float Right, float Bottom, float Top) one,
        (float Left, float Right, float Bottom, float Top) other
    )
    {
        var across = Math.Max(one.Left - other.Right, other.Left - one.Right);
        var up = Math.Max(one.Bottom - other.Top, other.Bottom - one.Top);
        return Math.Max(Math.Max(across, up), 0);
    }

    private static (float Left, float Right, float Bottom, float Top) Grown(
        (float Left, float Right, float Bottom, float Top) box,
        float by
    ) => (box.Left - by, box.Right + by, box.Bottom - by, box.Top + by);
}
