namespace Aldmere;

// What happens when the queue's talks and the opening's reward close.
public sealed partial class TownFloatingPopupManager
{
    /// <summary>
    /// The quest talk's exit: its Reward opens the quests, whose closing lets the queue go on; any other way out, a
    /// talk that had no line to show among them, lets it go on at once. A talk that held the queue would keep all that
    /// the entry has still to show, the tutorial that is due among it, until the next launch.
    /// </summary>
    public void CallbackQuest(CutscenePlayer.eClickType clickType)
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.QuestClearList;
        if (clickType == CutscenePlayer.eClickType.Reward)
        {
            // The talk's first quest is taken now: the list is emptied below, before the episodes may have arrived.
            var first = cleared is { Count: > 0 } ? cleared[0] : null;
            EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, () => OpenQuestOrGoOn(first));
        }
        else
        {
            Reserve();
        }

        cleared?.Clear();
    }

    /// <summary>The mission talk's exit: whichever way it closes, the queue goes on, after its Reward once the episodes are in.</summary>
    public void CallbackMission(CutscenePlayer.eClickType clickType)
    {
        var cleared = VData.Instance.EpisodeMng.EpisodeAchievementEvent?.MissionClearList;
        if (clickType == CutscenePlayer.eClickType.Reward)
            EpisodeManager.WaitingCompleteReceiveEpisodeInfo(true, Reserve);
        else
            Reserve();

        cleared?.Clear();
    }

    private static void OpenQuestOrGoOn(CUserQuest? quest)
    {
        if (!OpenQuestOf(quest))
            Reserve();
    }

    /// <summary>Opens the quests of the quest's episode; false when there is nothing to open.</summary>
    private static bool OpenQuestOf(CUserQuest? quest)
    {
        if (quest is null || QuestDataManager.Instance.Get(quest.m_templateID) is null)
            return false;

        if (VData.Instance.EpisodeMng.GetEpisode(quest.m_episodeID)?.QuestList is not { Count: > 0 } quests)
            return false;

        UIStateManager.SendEventMessage("OpenQuest", quests);
        return true;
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
