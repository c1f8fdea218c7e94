/*
 * Spreads one list over the fixed slots bound to the line, by position. Each overload passes the
 * entry at that place, or default or null once the list has run out, and the slot hides itself on
 * that value.
 */
namespace Aldmere;

/// <summary>One line of a package's contents; slots past the line's things are hidden.</summary>
public sealed class ShopPackageInfoSlotLine : UIBase
{
    [Bind]
    public ShopPackageInfoSlot[] SlotArr = [];

    public void Init(List<PackageItem> line)
    {
        for (var place = 0; place < SlotArr.Length; place++)
            SlotArr[place].InitPackageSlot(place < line.Count ? line[place] : default);
    }

    public void Init(List<ShopDailyPackageRewardInfo> line)
    {
        for (var place = 0; place < SlotArr.Length; place++)
            SlotArr[place].InitDailyPackageSlot(place < line.Count ? line[place] : null);
    }

    public void Init(List<RewardData> line)
    {
        for (var place = 0; place < SlotArr.Length; place++)
            SlotArr[place].InitCompleteRewardSlot(place < line.Count ? line[place] : null);
    }
}
