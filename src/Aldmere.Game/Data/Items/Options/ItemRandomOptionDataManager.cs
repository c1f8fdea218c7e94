namespace Aldmere;

/// <summary>Holds the random options by group. Unlike other tables it keeps its rows for the whole run.</summary>
public sealed class ItemRandomOptionDataManager()
    : DataTable<ItemRandomOptionDataManager, ItemRandomOptionData>(ResourceType.ItemRandomOptionDataDB, row => row.id)
{
    private readonly Dictionary<int, List<ItemRandomOptionData>> groupData = [];
    private readonly Dictionary<int, int> weightSums = [];
    private readonly Dictionary<int, List<EquipAbility>> abilityGroups = [];

    /// <summary>The options of a group. The list is shared and must not be changed.</summary>
    public List<EquipAbility> GetGroup(int groupId) => abilityGroups.GetValueOrDefault(groupId) ?? [];

    public override void ClearData() { }

    /// <summary>A table that arrives replaces the rows kept from the last one, so that a new version takes effect.</summary>
    public override void LoadData(byte[] bytes)
    {
        dataDic.Clear();
        groupData.Clear();
        weightSums.Clear();
        abilityGroups.Clear();
        base.LoadData(bytes);
    }

    protected override void Index(ItemRandomOptionData row, bool isNew)
    {
        var group = groupData.GroupOf(row.group_id);
        if (group.Exists(option => option.id == row.id))
            return;

        group.Add(row);
        weightSums[row.group_id] = weightSums.GetValueOrDefault(row.group_id) + row.rate;
    }

    protected override void OnLoaded()
    {
        foreach (var (groupId, options) in groupData)
            abilityGroups[groupId] = options.ConvertAll(option => new EquipAbility(option, weightSums[groupId]));
    }
}
