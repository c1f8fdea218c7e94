/*
 * Joins an item row, fixed at construction, with a server record that arrives later through
 * setItemInfo. Type, rarity, price and set ids come from the row; counts, card level and abilities
 * come from the record. When the record names no main option, the table's defaults are written
 * into the held record first, and then the enabled options are added to the ability sum.
 * EquipManager reads that sum for its final ability and the two set ids for its set bonuses. The
 * static helpers turn card levels and option ids into table entries or display text.
 */
namespace Aldmere;

/// <summary>
/// One worn item or card as a character's model holds it: the item row, a copy of its plain record and the ability
/// sum that its options give.
/// </summary>
public sealed partial class Equipment : IElement
{
    private const int NotOnPage = -1;
    private const float StoragePriceShare = 0.1f;

    /// <summary>
    /// Starts empty and is filled by setItemInfo. The ability property hands out this same object,
    /// so a caller that resets it, as EquipManager does for layered costumes, changes the element
    /// itself.
    /// </summary>
    private readonly Model_Ability modelAbility = new();
    private readonly ItemInfoData? itemTableData;
    private readonly string? name;
    private readonly string? desc;
    /// <summary>
    /// This field and the card and count fields below are taken from the record by setItemInfo.
    /// Their property setters do not write back to itemInfo, so ItemInfo keeps the values it
    /// arrived with.
    /// </summary>
    private int _serverIdx;
    private long _unique_id;
    private int _cardMaxCunt;
    private int _cardGrade;
    private int _card_lv;
    private int _card_exp;
    private int _count;
    private int _sellCount;
    private readonly int weaponSkillCode;
    /// <summary>
    /// Default options are written into this field, so ItemInfo returns them along with what the
    /// server sent.
    /// </summary>
    private P_Item itemInfo;

    public Equipment(ItemInfoData? itemInfo)
    {
        itemTableData = itemInfo;
        // Without a row the element still works: names read as empty, numbers as 0 and types as
        // NONE.
        if (itemInfo is null)
            return;

        if (itemInfo.item_name > 0)
            name = itemInfo.item_name.ToText();
        if (itemInfo.description_name > 0)
            desc = itemInfo.description_name.ToText();
        weaponSkillCode = itemInfo.weapon_skill_group;
        // A list with fewer than two ids gives 0 here, which EquipManager.setItemGroup skips as no
        // set.
        SetItemIndex1 = itemInfo.set_item_option_list.ElementAtOrDefault(0);
        SetItemIndex2 = itemInfo.set_item_option_list.ElementAtOrDefault(1);
    }

    /// <summary>The item table id, not the server's index.</summary>
    public int Index => itemTableData?.index ?? 0;

    public long UniqueID => _unique_id;

    public int Code => -1;

    public string Name => name ?? "";

    public string Desc => desc ?? "";

    public int GetIndex => _serverIdx;

    public int dbIndex
    {
        get => _serverIdx;
        set => _serverIdx = value;
    }

    public int WeaponSkillCode => weaponSkillCode;

    public int SetItemIndex1 { get; set; }

    public int SetItemIndex2 { get; set; }

    public int Count
    {
        get => _count;
        set => _count = value;
    }

    /// <summary>
    /// Held between 0 and the count: with a count of 5, 9 becomes 5 and -2 becomes 0. Set Count
    /// first, since the limit is applied only when this is written.
    /// </summary>
    public int SellCount
    {
        get => _sellCount;
        set => _sellCount = value < 0 ? 0 : Math.Min(value, _count);
    }

    public int getCardLevel
    {
        get => _card_lv;
        set => _card_lv = value;
    }

    public int cardTotalExp
    {
        get => _card_exp;
        set => _card_exp = value;
    }

    public int getCardMaxCnt => _cardMaxCunt;

    public int getLimitCardLevel => _cardGrade;

    public int cardDeckLength => itemInfo.m_cardSlotCount;

    public Model_Ability ability => modelAbility;

    public P_Item ItemInfo => itemInfo;

    public AbilityCode ability_main => itemInfo.GetMainAbility(0);

    public AbilityCode ability_0 => itemInfo.GetSubAbility(0);

    public AbilityCode ability_1 => itemInfo.GetSubAbility(1);

    public AbilityCode ability_2 => itemInfo.GetSubAbility(2);

    /// <summary>
    /// EquipManager.GetEquip treats an element without a row as nothing worn.
    /// </summary>
    public ItemInfoData? getItemInfoSet => itemTableData;

    public eITEM_MAIN_TYPE itemType => itemTableData?.main_Type ?? eITEM_MAIN_TYPE.NONE;

    public eEQUIP_SLOT equipType => itemTableData?.equip_Slot ?? eEQUIP_SLOT.NONE;

    public eCARD_TYPE cardType => itemTableData?.card_Type ?? eCARD_TYPE.NONE;

    public eWEAPON_TYPE weaponType => itemTableData?.weapon_Type ?? eWEAPON_TYPE.NONE;

    public eRARITY getRarity => itemTableData?.rarity ?? eRARITY.NONE;

    /// <summary>
    /// This is the row's rarity; the record's m_cardGrade is returned by getLimitCardLevel instead.
    /// </summary>
    public eRARITY getCardGrade => getRarity;

    public eELEMENT getElement => itemTableData?.element ?? eELEMENT.NONE;

    public eREQUIREMENT_JOB getRequirementJob => itemTableData?.requirement_Job ?? default;

    public eREQUIREMENT_CLASS getRequirementClass => itemTableData?.requirement_Class ?? eREQUIREMENT_CLASS.NONE;

    /// <summary>The job when the row names one, else the class.</summary>
    public int getRequirementClassJob =>
        itemTableData is null ? 0
        : itemTableData.requirement_Job != 0 ? (int)itemTableData.requirement_Job
        : (int)itemTableData.requirement_Class;

    public int requirement_Level => itemTableData?.requirement_Level ?? 0;

    public int getSellPrice => itemTableData?.sell_Price ?? 0;

    /// <summary>
    /// A tenth of the sell price, rounded down: 57 gives 5, and 9 gives 0.
    /// </summary>
    public int storagePrice => (int)MathF.Floor(getSellPrice * StoragePriceShare);

    public int cooltime => itemTableData?.cool_Time ?? 0;

    /// <summary>The experience the card gives when it is used up; no screen shows it at present.</summary>
    public int cardConsumeExp =>
        Math.Max(
            0,
            (int)(
                MathF.Max(BasisType.CardExpFormula.GetFloat() * Math.Max(_card_lv - 1, 0), 1)
                * (itemTableData?.card_Exp ?? 0)
            )
        );

    /// <summary>Takes the record's identity and card data, and sums its enabled options.</summary>
    public void setItemInfo(P_Item item)
    {
        itemInfo = item;
        _serverIdx = item.m_index;
        _unique_id = item.m_uniqueID;
        _cardMaxCunt = item.m_cardSlotCount;
        _cardGrade = item.m_cardGrade;
        _card_lv = item.m_card_lv;
        _card_exp = item.m_card_exp;
        _count = item.m_count;
        _sellCount = 0;
        // The defaults must be in place before the loop below, which sums whatever the record's
        // ability lists hold. They also depend on _card_lv, so the card level has to be copied
        // first.
        if (IsUsedDefaultType(ref itemInfo))
            SetDefaultMainAbility();

        // Options are added without clearing the sum, so this expects a newly made element, as its
        // callers in EquipManager and InventoryBase provide. A missing list counts as empty.
        foreach (var code in (itemInfo.m_mainAbilities ?? []).Concat(itemInfo.m_subAbilities ?? []))
        {
            if (code.IsEnable)
                modelAbility.AddAbility((eOPTION_LIST)code.OptionType, code.Value);
        }
    }

    /// <summary>Whether the record names no main option of its own, so that the table's are used.</summary>
    public static bool IsUsedDefaultType(ref P_Item item) =>
        item.m_mainAbilities is not { Count: > 0 } main || !main.Any(code => code.OptionType >= 1);

    /// <summary>
    /// Equipment takes the row's whole main ability group; a card takes one main and one sub option
    /// chosen by its level. Other item types, or a template id with no row, leave the record as it
    /// is.
    /// </summary>
    public void SetDefaultMainAbility()
    {
        if (ItemInfoDataManager.Instance.Get(itemInfo.m_templateID) is not { } row)
            return;

        if (row.main_Type == eITEM_MAIN_TYPE.EQUIP && row.equip_Type != eEQUIP_TYPE.NONE)
        {
            itemInfo.SetMainAbility(row.item_Main_Ability_Group);
            return;
        }

        if (row.main_Type != eITEM_MAIN_TYPE.CARD)
            return;

        if (ItemCardOptionDataManager.Instance.Get(itemTableData?.card_Option ?? 0) is not { } cardOption)
            return;

        // A level 3 card uses grade_3 here and add_grade_3 below. At level 7 both codes are -1,
        // OptionCode returns null and nothing is added.
        if (OptionCode(GetCardAbilityCode(cardOption, _card_lv)) is { } main)
            itemInfo.AddMainAbility(main);
        if (OptionCode(GetCardSubAbilityCode(cardOption, _card_lv)) is { } sub)
            itemInfo.AddSubAbility(sub);
    }

    /// <summary>The row's main value of an option, with the growth of attack and defence by item level.</summary>
    public int GetMainAbility(ref eOPTION_LIST Type)
    {
        // A lambda cannot capture a ref parameter, so the search uses a local copy.
        var wanted = Type;
        // A missing row gives null and a search without a match gives the default entry. Both
        // return 0, with no growth added.
        if (
            itemTableData?.item_Main_Ability_Group.FirstOrDefault(main => main.main_Value_Type == wanted)
                is not { } entry
            || entry == default
        )
            return 0;

        // A main value of 100 with an increment of 12 gives 112; options that do not grow get an
        // increment of 0.
        return entry.main_Value + GrowthIncrement(wanted);
    }

    /// <summary>
    /// Option id for card levels 1 to 6. Other levels give -1, which OptionCode rejects.
    /// </summary>
    public static int GetCardAbilityCode(ItemCardOptionData p_cs, int lv) =>
        lv switch
        {
            1 => p_cs.grade_1,
            2 => p_cs.grade_2,
            3 => p_cs.grade_3,
            4 => p_cs.grade_4,
            5 => p_cs.grade_5,
            6 => p_cs.grade_6,
            _ => -1,
        };

    public static int GetCardSubAbilityCode(ItemCardOptionData p_cs, int lv) =>
        lv switch
        {
            1 => p_cs.add_grade_1,
            2 => p_cs.add_grade_2,
            3 => p_cs.add_grade_3,
            4 => p_cs.add_grade_4,
            5 => p_cs.add_grade_5,
            6 => p_cs.add_grade_6,
            _ => -1,
        };

    /// <summary>
    /// The card's place on quick-slot page 1 to 4, read from the record; another page number gives
    /// -1.
    /// </summary>
    public int GetQuickSlotIndex(int quickSlotNumber) =>
        quickSlotNumber switch
        {
            1 => itemInfo.m_quickslot_index1,
            2 => itemInfo.m_quickslot_index2,
            3 => itemInfo.m_quickslot_index3,
            4 => itemInfo.m_quickslot_index4,
            _ => NotOnPage,
        };

    /// <summary>
    /// The five texts stand for two to six pieces in that order, so index 0 is the two-piece bonus.
    /// A tier without an option keeps its position as an empty string.
    /// </summary>
    public static string[]? getStringSetItem(ItemSetData? isi) =>
        isi is null
            ? null
            :
            [
                getOption(isi.set_parts_ability_2),
                getOption(isi.set_parts_ability_3),
                getOption(isi.set_parts_ability_4),
                getOption(isi.set_parts_ability_5),
                getOption(isi.set_parts_ability_6),
            ];

    /// <summary>The option's name and value, such as a set bonus shows them.</summary>
    public static string getOption(int tableIndex) =>
        tableIndex > 0
        && OptionDataManager.Instance.Get(tableIndex) is { } option
        && option.text_string.ToText() is { Length: > 0 } text
            ? $"{text} {option.ability_Value}"
            : "";

    /// <summary>
    /// Does nothing, so the ability sum survives it; clear that through ability.Reset.
    /// </summary>
    public void Reset() { }

    public void Dispose() { }

    /// <summary>
    /// Null for an id below 1 or one with no table row, so callers can skip adding it.
    /// </summary>
    private static AbilityCode? OptionCode(int optionId) =>
        optionId >= 1 && OptionDataManager.Instance.Get(optionId) is { } option
            ? new AbilityCode(option.index, (int)option.option_list, option.ability_Value)
            : null;

    private int GrowthIncrement(eOPTION_LIST option)
    {
        // Only attack and defence power grow with item level; every other option keeps its table
        // value.
        if (option is not (eOPTION_LIST.ability_attack_power or eOPTION_LIST.ability_defence_power))
            return 0;
        if (itemInfo.m_itemLevel < 1)
            return 0;

        var growth = ItemGrowthDataManager.Instance.Get(
            ItemGrowthDataManager.GrowId(itemTableData, itemInfo.m_itemLevel)
        );
        // The first increment serves attack and defence alike; a missing growth row or an empty
        // list adds 0.
        return growth?.OptionIncrements.FirstOrDefault() ?? 0;
    }
}
