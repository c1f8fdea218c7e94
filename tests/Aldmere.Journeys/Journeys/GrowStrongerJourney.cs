namespace Aldmere.Journeys;

/// <summary>
/// The grow-stronger advice after a defeat: a chapter left uncleared brings the popup on the way back to the town,
/// with the ways that suit the hero; one of them leads to its screen. Asked not to show again, it stays away after a
/// relaunch until the day that it names has passed, and then shows again.
/// </summary>
internal static class GrowStrongerJourney
{
    public const string CloseButton = "GlowStrongClose";
    private const string NotAgain = "NotAgain";
    private const string NotAgainMark = "NotAgainMark";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        Lose(journey);
        journey.UntilShown(CloseButton).Wait(1).Shot("advice");
        AssertWays();
        journey.Click("the scenario's way", () => SlotOf(eSHORTCUTS_TYPE.SCENARIO_SHORTCUT)?.GameObject);
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState)));
        journey.Wait(1).Shot("advice-way");
        Assert.Null(Journey.Shown(CloseButton));
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(ChapterMapState))).Wait(1);

        Lose(journey);
        journey.UntilShown(CloseButton).Wait(1);
        journey.Click(NotAgain).UntilShown(NotAgainMark).Wait(0.3f).Shot("advice-not-again");
        journey.Click(CloseButton).Until("the advice to close", () => Journey.Shown(CloseButton) is null);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        Lose(journey);
        SettleAdvice(journey);
        Assert.True(Journey.Shown(CloseButton) is null, "the advice showed on the day it was hidden");
        journey.Shot("advice-hidden");

        journey.AdvanceClocksToMidnight();
        Lose(journey);
        journey.UntilShown(CloseButton).Wait(1).Shot("advice-again");
        journey.Click(CloseButton).Until("the advice to close", () => Journey.Shown(CloseButton) is null);
    }

    /// <summary>
    /// Waits until the town has taken the advice that the server named on the way back, and closes the popup if it
    /// opened, for journeys that leave chapters on other business.
    /// </summary>
    public static void Dismiss(Journey journey)
    {
        SettleAdvice(journey);
        if (Journey.Shown(CloseButton) is not null)
            journey.Click(CloseButton).Until("the advice to close", () => Journey.Shown(CloseButton) is null);

        journey.CloseLoungePage();
    }

    // The first chapter entered and left from its pause: the server counts it as lost.
    private static void Lose(Journey journey)
    {
        DefeatJourney.Enter(journey);
        DefeatJourney.Leave(journey, isAdviceKept: true);
    }

    private static void SettleAdvice(Journey journey) =>
        journey
            .Until("the town to take the advice", () => GlowStrongPopupManager.Instance.DefeatType == ePOPUP_TYPE.NONE)
            .Wait(1);

    // The row's ways that suit a new hero: the story always, skills always, the supplies while they can be bought;
    // nothing better to wear or craft, so no gear or crafting.
    private static void AssertWays()
    {
        var shown = Slots().Select(slot => slot.currentShortCut).ToList();
        Assert.Contains(eSHORTCUTS_TYPE.SCENARIO_SHORTCUT, shown);
        Assert.Contains(eSHORTCUTS_TYPE.SKILL_SHORTCUT, shown);
        Assert.Contains(eSHORTCUTS_TYPE.PACKAGE_SHORTCUT, shown);
        Assert.DoesNotContain(eSHORTCUTS_TYPE.NONE, shown);
        Assert.All(Slots(), slot => Assert.False(string.IsNullOrEmpty(slot.LblTitle?.Text)));
        Assert.False(string.IsNullOrEmpty(Journey.TextOf("PackageName")), "the supplies are not offered");
    }

    private static GlowStrongPopupSlot? SlotOf(eSHORTCUTS_TYPE type) =>
        Slots().FirstOrDefault(slot => slot.currentShortCut == type);

    private static IEnumerable<GlowStrongPopupSlot> Slots() =>
        Scenes
            .AllRoots()
            .SelectMany(root => root.GetComponentsInChildren<GlowStrongPopupSlot>())
            .Where(slot => slot.GameObject.ActiveInHierarchy);
}
