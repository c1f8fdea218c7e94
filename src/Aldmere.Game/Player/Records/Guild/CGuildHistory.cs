/*
 * Turns one packet of a guild's history into a flat record. The guild's id comes from the caller,
 * null names become empty strings, and the insert date is kept twice: raw, and as display text.
 */
namespace AldNet;

/// <summary>One entry of a guild's history. The first name acted upon the second.</summary>
public sealed class CGuildHistory : ClientRecord
{
    public long m_guildID;
    public int m_history_type;
    public string m_hero_name_1 = "";
    public string m_hero_name_2 = "";
    public long m_bidding_gold;
    public int m_distribute_prism;
    public long m_insert_dt;
    public long m_expire_dt;
    public int m_member_grade_1 = 1;
    public string m_log_date = "2010-01-01 00:00:00";

    public CGuildHistory() { }

    public CGuildHistory(GuildHistoryPacket packet, int guildID)
    {
        m_guildID = guildID;
        m_history_type = packet.HistoryType;
        m_hero_name_1 = packet.SourceMemberName ?? "";
        m_hero_name_2 = packet.DestinationMemberName ?? "";
        m_bidding_gold = packet.BiddingGold;
        m_distribute_prism = packet.DistributePrism;
        m_insert_dt = packet.InsertDate;
        m_expire_dt = packet.ExpireDate;
        m_member_grade_1 = packet.SourceMemberGrade;
        // Adds the server's time zone in hours before formatting, so this text can differ from the
        // raw m_insert_dt. The G format follows the current culture, so its layout need not match
        // the default above.
        m_log_date = $"{packet.InsertDate.ToDateTime().AddHours(ServerTime.TimeZone):G}";
    }
}
