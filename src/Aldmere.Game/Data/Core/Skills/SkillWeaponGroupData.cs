namespace Aldmere;

/// <summary>The skills that a hero has with one kind of weapon.</summary>
public sealed class SkillWeaponGroupData : TableRow
{
    [Column(0)]
    public int id;

    [Column(1, Count = 4), RowRef(ResourceType.SkillActiveDataDB)]
    public List<int> default_attack = [];

    [Column(5), RowRef(ResourceType.SkillActiveDataDB)]
    public int survival_skill;

    /// <summary>The skill groups of the active slots. Empty columns leave no gap.</summary>
    [Column(6, Count = 4), RowRef(ResourceType.SkillGroupDataDB)]
    public List<int> skill = [];

    [Column(10), RowRef(ResourceType.SkillGroupDataDB)]
    public int over_drive_skill;

    [Column(11), RowRef(ResourceType.SkillGroupDataDB)]
    public int KnightsOverDriveID;

    protected internal override void OnRead()
    {
        default_attack.RemoveAll(skillId => skillId <= 0);
        skill.RemoveAll(groupId => groupId <= 0);
    }
}
