/*
 * Pairs an item's server record with its table row, either of which may be missing, and derives
 * its sets and ability lines from them. Each constructor fills the row and any record first and
 * then calls Build, which resolves the sets and splits the abilities into a main and a random
 * list. The properties read those results and fall back on a neutral answer when a half is absent.
 * ItemInfo can be replaced from outside, but only SetAbility sorts its abilities into the lists,
 * so it has to run again after such a change.
 */
namespace Aldmere;

/// <summary>An item, a stack of items or a piece of equipment: the server's record joined with its item row.</summary>
public sealed partial class ItemUnit : ItemBase
{
    private const int SocketsOfEquipment = 2;
    private const int SocketsOfSetEquipment = 3;

    private List<AbilityValue> mainAbilities = [];
    private List<AbilityValue> randomAbilities = [];

    /// <summary>An owned item.</summary>
    public ItemUnit(CItemInfo? ItemInfo, eINVENTORY inventoryType)
    {
        this.ItemInfo = ItemInfo;
        InventoryType = inventoryType;
        // A null record leaves the row null too, and both steps of Build then return at once, so
        // sets and abilities stay empty.
        TableBaseData = ItemInfo is null ? null : ItemInfoDataManager.Instance.Get(ItemInfo.m_templateID);
        Build();
    }

    /// <summary>An item known only from the table, for previews.</summary>
    public ItemUnit(ItemInfoData? tData)
    {
        InventoryType = eINVENTORY.INVEN_ITEM;
        // No record is made, so Count reads 1, Index reads 0 and the ability lines come from the
        // row alone.
        TableBaseData = tData;
        Build();
    }

    /// <summary>What opening a random box gave.</summary>
    public ItemUnit(RequestRandomBoxData data)
    {
        InventoryType = eINVENTORY.INVEN_ITEM;
        TableBaseData = data.ItemInfo;
        ItemInfo = new CItemInfo
        {
            m_index = data.Index,
            m_uniqueID = data.UniqueId,
            m_templateID = data.ItemInfo?.index ?? 0,
            m_count = data.ResItemCount,
        };
        Build();
    }

    /// <summary>An item listed on the market.</summary>
    public ItemUnit(TradeItemDataPacket packet)
    {
        TableBaseData = ItemInfoDataManager.Instance.Get(packet.itemTableID);
        ItemInfo = new CItemInfo
        {
            m_uniqueID = packet.itemUID,
            m_templateID = packet.itemTableID,
            m_count = packet.count,
            m_cardSlotCount = packet.cardSlotCount,
            m_cardGrade = packet.cardGrade,
            m_exchange_bool = packet.exchange_bool,
            m_unbind_remain_count = packet.unbind_remain_count,
            m_item_level = packet.level,
        };
        // An empty or null array leaves m_abilities as CItemInfo created it. This must precede
        // Build, which reads the list.
        if (packet.abilities is { Length: > 0 } abilities)
            ItemInfo.m_abilities = [.. abilities.Select(ability => new CAbility(ability))];
        Build();
    }

    public CItemInfo? ItemInfo { get; set; }

    public eINVENTORY InventoryType { get; set; }

    public int SellCnt { get; set; }

    public List<ItemSetData> SetItemGroupDataList { get; set; } = [];

    /// <summary>The texts of each set's bonuses for two to six pieces, by set id.</summary>
    public Dictionary<int, string[]> SetItemGroupDescDict { get; set; } = [];

    public List<AbilityValue> MainAbilities => mainAbilities;

    public List<AbilityValue> RandomAbilities => randomAbilities;

    public IReadOnlyList<AbilityValue> ReadOnlyMainAbilities => mainAbilities;

    public override int Index => ItemInfo?.m_index ?? 0;

    public override int Count
    {
        get => ItemInfo?.m_count ?? 1;
        // The stored count is at least 1, so writing 0 stores 1. Without a record the write is
        // dropped and Count goes on reading 1.
        set => ItemInfo?.m_count = Math.Max(1, value);
    }

    public override int SellCount
    {
        get => SellCnt;
        // The limit is applied only at this write: with a Count of 5, writing 8 stores 5 and
        // writing -2 stores 0. Writing SellCnt directly skips it.
        set => SellCnt = Math.Clamp(value, 0, Count);
    }

    public bool IsEquip => InventoryType == eINVENTORY.ITEM_EQUIP;

    public bool IsWeapon => TableBaseData?.equip_Type == eEQUIP_TYPE.WEAPON;

    public bool IsProtect => TableBaseData?.equip_Type == eEQUIP_TYPE.ARMOR;

    public bool IsAccessary => TableBaseData?.equip_Type == eEQUIP_TYPE.ACCESSORY;

    public bool IsCostume => TableBaseData?.equip_Type == eEQUIP_TYPE.COSTUME;

    public bool IsWeaponCostume => TableBaseData?.equip_Type == eEQUIP_TYPE.WEAPONECOSTUME;

    public bool IsPet => TableBaseData?.equip_Type == eEQUIP_TYPE.PET;

    public bool IsPotion => TableBaseData is not null && ItemInfoDataManager.Instance.IsPotion(TableBaseData);

    public bool IsStallItem => TableBaseData?.main_Type is eITEM_MAIN_TYPE.CHAIR or eITEM_MAIN_TYPE.PROP;

    public bool IsExtraction => TableBaseData?.extraction_Bool == true;

    public bool IsNumerableItem => TableBaseData?.stack_Bool == true;

    public bool IsPvPDedicatedItem => TableBaseData?.requirement_League > 0;

    public bool IsLock
    {
        get => ItemInfo?.m_isLock == true;
        set => ItemInfo?.m_isLock = value;
    }

    public bool IsSetItem => SetItemGroupDataList.Count > 0;

    public List<int> GetSetItemGroupIndexList => [.. SetItemGroupDataList.Select(set => set.id).Distinct()];

    /// <summary>
    /// The answer depends on SetItemSetInfo having run: a weapon or armour has 3 sockets once a set
    /// was found for it, otherwise 2, and other kinds have 0.
    /// </summary>
    public int MaxCardSockets =>
        TableBaseData?.equip_Type is eEQUIP_TYPE.WEAPON or eEQUIP_TYPE.ARMOR
            ? IsSetItem
                ? SocketsOfSetEquipment
                : SocketsOfEquipment
            : 0;

    public AbilityValue[] GetMainAbilities => [.. mainAbilities];

    public AbilityValue[] GetRandomAbilities => [.. randomAbilities];

    /// <summary>
    /// Main lines come before random ones, and MainLineGains uses a line's place in this array to
    /// look up its growth increment, so the order matters.
    /// </summary>
    public AbilityValue[] GetAbilityArr => [.. mainAbilities, .. randomAbilities];

    /// <summary>
    /// Tested after the fallback in SetAbility, so it is true only if the row's own main abilities
    /// gave no line either.
    /// </summary>
    public bool IsRandomOptionItem => mainAbilities.Count == 0 && randomAbilities.Count == 0;

    public bool IsHaveRandomOption => TableBaseData is { rnd_count: > 0, rnd_value_type_1: > 0 };

    public bool IsCanChangeRandomOption =>
        ItemInfo is not null
        && IsHaveRandomOption
        && TableBaseData is { rnd_Change_Point_Count: > 0 } row
        && row.rnd_Change_Point_Type != 0;

    /// <summary>The sets the item belongs to, and the texts of their bonuses.</summary>
    public void SetItemSetInfo()
    {
        if (TableBaseData is not { } row)
            return;

        // Ids of 0 or less are skipped, and OfType drops the nulls of ids that have no set row.
        SetItemGroupDataList =
        [
            .. row
                .set_item_option_list.Where(id => id > 0)
                .Select(ItemSetDataManager.Instance.Get)
                .OfType<ItemSetData>(),
        ];
        SetItemGroupDescDict = [];
        // TryAdd keeps the first text when the row names the same set twice, where Add would
        // throw.
        foreach (var set in SetItemGroupDataList)
            SetItemGroupDescDict.TryAdd(set.id, Equipment.getStringSetItem(set)!);
    }

    /// <summary>Sorts the record's abilities into main and random ones, falling back on the row's own.</summary>
    public void SetAbility()
    {
        if (TableBaseData is not { } row)
            return;

        mainAbilities.Clear();
        randomAbilities.Clear();
        // Food takes its one line from the buff table and ignores the record's abilities.
        if (row.main_Type == eITEM_MAIN_TYPE.FOOD)
        {
            SetFoodAbility(row);
            return;
        }

        foreach (var ability in AbilityValue.ConvertToAbilityValue(row, ItemInfo?.m_abilities))
        {
            if (ability.Option < 0 || ability.Option == eOPTION_LIST.none)
                continue;

            (ability.IsMain ? mainAbilities : randomAbilities).Add(ability);
        }

        // When the record yields no main line, the row's main ability group is used. The field
        // gets a new list here, so a reference taken earlier from MainAbilities no longer follows
        // this item.
        if (mainAbilities.Count == 0)
            mainAbilities = AbilityValue.ConvertToAbilityValue(row.item_Main_Ability_Group);
    }

    private void Build()
    {
        SetItemSetInfo();
        SetAbility();
    }

    private void SetFoodAbility(ItemInfoData row)
    {
        if (row.food_Effect < 1)
            return;

        if (FoodBuffDataManager.Instance.Get(row.food_Effect) is { food_ability: >= 1 } buff)
            mainAbilities.Add(new AbilityValue(buff.food_ability));
    }
}
