namespace Aldmere.Journeys;

/// <summary>
/// The skill tutorial cut by closing the game: in the skill panel, before its raise, it comes back from its first line
/// at the relaunch's town entry; once its raise has come back from the server, at its closing line, it is kept finished
/// and comes no more, even after the skill has been reset, which would make it due again by the hero's skills alone.
/// </summary>
internal static class SkillTutorialCutJourney
{
    private const int Level = 3;

    private const string ClearTheFirstChapter = """
        INSERT OR REPLACE INTO chapter_progress (hero, chapter, entered, cleared, stars)
        SELECT MAX(id), 100101, 1, 1, 3 FROM heroes;
        """;

    /// <summary>The skills put back at their first level with their points returned, as the panel's reset does.</summary>
    private const string ResetTheSkills = """
        UPDATE hero_skills SET level = 1 WHERE hero = (SELECT MAX(id) FROM heroes);
        UPDATE hero_skill_points SET spent = 0 WHERE hero = (SELECT MAX(id) FROM heroes);
        """;

    /// <summary>Game seconds after the town entry in which a due tutorial has taken the town.</summary>
    private const float DueSeconds = 4;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.PassesTownTutorials = false;
        StrongSweepJourney.Raise(journey, Level, ClearTheFirstChapter);

        journey.UntilTutorial(eTUTORIAL_TYPE.SKILL).Shot("skill-first-line");
        journey.PassTutorialUntil(IsOnPage<SkillTutorialStatePage09>).Wait(0.5f).Shot("skill-cut-in-the-panel");
        Relaunch(journey);
        journey.UntilTutorial(eTUTORIAL_TYPE.SKILL).Shot("skill-back-after-the-cut");
        var page = TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState;
        Assert.True(page is SkillTutorialStatePage02, $"the skill tutorial cut in the panel came back at {page}");

        var level = RaiseInTheTutorial(journey);
        journey.Shot("skill-cut-at-the-closing-line");
        StrongSweepJourney.Raise(journey, Level, ResetTheSkills);
        Assert.Equal(1, FirstSkill().m_skillLevel);
        Assert.True(level > 1, "the tutorial's raise did not raise the skill");
        journey.Wait(DueSeconds).Shot("town-after-the-reset");
        const int Skill = (int)eTUTORIAL_PROGRESS.SKILL;
        Assert.True(
            TutorialManager.Instance.CutSceneTutorialPlayer?.tutoTableIdx != Skill,
            "the skill tutorial, cut after its raise, came back once the skill was reset"
        );
        Assert.True(TutorialManager.Instance.GetDueTutorialId() != Skill, "the skill tutorial is due again");
    }

    /// <summary>Follows the tutorial to its learn button and raises the skill there; the level it rose to.</summary>
    private static int RaiseInTheTutorial(Journey journey)
    {
        journey.PassTutorialUntil(IsOnPage<SkillTutorialStatePage16>).Wait(1);
        var raise = SkillTutorialBaseState.OpenSkillPanel()?.FrameRight?.BtnLearnSkill.OrNull()?.GameObject;
        Assert.NotNull(raise);
        var level = FirstSkill().m_skillLevel;
        TutorialMarks.Press(journey, raise!);
        journey.UntilShown(Routes.AlertYes).Wait(0.5f);
        journey.Click(Routes.AlertYes);
        journey.Until("the closing line", IsOnPage<SkillTutorialStatePage17>, 10).Wait(1);
        Assert.Equal(level + 1, FirstSkill().m_skillLevel);
        return FirstSkill().m_skillLevel;
    }

    private static void Relaunch(Journey journey)
    {
        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
    }

    private static AldNet.CHeroSkillInfo FirstSkill() =>
        VData.Instance.UserData.GetActor().SkillDict[UserSkillType.ActiveA][0]
        ?? throw new JourneyFailure("the hero has no first skill");

    private static bool IsOnPage<TPage>() => TutorialManager.Instance.CutSceneTutorialPlayer?.CurTutorialState is TPage;
}
