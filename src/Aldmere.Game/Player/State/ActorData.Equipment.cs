namespace Aldmere;

// What the character wears: the weapon types of its class, the items and cards of its record, and what they add.
public sealed partial class ActorData
{
    /// <summary>What worn equipment and cards add to the character's stats.</summary>
    public Model_Ability AddAbility
    {
        get
        {
            var sum = new Model_Ability();
            sum.Sum(EquipMng?.finalAbility);
            sum.Sum(CardMng?.FinalAbility);
            return sum;
        }
    }

    /// <summary>1 for the class's first weapon type, 2 for its second, else 0.</summary>
    public int isAvailableWeaponType(eWEAPON_TYPE type) =>
        type == weapon_Type1 ? 1
        : type == weapon_Type2 ? 2
        : 0;

    public eWEAPON_TYPE GetWeaponType() =>
        EquipMng?.getWeapon switch
        {
            WeaponType.WeaponA => weapon_Type1,
            WeaponType.WeaponB => weapon_Type2,
            _ => eWEAPON_TYPE.NONE,
        };

    /// <summary>The cards of the given page map in key order, without gaps.</summary>
    public static List<CCardInfo> GetCardEquipList(Dictionary<int, CCardInfo> cards)
    {
        List<CCardInfo> list = [];
        for (var key = 0; key < cards.Count; key++)
        {
            if (cards.GetValueOrDefault(key) is { } card)
                list.Add(card);
        }

        return list;
    }

    public bool IsEquipPvPGradeItem(ItemUnit item)
    {
        if (!item.IsPvPDedicatedItem)
            return false;

        return PvpGradeDataManager.Instance.Get(item.TableBaseData!.requirement_League) is { } grade
            && PvPExp >= grade.ui_grade_point;
    }

    public bool IsCorrectClassItem(ItemUnit? item)
    {
        if (item?.TableBaseData is not { main_Type: eITEM_MAIN_TYPE.EQUIP } row)
            return true;
        if (pClass == eREQUIREMENT_CLASS.NONE)
            return false;

        return row.requirement_Class == eREQUIREMENT_CLASS.ALL || row.requirement_Class == pClass;
    }

    private void WearRecordItems(bool isNetwork)
    {
        if (user.m_itemEquip is { } items)
            equipSet(items);
        if (user.m_cardEquip is { } cards)
            cardSet(cards, isNetwork);
    }

    /// <summary>Wears each recorded item in the slot that its record names.</summary>
    public void equipSet(P_Item[] items)
    {
        foreach (var item in items.Where(item => item.m_templateID > 0))
        {
            if (ItemInfoDataManager.Instance.Get(item.m_templateID) is not { } row)
                continue;

            var element = new Equipment(row);
            element.setItemInfo(item);
            EquipMng?.setItem(element, (eEQUIP_SLOT)item.m_index);
        }
    }

    /// <summary>
    /// Writes what the character wears now back into its record, slot by slot, so that what is later built from the
    /// record, such as the copy that the skills screen shows, wears what the character wears and not what it wore
    /// when the record came. The bare pieces of empty slots are no records of their own.
    /// </summary>
    public void RecordWornItems()
    {
        if (EquipMng is not { } model)
            return;

        user.m_itemEquip = [.. WornRecords(model)];
    }

    private static IEnumerable<P_Item> WornRecords(EquipManager model) =>
        Enumerable
            .Range(0, EquipManager.pocketCount)
            .Select(slot => (Slot: slot, Worn: model.GetEquip((eEQUIP_SLOT)slot)))
            .Where(cell => cell.Worn?.ItemInfo.m_templateID > 0)
            .Select(cell => cell.Worn!.ItemInfo with { m_index = cell.Slot });

    /// <summary>Places each recorded card at its place on the character's page in force.</summary>
    public void cardSet(P_Item[] items, bool isNetwork)
    {
        foreach (var item in items.Where(item => item.m_templateID > 0))
        {
            if (ItemInfoDataManager.Instance.Get(item.m_templateID) is not { } row)
                continue;

            var element = new Equipment(row);
            element.setItemInfo(item);
            CardMng?.SetItem(element, AvatarInventory.GetCardQuickSlotIndex(CardQuickSlotNumber, item));
        }

        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(index) is PlayerUnit unit)
            unit.SetCardEffect(isNetwork);
    }
}
