/*
 * Uses nullable members so that an absent value differs from a sent zero; the Packet base leaves
 * null members out when writing.
 */
namespace Aldmere;

/// <summary>One mail.</summary>
public sealed class UserMailDataPacket : Packet
{
    [WireKey("1")]
    public int? id;

    [WireKey("2")]
    public int? cid;

    [WireKey("3")]
    public int? uid;

    [WireKey("4")]
    public string? title;

    [WireKey("5")]
    public byte? reward_type;

    [WireKey("6")]
    public int? reward_value;

    [WireKey("7")]
    public int? reward_count;

    /// <summary>
    /// Not nullable: an absent key leaves NORMAL, and writing sends the number as an integer even
    /// when it is 0.
    /// </summary>
    [WireKey("8")]
    public MailGeneralType mail_general_type;

    [WireKey("9")]
    public int? reward_option;

    [WireKey("10")]
    public long? insert_time;

    [WireKey("11")]
    public long? expire_time;

    [WireKey("12")]
    public byte? mail_type;

    [WireKey("13")]
    public byte? mail_route_type;
}
