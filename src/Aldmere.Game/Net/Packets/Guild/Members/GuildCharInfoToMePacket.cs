/*
 * Holds the player's own guild data as flat values mapped by the Packet base. Its keys are shifted
 * against GuildCharInfoPacket, where UID has key 1 instead of 2, so one record cannot be read as
 * the other.
 */
namespace Aldmere;

/// <summary>The player's own membership and donations.</summary>
public sealed class GuildCharInfoToMePacket : Packet
{
    [WireKey("1")]
    public int GuildID;

    [WireKey("2")]
    public int UID;

    [WireKey("3")]
    public int CID;

    [WireKey("4")]
    public string? Name;

    [WireKey("5")]
    public int ClassID;

    [WireKey("6")]
    public int Level;

    [WireKey("7")]
    public int GuildMemberGrade;

    [WireKey("8")]
    public long GuildTotalDonate;

    [WireKey("9")]
    public int GuildWeekDonate;

    [WireKey("10")]
    public long LastLogoutTime;

    /// <summary>
    /// Sent as its own double rather than computed here from LastLogoutTime, so the two are
    /// independent values.
    /// </summary>
    [WireKey("11")]
    public double LastLogoutPassedSec;

    [WireKey("12")]
    public int GuildDailyFirstDonateCount;

    [WireKey("13")]
    public long GuildDailyFirstDonateTime;

    [WireKey("14")]
    public int GuildDailySecondDonateCount;

    [WireKey("15")]
    public long GuildDailySecondDonateTime;

    [WireKey("16")]
    public int GuildDailyThirdDonateCount;

    [WireKey("17")]
    public long GuildDailyThirdDonateTime;

    [WireKey("18")]
    public double WeekDonateRemainSec;

    [WireKey("19")]
    public int GuildWeekDonateCount;
}
