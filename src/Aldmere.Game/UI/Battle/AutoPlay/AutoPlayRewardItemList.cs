/*
 * Fills each column of a recycled row with a gained item, or with null in Empty mode when the
 * column lies past the last item.
 */
namespace Aldmere;

/// <summary>The item tab of the reward bag.</summary>
public sealed class AutoPlayRewardItemList : AutoPlayRewardList<ItemUnit, InvenItemLine>
{
    public List<ItemUnit> RewardItemList => Entries;

    protected override int SlotsPerLine => InvenItemLine.AutoSlotCntPerLine;

    protected override void Fill(InvenItemLine line, int column, ItemUnit? item)
    {
        var mode = item is null ? ItemSlot.StateMode.Empty : ItemSlot.StateMode.Idle;
        line.AutoPlayItemInvenInit(column, item, mode);
    }
}
