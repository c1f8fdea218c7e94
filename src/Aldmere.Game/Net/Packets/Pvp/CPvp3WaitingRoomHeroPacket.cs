/*
 * Gathers a hero's class, level, match record and room flags in one flat record. The flags stay as
 * they were read: an owner can also be ready here, while LobbyUserInfoPacket clears ready for an
 * owner.
 */
namespace Aldmere;

/// <summary>A hero of the three-player waiting room.</summary>
public sealed class CPvp3WaitingRoomHeroPacket : Packet
{
    [WireKey("1")]
    public bool m_isBotHero;

    [WireKey("2")]
    public int m_index;

    [WireKey("3")]
    public int m_account_index;

    [WireKey("4")]
    public eREQUIREMENT_CLASS m_template_id;

    [WireKey("5")]
    public int m_level;

    [WireKey("6")]
    public int m_win;

    [WireKey("7")]
    public int m_lose;

    [WireKey("8")]
    public bool m_is_owner;

    [WireKey("9")]
    public bool m_is_shop_open;

    [WireKey("10")]
    public bool m_is_inventory_open;

    [WireKey("11")]
    public bool m_is_ready;

    [WireKey("12")]
    public bool m_is_comback;

    [WireKey("13")]
    public long m_comeback_expire_time;

    [WireKey("14")]
    public int m_battle_host_id;
}
