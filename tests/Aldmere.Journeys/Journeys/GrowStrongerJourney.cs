namespace Aldmere.Journeys;

/// <summary>
/// The grow-stronger advice after a defeat: a chapter lost brings the popup on the way back to the town, with the ways
/// that suit the hero; one of them leads to its screen. A chapter left from its pause is no defeat and brings none.
/// Asked not to show again, the popup stays away after a relaunch until the day that it names has passed, and then
/// shows again, and its package is bought there: the rubies go down by its price and its goods come once, by mail.
/// </summary>
internal static class GrowStrongerJourney
{
    public const string CloseButton = "GlowStrongClose";
    private const string NotAgain = "NotAgain";
    private const string NotAgainMark = "NotAgainMark";
    private const int PackageRubies = 40;
    private const int PackagePotions = 10;
    private const int PackageGoods = 2;

    /// <summary>Game seconds in which the town would have shown any advice that the server named.</summary>
    private const float AdviceSeconds = 3;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        DefeatJourney.Enter(journey);
        DefeatJourney.Leave(journey);
        journey.Wait(AdviceSeconds);
        Assert.True(Journey.Shown(CloseButton) is null, "a chapter left from its pause brought the advice");

        Lose(journey);
        journey.UntilShown(CloseButton).Wait(1).Shot("advice");
        AssertWays();
        AssertTheLinePointsAtTheNarrator();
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
        BuyPackage(journey);
    }

    /// <summary>The narrator's line stands under him, and its tail rises from its top edge towards him.</summary>
    private static void AssertTheLinePointsAtTheNarrator()
    {
        var bubble = Journey.Shown("NarratorLine")!;
        var line = Journey.ScreenBox(bubble.GetComponent<UIRect>()!);
        var tail = Journey.ScreenBox(
            bubble.GetComponentsInChildren<UIRect>().First(part => part.GameObject.Name == "Tail")
        );
        var narrator = Journey.ScreenBox(Journey.Shown("Narrator")!.GetComponent<UIRect>()!);
        Assert.True(narrator.Bottom > line.Top, "the narrator's line stands above him");
        Assert.True(
            tail.Top > line.Top,
            $"the line's tail stands at {tail.Bottom:0}-{tail.Top:0}, not above its top {line.Top:0}"
        );
    }

    /// <summary>
    /// Waits until the town has taken the advice that the server named on the way back, and closes the popup if it
    /// opened, for journeys that leave chapters on other business. A tutorial that the advice held back takes the town
    /// once it closes, and is played or skipped.
    /// </summary>
    public static void Dismiss(Journey journey)
    {
        SettleAdvice(journey);
        if (Journey.Shown(CloseButton) is not null)
            journey.Click(CloseButton).Until("the advice to close", () => Journey.Shown(CloseButton) is null);

        journey.PassTownTutorials().CloseLoungePage();
    }

    /// <summary>Closes the duel's advice if a lost duel brought it over the arena's lobby, and pictures it.</summary>
    public static void CloseInLobby(Journey journey)
    {
        journey.Wait(1);
        if (Journey.Shown(CloseButton) is null)
            return;

        journey.Shot("duel-advice");
        journey.Click(CloseButton).Until("the advice to close", () => Journey.Shown(CloseButton) is null).Wait(0.5f);
    }

    // The first chapter entered and lost: the hero falls and the player gives up the revival.
    private static void Lose(Journey journey) => DefeatJourney.EnterAndFall(journey);

    // The offered package, bought from the advice: one purchase at its price, whose goods wait in the shop's mail, one
    // mail each, and come to the hero once taken. The advice closes after the purchase's effect.
    private static void BuyPackage(Journey journey)
    {
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("PackagePurchase").UntilShown("Buy").Wait(0.5f).Shot("advice-package");
        journey.Click("Buy");
        journey.Until("the package bought", () => VData.Instance.UserData.Ruby == rubies - PackageRubies);
        ShopJourney.CloseEffect(journey, "advice-package-bought");
        journey.Until("the advice to close", () => Journey.Shown(CloseButton) is null).Wait(1);
        Assert.Equal(rubies - PackageRubies, VData.Instance.UserData.Ruby);

        var potions = ShopJourney.PotionsHeld();
        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey.Until("the package's mail", () => MailboxJourney.Rows().Count == PackageGoods).Wait(0.6f);
        journey.Shot("advice-package-mail");
        for (var taken = 1; taken <= PackageGoods; taken++)
        {
            journey.Click("ReceiveMail");
            journey.UntilShown(Routes.AlertYes).Wait(0.2f);
            journey.Click(Routes.AlertYes);
            journey.Until($"mail {taken} taken", () => MailboxJourney.Rows().Count == PackageGoods - taken).Wait(0.3f);
        }

        Assert.Equal(potions + PackagePotions, ShopJourney.PotionsHeld());
        Assert.Equal(rubies - PackageRubies, VData.Instance.UserData.Ruby);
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
        // A hero of the first level has neither skills nor daily dungeons open, and is not sent to their locks.
        Assert.True(BaseTownButton.IsSkillLocked(), "the new hero's skills are open");
        Assert.DoesNotContain(eSHORTCUTS_TYPE.SKILL_SHORTCUT, shown);
        Assert.DoesNotContain(eSHORTCUTS_TYPE.DAILY_SHORTCUT, shown);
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
