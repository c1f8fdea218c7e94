namespace Aldmere;

/// <summary>Holds the reward brackets of the rankings, by reward group and tab.</summary>
public sealed class RankRewardDataManager()
    : DataTable<RankRewardDataManager, RankRewardData>(ResourceType.RankRewardDataDB, row => row.id)
{
    private readonly Dictionary<int, Dictionary<eRANK_TAB_TYPE, List<RankRewardData>>> groupedSortedData = [];

    public override void Initialize()
    {
        groupedSortedData.Clear();
        foreach (var row in EntireItems.OrderBy(row => row.rank_range))
            groupedSortedData.GroupOf(row.groupId).GroupOf((eRANK_TAB_TYPE)row.rank_type).Add(row);
    }

    /// <summary>The rewards of the tightest bracket that holds a rank, or else those for all further ranks.</summary>
    public List<RewardData>? GetRewards(int groupId, eRANK_TAB_TYPE infoType, int rank)
    {
        if (rank < 1 || groupedSortedData.GetValueOrDefault(groupId)?.GetValueOrDefault(infoType) is not { } brackets)
            return null;

        var bracket = brackets.Find(row => row.rank_range >= rank) ?? brackets.FindLast(row => row.rank_range == 0);
        return bracket?.rewards;
    }

    public override void ClearData()
    {
        base.ClearData();
        groupedSortedData.Clear();
    }
}
