/*
 * Holds a flat copy of the numbers in a FullCharacterInfoPacket, taken one by one at construction,
 * so later changes to the packet don't reach it. A new stat needs both a field and a line in the
 * constructor.
 */
namespace AldNet;

/// <summary>The stats that the server worked out for a hero.</summary>
public sealed class CFullHeroInfo : ClientRecord
{
    public long m_index;
    public int m_level;
    public int m_hp;
    public int m_sp;
    public int m_attack_Power;
    public int m_defence_Power;
    public int m_hit_Rate;
    public int m_evade_Rate;
    public int m_hp_Regen;
    public int m_sp_Regen;
    public int m_move_Speed;
    public int m_critical_Hit_Rate;
    public int m_critical_Evade_Rate;

    /// <summary>
    /// Leaves every number at 0 until the fields are set from outside.
    /// </summary>
    public CFullHeroInfo() { }

    public CFullHeroInfo(FullCharacterInfoPacket packet)
    {
        m_index = packet.index;
        m_level = packet.level;
        m_hp = packet.hp;
        m_sp = packet.sp;
        m_attack_Power = packet.attack_Power;
        m_defence_Power = packet.defence_Power;
        m_hit_Rate = packet.hit_Rate;
        m_evade_Rate = packet.evade_Rate;
        m_hp_Regen = packet.hp_Regen;
        m_sp_Regen = packet.sp_Regen;
        m_move_Speed = packet.move_Speed;
        m_critical_Hit_Rate = packet.critical_Hit_Rate;
        m_critical_Evade_Rate = packet.critical_Evade_Rate;
    }
}
