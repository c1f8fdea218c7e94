namespace Aldmere;

/// <summary>Holds the gathering fields by id.</summary>
public sealed class CollectionDungeonDataManager()
    : DataTable<CollectionDungeonDataManager, CollectionDungeonData>(
        ResourceType.CollectionDungeonDataDB,
        row => row.id
    )
{
    /// <summary>Worked out once and kept for the whole run.</summary>
    private readonly List<int> rewardItemIds = [];

    /// <summary>The items that the objects of the first field yield.</summary>
    public int[] GetRewardItemIds()
    {
        if (rewardItemIds.Count == 0 && EntireItems is [var dungeon, ..])
        {
            int[] kinds = [dungeon.reward_item_1, dungeon.reward_item_2, dungeon.reward_item_3];
            var objects = kinds
                .Select(CollectionDungeonObjectDataManager.Instance.Get)
                .OfType<CollectionDungeonObjectData>();
            rewardItemIds.AddRange(objects.Select(row => row.reward_codename));
        }

        return [.. rewardItemIds];
    }
}
