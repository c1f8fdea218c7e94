namespace Aldmere;

// Which tutorial should run next.
public partial class TutorialManager
{
    private const int FirstDueTutorial = 2;
    private const int LastDueTutorial = 9;

    /// <summary>
    /// The lowest tutorial from 2 to 9 that is unfinished and started or due by its row; 0 when none is. A missing
    /// row ends the search, for the rows come in order.
    /// </summary>
    public int GetActiveTutorialId()
    {
        for (var id = FirstDueTutorial; id <= LastDueTutorial; id++)
        {
            if (IsFinishedTutorial(id))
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

    private static bool IsDue(TutorialData row)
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

    private static bool IsChapterCleared(int chapter) =>
        VData.IsValid() && VData.Instance.EpisodeMng.IsClearChapter(chapter);
}
