/*
 * Loads the season pass steps by id and also sorts them into one ladder per reward type, keyed by
 * level. Index builds the ladders while rows are read, and the lookups by type and level all go
 * through them. ClearData drops the ladders along with the base rows, since steps left behind
 * would collide with those of the next load.
 */
using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>Holds the steps of the season pass by id, and by ladder and level.</summary>
public sealed class AdventureEventSeasonRewardDataManager()
    : DataTable<AdventureEventSeasonRewardDataManager, AdventureEventSeasonRewardData>(
        ResourceType.AdvrLevelEventRewardDataDB,
        row => row.Id
    )
{
    private readonly Dictionary<
        eADVR_REWARD_TYPE,
        OrderedDictionary<int, AdventureEventSeasonRewardData>
    > categorizedDic = [];

    /// <summary>The number of steps of a ladder.</summary>
    public int GetCount(eADVR_REWARD_TYPE type) => GetCategorizedItems(type)?.Count ?? 0;

    /// <summary>
    /// Null when no row has the type, which GetCount turns into 0. The steps come in the order in
    /// which they were indexed, not sorted by level.
    /// </summary>
    public IReadOnlyList<AdventureEventSeasonRewardData>? GetCategorizedItems(eADVR_REWARD_TYPE type) =>
        categorizedDic.GetValueOrDefault(type)?.Values;

    public AdventureEventSeasonRewardData? Get(eADVR_REWARD_TYPE type, int level) =>
        categorizedDic.GetValueOrDefault(type)?.GetValueOrDefault(level);

    public bool ContainsKey(eADVR_REWARD_TYPE type, int level) => Get(type, level) is not null;

    public bool TryGetValue(
        eADVR_REWARD_TYPE type,
        int level,
        [NotNullWhen(true)] out AdventureEventSeasonRewardData? row
    )
    {
        row = Get(type, level);
        return row is not null;
    }

    public override void ClearData()
    {
        base.ClearData();
        categorizedDic.Clear();
    }

    protected override void Index(AdventureEventSeasonRewardData row, bool isNew)
    {
        // Two ids with the same type and level, say two steps of level 5 on one ladder, stop the
        // load here. A row that is not new skips the check and leaves the ladders as they are.
        if (isNew && !categorizedDic.GroupOf(row.advr_reward_type).TryAdd(row.level, row))
            throw new InvalidDataException($"{row.advr_reward_type} already has a step of level {row.level}");
    }
}
