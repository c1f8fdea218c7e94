namespace AldNet;

/// <summary>One sector of a chapter.</summary>
public sealed class CDungeonSector : ClientRecord
{
    public int m_index;
    public ColBox? m_startBox;
    public int m_startEventIndex;
    public ColBox? m_endBox;
    public eCLEAR_TYPE m_clearType;
    public int m_clear_Mob_index;
    public int m_clear_Event_Codename;
    public List<CDungeonSpawnGroup> m_SpawnGroupList = [];
}

/// <summary>A box that triggers something or blocks the way.</summary>
public sealed class ColBox : ClientRecord
{
    public int isBlock;
    public Vector3 m_position;
    public Vector3 m_size;
    public Vector3 m_scale;
    public Vector3 m_rotation;
}

/// <summary>Monsters that appear together, and the groups that follow them.</summary>
public sealed class CDungeonSpawnGroup : ClientRecord
{
    public int m_index;
    public int m_bSectorClear;
    public int m_call_After_Finish_SpawnIndex;
    public List<int> m_after_SpawnIndex_list = [];
    public int m_die_Mob_Call_SpawnIndex;
    public int m_die_Mob_Index;
    public int m_spawn_Delay_Time_Value;
    public List<CDungeonMobSpawnInfo> m_SpawnInfoList = [];
}

/// <summary>One monster of a spawn group.</summary>
public sealed class CDungeonMobSpawnInfo : ClientRecord
{
    public int m_index;
    public int m_aniIndex;
    public Vector3 m_position;
    public Vector3 m_rotation;
    public int m_level;
    public int m_hp;
    public int m_attack_power;
    public int m_defence_power;
    public int m_hit_rate;
    public int m_evade_rate;
    public int m_ability_critical_hit_rate;
    public int m_ability_critical_evade_rate;
}
