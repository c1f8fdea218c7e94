namespace Aldmere;

/// <summary>A character in the plain form that previews, room lists and units are built from.</summary>
public struct P_UserData
{
    public long m_index;
    public long m_accountIndex;
    public string? m_name;
    public eREQUIREMENT_CLASS m_templateID;
    public int m_job;
    public int m_job_level;
    public int m_face;
    public int m_level;
    public long m_exp;
    public int m_skillPoint;
    public bool isCostumeSkinVisible;
    public bool isWeaponSkinVisible;
    public P_Item[]? m_itemEquip;
    public P_Item[]? m_cardEquip;
    public long m_guildID;
    public string? m_guildName;
    public CShortGuildInfo? m_shortGuildInfo;
    public List<CHeroSkillInfo>? m_skillList;
    public long m_tutorialIndex;
    public bool m_did_play_opening;
    public int m_pvp_grade;
    public int m_pvp_exp;
    public long m_pvp_rank_point;
    public int m_currentCardQuickSlot;
    public int m_exosculatioGradus;
    public DateTime LastNameChangedTime;
    public List<int>? PremiumBuffIds;
    public List<int>? CostumeBuffIds;
    public List<int>? FoodBuffIds;
    public int ActionPoint;
    public DateTime ApRefreshTime;
    public UserHasPetInfo? hasPetInfo;
}

/// <summary>Where a character is, how it moves and which way it faces.</summary>
public struct P_PozData
{
    public Vector3 m_position;
    public Vector3 m_velocity;
    public Vector3 m_dir;
}
