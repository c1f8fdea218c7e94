using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The player's own guild as the server last told it, and the lists that the guild pages share while the guild
/// screen is open. A guild that is only being viewed is never kept as the own one.
/// </summary>
public sealed partial class GuildStateManager : MonoSingletonWithCreate<GuildStateManager>
{
    public const int GuildMaxDonationDayCount = 2;
    public const int GuildMaxDonationWeekCount = 15;

    public bool IsReqMyGuildInfo { get; set; }

    public CGuildInfo? InGuildInfo { get; private set; }

    public CHeroDonateStateInfo? GuildDonationInfo { get; set; }

    public List<RecvGuildSearchInfo>? SearchGuildList { get; set; }

    public GuildSearchType CurrentSearchType { get; set; }

    /// <summary>The members of a guild being asked about; never the own guild's.</summary>
    public List<CGuildHeroInfo> InquireMemberList { get; } = [];

    public List<CGuildWaitingJoinHero>? ReqJoinMemberList { get; set; }

    /// <summary>The guilds that the player has asked to join.</summary>
    public List<CGuildRequestJoinInfo> WaitJoinGuildInfo { get; } = [];

    public Dictionary<GuildEmblemWeekType, List<CGuildAuctionRanking>>? AuctionRankingInfo { get; set; }

    /// <summary>Per hero, the real time since start at which its member record arrived.</summary>
    public Dictionary<long, float>? SavedMemberInfoTimeDict { get; set; }

    public List<CGuildHistory>? GuildHistoryList { get; set; }

    public bool IsDonateInfoInit { get; set; }

    /// <summary>The guild whose join request is being withdrawn.</summary>
    public CGuildInfo? CancelGuildInfo { get; set; }

    public string GuildSearchValue { get; set; } = "";

    public List<CGuildSkillInfo>? GuildSkillList { get; set; }

    public bool IsGuildWarQualifiedWorldTree { get; set; }

    public DateTime RemainReJoinTime { get; set; }

    public DateTime RemainNewJoinTime { get; set; }

    public int OutGuildID { get; set; }

    /// <summary>A page for the guild screen to open on its next entry, left by the town as it comes back.</summary>
    public static Type? ReserveState { get; set; }

    public int worldTreeGrade { get; set; }

    public int worldTreeLv { get; set; }

    public bool isOpenSkillUpEff { get; set; }

    public bool isGuildTreeReceiving { get; set; }

    /// <summary>The order of the member lists, kept while the guild screen comes and goes.</summary>
    public GuildMemberSorter MemberSorter { get; set; } = new(GuildSortBoxType.Recent);

    /// <summary>The own guild; setting it forgets the donation record and notes when each member arrived.</summary>
    public CGuildInfo? GuildInfo
    {
        get => InGuildInfo;
        set
        {
            InGuildInfo = value;
            GuildDonationInfo = null;
            SetSavedMemberInfoTime(value?.m_guildMembers);
        }
    }

    public bool IsJoined => InGuildInfo is { m_guildID: not 0 };

    public long GuildID => InGuildInfo?.m_guildID ?? 0;

    public string GuildName => IsJoined ? InGuildInfo!.m_guildName : "";

    public long GuildGold
    {
        get => InGuildInfo?.m_sumDonate ?? 0;
        set
        {
            if (IsJoined)
                InGuildInfo!.m_sumDonate = value;
        }
    }

    public long GuildMember => IsJoined ? InGuildInfo!.m_guildMembers?.Count ?? 0 : 0;

    public int GuildEmblemGrade => IsJoined ? InGuildInfo!.m_emblemID : 0;

    public CGuildHeroInfo? GetMyInfo =>
        IsJoined
            ? InGuildInfo!.m_guildMembers?.Find(member => member.m_heroIndex == VData.Instance.UserData.HeroIndex)
            : null;

    public bool IsMaster => GetMyInfo?.m_guildGrade == (int)GuildMemberPositionType.Master;

    public bool IsSubMaster => GetMyInfo?.m_guildGrade == (int)GuildMemberPositionType.SubMaster;

    public GuildMemberPositionType MyPosition =>
        GetMyInfo is { } me ? (GuildMemberPositionType)me.m_guildGrade : GuildMemberPositionType.Member;

    public bool hasWorldTree => worldTreeGrade >= 1 || worldTreeLv > 0;

    public bool IsReqJoin => WaitJoinGuildInfo.Count > 0;

    public int JoinLevelLimit => 20;

    /// <summary>Forgets the own guild and the lists of its pages.</summary>
    public void ResetInfo()
    {
        GuildInfo = null;
        SearchGuildList = null;
        InquireMemberList.Clear();
        ReqJoinMemberList = null;
        WaitJoinGuildInfo.Clear();
        GuildDonationInfo = null;
        AuctionRankingInfo = [];
        CurrentSearchType = GuildSearchType.NONE;
    }

    /// <summary>A withdrawn join request: the guild leaves the requested list and its search entry is open again.</summary>
    public void ResetList()
    {
        if (CancelGuildInfo is not { } cancelled)
            return;

        for (var pass = 0; pass < 2; pass++)
        {
            var at = WaitJoinGuildInfo.FindIndex(entry => entry.m_guildInfo.m_guildID == cancelled.m_guildID);
            if (at >= 0)
                WaitJoinGuildInfo.RemoveAt(at);
        }

        var found = SearchGuildList?.Find(entry => entry.RecvInfo?.m_guildInfo.m_guildID == cancelled.m_guildID);
        if (found?.RecvInfo is not { } info)
            return;

        info.m_status = GuildInteractStatusType.None;
        CancelGuildInfo = null;
    }

    public void SetSavedMemberInfoTime(long heroIdx) =>
        (SavedMemberInfoTimeDict ??= [])[heroIdx] = Time.RealtimeSinceStartup;

    public void SetSavedMemberInfoTime(CGuildHeroInfo? heroInfo)
    {
        if (heroInfo is not null)
            SetSavedMemberInfoTime(heroInfo.m_heroIndex);
    }

    public void SetSavedMemberInfoTime(List<CGuildHeroInfo>? heroList)
    {
        foreach (var member in heroList ?? [])
            SetSavedMemberInfoTime(member);
    }

    public float GetSavedMemberInfoTime(long heroIdx) => SavedMemberInfoTimeDict?.GetValueOrDefault(heroIdx) ?? 0;

    /// <summary>Seconds since a member logged out: what the server said, and the time since it said so.</summary>
    public int GetPassedLogoutTime(long heroIdx, float savedSec) =>
        Math.Max(0, (int)(Time.RealtimeSinceStartup - GetSavedMemberInfoTime(heroIdx) + savedSec));

    /// <summary>A guild skill went up a level: the working copy and the hero's own guild record take it.</summary>
    public void RefreshGuildSkill(int refreshGroupIdx, int refreshIdx)
    {
        if (refreshGroupIdx == 0 || refreshIdx == 0 || GuildSkillList is not { } skills)
            return;

        if (skills.Find(skill => skill.m_skillGroupID == refreshGroupIdx) is { } raised)
            raised.m_guildSkillID = refreshIdx;

        if (VData.Instance.UserData.GetActorOrNull()?.ShortGuildInfo is { } badge)
            badge.m_guildSkillList = skills;
    }

    /// <summary>Whether the guild's world tree stands high enough for guild war; never creates the state.</summary>
    public static void UpdateIsGuildWarQualifiedWorldTree(int newGrade, int newLevel)
    {
        var grade = BasisType.GuildWarTreeGrade.GetInt();
        var level = BasisType.GuildWarTreeLevel.GetInt();
        UpdateIsGuildWarQualifiedWorldTree(newGrade > grade || (newGrade == grade && newLevel >= level));
    }

    public static void UpdateIsGuildWarQualifiedWorldTree(bool value)
    {
        if (!IsValid())
            return;

        Instance.IsGuildWarQualifiedWorldTree = value;
        UIStateManager.SendEventMessage("RefreshGuildWarDim");
    }

    /// <summary>Asks for a guild's record, on the game server only.</summary>
    public static void SendReqGuildInfo(long GuildID, bool isMyGuildInfo)
    {
        if (!NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            return;

        Instance.IsReqMyGuildInfo = isMyGuildInfo;
        NetworkManager.Instance.RequestGuildInfo((int)GuildID).WrapNetworkErrors();
    }
}
