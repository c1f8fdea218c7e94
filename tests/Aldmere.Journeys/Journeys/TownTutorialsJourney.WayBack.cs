namespace Aldmere.Journeys;

// The modes' tutorials that a level-up away from the dungeons brings: they lead the hero back to the town first.
internal static partial class TownTutorialsJourney
{
    /// <summary>Game seconds that a tap of the way back may take to close its screen.</summary>
    private const float CloseSeconds = 5;

    // A hero a point short of the mode's level clears the first chapter at once from its information popup: the
    // level-up that follows leads the mode's tutorial through the popup's close button and two taps on the town's
    // return button, each closing its screen, before its lines, which are then played or skipped.
    private static void LevelUpInto(Journey journey, eTUTORIAL_TYPE type, int level, bool skips)
    {
        var ticket = AvatarInventory.CurrencyItemOf(eETC_TYPE.CHAPTER_CLEAR_TICKET);
        StrongSweepJourney.Raise(
            journey,
            level - 1,
            $"""
            UPDATE heroes SET exp = {BasisType.NeedExp.GetInt(level) - 1};
            INSERT INTO hero_items (hero, item_id, count, slot) SELECT id, {ticket}, 1, {LocalServer.HeroPurse.InBag} FROM heroes;
            """
        );
        Assert.False(TownTutorialSteps.IsPlaying(type), $"the {type} tutorial came before its level");
        journey.Click("TownCHALLENGE").UntilShown("BtnScenario").Wait(0.6f);
        journey.Click("BtnScenario");
        journey.Until("the chapter map", () => UIUtility.IsTownSubState(typeof(ChapterMapState))).Wait(1);
        WholeEpisodeJourney.ClearAtOnce(journey);
        journey.Click("the clear's close button", () => Shown<BattlePassPopup>()?.GoCloseBtnOn);
        journey.Until($"the {type} tutorial", () => TownTutorialSteps.IsPlaying(type), 30);
        Assert.Equal(level, VData.Instance.UserData.GetActor().level);

        var name = type.ToString().ToLowerInvariant();
        TheWayBack(journey, $"{name}-after-level-up");
        if (skips)
            journey.UntilShown(TownTutorialSteps.NextButton).Wait(1).Shot($"{name}-first-line").SkipTutorial(name);
        else
            journey.PassTutorial(skips: false, shots: $"{name}-after-level-up");

        AfterTheMode(journey, type);
    }

    // Each tap does what it points at: the close button closes the chapter's popup, the first tap on the return button
    // the chapter map, and the second the content map, which brings the town back.
    private static void TheWayBack(Journey journey, string shots)
    {
        journey.TapTutorialFocus($"{shots}-close");
        journey.Until("the tap to close the chapter's popup", () => Shown<ChapterManager>() is null, CloseSeconds);
        journey.TapTutorialFocus($"{shots}-return");
        journey.Until(
            "the tap to close the chapter map",
            () => !UIUtility.IsTownSubState(typeof(ChapterMapState)),
            CloseSeconds
        );
        journey.TapTutorialFocus($"{shots}-second-return");
        journey.Until(
            "the tap to close the content map",
            () => !UIUtility.IsTownSubState(typeof(ChallengeModeSelectState)),
            CloseSeconds
        );
    }
}
