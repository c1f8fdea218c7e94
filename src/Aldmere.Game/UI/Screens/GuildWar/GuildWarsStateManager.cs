using AldNet;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// The war that involves the player's guild: its declaration and its three moments (room open, start, end), the
/// war room's state, the guilds that may be attacked with the free start times, and the last war's result.
/// </summary>
public sealed class GuildWarsStateManager : MonoSingletonWithCreateDontDestroy<GuildWarsStateManager>
{
    /// <summary>The text that says the war room is open.</summary>
    private const int RoomOpenText = 7593;

    private const int SignboardSeconds = 5;

    private Routine? toAccessible;

    /// <summary>The war, by the own camp and the other guild, and its state, for which the open room was last announced.</summary>
    private (Camp Camp, long Target, RoomState State)? announced;

    /// <summary>The boards that announced the open room, until they have been taken down.</summary>
    private readonly List<CSignboard> openBoards = [];

    /// <summary>The guilds that may be attacked; the lobby sorts this list in place.</summary>
    public List<Target> GuildWarTargetList = [];

    /// <summary>One flag a start-time slot of the constant: whether the slot is still free.</summary>
    public List<bool>? GuildWarTimeList;

    /// <summary>The start times already taken, as hours times 100 plus minutes.</summary>
    public List<int> GuildWarExceptedTimeList = [];

    /// <summary>A guild index of the player's guild's last war; below 1 when there was none.</summary>
    public long LastWarGuildIndex;

    public GuildWarsResultData? ResultData { get; set; }

    public bool NeedUpdateLastResult { get; set; }

    public RoomState GuildWarRoomState { get; set; }

    public DateTime StartTime { get; set; }

    public DateTime AccessibleTime { get; set; }

    public DateTime EndTime { get; set; }

    public DeclarationInfo? DeclarationInfo { get; set; }

    public Target? TargetGuild { get; set; }

    public bool IsMatching => DeclarationInfo is not null;

    public bool CanPlayGuildWar => IsMatching && ServerTime.UtcNow >= StartTime;

    public bool IsWaitingPlayGuildWar => IsMatching && ServerTime.UtcNow < StartTime;

    public bool CanEnterGuildWar => IsMatching && GuildWarRoomState is RoomState.ACCESSIBLE or RoomState.PROGRESSION;

    public bool CanEnterGuildWarLobby => IsMatching && GuildWarRoomState == RoomState.ACCESSIBLE;

    public bool IsPlaying => GuildWarRoomState == RoomState.PROGRESSION;

    public bool IsAttackCamp => DeclarationInfo?.camp == Camp.ATTACK;

    public float StartRemainSecs => (float)(StartTime - ServerTime.UtcNow).TotalSeconds;

    public float EndRemianSecs => (float)(EndTime - ServerTime.UtcNow).TotalSeconds;

    /// <summary>Takes a declaration and counts its moments from now; an open room is announced when it opens.</summary>
    public void OnNotiGuildWarDeclaration(GuildWarDeclarationPacket packet)
    {
        DeclarationInfo = new DeclarationInfo(packet);
        TargetGuild = new Target(packet);
        StartTime = ServerTime.AddMillisecondsOnServerTime(DeclarationInfo.remain_millSecs);
        AccessibleTime = StartTime.AddMilliseconds(-BasisType.GuildWarStartWaitingTime.GetInt());
        EndTime = StartTime.AddMilliseconds(BasisType.GuildWarPlayTime.GetLong());
        SetGuildWarState((RoomState)packet.state);
        if (GuildWarRoomState == RoomState.NONE)
            return;

        StopRoutine(toAccessible);
        toAccessible = StartRoutine(Cor_ChangeToAccessible());
    }

    /// <summary>Sets the room's state; an ended war leaves no declaration and wants its full result.</summary>
    public void SetGuildWarState(RoomState state)
    {
        if (state != RoomState.END)
        {
            GuildWarRoomState = state;
            return;
        }

        WithdrawSignBoard();
        announced = null;
        DeclarationInfo = null;
        GuildWarRoomState = RoomState.NONE;
        NeedUpdateLastResult = true;
    }

    public void SetInfo(Target target) => TargetGuild = target;

    public void Reset()
    {
        DeclarationInfo = null;
        GuildWarRoomState = RoomState.NONE;
    }

    public void UpdateLastResult(GuildWarsResultData? result)
    {
        ResultData = result;
        NeedUpdateLastResult = result is not { IsSimpleData: false };
    }

    /// <summary>Frees the start-time slots that no war has taken.</summary>
    public void RefreshTimeSlots()
    {
        var times = GuildWarsApplyPopup.GetGuildWarTimeData();
        if (GuildWarTimeList?.Count != times.Count)
            GuildWarTimeList = [.. times.Select(_ => true)];

        for (var slot = 0; slot < times.Count; slot++)
            GuildWarTimeList[slot] = !GuildWarExceptedTimeList.Contains(times[slot]);
    }

    /// <summary>At the moment the room opens, opens a waiting room and announces an open one.</summary>
    public IEnumerator Cor_ChangeToAccessible()
    {
        while (ServerTime.UtcNow < AccessibleTime)
            yield return null;

        if (!IsMatching)
            yield break;

        if (GuildWarRoomState == RoomState.WAITING)
            GuildWarRoomState = RoomState.ACCESSIBLE;

        if (GuildWarRoomState is not (RoomState.ACCESSIBLE or RoomState.PROGRESSION) || DeclarationInfo is not { } war)
            yield break;

        var state = (war.camp, war.target_index, GuildWarRoomState);
        if (announced == state)
            yield break;

        announced = state;
        NOTI_SignBoard();
    }

    /// <summary>Says on the signboard and in the chat that the war room is open.</summary>
    public void NOTI_SignBoard()
    {
        var text = RoomOpenText.ToText(eSTRING_TYPE.UI);
        var board = new CSignboard
        {
            m_durationTime = SignboardSeconds,
            m_contents = text,
            m_languageType = LanguageUtility.GetLocalizedCodename(true),
        };
        ChatManager.Instance.AddChatMsg(new ChatManager.ChatMsgInfo(ChatType.Normal, text), false, false);
        openBoards.Add(board);
        SignBoardManager.Instance.AddSignBoard(board, 0);
    }

    /// <summary>Takes the open room's boards down, waiting or on show, so that none covers a war's result.</summary>
    public void WithdrawSignBoard()
    {
        if (SignBoardManager.IsValid())
        {
            foreach (var board in openBoards)
                SignBoardManager.Instance.Withdraw(board);
        }

        openBoards.Clear();
    }
}
