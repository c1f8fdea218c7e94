namespace Aldmere;

/// <summary>A copy of the chances of a group's pools, for the screens that show them.</summary>
public sealed class ItemGachaCustomerRateData(ItemGachaGroupData group)
{
    public int id = group.id;
    public List<int> item_Gatch_Group_Data = [.. group.gacha_group_rate];
}
