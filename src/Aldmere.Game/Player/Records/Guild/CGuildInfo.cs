/*
 * Flattens several guild packets into one record, with a constructor for each packet type, so that
 * readers find the same fields whichever reply they came from. A constructor copies what it takes
 * from its packet and leaves the rest at the field's default, so a 0 may simply mean that nothing
 * was set. Null guild and master names become empty strings. Settings, members, tree and emblem
 * auctions are built by their own record types. The member list and tree may be null, empty or
 * filled, depending on the constructor.
 */
namespace AldNet;

/// <summary>A guild. The member list and the tree are null when the reply did not cover them.</summary>
public sealed class CGuildInfo : ClientRecord
{
    public long m_guildID;
    public string m_guildName = "";
    public int m_guildLevel = 1;
    public int m_connectingMemberCount;
    public string m_guildMasterName = "";
    public long m_guildMasterID;
    public int m_memberCount;
    public int m_maxMemberCount;
    public long m_totalDonate;
    public long m_sumDonate;
    public CGuildSetting m_guildSetting = new();
    /// <summary>
    /// Starts as an empty list, which a constructor must overwrite with null to mark the members as
    /// not covered. Readers have to handle both null and empty.
    /// </summary>
    public List<CGuildHeroInfo>? m_guildMembers = [];
    public int m_emblemID;
    public long m_emblemBiddingGold;

    [Kept]
    public CGuildAuctionInfo? m_curAuction;

    [Kept]
    public CGuildAuctionInfo? m_lastAuction;
    /// <summary>
    /// Starts as a blank tree of grade 0 and level 0, so a constructor that does not assign it
    /// leaves that blank tree and not null.
    /// </summary>
    public CGuildTree? m_guildTree = new();
    public int m_guildmasterLevel;

    [Kept]
    public eCAMP m_camp;

    [Kept]
    public bool m_hasGuildPet;

    [Kept]
    public int m_guildPetUnlockTime;

    [Kept]
    public GuildBuffInfoPacket? m_guildBuffPacket;

    [Kept]
    public List<GuildPetInfoPacket>? m_guildPetPackets;

    public CGuildInfo() { }

    /// <summary>
    /// Takes the summary of a guild's state. Members and tree are set to null, and
    /// m_guildmasterLevel stays 0 because it is not filled here.
    /// </summary>
    public CGuildInfo(GuildStatePacket packet)
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildLevel = packet.GuildLV;
        m_connectingMemberCount = packet.nConnectingMembers;
        m_guildMasterName = packet.GuildMasterName ?? "";
        m_guildMasterID = packet.GuildMasterCID;
        m_memberCount = packet.nCurrentMembers;
        m_maxMemberCount = packet.nMaxMembers;
        m_totalDonate = packet.TotalDonate;
        m_sumDonate = packet.SumDonate;
        m_emblemID = packet.EmblemID;
        // The cast does not check that the number is a defined eCAMP member; an unknown number is
        // kept as it is.
        m_camp = (eCAMP)packet.Camp;
        m_guildSetting = new CGuildSetting(packet.GuildSetting);
        m_guildMembers = null;
        m_guildTree = null;
    }

    /// <summary>
    /// Takes a guild together with its members. The camp is not filled here and keeps its default.
    /// </summary>
    public CGuildInfo(GuildJoinInfoPacket packet, GuildCharInfoPacket[]? members)
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildLevel = packet.GuildLevel;
        m_connectingMemberCount = packet.ConnectingMemberCount;
        m_guildMasterName = packet.GuildMasterName ?? "";
        m_guildMasterID = packet.GuildMasterCID;
        m_memberCount = packet.CurrentMemberCount;
        m_maxMemberCount = packet.MaxMemberCount;
        m_totalDonate = packet.TotalDonate;
        m_sumDonate = packet.SumDonate;
        m_emblemID = packet.EmblemID;
        m_guildmasterLevel = packet.GuildMasterLevel;
        m_guildSetting = new CGuildSetting(packet.GuildSetting);
        // A null array is passed on as an empty one, so the list does not become null by way of
        // the argument. The GuildInfoPacket constructor differs: there null stays null.
        m_guildMembers = CGuildHeroInfo.ListOf(members ?? []);
        m_guildTree = null;
    }

    /// <summary>
    /// Takes the state of a join request. Connected members, donation sums and the master's level
    /// are not filled, so they stay 0.
    /// </summary>
    public CGuildInfo(GuildJoinStatusPacket packet)
    {
        m_guildID = packet.guildID;
        m_guildName = packet.guildName ?? "";
        m_guildLevel = packet.guildLevel;
        m_guildMasterName = packet.guildMasterName ?? "";
        m_guildMasterID = packet.guildMasterCID;
        m_memberCount = packet.curMemberCount;
        m_maxMemberCount = packet.maxMemberCount;
        m_emblemID = packet.emblemID;
        m_hasGuildPet = packet.hasGuildPet;
        m_camp = (eCAMP)packet.camp;
        // This overload of CGuildSetting fills the notice and the joining rules but leaves the
        // five grade names null.
        m_guildSetting = new CGuildSetting(packet);
        m_guildMembers = null;
        m_guildTree = null;
    }

    /// <summary>
    /// Takes the reply to founding a guild. The current player is taken to be the master, since
    /// Founder reads the account and class from the local user data.
    /// </summary>
    public CGuildInfo(MadeGuildInfoPacket packet)
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildLevel = packet.GuildLevel;
        m_guildMasterName = packet.GuildMasterName ?? "";
        m_guildMasterID = packet.GuildMasterCID;
        m_guildmasterLevel = packet.GuildMasterLevel;
        m_memberCount = packet.CurrentMemberCount;
        m_maxMemberCount = packet.MaxMemberCount;
        m_guildSetting = new CGuildSetting(packet.GuildSetting);
        // Must come after the master's id, name and level are assigned, because Founder reads
        // those fields. Called earlier, it would give a member with id 0, an empty name and level
        // 0.
        m_guildMembers = [Founder()];
        m_guildTree = null;
    }

    /// <summary>
    /// Takes the full guild reply with its optional parts. The tree is not assigned and so keeps
    /// the blank default.
    /// </summary>
    public CGuildInfo(
        GuildInfoPacket packet,
        GuildCharInfoPacket[]? members,
        CurrGuildEmblemAuctionInfo? curr,
        PrevGuildEmblemAuctionInfo? prev
    )
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildLevel = packet.GuildLevel;
        m_connectingMemberCount = packet.ConnectingMemberCount;
        m_guildMasterName = packet.GuildMasterName ?? "";
        m_guildMasterID = packet.GuildMasterCID;
        m_memberCount = packet.CurrentMemberCount;
        m_maxMemberCount = packet.MaxMemberCount;
        m_totalDonate = packet.TotalDonate;
        m_sumDonate = packet.SumDonate;
        m_emblemID = packet.EmblemID;
        m_guildmasterLevel = packet.GuildMasterLevel;
        m_camp = (eCAMP)packet.Camp;
        m_guildSetting = new CGuildSetting(packet.GuildSetting);
        // Null stays null here, so a reader can tell "members not sent" from "no members".
        m_guildMembers = members is null ? null : CGuildHeroInfo.ListOf(members);
        // Null means that there is no such auction to show. The guild's id is passed along from
        // the main packet, for both the current and the previous auction.
        m_curAuction = curr is null ? null : new CGuildAuctionInfo(curr, packet.GuildID);
        m_lastAuction = prev is null ? null : new CGuildAuctionInfo(prev, packet.GuildID);
    }

    /// <summary>
    /// Takes a suggested guild. The member list is left as the empty default, and the number of
    /// connected members stays 0.
    /// </summary>
    public CGuildInfo(SuggestingGuildInfoPacket packet)
    {
        m_guildID = packet.guildID;
        m_guildName = packet.guildName ?? "";
        m_guildLevel = packet.guildLevel;
        m_guildMasterName = packet.guildMasterName ?? "";
        m_guildMasterID = packet.guildMasterCID;
        m_memberCount = packet.currentMemberCount;
        m_maxMemberCount = packet.maxMemberCount;
        m_guildmasterLevel = packet.guildMasterLevel;
        m_emblemID = packet.guildEmblemID;
        m_totalDonate = packet.guildTotalDonate;
        m_sumDonate = packet.guildSumDonate;
        m_camp = (eCAMP)packet.Camp;
        m_hasGuildPet = packet.hasGuildPet;
        m_guildSetting = new CGuildSetting(packet.guildSetting);
        // The declared type of the packet's tree picks the CGuildTree constructor. The overload
        // for GuildTreePacket also updates the guild-war qualification, so changing that type can
        // add or remove a side effect.
        m_guildTree = new CGuildTree(packet.guildTreeForSuggesting);
    }

    /// <summary>
    /// Takes a guild found by a search. Donation sums, connected members and m_hasGuildPet are not
    /// filled, and the member list stays the empty default.
    /// </summary>
    public CGuildInfo(GuildSearchInfoPacket packet)
    {
        m_guildID = packet.GuildID;
        m_guildName = packet.GuildName ?? "";
        m_guildLevel = packet.GuildLevel;
        m_guildMasterName = packet.GuildMasterName ?? "";
        m_guildMasterID = packet.GuildMasterCID;
        m_memberCount = packet.CurrentMemberCount;
        m_maxMemberCount = packet.MaxMemberCount;
        m_guildmasterLevel = packet.GuildMasterLevel;
        m_emblemID = packet.GuildEmblemID;
        m_camp = (eCAMP)packet.Camp;
        m_guildSetting = new CGuildSetting(packet.GuildSetting);
        m_guildTree = new CGuildTree(packet.GuildTree);
    }

    /// <summary>
    /// Builds the single member of a new guild by joining two sources: id, name and level from the
    /// fields just filled, account and class from the current player. The founder is marked as
    /// connected and gets the master's grade, 1.
    /// </summary>
    private CGuildHeroInfo Founder() =>
        new()
        {
            m_accountIndex = VData.Instance.UserData.AccountIndex,
            m_heroIndex = m_guildMasterID,
            m_name = m_guildMasterName,
            m_templateID = (int)VData.Instance.UserData.GetActor().Class,
            m_level = m_guildmasterLevel,
            m_guildGrade = CShortGuildInfo.MasterGrade,
            m_doConnected = true,
        };
}
