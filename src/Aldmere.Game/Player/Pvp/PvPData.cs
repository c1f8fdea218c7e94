using AldNet.PvP;

namespace Aldmere;

/// <summary>
/// The player-versus-player content: the entry points and their recharge, the ranking and its weekly reset, the
/// three-against-three waiting room, and the match being played.
/// </summary>
public partial class PvPData
{
    /// <summary>The band by which the indices of bot heroes are spread per faction.</summary>
    public const int PvP3BotFactionBand = 10000000;

    private const int TeamSize = 3;
    private const int BotAccountBase = 10;
    private const float SecondsPerMillisecond = 0.001f;
    private const string TicketsEvent = "NOTI_PvP_Tickets";

    public int PvPEnterPoint { get; set; }

    /// <summary>Seconds from the start of the charge clock to the next point; 0 while the points are full.</summary>
    public int PvPEnterPointChargeSec { get; private set; }

    public float PvPEnterPointInitTime { get; private set; }

    public int PvPRankingResetSec { get; private set; }

    public float PvPRankingInfoInitTime { get; private set; }

    public int RoomID { get; set; }

    public int RoomWarID { get; set; }

    public CPvP3_WaitingRoomInfo? CurrentWaitingRoom { get; set; }

    /// <summary>The waiting rooms last listed; no request fills it, so it stays empty.</summary>
    public List<CPvP3_WaitingRoomInfo>? RoomList { get; private set; }

    public PvPRoomCharReady[] RoomReadyState { get; } = new PvPRoomCharReady[TeamSize];

    public Dictionary<long, int> ScoreDict { get; } = [];

    public int AllyTeamScore { get; set; }

    public int EnemyTeamScore { get; set; }

    /// <summary>The lobby shows the team ranking instead of the single one.</summary>
    public bool ShowTeamMode { get; set; }

    public int Faction { get; set; }

    public ePVP_MODE_TYPE Mode { get; set; }

    public ePVP_MODE_TYPE curSeasenType { get; set; }

    public CPvPRankingInfo? MyPvPInfo { get; set; }

    public CBattleHeroInfo?[]? AllyHeroes { get; set; }

    public CBattleHeroInfo?[]? EnemyHeroes { get; set; }

    public Dictionary<long, int> WaitingRoomPvpGrades { get; } = [];

    public List<long>? OutHeroIndexList { get; set; }

    /// <summary>A matching, room-entry or room-exit request is on its way.</summary>
    public bool IsReqPvPInOut { get; set; }

    public bool EnteringRoom { get; set; }

    public UnitOriginPosInfo TownAvatarPos { get; set; }

    public CPvP_OpponentInfo? LoadingEnemyData { get; set; }

    public List<CPvP_OpponentInfo>? LoadingEnemyDataList { get; set; }

    public List<CBattleHeroInfo>? LoadingAllyDataList { get; set; }

    public List<RecordLast10>? MatchingRecordList { get; set; }

    public long WaitingRoomOwnerHeroIndex { get; set; }

    public static int MaxPvPEnterPoint => BasisType.MaxPvpApPoint.GetInt();

    public bool IsFullPvPEnterPoint => PvPEnterPoint >= MaxPvPEnterPoint;

    /// <summary>Seconds to the next point; below 0 once the charge time has passed.</summary>
    public int RemainChargeSecPvPEnterPoint =>
        (int)(PvPEnterPointInitTime - Time.RealtimeSinceStartup + PvPEnterPointChargeSec);

    /// <summary>Seconds to the weekly reset; reading it after the reset ends a running season.</summary>
    public int RemainResetRankingSec
    {
        get
        {
            var remain = (int)(PvPRankingInfoInitTime - Time.RealtimeSinceStartup + PvPRankingResetSec);
            if (remain < 1 && MyPvPInfo?.m_curr_ranking is { m_rank_state: PvpRankingState.ING } ranking)
                ranking.m_rank_state = PvpRankingState.NONE;

            return Math.Max(0, remain);
        }
    }

    public bool IsExistComebackMember => RoomReadyState.Contains(PvPRoomCharReady.Comeback);

    public bool ImWaitingRoomOwner => WaitingRoomOwnerHeroIndex == VData.Instance.UserData.HeroIndex;

    public PvpInfoData? ModeData => PvpInfoDataManager.Instance.TryGetValue(Mode, out var row) ? row : null;

    /// <summary>The account index that a bot in a waiting-room slot stands in with.</summary>
    public static int GetTempBotHeroIndex(int slotIdx) => slotIdx + BotAccountBase;

    /// <summary>Seconds of one point's recharge.</summary>
    public static int RecoverySeconds => (int)(BasisType.PvpPointRecoveryTime.GetInt() * SecondsPerMillisecond);

    public void SetPvPEnterPointData(int point, int remainCharge, bool isInitTime)
    {
        PvPEnterPoint = point;
        PvPEnterPointChargeSec = point < MaxPvPEnterPoint ? remainCharge : 0;
        if (isInitTime)
            PvPEnterPointInitTime = Time.RealtimeSinceStartup;

        UIStateManager.SendEventMessage(TicketsEvent, []);
    }

    /// <summary>Adds the points recharged since the clock started, one per period, carrying the overshoot on.</summary>
    public void RechargePvPEnterPoints()
    {
        while (!IsFullPvPEnterPoint && RemainChargeSecPvPEnterPoint <= 0)
            SetPvPEnterPointData(PvPEnterPoint + 1, RemainChargeSecPvPEnterPoint + RecoverySeconds, true);
    }

    public void SetMyRecord(CPvPRankingInfo info)
    {
        MyPvPInfo = info;
        SetPvPEnterPointData(info.m_entry_count, PvPEnterPointChargeSec, false);
        PvPRankingResetSec = info.m_curr_ranking.m_end_week_time;
        PvPRankingInfoInitTime = Time.RealtimeSinceStartup;
    }

    public void RemoveRoomList() => RoomList = null;

    public void SetMatchingRecordList(List<RecordLast10> list) => MatchingRecordList = list;

    public void SetTownAvatarTransformInfo()
    {
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar is not { } avatar)
            return;

        TownAvatarPos = UnitOriginPosInfo.Of(avatar.Transform);
    }
}
