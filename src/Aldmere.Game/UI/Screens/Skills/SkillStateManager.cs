namespace Aldmere;

/// <summary>
/// Which skill belongs in a slot of the current hero, what its first level is, and at which hero level it opens:
/// also for the slots that the hero has not learnt yet.
/// </summary>
public sealed class SkillStateManager : MonoSingletonWithCreate<SkillStateManager>
{
    public const int NoGroup = -1;
    public const int OverDriveSlot = 4;

    private const int FirstLevel = 1;
    private const int LevelsPerClass = 1000;
    private const int HighestLevel = 999;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    /// <summary>The skill group of a slot, or -1 when the slot has none.</summary>
    public static int GetSkillGroupIndex(SkillStateMode mode, int slotIndex)
    {
        var heroClass = (int)Hero.Class;
        switch (mode)
        {
            case SkillStateMode.PlayerClass or SkillStateMode.Job1 or SkillStateMode.Job2:
                return slotIndex switch
                {
                    0 => BasisType.PassiveSkill1.GetInt(heroClass),
                    1 => BasisType.PassiveSkill2.GetInt(heroClass),
                    2 => BasisType.PassiveSkill3.GetInt(heroClass),
                    _ => NoGroup,
                };
            case SkillStateMode.ActiveA or SkillStateMode.ActiveB:
                var weaponSkills = mode == SkillStateMode.ActiveA ? BasisType.AActiveSkill : BasisType.BActiveSkill;
                return WeaponSlotGroup(weaponSkills.GetInt(heroClass), slotIndex);
            default:
                return NoGroup;
        }
    }

    /// <summary>The first level of a slot's skill; a given record names the group whatever the slot.</summary>
    public static SkillActiveData? GetSkillData(SkillStateMode mode, int slotIndex, CHeroSkillInfo? skillInfo)
    {
        var group = skillInfo?.m_skillGroupID ?? GetSkillGroupIndex(mode, slotIndex);
        return group < 0 ? null : DataManagerHelper.GetSkillData(group, FirstLevel);
    }

    public static UserSkillType GetUserSkillType(SkillStateMode mode)
    {
        var hero = Hero;
        return mode switch
        {
            SkillStateMode.PlayerClass => UserSkillType.BasePassive,
            SkillStateMode.Job1 when (int)hero.getJob1 == hero.Job => UserSkillType.JobPassive,
            SkillStateMode.Job2 when (int)hero.getJob2 == hero.Job => UserSkillType.JobPassive,
            SkillStateMode.ActiveA => UserSkillType.ActiveA,
            SkillStateMode.ActiveB => UserSkillType.ActiveB,
            _ => UserSkillType.None,
        };
    }

    /// <summary>The lowest hero level at which the slot's skill opens; 1 when no level names it.</summary>
    public static int GetSkillClassOpenLevel(SkillStateMode mode, int slotIdx)
    {
        var openings = mode switch
        {
            SkillStateMode.PlayerClass => BasisType.NewPassiveSkill,
            SkillStateMode.ActiveA => BasisType.NewActiveSkillA,
            SkillStateMode.ActiveB => BasisType.NewActiveSkillB,
            _ => null,
        };
        if (openings is null)
            return FirstLevel;

        var group = GetSkillGroupIndex(mode, slotIdx);
        var classBase = (int)Hero.pClass * LevelsPerClass;
        for (var level = FirstLevel; level <= HighestLevel; level++)
        {
            if (openings.GetInt(classBase + level) == group)
                return level;
        }

        return FirstLevel;
    }

    private static int WeaponSlotGroup(int weaponGroupId, int slotIndex)
    {
        if (SkillWeaponGroupDataManager.Instance.Get(weaponGroupId) is not { } row)
            return NoGroup;

        if (slotIndex == OverDriveSlot)
            return row.over_drive_skill >= 1 ? row.over_drive_skill : NoGroup;

        var skills = row.skill;
        return slotIndex >= 0 && slotIndex < skills.Count && skills[slotIndex] > 0 ? skills[slotIndex] : NoGroup;
    }
}
