namespace Aldmere;

// The learned skills sorted into fixed slots by the class's skill groups, and the swap of the knights raid.
public sealed partial class ActorData
{
    private const int BasePassiveSlots = 3;
    private const int ActiveSlots = 5;
    private const int AllSlots = 8;
    private const int OverdriveOrder = 4;

    private readonly CHeroSkillInfo?[] tempBasePassive = new CHeroSkillInfo?[BasePassiveSlots];
    private readonly CHeroSkillInfo?[] tempActiveA = new CHeroSkillInfo?[ActiveSlots];

    public IReadOnlyDictionary<UserSkillType, CHeroSkillInfo?[]> SkillDict { get; }

    /// <summary>Whether a skill group belongs to a slot of the class.</summary>
    public static bool IsMatchSkillGroupStr(int groupIdx, int classIndex, UserSkillType type, int skillOrder)
    {
        if (classIndex < 1)
            return false;

        var configured = type switch
        {
            UserSkillType.BasePassive or UserSkillType.JobPassive => PassiveGroup(classIndex, skillOrder),
            UserSkillType.ActiveA => WeaponGroup(BasisType.AActiveSkill, classIndex, skillOrder),
            UserSkillType.ActiveB => WeaponGroup(BasisType.BActiveSkill, classIndex, skillOrder),
            _ => null,
        };
        return configured == groupIdx;
    }

    /// <summary>Places each learned skill in the first slot its group matches; slots no skill matches keep theirs.</summary>
    public void SetSkillDict(List<CHeroSkillInfo>? skillList, int classIndex)
    {
        if (classIndex <= 0 || skillList is null)
            return;

        var all = SkillDict[UserSkillType.All];
        for (var position = 0; position < skillList.Count; position++)
        {
            var skill = skillList[position];
            if (skill is null || FindSlot(skill.m_skillGroupID, classIndex) is not var (type, order))
                continue;

            CHeroSkillInfo.CopyCHeroSkillInfo(ref SkillDict[type][order], ref skill!);
            if (position < AllSlots)
                CHeroSkillInfo.CopyCHeroSkillInfo(ref all[position], ref skill!);
        }
    }

    /// <summary>Saves the current character's skills and puts the knights overdrive into the last active slot.</summary>
    public void SetKnightsRaidSkillDict(eREQUIREMENT_CLASS rClass)
    {
        var basePassive = SkillDict[UserSkillType.BasePassive];
        var activeA = SkillDict[UserSkillType.ActiveA];
        if (rClass == VData.Instance.UserData.GetActor().Class)
        {
            Copy(basePassive, tempBasePassive);
            Copy(activeA, tempActiveA);
        }

        if (KnightsData.GetKnightsRaidOverDrive(rClass) is not { } overdrive)
            return;

        CHeroSkillInfo? source = new CHeroSkillInfo(overdrive);
        CHeroSkillInfo.CopyCHeroSkillInfo(ref activeA[OverdriveOrder], ref source);
    }

    public void EndKnightsRaidSkillDict()
    {
        Copy(tempBasePassive, SkillDict[UserSkillType.BasePassive]);
        Copy(tempActiveA, SkillDict[UserSkillType.ActiveA]);
    }

    private static (UserSkillType, int)? FindSlot(int groupId, int classIndex)
    {
        for (var order = 0; order < ActiveSlots; order++)
        {
            if (order < BasePassiveSlots && IsMatchSkillGroupStr(groupId, classIndex, UserSkillType.BasePassive, order))
                return (UserSkillType.BasePassive, order);
            if (IsMatchSkillGroupStr(groupId, classIndex, UserSkillType.ActiveA, order))
                return (UserSkillType.ActiveA, order);
        }

        return null;
    }

    private static int? PassiveGroup(int classIndex, int order) =>
        order switch
        {
            0 => BasisType.PassiveSkill1.GetInt(classIndex),
            1 => BasisType.PassiveSkill2.GetInt(classIndex),
            2 => BasisType.PassiveSkill3.GetInt(classIndex),
            _ => null,
        };

    private static int? WeaponGroup(BasisType weaponSkills, int classIndex, int order)
    {
        if (SkillWeaponGroupDataManager.Instance.Get(weaponSkills.GetInt(classIndex)) is not { } row)
            return null;

        if (order == OverdriveOrder)
            return row.over_drive_skill >= 1 ? row.over_drive_skill : null;

        return order >= 0 && order < row.skill.Count ? row.skill[order] : null;
    }

    /// <summary>
    /// Copies the slots of the raid's swap as they are: an empty slot empties its counterpart, so that the overdrive
    /// lent to a slot the hero had left empty goes with the raid, and a save keeps nothing of an earlier raid's.
    /// </summary>
    private static void Copy(CHeroSkillInfo?[] from, CHeroSkillInfo?[] to)
    {
        for (var slot = 0; slot < from.Length && slot < to.Length; slot++)
        {
            if (from[slot] is null)
                to[slot] = null;
            else
                CHeroSkillInfo.CopyCHeroSkillInfo(ref to[slot], ref from[slot]);
        }
    }
}
