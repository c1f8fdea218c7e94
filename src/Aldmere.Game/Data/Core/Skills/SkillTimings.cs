namespace Aldmere;

/// <summary>A window of a skill in which the unit cannot be controlled.</summary>
public readonly record struct SkillSkipTime(
    [Column(Name = "skip_time_start_{0}")] int skipTimeStart,
    [Column(Name = "skip_time_end_{0}")] int skipTimeEnd
) : ISelfComparer<SkillSkipTime>;

/// <summary>A hit of a skill and the moment at which it is made.</summary>
public readonly record struct SkillHitDataGroup(
    [Column(Name = "hit_data_make_time_{0}")] int hitDataMakeTime,
    [Column(Name = "hit_data_codename_{0}"), RowRef(ResourceType.SkillHitDataDataDB)] int hitDataIndex
) : ISelfComparer<SkillHitDataGroup>;

/// <summary>A window of slow motion, with its factor in hundredths.</summary>
public readonly record struct SlowDataGroup(
    [Column(Name = "slow_start_time_{0}")] int slowStartTime,
    [Column(Name = "slow_end_time_{0}")] int slowEndTime,
    [Column(Name = "slow_value_{0}")] int slowValue
) : ISelfComparer<SlowDataGroup>;
