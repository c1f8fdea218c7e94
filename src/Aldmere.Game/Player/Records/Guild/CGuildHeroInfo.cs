/*
 * Describes a guild member, built from one of three packets that differ in what they tell.
 * GuildCharInfoPacket brings donations and love points, GuildJoinCharInfoPacket neither, and
 * GuildCharInfoToMePacket the donations and the player's limits. Fields that a packet does not
 * bring keep their defaults, so a 0 can also mean that nothing was reported.
 */
namespace AldNet;

/// <summary>One guild member.</summary>
public sealed class CGuildHeroInfo : ClientRecord
{
    public long m_accountIndex;
    public long m_heroIndex;
    public string m_name = "";
    public int m_templateID;
    public int m_job;
    public int m_jobLevel;
    public int m_level;
    public int m_guildGrade;
    public long m_totalDonate;
    public long m_weekDonate;
    public double m_lastLogoutPassedSec;
    public bool m_doConnected;

    /// <summary>The donation limits, which the server reports for the player alone.</summary>
    public CGuildHeroDonateInfo? m_weekDonateInfo = new();
    /// <summary>
    /// Both love points are set from GuildCharInfoPacket alone.
    /// </summary>
    public int m_weekFreeLove;
    public int m_weekPayLove;

    public CGuildHeroInfo() { }

    public CGuildHeroInfo(GuildCharInfoPacket packet)
    {
        m_accountIndex = packet.UID;
        m_heroIndex = packet.CID;
        m_name = packet.Name ?? "";
        m_templateID = packet.ClassID;
        m_level = packet.Level;
        m_guildGrade = packet.GuildMemberGrade;
        m_totalDonate = packet.GuildTotalDonate;
        m_weekDonate = packet.GuildWeekDonate;
        m_lastLogoutPassedSec = packet.LastLogoutPassedSec;
        m_doConnected = packet.IsConnecting;
        m_weekFreeLove = packet.WeeklyFreeLovePoint;
        m_weekPayLove = packet.WeeklyPayLovePoint;
        // Replaces the empty limits of the initializer, so null means unknown and not zero
        // donations. Readers must check for null.
        m_weekDonateInfo = null;
    }

    public CGuildHeroInfo(GuildJoinCharInfoPacket packet)
    {
        m_accountIndex = packet.UID;
        m_heroIndex = packet.CID;
        m_name = packet.Name ?? "";
        m_templateID = packet.ClassID;
        m_level = packet.Level;
        m_guildGrade = packet.GuildMemberGrade;
        m_lastLogoutPassedSec = packet.LastLogoutPassedSec;
        m_doConnected = packet.IsConnecting;
        m_weekDonateInfo = null;
    }

    public CGuildHeroInfo(GuildCharInfoToMePacket packet)
    {
        m_accountIndex = packet.UID;
        m_heroIndex = packet.CID;
        m_name = packet.Name ?? "";
        m_templateID = packet.ClassID;
        m_level = packet.Level;
        m_guildGrade = packet.GuildMemberGrade;
        m_totalDonate = packet.GuildTotalDonate;
        m_weekDonate = packet.GuildWeekDonate;
        m_lastLogoutPassedSec = packet.LastLogoutPassedSec;
        // Set without asking the packet, since it describes the player who is receiving it.
        m_doConnected = true;
        m_weekDonateInfo = new CGuildHeroDonateInfo(packet);
    }

    /// <summary>
    /// Gives one record for each packet in the same order, and an empty list for an empty array.
    /// The donation limits are null in each of them, even in the player's own entry.
    /// </summary>
    public static List<CGuildHeroInfo> ListOf(GuildCharInfoPacket[] members) =>
        [.. members.Select(member => new CGuildHeroInfo(member))];
}
