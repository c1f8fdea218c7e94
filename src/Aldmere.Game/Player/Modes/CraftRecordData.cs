namespace Aldmere;

/// <summary>How many times the player has crafted each recipe.</summary>
public class CraftRecordData
{
    private const string RecordsKey = "1";
    private const string RecipeKey = "1";
    private const string CountKey = "2";

    private readonly Dictionary<int, int> records = [];

    /// <summary>The records have arrived; the crafting screen then keeps them current itself.</summary>
    public bool Initialized { get; private set; }

    /// <summary>Takes the records of the craft-record reply, whose entry holds one object per recipe.</summary>
    public void InitRecords(ISFSObject reply) => InitRecords(reply.GetSFSArray(RecordsKey));

    public void InitRecords(ISFSArray? sfsArray)
    {
        records.Clear();
        for (var index = 0; index < (sfsArray?.Count ?? 0); index++)
        {
            if (sfsArray!.GetSFSObject(index) is { } record)
                records[record.GetInt(RecipeKey)] = record.GetInt(CountKey);
        }

        Initialized = true;
    }

    public void UpdateRecord(int id, int craftCount) => records[id] = GetCraftCount(id) + craftCount;

    public int GetCraftCount(int id) => records.GetValueOrDefault(id);

    /// <summary>Whether the recipe has no limit, or crafts left under it.</summary>
    public bool CanCraft(ItemCraftData data) =>
        data.craft_limit_count == 0 || GetCraftCount(data.ID) < data.craft_limit_count;
}
