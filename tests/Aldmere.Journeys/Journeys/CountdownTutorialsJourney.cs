namespace Aldmere.Journeys;

/// <summary>
/// A new hero lets each result's countdown carry it into the next chapter, from the first to the third, without going
/// home. The third's first clear points at the result's Town for the forge's tutorial, whose tap leads to the forge's
/// lines in the town, played to the last: the skill tutorial, due since the first chapters and lower on the list, does
/// not take its place, and waits for the next town, where it is played to its end.
/// </summary>
internal static class CountdownTutorialsJourney
{
    private const int CraftChapter = 3;

    /// <summary>Game seconds that a result may take to carry the hero into the next chapter by its countdown.</summary>
    private const float MostCarrySeconds = 60;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.PassesTownTutorials = false;
        var episode = StoryRoad.EpisodeId(1);
        StoryRoad.Win(journey, episode, StoryRoad.ChapterId(episode, 1), isWatched: true);
        for (var number = 2; number <= CraftChapter; number++)
        {
            var level = VData.Instance.UserData.GetActor().level;
            CarryOn(journey, number);
            StoryRoad.WinBegun(journey, StoryRoad.ChapterId(episode, number), level);
        }

        UntilTheForgeHand(journey);
        journey.Shot("forge-hand-on-town");
        journey.TapTutorialFocus();
        journey.ToTown();
        journey.Until("the forge's first line in the town", IsForgeTalking, 30).Wait(1).Shot("forge-first-line");
        journey.PassTutorial(skips: false, shots: "forge");
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.CRAFT), "the forge's tutorial is not kept");

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        Skill(journey);
    }

    // The result's popups end by themselves, save a notice or a talk, which are read; its countdown then starts the
    // next chapter, whose opening talk is read too.
    private static void CarryOn(Journey journey, int number)
    {
        journey.Until("the victory screen's buttons", () => StoryRoad.TownButton() is not null, 60);
        for (var waited = 0f; waited < MostCarrySeconds && !IsBattleBegun(); waited += 0.5f)
        {
            if (Journey.Shown(Routes.AlertOk) is not null)
                journey.Click(Routes.AlertOk);
            else if (Journey.Shown("TalkPanel") is not null)
                FirstChapterJourney.ReadTalk(journey);

            Assert.Null(TutorialManager.Instance.TutorialFocus);
            journey.Wait(0.5f);
        }

        Assert.True(IsBattleBegun(), $"the countdown did not carry the hero into chapter {number}");
        journey.Shot($"carried-into-chapter-{number}").Wait(1);
        FirstChapterJourney.ReadTalk(journey);
    }

    private static bool IsSkillPanelOpen() => UIUtility.IsTownSubState(typeof(SkillPanelState));

    private static bool IsForgeTalking() =>
        TutorialManager.Instance.IsPlaying(eTUTORIAL_TYPE.CRAFT) && TutorialManager.Instance.TutorialTalk is not null;

    private static bool IsBattleBegun() =>
        GameStateManager.Instance.IsCurrentState<DungeonState_Running>()
        && GameStateManager.Instance.Loading is null
        && DungeonManager.IsValid()
        && DungeonManager.Instance.GameProcessor is not null;

    private static void UntilTheForgeHand(Journey journey)
    {
        journey.Until(
            "the forge's hand on the result's Town",
            () =>
            {
                if (Journey.Shown(Routes.AlertOk) is not null)
                    journey.Click(Routes.AlertOk);

                return TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is CraftTutorialStatePage01
                    && TutorialManager.Instance.TutorialFocus is not null;
            },
            60
        );
        journey.Wait(1);
    }

    // The skill tutorial's lines and taps are followed to the last, the raise included. Its end closes the skill panel
    // with the closing line, as the end of a tutorial kept by the game alone closes the screen on top, and neither
    // tutorial is due again.
    private static void Skill(Journey journey)
    {
        journey.UntilTutorial(eTUTORIAL_TYPE.SKILL).Shot("skill-first-line");
        journey.PassTutorialUntil(() =>
            TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is SkillTutorialStatePage16
        );
        journey.Wait(1);
        journey.TapTutorialFocus();
        journey.UntilShown(Routes.AlertYes).Wait(0.5f);
        journey.Click(Routes.AlertYes);
        journey.PassTutorial(skips: false, shots: "skill-end");
        Assert.True(ClientTutorials.IsFinished((int)eTUTORIAL_PROGRESS.SKILL), "the skill tutorial is not kept");
        journey.Until("the skill panel to close with the last line", () => !IsSkillPanelOpen(), 5);
        Assert.False(TutorialManager.Instance.IsPlaying(), "a tutorial runs on after the skill tutorial");
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.SKILL, TutorialManager.Instance.GetDueTutorialId());
        Assert.NotEqual((int)eTUTORIAL_PROGRESS.CRAFT, TutorialManager.Instance.GetDueTutorialId());
        journey.Wait(2).Shot("town-after-the-skill-tutorial");
    }
}
