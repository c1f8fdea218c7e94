namespace Aldmere;

/// <summary>How a monster behaves: its waits, its choice of skills by distance, and its boss phases.</summary>
public sealed class AiInfoData : TableRow
{
    [Column(0)]
    public int id;

    /// <summary>In hundredths of a second.</summary>
    [Column(1)]
    public int wait_stay_time;

    [Column(2)]
    public int chase_max_time;

    [Column(3)]
    public int phase_codename;

    /// <summary>The distance, in hundredths, that chooses between the two skill conditions.</summary>
    [Column(4)]
    public int target_distance_check_value;

    [Column(5), RowRef(ResourceType.AiSkillConditionDataDB)]
    public int target_distance_less_getskill;

    [Column(6), RowRef(ResourceType.AiSkillConditionDataDB)]
    public int target_distance_over_getskill;

    [Column(7, Count = 3)]
    public List<bool> mob_fx_bool = [];

    [Column(10, Count = 2)]
    public List<PhaseGroup> phase = [];
}

/// <summary>The monster behaviours by id.</summary>
public sealed class AiInfoDataManager()
    : DataTable<AiInfoDataManager, AiInfoData>(ResourceType.AiInfoDataDB, row => row.id);

/// <summary>A boss phase, which begins at a share of full HP in ten-thousandths. All zeros is an empty slot.</summary>
public readonly record struct PhaseGroup(
    [Column(Name = "change_hp_percent")] int phaseChangeHPPercent,
    [Column(Name = "ani_data"), RowRef(ResourceType.AniDataDataDB)] int phaseAniData,
    [Column(Name = "summon_time")] int phaseSummonTime,
    [Column(Name = "summon"), RowRef(ResourceType.MapSpawnGroupDataDB)] int phaseSummon,
    [Column(Name = "message"), TextRef] int phaseMessage,
    [Column(Name = "less_getskill"), RowRef(ResourceType.AiSkillConditionDataDB)] int phaseTargetDistanceLessGetskill,
    [Column(Name = "over_getskill"), RowRef(ResourceType.AiSkillConditionDataDB)] int phaseTargetDistanceOverGetskill
) : ISelfComparer<PhaseGroup>;
