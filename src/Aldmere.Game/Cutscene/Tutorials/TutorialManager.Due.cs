namespace Aldmere;

// Which tutorial should run next.
public partial class TutorialManager
{
    private const int FirstDueTutorial = 2;
    private const int LastDueTutorial = 9;

    /// <summary>
    /// The lowest tutorial from 2 to 9 that is not done and started or due by its row; 0 when none is. A missing row
    /// ends the search, for the rows come in order. A row is due only while the content it teaches is open.
    /// </summary>
    public int GetActiveTutorialId()
    {
        for (var id = FirstDueTutorial; id <= LastDueTutorial; id++)
        {
            if (IsDone(id))
                continue;

            if (IsStartedTutorial(id))
                return id;

            if (TutorialDataManager.Instance.Get(id) is not { } row)
                return 0;

            if (IsDue(row))
                return id;
        }

        return 0;
    }

    /// <summary>
    /// The tutorial that the town starts: the one of <see cref="GetActiveTutorialId"/>, else the lowest later row
    /// that plays in town and is due by its condition and not finished, the client-only ones by their own record,
    /// else the walk to the story's next chapter when it is due. The knights' chain has its own runner, and is not
    /// among them.
    /// </summary>
    public int GetDueTutorialId()
    {
        var active = GetActiveTutorialId();
        if (active != 0)
            return active;

        var later = TutorialDataManager
            .Instance.EntireItems.Where(row => row.id > LastDueTutorial && IsTownRow(row))
            .OrderBy(row => row.id)
            .FirstOrDefault(row => !IsDone(row.id) && (IsStartedTutorial(row.id) || IsDue(row)));
        if (later is not null)
            return later.id;

        return IsScenarioWalkDue() ? (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE : 0;
    }

    /// <summary>
    /// The walk to the story's next chapter follows the first adventure's tutorial, once for each hero, while the
    /// story's first or second chapter is the one in progress; a hero further on knows the way.
    /// </summary>
    public static bool IsScenarioWalkDue()
    {
        if (!VData.IsValid() || !IsFinishedTutorial((int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE))
            return false;

        var chapter = VData.Instance.EpisodeMng.GetIngChapterIndex();
        var isEarly =
            chapter is ScenarioFocusTutorialBaseState.FirstChapter or ScenarioFocusTutorialBaseState.SecondChapter;
        return isEarly && !ClientTutorials.IsScenarioWalkFinished();
    }

    /// <summary>
    /// Whether a tutorial goes straight on from the one just finished: a row due on another tutorial's clear, as the
    /// new hero's first steps are, or the walk to the story's next chapter, which leads out of the town. A row due by
    /// a level or a chapter waits for the next return to the town.
    /// </summary>
    public static bool IsFollowUp(int next)
    {
        if (next == (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE)
            return true;

        return TutorialDataManager.Instance.Get(next) is { } row
            && (eTUTORIAL_CONDITON_TYPE)row.tutorial_conditon_type == eTUTORIAL_CONDITON_TYPE.TUTORIAL_CLEAR;
    }

    private static bool IsTownRow(TutorialData row) =>
        CutsceneTutorialPlayer.HasStartPage((eTUTORIAL_TYPE)row.tutorial_type)
        && (eTUTORIAL_TYPE)row.tutorial_type != eTUTORIAL_TYPE.KNIGHTS;

    /// <summary>
    /// Whether the hero is done with the tutorial of a row: it finished it, a client-only one by the game's record or
    /// by a server that marks it all the same, or it left it by the skip's question, which the game keeps itself
    /// whatever became of the server's record. No trigger plays such a tutorial again.
    /// </summary>
    public static bool IsDone(int id)
    {
        if (ClientTutorials.IsLeft(id))
            return true;

        return ClientTutorials.IsClientOnly(id)
            ? ClientTutorials.IsFinished(id) || (IsValid() && (Instance.TutorialIndex & BitOf(id)) != 0)
            : IsFinishedTutorial(id);
    }

    /// <summary>
    /// Due by the row's condition, and only while what it teaches is open to the hero: a mode whose map button is
    /// still locked or switched off waits, and the guild's, which leads to founding one, waits for a hero without a
    /// guild. A tutorial whose act the hero has already done by hand is passed by, as the knights' and the first
    /// adventure's are once the board shows their step made: the skill panel's, which shows how to raise a skill,
    /// is not due to a hero who has raised one.
    /// </summary>
    private static bool IsDue(TutorialData row) =>
        IsConditionMet(row) && IsTaughtContentOpen(row) && !IsTaughtActDone(row);

    private static bool IsTaughtActDone(TutorialData row) =>
        (eTUTORIAL_TYPE)row.tutorial_type == eTUTORIAL_TYPE.SKILL && SkillTutorialBaseState.IsAnySkillRaised();

    private static bool IsTaughtContentOpen(TutorialData row)
    {
        if (!VData.IsValid())
            return true;

        var type = (eTUTORIAL_TYPE)row.tutorial_type;
        if (type == eTUTORIAL_TYPE.GUILD)
            return !VData.Instance.UserData.GetActor().IsGuild;

        return ChallengeContents.IsOpenFor(type);
    }

    private static bool IsConditionMet(TutorialData row)
    {
        var level = VData.IsValid() ? VData.Instance.UserData.GetActor().level : 0;
        return (eTUTORIAL_CONDITON_TYPE)row.tutorial_conditon_type switch
        {
            eTUTORIAL_CONDITON_TYPE.LEVEL => level >= row.tutorial_conditon_count,
            eTUTORIAL_CONDITON_TYPE.TUTORIAL_CLEAR => IsFinishedTutorial(row.tutorial_conditon_codename),
            eTUTORIAL_CONDITON_TYPE.CHAPTER_CLEAR => IsChapterCleared(row.tutorial_conditon_codename)
                && level >= row.tutorial_conditon_count,
            _ => false,
        };
    }

    /// <summary>Cleared by the hero, or, as the town's locked buttons count it, by the account.</summary>
    private static bool IsChapterCleared(int chapter) =>
        VData.IsValid()
        && (
            VData.Instance.EpisodeMng.IsClearChapter(chapter)
            || EpisodeManager.HighestClearedChapterIdInAccount >= chapter
        );
}
