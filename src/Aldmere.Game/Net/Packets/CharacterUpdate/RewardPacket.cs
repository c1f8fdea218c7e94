/*
 * Describes one granted reward. CharacterUpdateDataPacket uses reward_type to pick a currency and
 * reward_count as the amount to add, and ignores the other fields when summing.
 */
namespace Aldmere;

/// <summary>One granted reward.</summary>
public sealed class RewardPacket : Packet
{
    [WireKey("1", SentAs.Byte)]
    public eREWARD_TYPE reward_type;

    [WireKey("2")]
    public int reward_value;

    [WireKey("3")]
    public int reward_option;

    [WireKey("4")]
    public int reward_count;

    [WireKey("5")]
    public bool is_first_clear;

    [WireKey("6")]
    public int gacha_id;

    [WireKey("7")]
    public bool is_send_mail;
}
