namespace Aldmere.Journeys;

/// <summary>
/// A new hero's first town offers to found a knights order once the opening's reward is taken, in a popup that the
/// back key does not close; its missions button leaves for the missions, and the town goes on to its tutorial. The
/// next entry of the town offers the founding again: a name of one letter is refused on the spot, a good one founds
/// the order, and the town's knights button then leads to the knights themselves.
/// </summary>
internal static class KnightsJourney
{
    private const string OrderName = "Ironvow";
    private const int NameTooShortText = 51000144;

    public static void Play(Journey journey)
    {
        journey.OffersKnights = true;
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown().TakeOpeningReward();
        journey.Until("the founding popup", IsFounding).Wait(0.6f).Shot("knights-create");
        Assert.False(KnightsData.CanEnter);

        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.5f);
        Assert.True(IsFounding(), "the back key closed the founding popup");

        journey.Click("KnightsMission");
        journey.Until("the missions", () => UIUtility.IsTownSubState(typeof(MissionState)));
        journey.Wait(0.6f).Shot("knights-missions");
        Assert.False(IsFounding());
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the missions to close", () => !UIUtility.IsTownSubState(typeof(MissionState)));
        journey.ReadTownTutorial(isRewardTaken: true);

        // The walk of the tutorial comes back to the town, whose entry offers the founding again; else its button does.
        journey.Wait(2);
        if (!IsFounding())
            OpenFromTown(journey);

        journey.Until("the founding popup", IsFounding).Wait(0.6f);
        journey.Type("KnightsName", "I").Click("CreateKnights");
        journey.UntilShown(Routes.AlertOk).Wait(0.6f).Shot("knights-name-short");
        Assert.Equal(NameTooShortText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);

        journey.Type("KnightsName", OrderName).Click("CreateKnights");
        journey.Until("the order to stand", () => KnightsData.CanEnter && !IsFounding());
        journey.Until("the knights screen's notice", IsNoticeShown).Wait(0.3f).Shot("knights-founded");
        Assert.Equal((OrderName, 1), (KnightsData.KnightsName, KnightsData.KnightsRank));

        journey.Until("the notice to go", () => !IsNoticeShown());
        OpenFromTown(journey);
        journey.Until("the knights screen's notice", () => IsNoticeShown() || IsFounding());
        Assert.False(IsFounding(), "the town offered to found a second order");
        journey.Wait(0.3f).Shot("knights-from-town");
    }

    private static void OpenFromTown(Journey journey)
    {
        if (Journey.Shown("TownKNIGHTS") is null)
            journey.Click("TownApps").UntilShown("TownKNIGHTS");

        journey.Click("TownKNIGHTS");
    }

    private static bool IsNoticeShown() =>
        UIManager.Instance.lbl_Toast is { } toast
        && toast.GameObject.ActiveInHierarchy
        && toast.Text == UnbuiltScreen.Notice;

    private static bool IsFounding() => UIUtility.IsTownSubState(typeof(KnightsCreateState));
}
