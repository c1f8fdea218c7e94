namespace Aldmere.Journeys;

/// <summary>
/// The adventure pass from the town: the running season at level 0 with nothing to claim; a chapter cleared earns its
/// experience, the first step's normal reward is claimed once from its row, and its gold reaches the purse.
/// </summary>
internal static class AdventurePassJourney
{
    private const string PassButton = "TownADVENTURER";
    private const string ClaimAll = "PassClaimAll";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        Open(journey);
        journey.Shot("pass-season-start");
        Assert.Equal(0, AdventureEventData.CurrAdventureLevel);
        Assert.Equal(Progression.Ing, FirstStep().NormalProgress);
        Assert.True(Popup()!.allReceiveDim!.ActiveSelf, "claim-all is offered with nothing reached");
        Close(journey);

        DailyLoopJourney.ClearFirstChapter(journey);
        Open(journey);
        journey.Until("the first step reached", () => FirstStep().NormalProgress == Progression.Done).Wait(0.6f);
        journey.Shot("pass-step-reached");
        Assert.Equal(1, AdventureEventData.CurrAdventureLevel);
        Assert.False(Popup()!.allReceiveDim!.ActiveSelf, "claim-all stays dim with a step reached");

        var gold = VData.Instance.UserData.Gold;
        var stepGold = FirstStep().NormalReward!.rewardCount;
        journey.Click(
            "the first step's reward",
            () => FirstRow()?.Transform.FindDescendant("PassNormalReward")?.GameObject
        );
        journey.Until("the step claimed", () => FirstStep().NormalProgress == Progression.Rewarded);
        journey.Until("its gold", () => VData.Instance.UserData.Gold == gold + stepGold).Wait(1);
        journey.Shot("pass-step-claimed");
        journey.Until("the rewards to close", () => Journey.Shown("PassClaimAll") is not null);
        Assert.True(Popup()!.allReceiveDim!.ActiveSelf, "claim-all is offered after the only reward was taken");
    }

    private static void Open(Journey journey)
    {
        journey.Click(PassButton);
        journey.UntilShown(ClaimAll);
        journey.Until("the season's steps", () => AdventureEventData.CurrAdventure.Count > 0).Wait(0.8f);
    }

    private static void Close(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Popup() is null);
    }

    private static AdventureEventPopup? Popup() =>
        EngineObject.FindObjectsOfType<AdventureEventPopup>().FirstOrDefault();

    private static AdventureEventData.Reward FirstStep() => AdventureEventData.CurrAdventure[0];

    private static GrowEventSlot? FirstRow() =>
        EngineObject
            .FindObjectsOfType<GrowEventSlot>()
            .FirstOrDefault(row => row.GameObject.ActiveInHierarchy && row.reward?.Level == 1);
}
