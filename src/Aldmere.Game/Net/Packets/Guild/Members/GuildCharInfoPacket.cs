/*
 * Flat member data mapped by the Packet base, with the ordinary keys in one run and the two love
 * point counters set apart.
 */
namespace Aldmere;

/// <summary>One member.</summary>
public sealed class GuildCharInfoPacket : Packet
{
    [WireKey("1")]
    public int UID;

    [WireKey("2")]
    public int CID;

    [WireKey("3")]
    public string? Name;

    [WireKey("4")]
    public int ClassID;

    [WireKey("5")]
    public int Level;

    [WireKey("6")]
    public int GuildMemberGrade;

    [WireKey("7")]
    public long GuildTotalDonate;

    [WireKey("8")]
    public int GuildWeekDonate;

    /// <summary>
    /// Travels as a double with no scaling, unlike members marked SentAs.Milliseconds.
    /// </summary>
    [WireKey("9")]
    public double LastLogoutPassedSec;

    [WireKey("10")]
    public bool IsConnecting;

    [WireKey("98")]
    public int WeeklyFreeLovePoint;

    [WireKey("99")]
    public int WeeklyPayLovePoint;
}
