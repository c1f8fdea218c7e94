/*
 * Holds ranking rows for guild dungeons, one type for guilds and one for members within a battle.
 * Both copy their packet field by field, and a null packet leaves a row with rank 0 and an empty
 * name.
 */
namespace AldNet.GuildDungeon;

/// <summary>One guild in a dungeon's ranking.</summary>
public sealed class GuildDungeon_guildInfo : ClientRecord
{
    public int Rank;
    public long GuildID;
    public string GuildName = "";
    public int MapID;
    /// <summary>
    /// The guild's total, kept as a long, whereas the member record below holds an int.
    /// </summary>
    public long Damage;
    public int EmblemID;
    public eCAMP Camp;

    public GuildDungeon_guildInfo() { }

    public GuildDungeon_guildInfo(GuildDungeonRankInfoPacket? packet)
    {
        if (packet is null)
            return;

        Rank = packet.Rank;
        GuildID = packet.GuildID;
        GuildName = packet.GuildName ?? "";
        // The map id is the packet's dungeon id, as in GuildDungeonNutshell, so the two can be
        // matched.
        MapID = packet.DungeonID;
        Damage = packet.TotalDamage;
        EmblemID = packet.EmblemID;
        Camp = (eCAMP)packet.Camp;
    }
}

/// <summary>One member in the damage ranking of a battle.</summary>
public sealed class GuildDungeon_guildMemberRecord : ClientRecord
{
    public int Rank;
    public string MemberName = "";
    /// <summary>
    /// An int holds at most 2,147,483,647, so the packet's damage must fit in that range.
    /// </summary>
    public int Damage;

    public GuildDungeon_guildMemberRecord() { }

    public GuildDungeon_guildMemberRecord(GuildDungeonMemberRankInfoPacket? packet)
    {
        if (packet is null)
            return;

        Rank = packet.Rank;
        MemberName = packet.Name ?? "";
        Damage = (int)packet.Damage;
    }
}
