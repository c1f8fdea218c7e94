namespace AldNet;

/// <summary>One learned skill.</summary>
public sealed class CHeroSkillInfo : ClientRecord
{
    public eSKILL_TYPE m_skillType;
    public int m_weaponType;
    public int m_skillLevel;
    public int m_skillGroupID;
    public bool bIsLock = true;

    public CHeroSkillInfo() { }

    public CHeroSkillInfo(CharacterSkillPacket packet)
    {
        m_skillType = packet.skill_type;
        m_weaponType = packet.weapon_type;
        m_skillLevel = packet.skill_level;
        m_skillGroupID = packet.skill_group_id;
        bIsLock = packet.is_lock;
    }

    public CHeroSkillInfo(CHeroSkillInfo other)
    {
        OverWrite(other);
    }

    public CHeroSkillInfo(KnightsData.RaidOverDrive rod)
    {
        m_skillType = eSKILL_TYPE.OVER_DRIVE_SKILL;
        m_skillLevel = rod._skillLevel;
        m_skillGroupID = rod._skillGroupID;
        bIsLock = rod._bIsLocked;
    }

    public static List<CHeroSkillInfo> ListOf(CharacterSkillPacket[] packets) =>
        [.. packets.Select(packet => new CHeroSkillInfo(packet))];

    /// <summary>
    /// Makes the destination equal to the source, in place when it exists. A missing source changes nothing.
    /// </summary>
    public static void CopyCHeroSkillInfo(ref CHeroSkillInfo? dest, ref CHeroSkillInfo? src)
    {
        if (src is not null)
            (dest ??= new()).OverWrite(src);
    }

    public void OverWrite(CHeroSkillInfo? other)
    {
        if (other is not null)
            RecordFields.Copy(other, this);
    }

    /// <summary>
    /// Whether the current character can raise the skill now. The costs are those of the current level's row and the
    /// hero level needed is that of the next. The ids are given for any skill that can be raised at all.
    /// </summary>
    public bool CanUpgrade(out int skillActiveID, out int materialID)
    {
        skillActiveID = materialID = 0;
        if (RowOfLevel(m_skillLevel) is not { upgrade_Boolean: true } current)
            return false;

        skillActiveID = current.id;
        materialID = current.need_Upgrade_Item;
        var user = VData.Instance.UserData;
        return RowOfLevel(m_skillLevel + 1) is { } next
            && user.GetActor().level >= next.need_Upgrade_Pc_Level
            && user.SkillPoint >= current.need_Upgrade_Point
            && user.Gold >= current.need_Upgrade_Gold
            && (
                materialID < 1
                || VData.Instance.AvatarInvenMng.GetInvenCount(materialID, true) >= current.need_Upgrade_Item_Count
            );
    }

    /// <summary>The skill row of the level learned, or null.</summary>
    public SkillActiveData? GetSkillActiveData() => RowOfLevel(m_skillLevel);

    private SkillActiveData? RowOfLevel(int level) =>
        SkillGroupDataManager.Instance.Get(m_skillGroupID)?.skill_group is { } ids && level >= 1 && level <= ids.Count
            ? SkillActiveDataManager.Instance.Get(ids[level - 1])
            : null;
}
