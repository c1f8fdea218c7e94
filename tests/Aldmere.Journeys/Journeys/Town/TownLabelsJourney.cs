namespace Aldmere.Journeys;

/// <summary>
/// The labels that the town's world shows, as a player sees them: the town's own notice only over the bare town, a
/// townsperson's sign that comes to the bottom buttons under them and never in front, and the pets' "Tame me!" clear of
/// the heroes' names and the townsfolk's signs while the pets walk past them.
/// </summary>
internal static partial class TownLabelsJourney
{
    private const int PetsComeText = 8083;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        TownNoticeOnlyOverTheTown(journey);
        SignAtTheBottomButtons(journey);
        TownPetsJourney.WaitForTheVisit(journey);
        PetsWalkPastTheLabels(journey);
    }

    /// <summary>
    /// The town's notice that the pets have come shows over the town, hides while the event centre stands over the
    /// town, though the centre has a spot of its own for its notices, and comes back once the centre has closed.
    /// </summary>
    private static void TownNoticeOnlyOverTheTown(Journey journey) =>
        NoticeStrip.AssertKeepsToItsScreen(
            journey,
            () => EventsMoreJourney.Open(journey),
            () => EventsMoreJourney.Close(journey),
            "labels-town-notice-under-events",
            PetsComeText.ToText(eSTRING_TYPE.UI),
            ofMainScreen: true
        );
}
