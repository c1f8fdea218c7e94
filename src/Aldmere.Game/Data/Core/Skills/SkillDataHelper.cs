/*
 * Resolves a group and level to a skill row by way of the two table singletons, so both tables
 * must be loaded first.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Finds the skill that a group has at a level.</summary>
public static class SkillDataHelper
{
    public static bool TryGetSkillActive(int groupId, int skillLevel, [NotNullWhen(true)] out SkillActiveData? skill)
    {
        // Levels count from 1; level 0, a level past the list and an unknown group all give 0.
        var skillId = SkillGroupDataManager.Instance.Get(groupId)?.skill_group.ElementAtOrDefault(skillLevel - 1) ?? 0;
        skill = skillId > 0 ? SkillActiveDataManager.Instance.Get(skillId) : null;
        return skill is not null;
    }

    public static bool TryGetSkillActive(
        SkillPanelListButton.FSkillInfo info,
        [NotNullWhen(true)] out SkillActiveData? skill
    ) => TryGetSkillActive(info.SkillGroupID, info.SkillLevel, out skill);
}
