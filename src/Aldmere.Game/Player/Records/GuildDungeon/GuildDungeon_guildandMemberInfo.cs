/*
 * Gathers a guild's public details, its tree and its members from two parts of a reply. The two
 * are treated as a unit: either the whole record is filled or it stays blank. Null texts become
 * empty strings.
 */
namespace AldNet.GuildDungeon;

/// <summary>What anyone may see of a guild.</summary>
public sealed class GuildDungeon_guildandMemberInfo : ClientRecord
{
    public long GuildID;
    public string GuildName = "";
    public int GuildLevel;
    public string GuildNotice = "";
    public string GuildMasterName = "";
    public int MemberCount;
    public int EmblemID;
    public long SumDonate;
    public int MaxMemberCount;
    public CGuildTree GuildTree = new();
    public List<CGuildHeroInfo> Guildmembers = [];

    public GuildDungeon_guildandMemberInfo() { }

    public GuildDungeon_guildandMemberInfo(SimpleGuildInfoPacket? packet, GuildCharInfoPacket[]? members)
    {
        // If either part is null, nothing is copied, so GuildID stays 0 even when the guild packet
        // did arrive. An empty member array passes this check.
        if (packet is null || members is null)
            return;

        GuildID = packet.GuildID;
        GuildName = packet.GuildName ?? "";
        GuildLevel = packet.GuildLevel;
        GuildNotice = packet.GuildNotice ?? "";
        GuildMasterName = packet.GuildMasterName ?? "";
        MemberCount = packet.nCurrentMembers;
        EmblemID = packet.EmblemID;
        SumDonate = packet.DonateSum;
        MaxMemberCount = packet.nMaxMembers;
        GuildTree = new CGuildTree(packet.SimpleGuildTree);
        // Replaces the default empty list; the count in MemberCount comes from the packet and not
        // from this list.
        Guildmembers = CGuildHeroInfo.ListOf(members);
    }
}
