/*
 * Keeps the skill rows by id through its base table and, as each row is added, also maps its
 * passive option to its id; both are emptied together.
 */
namespace Aldmere;

/// <summary>The skills by id, and the skill that stands for each passive option.</summary>
public sealed class SkillActiveDataManager()
    : PreviewTable<SkillActiveDataManager, SkillActiveData, PreviewSkillActiveData>(
        ResourceType.SkillActiveDataDB,
        row => row.id,
        "Json/PREVIEW_SKILL_ACTIVE"
    )
{
    public Dictionary<int, int> PassiveOptionID2SkillActiveID { get; } = [];

    public override void ClearData()
    {
        base.ClearData();
        PassiveOptionID2SkillActiveID.Clear();
    }

    protected override void Index(SkillActiveData row, bool isNew)
    {
        // Zero stands for no option; the first skill of an option keeps it.
        if (row.passive_Ability != 0)
            PassiveOptionID2SkillActiveID.TryAdd(row.passive_Ability, row.id);
    }
}
