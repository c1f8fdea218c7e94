/*
 * Looks up what growing added to the shown item and to the player's own one, and uses it for the
 * growth mark, the breakdown popup and a line's summed value. Init calls SetGrowth for each item
 * it is given and ShowGrowthMark last, since the mark reads the state stored by SetGrowth.
 * GrowthItemInfo runs later, on a click, and reads that same state together with curIdx. Growth
 * touches line indexes 0 to 2, those below GrownLines.
 */
namespace Aldmere;

// What growing an item added to its first three lines.
public sealed partial class DetailPopupAbility
{
    private const int GrowthShownFromLevel = 5;
    private const int OwnGrowthShownFromLevel = 10;

    public ItemUnit? itemUt { get; private set; }

    public ItemUnit? myItemUt { get; private set; }

    public int GrowthItemId { get; private set; }

    public ItemGrowthData? GrowthItemData { get; private set; }

    public bool isGetGrowthItemInfo { get; private set; }

    public int myGrowthItemId { get; private set; }

    public ItemGrowthData? myGrowthItemData { get; private set; }

    public bool isGetGrowthMyItemInfo { get; private set; }

    /// <summary>Opens or closes the breakdown of a grown line; bound to the growth mark.</summary>
    public void GrowthItemInfo()
    {
        if (spr_growInfoPopup is null)
            return;

        // The popup is toggled first, so the text is worked out only when this click has opened
        // it.
        spr_growInfoPopup.SetActive(!spr_growInfoPopup.ActiveSelf);
        if (!spr_growInfoPopup.ActiveSelf || lbl_growValue is null)
            return;

        if (curIdx >= GrownLines || GrowthItemData is not { } growth || itemUt?.ItemInfo is not { } record)
        {
            lbl_growValue.Text = UngrownLineText.ToText(eSTRING_TYPE.UI);
            return;
        }

        // The item's stored value is taken as already holding the growth, so 120 with 20 added
        // reads as 100 + 20. A line missing from either list counts as 0.
        var added = growth.OptionIncrements.ElementAtOrDefault(curIdx);
        var rolled = record.m_abilities?.ElementAtOrDefault(curIdx)?.m_value ?? 0;
        lbl_growValue.Text = $"{rolled - added:N0} + [{GameUtility.GetColorString(eUICOLOR.GREEN)}]{added:N0}";
    }

    /// <summary>The value of a line with what growing added to it, for the first three lines.</summary>
    public int setMainAbility(int idx, bool isCur, AbilityValue[] abilities)
    {
        var value = abilities.ElementAtOrDefault(idx)?.Value ?? 0;
        // The flag picks the shown item's growth or the own item's; without a record the plain
        // value is returned.
        var growth = isCur ? GrowthItemData : myGrowthItemData;
        if (idx >= GrownLines || growth is null)
            return value;

        return value + growth.OptionIncrements.ElementAtOrDefault(idx);
    }

    private void SetGrowth(ItemUnit item, bool isOwn)
    {
        var fromLevel = isOwn ? OwnGrowthShownFromLevel : GrowthShownFromLevel;
        var row = item.TableBaseData;
        // The slot and rarity tests compare enum order, so reordering those enums changes which
        // items grow. An item of required level 7 passes as the shown item but not as the own one.
        var grows =
            row is not null
            && row.requirement_Level >= fromLevel
            && row.rarity >= eRARITY.RARE
            && row.equip_Slot is >= eEQUIP_SLOT.WEAPON and <= eEQUIP_SLOT.BOOTS;
        // An item can pass the tests above and still get id 0 when its item level is 0 or its
        // record is missing, so the flag stored below does not promise growth data.
        var id = grows && item.ItemInfo?.m_item_level > 0 ? ItemGrowthDataManager.GrowId(item) : 0;
        var data = id > 0 ? ItemGrowthDataManager.Instance.Get(id) : null;
        if (isOwn)
        {
            myItemUt = item;
            isGetGrowthMyItemInfo = grows;
            myGrowthItemId = id;
            myGrowthItemData = data;
            return;
        }

        itemUt = item;
        isGetGrowthItemInfo = grows;
        GrowthItemId = id;
        GrowthItemData = data;
    }

    /// <summary>Marks a main line among the first three that stands above the row's own value.</summary>
    private void ShowGrowthMark(AbilityValue ability, int idx)
    {
        if (spr_growthChecker is null || GrowthItemData is null || !ability.IsMain)
            return;

        if (itemUt?.ItemInfo is not { m_item_level: > 0 } || itemUt.TableBaseData is not { } row)
            return;

        var baseValue = row.item_Main_Ability_Group.ElementAtOrDefault(idx).main_Value;
        spr_growthChecker.SetActive(idx < GrownLines && ability.Value > baseValue);
    }
}
