namespace Aldmere;

/// <summary>The weights of a monster's four skills, below and above a share of its HP.</summary>
public sealed class AiSkillConditionData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>In ten-thousandths of full HP.</summary>
    [Column(1)]
    public int target_hp_percent_value;

    [Column(2, Count = 4)]
    public List<int> ai_target_less = [];

    [Column(6, Count = 4)]
    public List<int> ai_target_over = [];
}

/// <summary>The skill conditions by id.</summary>
public sealed class AiSkillConditionDataManager()
    : DataTable<AiSkillConditionDataManager, AiSkillConditionData>(ResourceType.AiSkillConditionDataDB, row => row.id);
