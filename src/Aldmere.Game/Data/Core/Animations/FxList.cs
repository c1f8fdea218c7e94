namespace Aldmere;

/// <summary>An effect that a clip plays, with its variant for each element of the unit's weapon.</summary>
public readonly record struct FxList(
    [Column(Name = "fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int fx,
    [Column(Name = "clear_type_{0}")] bool clearType,
    [Column(Name = "fire_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int fireFx,
    [Column(Name = "water_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int warterFx,
    [Column(Name = "wind_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int windFx,
    [Column(Name = "ground_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int groundFx
) : ISelfComparer<FxList>;

/// <summary>An effect that a skill's clip plays within a range of skill levels.</summary>
public readonly record struct SkillFxList(
    [Column(Name = "check_skill_level_min_{0}")] int checkSkillLevelMin,
    [Column(Name = "check_skill_level_max_{0}")] int checkSkillLevelMax,
    [Column(Name = "skill_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int fx,
    [Column(Name = "skill_clear_type_{0}")] bool cleapType,
    [Column(Name = "skill_fire_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int fireFx,
    [Column(Name = "skill_water_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int waterFx,
    [Column(Name = "skill_wind_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int windFx,
    [Column(Name = "skill_ground_fx_{0}"), RowRef(ResourceType.FxInfoDataDB)] int groundFx
) : ISelfComparer<SkillFxList>;
