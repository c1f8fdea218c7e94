namespace Aldmere;

// The quest's talk before a scenario fight, shown once per quest.
public partial class DungeonState_Running
{
    /// <summary>Opens the quest's talk, or starts the fight when there is none; answers whether a talk now plays.</summary>
    public bool StartQuestDialog()
    {
        if (TutorialManager.Instance.IsPlaying())
            return false;

        var (quest, code) = UnreadQuest(VData.Instance.EpisodeMng.RecentlyEpisodeIdx);
        if (code < 1)
        {
            StartScenarioBattle();
            if (GameUIManager.IsValid())
                GameUIManager.Instance.ControlModeChange(GameUIManager.Instance.uiControlMode);
            CutsceneManager.SendEventMessage("OpenTutorialDungeon");
            return false;
        }

        var cutscenes = CutsceneManager.Instance;
        var talk = cutscenes.PlayTalk(code, CutsceneType.Talk, StartScenarioBattle);
        if (cutscenes.GetPlayer(talk)?.CurState is CutsceneTalk shown)
            shown.onRead = () => SaveReadQuest(quest);

        return talk >= 0;
    }

    public void StartScenarioBattle()
    {
        DungeonTimeScaleManager.Instance.OnStartBattle();
        CutsceneManager.SendEventMessage("StartAdventureTutorial");
    }

    /// <summary>
    /// The talk of the first quest of the episode that belongs to this chapter and was not read yet. Finding it marks
    /// nothing: the talk counts as read once the player has read it to its last line or skipped it, so one cut short,
    /// as by closing the game, comes again at the chapter's next start.
    /// </summary>
    public int GetDialogNum(int episodeID) => UnreadQuest(episodeID).Dialog;

    /// <summary>The first quest of the episode whose talk belongs to this chapter and was not read yet, and its talk.</summary>
    private (int Quest, int Dialog) UnreadQuest(int episodeID)
    {
        if (VData.Instance.EpisodeMng.GetEpisode(episodeID) is not { } episode)
            return (0, 0);

        foreach (var quest in episode.QuestList)
        {
            if (QuestDataManager.Instance.Get(quest.m_templateID) is not { } row)
                continue;

            if (IsReadableQuest(row) && !IsReadQuest(quest.m_templateID))
                return (quest.m_templateID, row.quest_Dialog);
        }

        return (0, 0);
    }

    public bool IsReadableQuest(QuestData quest) =>
        quest.quest_Dialog > 0 && quest.quest_Dialog_Chapter == VData.Instance.EpisodeMng.RecentlyChapterIdx;

    public bool IsReadQuest(int idx) =>
        ApplicationManager.IsValid() && ApplicationManager.Instance.LocalInfo.IsReadQuest(idx);

    public void SaveReadQuest(int idx)
    {
        var settings = ApplicationManager.Instance.LocalInfo;
        settings.SetReadQuest(idx);
        LocalAppInfo.SaveLocalAppInfo(settings);
    }
}
