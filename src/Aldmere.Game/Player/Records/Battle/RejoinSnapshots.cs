namespace AldNet;

/// <summary>A hero as someone rejoining a raid finds it.</summary>
public class CRaidReconnInfoHeroes : ClientRecord
{
    [Kept]
    public CBattleHeroInfo? m_hero;
    public bool m_stun;
    public bool m_knockdown;
    public int m_hp;
    public int m_sp;

    [Kept]
    public CFrameMove? m_frameMove;
}

/// <summary>A hero as someone rejoining a match finds it.</summary>
public sealed class CPvP_ReconnInfoHeroes : CRaidReconnInfoHeroes
{
    [Kept]
    public int m_score;
}

/// <summary>A monster as someone rejoining a raid finds it.</summary>
public sealed class CRaidReconnInfoMobs : ClientRecord
{
    public long m_index;
    public Vector3 m_pos;
    public Vector3 m_rot;
    public int m_hp;
    public int m_hp_max;
    public int m_template_id;

    [Kept]
    public CFrameMove? m_frameMove;
}

/// <summary>A bullet as someone rejoining a match finds it.</summary>
public class CPvP_ReconnInfoBullets : ClientRecord
{
    /// <summary>The shooter.</summary>
    public long object_index;
    public int index;
    public int hitdata_template_id;
    public Vector3 pos;
    public float degree;
    public float move_speed;
}

/// <summary>A bullet as someone rejoining a raid finds it; monsters shoot there too.</summary>
public sealed class CRaidReconnInfoBullets : CPvP_ReconnInfoBullets
{
    public int object_type;
}
