/*
 * Describes a three-against-three waiting room and its members. A member is either built empty or
 * copied from a packet, and the room keeps its members in a list.
 */
namespace AldNet;

/// <summary>A member of a three-against-three waiting room.</summary>
public sealed class CPvP3_WaitingRoomHero : ClientRecord
{
    public bool m_isBotHero;
    public long m_index;
    public eREQUIREMENT_CLASS m_template_id;
    public int m_job;
    public int m_jobLevel;
    public int m_level;

    /// <summary>
    /// RecordFields.Reset skips fields marked Kept, so wins and losses outlast a reset that returns
    /// the other fields to their starting values.
    /// </summary>
    [Kept]
    public int m_win;

    [Kept]
    public int m_loose;
    public bool m_is_owner;
    public bool m_is_shop_open;
    public bool m_is_inventory_open;
    public bool m_is_ready;
    /// <summary>
    /// A reset takes its values from a fresh instance, so it brings this back to true, not false.
    /// </summary>
    public bool m_is_comeback = true;
    public ulong m_comeback_expire_time;

    public CPvP3_WaitingRoomHero() { }

    /// <summary>
    /// The job and job level are not read from the packet and stay 0 here.
    /// </summary>
    public CPvP3_WaitingRoomHero(CPvp3WaitingRoomHeroPacket packet)
    {
        m_isBotHero = packet.m_isBotHero;
        m_index = packet.m_index;
        m_template_id = packet.m_template_id;
        m_level = packet.m_level;
        m_win = packet.m_win;
        m_loose = packet.m_lose;
        m_is_owner = packet.m_is_owner;
        m_is_shop_open = packet.m_is_shop_open;
        m_is_inventory_open = packet.m_is_inventory_open;
        m_is_ready = packet.m_is_ready;
        m_is_comeback = packet.m_is_comback;
        m_comeback_expire_time = (ulong)packet.m_comeback_expire_time;
    }
}

/// <summary>A three-against-three waiting room.</summary>
public sealed class CPvP3_WaitingRoomInfo : ClientRecord
{
    public int m_id;
    public string m_title = "";
    public bool m_secret;
    public List<CPvP3_WaitingRoomHero> m_heroes = [];
}
