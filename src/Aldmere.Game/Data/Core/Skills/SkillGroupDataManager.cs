namespace Aldmere;

/// <summary>The skill groups by id, by the level at which they open, and by their skills.</summary>
public sealed class SkillGroupDataManager()
    : PreviewTable<SkillGroupDataManager, SkillGroupData, PreviewSkillGroupData>(
        ResourceType.SkillGroupDataDB,
        row => row.id,
        "Json/PREVIEW_SKILL_GROUP"
    )
{
    private readonly Dictionary<eREQUIREMENT_CLASS, List<(int Level, int GroupId)>> newAchieveSkillGroupIdPerLevel = [];
    private readonly Dictionary<int, int> skillActive2SkillGroup = [];

    /// <summary>The groups of each class, ascending by the character level at which they open.</summary>
    public IReadOnlyDictionary<eREQUIREMENT_CLASS, List<(int Level, int GroupId)>> NewAchieveSkillGroupPerLevel =>
        newAchieveSkillGroupIdPerLevel;

    /// <summary>The group of each skill; of two groups that list a skill, the later has it.</summary>
    public Dictionary<int, int> SkillActive2SkillGroup
    {
        get
        {
            if (skillActive2SkillGroup.Count == 0)
                MapSkillsToGroups();

            return skillActive2SkillGroup;
        }
    }

    protected override bool IsPreviewOptional => true;

    public override void ClearData()
    {
        skillActive2SkillGroup.Clear();
        newAchieveSkillGroupIdPerLevel.ClearGroups();
        base.ClearData();
    }

    protected override void Index(SkillGroupData row, bool isNew)
    {
        // The skill table is loaded just before this one.
        if (
            row.SkillType == SkillType.SkillActive
            && SkillActiveDataManager.Instance.Get(row.skill_group[0]) is { } first
        )
            newAchieveSkillGroupIdPerLevel.GroupOf(first.requirement_class).Add((first.need_Upgrade_Pc_Level, row.id));
    }

    protected override void OnLoaded()
    {
        foreach (var groups in newAchieveSkillGroupIdPerLevel.Values)
            groups.Sort();
    }

    private void MapSkillsToGroups()
    {
        foreach (var group in EntireItems)
        {
            foreach (var skillId in group.skill_group.TakeWhile(id => id > 0))
                skillActive2SkillGroup[skillId] = group.id;
        }
    }
}
