namespace Aldmere;

/// <summary>A sector's spawn groups, in the order its row lists them.</summary>
public sealed class StageSettingDataProxy_GroupBox : Behaviour
{
    public const int DailySlots = 20;
    public const int SectorSlots = 10;
    private const string GroupName = "GROUP_{0}";

    public StageSettingDataProxy_SpawnGroup?[] GroupProxyArr { get; private set; } = [];

    /// <summary>Makes a spawn group for each listed row found, then links the groups that call one another.</summary>
    public void ReadSerialize(bool isDailyDungeon, List<int> groupList)
    {
        GroupProxyArr = new StageSettingDataProxy_SpawnGroup?[isDailyDungeon ? DailySlots : SectorSlots];
        for (var i = 0; i < Math.Min(groupList.Count, GroupProxyArr.Length); i++)
        {
            if (groupList[i] > 0 && MapSpawnGroupDataManager.Instance.Get(groupList[i]) is { } row)
                GroupProxyArr[i] = NewSpawnGroup(i, row);
        }

        foreach (var group in GroupProxyArr)
            group?.SetConnectGroupData();
    }

    public StageSettingDataProxy_SpawnGroup NewSpawnGroup(int index, MapSpawnGroupData row)
    {
        var group = StageParts.Child<StageSettingDataProxy_SpawnGroup>(Transform, string.Format(GroupName, index + 1));
        group.Transform.Position = Vector3.Zero;
        group.ReadSerialize(Vector3.Zero, row);
        return group;
    }
}
