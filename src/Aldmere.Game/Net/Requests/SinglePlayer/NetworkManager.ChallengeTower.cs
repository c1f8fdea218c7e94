using AldNet;

namespace Aldmere;

// The challenge tower: its state, the level being climbed and the day's entries, free and paid; the start of a floor
// and its end, whose reward the victory shows.
public sealed partial class NetworkManager
{
    private const string TowerLevelKey = "1";
    private const string PaidTicketsKey = "2";
    private const string FreeEntriesUsedKey = "3";
    private const string PaidEntriesUsedKey = "4";
    private const string TowerHealthCapKey = "5";
    private const string TowerFloorKey = "2";
    private const string TowerRecordKey = "1";
    private const string EndHealthKey = "3";
    private const string EndOverdriveKey = "4";
    private const string EndClearKey = "5";
    private const int TopFloor = 20;

    /// <summary>Fetches the tower's state; the map's busy flag is lifted whatever the answer.</summary>
    public async Task RequestChallengeList()
    {
        var reply = await Protocol.CHALLENGE_LIST.SendAsync();
        UIStateManager.SendEventMessage("OnResEnterChallengeMode");
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyChallengeList(reply);
        UIStateManager.SendEventMessage("RES_ChallengeList");
    }

    /// <summary>Stores a successful answer: the level's record, the tickets held and what is left of today's entries.</summary>
    public static void ApplyChallengeList(Response reply)
    {
        var tower = VData.Instance.ChallengeTower;
        tower.SetCUserChallenge(new CUserChallenge(reply.GetPacket<UserChallengeInfoPacket>(TowerLevelKey)));
        tower.owningPaidTicketCount = reply.GetInt(PaidTicketsKey);
        tower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt() - reply.GetInt(FreeEntriesUsedKey);
        tower.RemainPaidCount = BasisType.TowerOfChallengePaid.GetInt() - reply.GetInt(PaidEntriesUsedKey);
        tower.CheckMaxHp = reply.GetInt(TowerHealthCapKey);
    }

    /// <summary>Starts a floor: it is marked as being climbed, and the town is left for the tower.</summary>
    public async Task RequestChallengeStageStart(int difficulty, int stage)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TowerLevelKey, difficulty);
        request.PutInt(TowerFloorKey, stage);
        var reply = await Protocol.CHALLENGE_STAGE_START.SendAsync(request);
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyMidlandBuff(reply);
        RaisePassLevelUp(reply);
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        var tower = VData.Instance.ChallengeTower;
        if (difficulty - 1 >= 0 && difficulty - 1 < tower.UserChallengeList.Count)
        {
            var level = tower.UserChallengeList[difficulty - 1];
            level.m_stage = stage;
            level.m_state = ChallengeState.ING;
        }

        if (stage == 1)
            tower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt() - 1;

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainTowerFreeTicket, false);
        UIStateManager.SendEventMessage("RES_ChallengeStageStart");
        if (TownMainManager.IsValid())
            ExitLobby();
    }

    /// <summary>
    /// Reports a floor's end, after the last time-scale and kill reports have been answered. A defeat comes back as
    /// a refusal that still carries the record, and goes on like a clear, with the defeat advice chosen.
    /// </summary>
    public async Task RequestChallengeStageEnd(int difficulty, int stage, int hp, int overdrivePoint, bool isClear)
    {
        var request = Protocol.NewInstance();
        request.PutInt(TowerLevelKey, difficulty);
        request.PutInt(TowerFloorKey, stage);
        request.PutInt(EndHealthKey, hp);
        request.PutInt(EndOverdriveKey, overdrivePoint);
        request.PutBool(EndClearKey, isClear);
        await Await.Until(() => !IsReportAwaited());
        var reply = await Protocol.CHALLENGE_STAGE_END.SendAsync(request);
        if (!reply.isSuccess && reply.resultCode != ResultCode.CLEAR_FAIL)
        {
            reply.ShowResultCode();
            return;
        }

        if (!reply.isSuccess)
            GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.DEFEAT_TOWER_OF_CHALLENGE);

        ApplyMidlandBuff(reply);
        var tower = VData.Instance.ChallengeTower;
        if (reply.ContainsKey(TowerRecordKey))
        {
            tower.SetCUserChallenge(new CUserChallenge(reply.GetPacket<UserChallengeInfoPacket>(TowerRecordKey)));
            if (
                isClear
                && stage == TopFloor
                && DungeonAutoPlayManager.TryGetChallengeClearFlag(difficulty, out var flag)
            )
                DungeonAutoPlayManager.DungeonClearFlags2 |= flag;
        }

        var rewards = new CRewardList();
        if (reply.ContainsKey(Response.CharacterUpdateKey))
        {
            var update = reply.GetCUD();
            CharacterUpdateDataManager.SetCUD(update, true, false);
            rewards = new CRewardList(update, RewardRoute.TowerOfChallenge, false);
        }

        GameStateManager.SendEventMessage("RES_ChallengeStageEnd", rewards);
        tower.RewardList = rewards;
        SuddenPackageDataManager.Instance.OnClearTower();
    }

    /// <summary>Whether a time-scale or kill report still waits for its answer.</summary>
    private static bool IsReportAwaited() =>
        ConnectionManager.IsValid()
        && (
            ConnectionManager.Instance.HasResponseQueue(Protocol.TIME_SCALE_CHANGE.Key)
            || ConnectionManager.Instance.HasResponseQueue(Protocol.KILL_CHECK.Key)
        );
}
