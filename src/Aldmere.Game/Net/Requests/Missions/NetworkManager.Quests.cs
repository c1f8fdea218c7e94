/*
 * Asks the server for an episode's quests or for one finished quest's reward, and turns each reply
 * into messages for the screens. RequestQuestList stores the quests on the episode, then
 * RaiseQuestList picks the messages by what the screen asked for. RequestQuestReward applies the
 * reply's update and marks the quest rewarded before the screen is told. A refused reply only
 * shows its result code and leaves the stored quests as they were.
 */
using AldNet;

namespace Aldmere;

// The quests of an episode: their list, page by page for the quest screen, and the reward of a finished one.
public sealed partial class NetworkManager
{
    /// <summary>
    /// These three keys can share a value because each belongs to a different message: the list
    /// request, the list reply and the reward request.
    /// </summary>
    private const string QuestEpisodeKey = "1";
    private const string QuestListKey = "1";
    private const string QuestIdKey = "1";
    private const int QuestTitleText = 58011;

    /// <summary>What the quest screen asked the list for.</summary>
    private enum QuestListRequest
    {
        /// <summary>
        /// Callers pass these as plain ints that are cast, so the numbers must not change; a value
        /// outside the enum matches no case and only refreshes the red dot.
        /// </summary>
        Refresh = -1,
        Open = 0,
        NextPage = 1,
        PreviousPage = 2,
    }

    public async Task RequestQuestList(int EpisodeID, int RequestType, int ChapterID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(QuestEpisodeKey, EpisodeID);
        var reply = await Protocol.QUEST_LIST.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // A reply without the array gives an empty list, so a known episode never reaches the
        // screen with null.
        var quests = (reply.GetPacketArray<ChangeQuestIdListPacket>(QuestListKey) ?? [])
            .Select(packet => new CUserQuest(packet))
            .ToList();
        var episodes = VData.Instance.EpisodeMng;
        var episode = episodes.GetEpisode(EpisodeID);
        if (episode is not null)
        {
            episode.QuestList = quests;
            // The collection quests of the hero's class are the client's to list, once, beside the server's.
            if (quests.Any(quest => quest.m_questCondition == eQUEST_CONDITON.COLLECT_EQUIP_CLEAR))
                episode.QuestList.AddRange(
                    QuestManager.GetTableQuestList(EpisodeID, eQUEST_CONDITON.COLLECT_EQUIP_CLEAR)
                );
        }

        // An unknown episode makes the list null here, and the kind of request decides whether a
        // message still goes out.
        RaiseQuestList((QuestListRequest)RequestType, episode?.QuestList, ChapterID);
    }

    /// <summary>Takes a finished quest's reward; the screen's own list marks it rewarded.</summary>
    public async Task RequestQuestReward(int QuestID)
    {
        var request = Protocol.NewInstance();
        request.PutInt(QuestIdKey, QuestID);
        var reply = await Protocol.REQUEST_QUEST_REWARD.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var rewards = new CRewardList(update, RewardRoute.Quest, isFirstClear: false);
        var quest = QuestStateManager.Instance.CapitalFreshQuestList?.FirstOrDefault(q => q.m_templateID == QuestID);
        // When the quest is not in that list nothing is marked, and the message below carries a
        // list with a single null.
        quest?.m_questState = UserQuestState.REWARDED;
        UIStateManager.SendEventMessage("OnQuestRewardComplete", QuestID, new List<CUserQuest?> { quest }, rewards);
        RefreshQuestRedDot();
    }

    private static void RaiseQuestList(QuestListRequest kind, List<CUserQuest>? quests, int chapterId)
    {
        var isPaging = kind is QuestListRequest.NextPage or QuestListRequest.PreviousPage or QuestListRequest.Refresh;
        // Paging and refreshing need a list, so null ends the call here, before the red dot; Open
        // goes on and hands the null to the screen.
        if (isPaging && quests is null)
            return;

        switch (kind)
        {
            case QuestListRequest.Open:
                UIStateManager.SendEventMessage("OpenQuest", quests, chapterId);
                break;
            case QuestListRequest.NextPage:
                UIStateManager.SendEventMessage("OnNextClick", quests);
                UIStateManager.SendEventMessage("ScrollPageNext");
                UIStateManager.SendEventMessage("SetTownModeTitleText", QuestTitleText.ToText(eSTRING_TYPE.UI));
                break;
            case QuestListRequest.PreviousPage:
                UIStateManager.SendEventMessage("OnPrevClick", quests);
                UIStateManager.SendEventMessage("ScrollPagePrev");
                UIStateManager.SendEventMessage("SetTownModeTitleText", QuestTitleText.ToText(eSTRING_TYPE.UI));
                break;
            case QuestListRequest.Refresh:
                UIStateManager.SendEventMessage("OnQuestRefresh", quests);
                break;
        }

        RefreshQuestRedDot();
    }

    private static void RefreshQuestRedDot() =>
        RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.DUMMY_QUEST_FINISHED, false);
}
