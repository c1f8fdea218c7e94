using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the steps of the growth passes by licence and level, and sorted into their ladders.</summary>
public sealed class AdventureEventRewardDataManager()
    : DataTable<AdventureEventRewardDataManager, (int License, int Level), AdventureEventRewardData>(
        ResourceType.AdvrGrowRewardDataDB,
        row => (row.ShopInfoLicense, row.Level)
    )
{
    private const int FirstEasyEpisode = 1000;
    private const int FirstNormalEpisode = 2000;

    public readonly OrderedDictionary<int, SortedSet<AdventureEventRewardData>> LevelUpRewards = [];
    public readonly OrderedDictionary<int, SortedSet<AdventureEventRewardData>> NormalScenarioRewards = [];
    public readonly OrderedDictionary<int, SortedSet<AdventureEventRewardData>> NftScenarioRewards = [];

    /// <summary>The licence of each level pass, by the level on which its ladder ends.</summary>
    public readonly OrderedDictionary<int, int> LevelUpLicenseMaxLevel = [];

    public bool ContainsKey(int shopInfo, int level) => ContainsKey((shopInfo, level));

    public AdventureEventRewardData? Get(int shopInfo, int level) => Get((shopInfo, level));

    public bool TryGetValue(int shopInfo, int level, [NotNullWhen(true)] out AdventureEventRewardData? row) =>
        TryGetValue((shopInfo, level), out row);

    /// <summary>The licence of the first level pass that goes up to a level, or 0.</summary>
    public int GetLicenseIdByLevel(int level) => LevelUpLicenseMaxLevel.FirstOrDefault(pass => pass.Key >= level).Value;

    public override void ClearData()
    {
        base.ClearData();
        LevelUpRewards.ClearGroups(group => group.Clear());
        NormalScenarioRewards.ClearGroups(group => group.Clear());
        NftScenarioRewards.ClearGroups(group => group.Clear());
        LevelUpLicenseMaxLevel.Clear();
    }

    protected override void Index(AdventureEventRewardData row, bool isNew)
    {
        var ladders = row.Level switch
        {
            < FirstEasyEpisode => LevelUpRewards,
            < FirstNormalEpisode => NormalScenarioRewards,
            _ => NftScenarioRewards,
        };
        AdventureEventRewardComparer_Level.AddToSet(ladders, row.ShopInfoLicense, row);
    }

    protected override void OnLoaded()
    {
        foreach (var (license, ladder) in LevelUpRewards)
        {
            var top = ladder.Max!.Level;
            if (!LevelUpLicenseMaxLevel.TryAdd(top, license))
                throw new InvalidDataException($"Table {DataType}: two level passes end on level {top}.");
        }
    }
}

/// <summary>Orders the steps of a growth pass by level.</summary>
public sealed class AdventureEventRewardComparer_Level
    : RowComparer<AdventureEventRewardComparer_Level, AdventureEventRewardData>
{
    protected override int CompareRows(AdventureEventRewardData a, AdventureEventRewardData b) =>
        a.Level.CompareTo(b.Level);
}
