using AldNet;

namespace Aldmere;

// Claiming missions' rewards: one mission, every mission of a tab one after another, and the steps of the board.
public sealed partial class NetworkManager
{
    private const string MissionKindKey = "1";
    private const string MissionIdKey = "2";
    private const string MissionEventKey = "3";
    private const string BoardExtensionKey = "6";
    private const int MissionRewardTitle = 60026;
    private const int BoardRewardTitle = 100200012;
    private const int LastTrackedBoardStep = 8;
    private const int BoardAnalyticsShift = 20;
    private const int BoardBoxItem = 10914017;
    private const string BoardBoxKey = "1";
    private const string BoardBoxCountKey = "2";
    private const int SentToMailboxText = 82010;

    /// <summary>The kind of mission that a tab lists, as the reward request names it.</summary>
    public static Missions GetMissionsByMissionTabType(MissionTabType tab) =>
        tab switch
        {
            MissionTabType.Day => Missions.Day,
            MissionTabType.Week => Missions.Week,
            MissionTabType.Accumulate => Missions.Accumulate,
            MissionTabType.Event
            or MissionTabType.Knights_BeforeCreate
            or MissionTabType.NFT
            or MissionTabType.Knights_AfterCreate => Missions.Event,
            _ => Missions.None,
        };

    public async Task RequestRewardMission(MissionTabType tabType, int missionID, int event_no, Missions missionType)
    {
        if (missionType == Missions.None)
            missionType = GetMissionsByMissionTabType(tabType);

        if (missionType == Missions.None)
            return;

        var reply = await Protocol.REQUEST_MISSION_REWARD.SendAsync(
            MissionRequest(tabType, missionType, missionID, event_no)
        );
        if (!reply.isSuccess)
        {
            Refused(reply, missionID, missionType);
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        if (missionType == Missions.AppealBoardExtend)
            AppealBoardData.ExtendInfo = reply.ContainsKey(BoardExtensionKey)
                ? reply.GetPacket<AppealBoardExtendPacket>(BoardExtensionKey)
                : null;

        var rewards = new CRewardList(update, RewardRoute.Mission, false);
        switch (missionType)
        {
            case Missions.AppealBoard:
                if (AppealBoardData.TryGetValueWithId(missionID, out var step))
                    ClaimBoardStep(step, rewards);

                return;
            case Missions.AppealBoardExtend:
                AcquireEffectUtil.ShowAcquireEffect(rewards, MissionRewardTitle.ToText(eSTRING_TYPE.UI), null, true);
                return;
        }

        MarkRewarded(tabType, missionType, missionID);
        ShowMissionRewards(rewards, claims: 1);
        RefreshMissions(tabType);
    }

    /// <summary>
    /// A full mailbox is the mission screen's to answer, with its offer to open the mailbox; any other refusal shows
    /// its own text.
    /// </summary>
    private static void Refused(Response reply, int missionId, Missions kind)
    {
        if (reply.resultCode != ResultCode.MAX_MAIL_BOX)
        {
            reply.ShowResultCode();
            return;
        }

        var type = kind switch
        {
            Missions.Day or Missions.Week => MissionType.DailyAndWeek,
            Missions.Accumulate => MissionType.Accumulate,
            Missions.Event => MissionType.Event,
            _ => MissionType.None,
        };
        UIStateManager.SendEventMessage(
            "OnCallbackMissionReward",
            MissionRewardResult.MAX_MAIL_BOX,
            missionId,
            null,
            type
        );
    }

    /// <summary>What the claims paid; rewards that found no room came to the mailbox instead, and the screen says so.</summary>
    private static void ShowMissionRewards(CRewardList rewards, int claims)
    {
        if (claims > 0 && rewards.m_lstReward.Count == 0)
            UIManager.Instance.AlertPopupState(SentToMailboxText.ToText(eSTRING_TYPE.UI));
        else
            AcquireEffectUtil.ShowAcquireEffect(rewards, MissionRewardTitle.ToText(eSTRING_TYPE.UI), null, false);
    }

    /// <summary>
    /// Claims every mission of a list one after another and shows what they gave as one list; the first refusal
    /// ends the claim, and what was paid before it stays paid.
    /// </summary>
    public async Task RequestRewardMissionGetAll(MissionTabType tabType, List<int> missionIDs, List<int> event_no)
    {
        var kind = GetMissionsByMissionTabType(tabType);
        var merged = new CRewardList(RewardRoute.Mission);
        for (var i = 0; i < missionIDs.Count; i++)
        {
            var eventNo = i < event_no.Count ? event_no[i] : 0;
            var reply = await Protocol.REQUEST_MISSION_REWARD.SendAsync(
                MissionRequest(tabType, kind, missionIDs[i], eventNo)
            );
            if (!reply.isSuccess)
            {
                Refused(reply, missionIDs[i], kind);
                return;
            }

            var update = reply.GetCUD();
            CharacterUpdateDataManager.SetCUD(update, true, false);
            Merge(merged, update.rewards ?? []);
            MarkRewarded(tabType, kind, missionIDs[i]);
        }

        ShowMissionRewards(merged, missionIDs.Count);
        RefreshMissions(tabType);
    }

    /// <summary>
    /// Claims the board's step of this mission: the board moves on to the next step, and the reward shows; a reward
    /// that is the board's box is opened at once, and its contents show instead.
    /// </summary>
    public async Task RequestRewardAppealBoardMission(int missionID)
    {
        var reply = await Protocol.REQUEST_MISSION_REWARD.SendAsync(
            MissionRequest(MissionTabType.Day, Missions.AppealBoard, missionID, 0)
        );
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // The top bar over the board counts to the step's pay as the reply gives it, not once the board has closed.
        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        if (reply.ContainsKey(BoardExtensionKey))
            AppealBoardData.ExtendInfo = reply.GetPacket<AppealBoardExtendPacket>(BoardExtensionKey);

        if (!AppealBoardData.TryGetValueWithId(missionID, out var step))
            return;

        if (MissionDataManager.Instance.Get(missionID) is not { } row)
            return;

        step.State = Progression.Rewarded;
        AppealBoardData.CurrentStep = step.Order + 1;
        if (row.Reward.rewardValue == BoardBoxItem)
            await OpenBoardBox(row.Reward.rewardCount);
        else
            ShowBoardStepReward(new CRewardList(update, RewardRoute.Mission, false));

        TrackBoardStep(AppealBoardData.CurrentStep);
    }

    /// <summary>Opens the board's box that the step's reward has just put in the bag, and shows what it held.</summary>
    private static async Task OpenBoardBox(int count)
    {
        if (VData.Instance.AvatarInvenMng.GetInvenItemWithTableID(BoardBoxItem) is not [var box, ..])
            return;

        var request = Protocol.NewInstance();
        request.PutLong(BoardBoxKey, box.ItemInfo?.m_uniqueID ?? 0);
        if (count > 0)
            request.PutInt(BoardBoxCountKey, count);

        var reply = await Protocol.REQUEST_OPEN_RANDOMBOX.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var update = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(update, true, false);
        var contents = new CRewardList(update, RewardRoute.RandomBox, false);
        var opened = new RequestRandomBoxData(box, null, 1) { ResItemCount = 0 };
        UIStateManager.SendEventMessage("GetRaidChallengeReward", contents, opened);
        UIStateManager.SendEventMessage("OnGetAppealBoardMissionReward");
    }

    private static ISFSObject MissionRequest(MissionTabType tab, Missions kind, int missionId, int eventNo)
    {
        var request = Protocol.NewInstance();
        request.PutByte(MissionKindKey, (byte)kind);
        request.PutInt(MissionIdKey, missionId);
        if (tab > MissionTabType.Accumulate)
            request.PutInt(MissionEventKey, eventNo);

        return request;
    }

    /// <summary>Marks a claimed mission; an accumulated one moves to its next step, past the last when all are paid.</summary>
    private static void MarkRewarded(MissionTabType tab, Missions kind, int missionId)
    {
        var missions = MissionStateManager.Instance;
        switch (kind)
        {
            case Missions.Day:
                missions
                    .DailyMissionList?.Find(mission => mission.m_templateID == missionId)
                    ?.m_missionState = MissionProgress.REWARDED;
                break;
            case Missions.Week:
                missions
                    .WeekMissionList?.Find(mission => mission.m_templateID == missionId)
                    ?.m_missionState = MissionProgress.REWARDED;
                break;
            case Missions.Accumulate:
                missions.AccumulateMissionList?.Find(mission => mission.m_templateID == missionId)?.Claimed();
                break;
            case Missions.Event:
                var events = missions.EventMissionDic?.GetValueOrDefault(tab);
                events?.Find(mission => mission.m_missionIndex == missionId)?.m_status = (int)MissionProgress.REWARDED;
                break;
        }
    }

    private static void RefreshMissions(MissionTabType tab)
    {
        var missions = MissionStateManager.Instance;
        missions.SortingMission(tab);
        if (missions.MissionMng is null)
            return;

        UIStateManager.SendEventMessage("RefreshMissionList");
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainMissionReward, false);
    }

    /// <summary>Adds rewards to a list, one entry for each kind and value, in the order first seen.</summary>
    private static void Merge(CRewardList merged, IEnumerable<RewardPacket> rewards)
    {
        foreach (var reward in rewards)
        {
            var entry = merged.m_lstReward.Find(each =>
                each.m_reward_Type == reward.reward_type && each.m_reward_Codename_Index == reward.reward_value
            );
            if (entry is not null)
                entry.m_reward_Count += reward.reward_count;
            else
                merged.m_lstReward.Add(
                    new CRewardData(reward.reward_type, reward.reward_value, reward.reward_count, false)
                );
        }
    }

    private static void ClaimBoardStep(AppealBoardData.Mission step, CRewardList rewards)
    {
        step.State = Progression.Rewarded;
        AppealBoardData.CurrentStep = step.Order + 1;
        ShowBoardStepReward(rewards);
        TrackBoardStep(AppealBoardData.CurrentStep);
    }

    /// <summary>
    /// The step's reward stays over the board until it is tapped, as its line asks: the claim is the player's own, and
    /// what it paid is read before the board moves on.
    /// </summary>
    private static void ShowBoardStepReward(CRewardList rewards) =>
        AcquireEffectUtil.ShowAcquireEffect(
            rewards,
            BoardRewardTitle.ToText(),
            () => UIStateManager.SendEventMessage("OnGetAppealBoardMissionReward"),
            isLobby: false,
            isHeldForTap: true
        );

    /// <summary>The board's first steps are each told to the analytics once.</summary>
    private static void TrackBoardStep(int step)
    {
        if (step is >= 1 and <= LastTrackedBoardStep)
            PushMessagingManager.Instance.RequestEventTracking((eAnalytics)(1 << (step + BoardAnalyticsShift)));
    }
}
