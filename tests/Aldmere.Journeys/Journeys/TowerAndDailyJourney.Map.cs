namespace Aldmere.Journeys;

internal static partial class TowerAndDailyJourney
{
    /// <summary>How far past the row's edge a card may stand and still count as whole, for rounding.</summary>
    private const float EdgeTolerance = 1;

    /// <summary>From the town to the challenge map, until a content's card shows.</summary>
    internal static void OpenChallengeMap(Journey journey, string card)
    {
        journey.Click("TownCHALLENGE").UntilShown(card).Wait(0.6f).Shot("challenge-map");
        AssertRowShowsWholeCards();
    }

    // The row of contents opens on whole cards: a card at its edge, once cut with its words ("Held by the othe" on a
    // 4:3 screen), stands either wholly in the row's view or wholly outside it, the shared field's owner line too.
    private static void AssertRowShowsWholeCards()
    {
        var view = Find<ChallengMapPopup>().First().scrollView_ChallengMapButton;
        var inner = view.Panel.InnerBox;
        var within = inner.Shrunk(new Vector2(-EdgeTolerance));
        foreach (var card in Find<ChallengeMapButton>().Where(card => card.GameObject.ActiveInHierarchy))
        {
            Widget?[] parts = [card.GetComponent<Widget>(), (card as MiddlelandMapButton)?.lbl_isOwner];
            foreach (var part in parts.OfType<Widget>().Where(part => part.GameObject.ActiveInHierarchy))
            {
                var box = BoxIn(view.Transform, part);
                var whole = within.Contains(box.Min) && within.Contains(box.Max);
                var cut = box.Overlaps(inner) && !whole;
                Assert.False(
                    cut,
                    $"{card.GameObject.Name}'s {part.GameObject.Name} from {box.Min.X:0} to {box.Max.X:0} is cut by "
                        + $"the row's view from {inner.Min.X:0} to {inner.Max.X:0}."
                );
            }
        }
    }

    private static Box BoxIn(Transform space, Widget part) =>
        part
            .WorldCorners.Select(corner => space.InverseTransformPoint(corner).AsVector2())
            .Aggregate(Box.Empty, (box, corner) => box.Union(corner));
}
