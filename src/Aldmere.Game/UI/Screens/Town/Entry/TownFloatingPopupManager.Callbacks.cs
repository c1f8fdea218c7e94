namespace Aldmere;

// What happens when the queue's talks and the opening's reward close.
public sealed partial class TownFloatingPopupManager
{
    public void CallbackQuest(CutscenePlayer.eClickType clickType)
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.QuestClearList;
        if (clickType == CutscenePlayer.eClickType.Reward)
        {
            // The talk's first quest is taken now: the list is emptied below, before the episodes may have arrived.
            var first = cleared is { Count: > 0 } ? cleared[0] : null;
            EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, () => OpenQuestOf(first));
        }
        else if (clickType == CutscenePlayer.eClickType.Next)
        {
            Reserve();
        }

        cleared?.Clear();
    }

    public void CallbackMission(CutscenePlayer.eClickType clickType)
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.MissionClearList;
        if (clickType == CutscenePlayer.eClickType.Reward)
            EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, null);
        else if (clickType == CutscenePlayer.eClickType.Next)
            Reserve();

        cleared?.Clear();
    }

    private static void OpenQuestOf(CUserQuest? quest)
    {
        if (quest is null || QuestDataManager.Instance.Get(quest.m_templateID) is null)
            return;

        if (VData.Instance.EpisodeMng.GetEpisode(quest.m_episodeID)?.QuestList is { Count: > 0 } quests)
            UIStateManager.SendEventMessage("OpenQuest", quests);
    }

    /// <summary>Set once the opening's reward has been closed, by a tap or by the back key.</summary>
    private bool isOpeningRewardClosed;

    /// <summary>
    /// The close action of the opening's reward: it goes, and the tutorial that is due starts, once. The back key
    /// closes the reward from outside, and the reward's own close action then runs again as its object goes: a second
    /// start would leave a first copy of the due tutorial behind, which ends unseen.
    /// </summary>
    public void CallbackOpeningTutorialReward()
    {
        if (isOpeningRewardClosed)
            return;

        isOpeningRewardClosed = true;
        Reserve();
        if (!OpeningTutorialManager.IsValid())
            return;

        var opening = OpeningTutorialManager.Instance;
        if (opening.GoCompleteReward != null)
            ResManager.Destroy(opening.GoCompleteReward);

        ResManager.Destroy(opening.GameObject);
        StartActiveTutorial();
    }

    /// <summary>
    /// The tutorial that is due starts; its page takes the screen when the queue offers it. A tutorial already under
    /// way keeps the town instead, as the forge's does when its hand on a result's Town leads here: it waits for the
    /// queue's offer to go on with its lines, and the due one comes at a later entry.
    /// </summary>
    private static void StartActiveTutorial()
    {
        var tutorials = TutorialManager.Instance;
        if (tutorials.IsPlaying())
            return;

        tutorials.PlayTutorial(tutorials.GetDueTutorialId()).WrapNetworkErrors();
    }
}
