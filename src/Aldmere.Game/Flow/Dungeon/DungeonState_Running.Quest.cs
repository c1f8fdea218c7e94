namespace Aldmere;

// The quest's talk before a scenario fight, shown once per quest.
public partial class DungeonState_Running
{
    /// <summary>Opens the quest's talk, or starts the fight when there is none; answers whether a talk now plays.</summary>
    public bool StartQuestDialog()
    {
        if (TutorialManager.Instance.IsPlaying())
            return false;

        var code = GetDialogNum(VData.Instance.EpisodeMng.RecentlyEpisodeIdx);
        if (code < 1)
        {
            StartScenarioBattle();
            if (GameUIManager.IsValid())
                GameUIManager.Instance.ControlModeChange(GameUIManager.Instance.uiControlMode);
            CutsceneManager.SendEventMessage("OpenTutorialDungeon");
            return false;
        }

        return CutsceneManager.Instance.PlayTalk(code, CutsceneType.Talk, StartScenarioBattle) >= 0;
    }

    public void StartScenarioBattle()
    {
        DungeonTimeScaleManager.Instance.OnStartBattle();
        CutsceneManager.SendEventMessage("StartAdventureTutorial");
    }

    /// <summary>The talk of the first quest of the episode that belongs to this chapter and was not read yet.</summary>
    public int GetDialogNum(int episodeID)
    {
        var episodes = VData.Instance.EpisodeMng;
        if (episodes.GetEpisode(episodeID) is not { } episode)
            return 0;

        foreach (var quest in episode.QuestList)
        {
            if (QuestDataManager.Instance.Get(quest.m_templateID) is not { } row)
                continue;

            if (!IsReadableQuest(row) || IsReadQuest(quest.m_templateID))
                continue;

            SaveReadQuest(quest.m_templateID);
            return row.quest_Dialog;
        }

        return 0;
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
