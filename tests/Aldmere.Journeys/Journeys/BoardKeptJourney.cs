namespace Aldmere.Journeys;

/// <summary>
/// A new hero leaves the first adventure by Escape while its line stands over the board, whose first step is done and
/// not yet claimed. The walk that follows closes the town's popups but keeps the board. The hero closes it and comes
/// back another time: the town offers the board with a notice, and its claim pays the step's gold as the mission table
/// gives it.
/// </summary>
internal static class BoardKeptJourney
{
    public static void Play(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpening();
        journey.ToTown().ReadTownTutorial(leavesOverBoard: true);
        Assert.True(AppealBoardData.TryGetUnclaimedStep(out var step), "the board's first step was not left to claim");
        var reward = MissionDataManager.Instance.Get(step.Id)!.Reward;
        FirstBoardClaim.AssertKeptByTheWalk(journey);
        journey.PassScenarioWalk("walk");
        journey
            .Click("Close")
            .Until("the board to close", () => !UIUtility.IsTownSubState(typeof(AppealBoardPopupState)));

        journey.OffersBoard = true;
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.Until("the town", Routes.IsTownStanding);
        var gold = VData.Instance.UserData.Gold;
        DailyLoopJourney.ClaimBoardStepFromNotice(journey, "kept-step");
        Assert.Equal(gold + reward.rewardCount, VData.Instance.UserData.Gold);
    }
}
