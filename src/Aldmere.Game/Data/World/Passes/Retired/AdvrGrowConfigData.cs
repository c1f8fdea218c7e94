namespace Aldmere;

/// <summary>The licence of a growth pass and its two purchase bonuses.</summary>
public abstract class AdvrGrowConfigData : TableRow
{
    public int id;
    public int shop_info_license_codename;
    public int license_reward_type_1;
    public int license_reward_codename_1;
    public int license_reward_count_1;
    public int license_reward_type_2;
    public int license_reward_codename_2;
    public int license_reward_count_2;
}

/// <summary>The licence of the level pass.</summary>
public sealed class AdvrGrowLvConfigData : AdvrGrowConfigData;

/// <summary>The licence of the story pass.</summary>
public sealed class AdvrGrowScenarioConfigData : AdvrGrowConfigData;

/// <summary>A table that is meant to hold the one licence of a growth pass.</summary>
public abstract class AdvrGrowConfigTable<TSelf, TRow>(ResourceType dataType)
    : UnreadTable<TSelf, TRow>(dataType, row => row.id)
    where TSelf : AdvrGrowConfigTable<TSelf, TRow>, new()
    where TRow : AdvrGrowConfigData
{
    private TRow? singleData => EntireItems is [var only] ? only : null;

    /// <summary>The row, when there is exactly one.</summary>
    public TRow? Get() => singleData;
}

/// <summary>The table of <see cref="AdvrGrowLvConfigData"/>.</summary>
public sealed class AdvrGrowLvConfigDataManager()
    : AdvrGrowConfigTable<AdvrGrowLvConfigDataManager, AdvrGrowLvConfigData>(ResourceType.AdvrGrowScenarioConfigDataDB);

/// <summary>The table of <see cref="AdvrGrowScenarioConfigData"/>.</summary>
public sealed class AdvrGrowScenarioConfigDataManager()
    : AdvrGrowConfigTable<AdvrGrowScenarioConfigDataManager, AdvrGrowScenarioConfigData>(
        ResourceType.AdvrGrowScenarioRewardDataDB
    );
