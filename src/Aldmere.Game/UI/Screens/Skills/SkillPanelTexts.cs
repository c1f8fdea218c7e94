using System.Globalization;

namespace Aldmere;

/// <summary>What the skill panel writes about a skill: its row to show, its level out of its cap.</summary>
public static class SkillPanelTexts
{
    private const int LevelOfCapText = 68103;
    private const int NotLearntText = 68102;
    private const int NeedLevelText = 68101;
    private const int FirstLevel = 1;

    /// <summary>The row of the level learnt, or of the first level for a skill not learnt yet.</summary>
    public static SkillActiveData? ShownRow(SkillPanelListButton.FSkillInfo info) =>
        SkillDataHelper.TryGetSkillActive(info.SkillGroupID, Math.Max(info.SkillLevel, FirstLevel), out var row)
            ? row
            : null;

    /// <summary>The number of levels that the group has.</summary>
    public static int LevelCap(int groupId) =>
        SkillGroupDataManager.Instance.Get(groupId)?.skill_group.Count(id => id > 0) ?? 0;

    public static string LevelText(SkillPanelListButton.FSkillInfo info) =>
        info.SkillLevel < FirstLevel
            ? NotLearntText.ToText(eSTRING_TYPE.UI)
            : string.Format(
                CultureInfo.InvariantCulture,
                LevelOfCapText.ToText(eSTRING_TYPE.UI),
                info.SkillLevel,
                LevelCap(info.SkillGroupID)
            );

    public static string NeedLevel(int heroLevel) =>
        string.Format(CultureInfo.InvariantCulture, NeedLevelText.ToText(eSTRING_TYPE.UI), heroLevel);
}
