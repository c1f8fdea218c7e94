/*
 * Maps the cells of one item row onto fields by the number in each Column attribute, after which
 * OnRead adjusts the level. Fields marked RowRef hold ids of rows in other tables, and the kind
 * fields decide how rules and filters treat the item. ItemInfoDataManager files rows by index,
 * main_Type and the card fields, so changing those on an indexed row would leave it under its old
 * key.
 */
namespace Aldmere;

/// <summary>The definition of one item: equipment, a card, a consumable, a box or a stall decoration.</summary>
public sealed partial class ItemInfoData : TableRow
{
    /// <summary>
    /// The manager's Get answers null for ids below 1, so a link_item of 0 ends a chain.
    /// </summary>
    [Column(0)]
    public int index;

    [Column(1)]
    public bool manage_tool_bool;

    /// <summary>
    /// A text id, not the text; for cards it is also part of the album key.
    /// </summary>
    [Column(2), TextRef]
    public int item_name;

    [Column(3), TextRef]
    public int description_name;

    [Column(4), AssetRef(TableAssets.ItemIcon)]
    public string icon_Name_S = "";

    [Column(5), AssetRef(TableAssets.ItemIcon)]
    public string icon_Name_L = "";

    [Column(6)]
    public bool sell_bool;

    [Column(7)]
    public int sell_Price;

    [Column(8)]
    public int storage_cost;

    [Column(9)]
    public eITEM_MAIN_TYPE main_Type;

    [Column(10)]
    public eEQUIP_TYPE equip_Type;

    [Column(11)]
    public eWEAPON_TYPE weapon_Type;

    [Column(12)]
    public eARMOR_TYPE armor_Type;

    [Column(13)]
    public eACCESSORY_TYPE accessory_Type;

    [Column(14)]
    public eBUFF_GROUP_TYPE food_Type;

    [Column(15), RowRef(ResourceType.FoodBuffDataDB)]
    public int food_Effect;

    /// <summary>
    /// Defaults to NONE, which is -1, because a plain 0 would mean WEAPON.
    /// </summary>
    [Column(16)]
    public eEQUIP_SLOT equip_Slot = eEQUIP_SLOT.NONE;

    /// <summary>The number of a <see cref="StallChair"/> or a <see cref="StallProp"/>.</summary>
    [Column(17)]
    public int stall_deco_type;

    [Column(18)]
    public eETC_TYPE etc_Type;

    [Column(19)]
    public eCARD_TYPE card_Type;

    [Column(20)]
    public eELEMENT element;

    [Column(21)]
    public eRARITY rarity;

    /// <summary>
    /// NONE keeps the item off the exchange, while CanEquip looks at the class for weapons alone.
    /// </summary>
    [Column(22)]
    public eREQUIREMENT_CLASS requirement_Class;

    [Column(23)]
    public eREQUIREMENT_JOB requirement_Job;

    [Column(24)]
    public int requirement_Level;

    [Column(25)]
    public string prefab_Name = "";

    /// <summary>
    /// Three abilities of three cells each take columns 26 to 34, so the next field starts at 35.
    /// </summary>
    [Column(26, Count = 3, Name = "ability_{0}")]
    public List<MainAbility> item_Main_Ability_Group = [MainAbility.None, MainAbility.None, MainAbility.None];

    [Column(35)]
    public int card_Slot;

    [Column(36)]
    public int rnd_count;

    [Column(37)]
    public int rnd_value_type_1;

    /// <summary>
    /// Numbers from here on follow the short layout: ReadRow cuts cells 38 to 66 from rows of 100
    /// or more, which moves cell 67 to 38.
    /// </summary>
    [Column(38)]
    public eREWARD_TYPE rnd_Change_Point_Type;

    [Column(39)]
    public int rnd_Change_Point_Count;

    [Column(40), RowRef(ResourceType.SkillWeaponGroupDataDB)]
    public int weapon_skill_group;

    [Column(41)]
    public int card_Exp;

    [Column(42), RowRef(ResourceType.ItemCardOptionDataDB)]
    public int card_Option;

    [Column(43)]
    public int material_Cost;

    [Column(44)]
    public bool stack_Bool;

    [Column(45)]
    public int stack_Count;

    [Column(46)]
    public int cool_Time;

    [Column(47)]
    public int cool_Time_Group;

    [Column(48), RowRef(ResourceType.CardEvolutionDataDB)]
    public int card_Evolution;

    [Column(49)]
    public bool extraction_Bool;

    [Column(50)]
    public int extraction_item;

    [Column(51), RowRef(ResourceType.FxInfoDataDB)]
    public int use_Fx_Info;

    [Column(52), RowRef(ResourceType.SoundInfoDataDB)]
    public int use_Sound_Info;

    [Column(53)]
    public int equip_fx_info;

    [Column(54), RowRef(ResourceType.WeaponCardEquipEffectDataDB)]
    public int card_equip_fx_info;

    [Column(55), RowRef(ResourceType.PvpGradeDataDB)]
    public int requirement_League;

    [Column(56)]
    public int worldtree_Point_Prey;

    /// <summary>
    /// Compared by number: exchange_Bool accepts 0 and 1, and GetLinkedItems sorts by it.
    /// </summary>
    [Column(58)]
    public eITEM_STATE_TYPE item_State_Type;

    [Column(59)]
    public int unbind_remain_count;

    /// <summary>The next item that counts as the same one, such as its bound twin.</summary>
    [Column(60), RowRef(ResourceType.ItemInfoDataDB)]
    public int link_item;

    [Column(61)]
    public int exchange_Price_Min;

    [Column(62)]
    public int exchange_Price_Max;

    /// <summary>
    /// Selects which fields the exchange's three filters compare.
    /// </summary>
    [Column(63)]
    public eEXCHANGE_TYPE exchange_type;

    [Column(64)]
    public eCARD_SLOT_TYPE card_Slot_Type;

    [Column(65, Count = 2, Name = "set_item_option_{0}"), RowRef(ResourceType.ItemSetDataDB)]
    public List<int> set_item_option_list = [0, 0];

    [Column(67)]
    public eGACHA_REWARD_TYPE gacha_Reward_Type;

    /// <summary>
    /// The kind one column earlier picks the table that this id points into: PACKAGE for packages,
    /// ITEM_GACHA for item draws.
    /// </summary>
    [
        Column(68),
        RowRefBy(
            -1,
            eGACHA_REWARD_TYPE.PACKAGE,
            ResourceType.ItemPackageDataDB,
            eGACHA_REWARD_TYPE.ITEM_GACHA,
            ResourceType.ItemGachaInfoDataDB
        )
    ]
    public int gacha_reward;

    /// <summary>One bit for each way in which the item can be had.</summary>
    [Column(69)]
    public int acquire_item_path;

    [Column(70)]
    public int buyer_stall_fee;

    /// <summary>No column fills it.</summary>
    public int job_Level;

    protected internal override void OnRead()
    {
        // Turns 0 into 1, so a level of 0 fails CanEquip even where the table sets no level.
        if (requirement_Level == 0)
            requirement_Level = 1;
    }
}
