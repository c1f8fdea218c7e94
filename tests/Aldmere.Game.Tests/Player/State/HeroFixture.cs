/*
 * Prepares a signed-in hero and the static data behind it, for tests that derive from this class.
 * The constructor fills the constant, item, set, option and card tables, and xUnit runs it anew
 * for each test. JoinGame then builds the hero's record out of ids from those tables and hands it
 * to the game state, so a test calls it before it reads User, Bag or Hero. Block and Change build
 * the update packets that a test sends afterwards, and Ids turns the resulting lists into unique
 * ids that are easy to compare.
 */
namespace Aldmere.Tests;

/// <summary>
/// A swordman at level 9 with a set of armour, a potion, a costume and two cards, and the tables that describe them.
/// </summary>
public abstract class HeroFixture : PlayerStateTest
{
    protected const long Account = 3;
    protected const long HeroId = 10;
    protected const int Sword = 1001;
    protected const int Axe = 1002;
    protected const int Helm = 1101;
    protected const int Vest = 1102;
    protected const int Potion = 2001;
    protected const int Cloak = 3001;
    protected const int FireCard = 4001;

    /// <summary>
    /// Unique ids name one owned thing, while the numbers above name its row in the item table. The
    /// containers are keyed by unique id, so two things in one container must not share one.
    /// </summary>
    protected const long SwordId = 11;
    protected const long HelmId = 12;
    protected const long VestId = 13;
    protected const long PotionId = 14;
    protected const long AxeId = 15;
    protected const long CloakId = 16;
    protected const long PlacedCardId = 17;
    protected const long LooseCardId = 18;

    /// <summary>
    /// Helm and Vest both name set 77. With the two worn, the set's two-part ability leads to
    /// option 501, which is 5 attack power.
    /// </summary>
    private const int ArmourSet = 77;
    private const int SetBonusOption = 501;
    private const int CardOption = 601;
    /// <summary>
    /// Row 50 of the card option table, not an option itself: its grade_1 column leads to option
    /// 601, a critical hit rate of 7. The cards here are level 1.
    /// </summary>
    private const int CardOptions = 50;
    private const int OneHandedSword = 1;
    private const int TwoHandedSword = 5;

    protected HeroFixture()
    {
        Constants(
            (BasisType.MaxLevel, DataUnit.Integer, "60"),
            (BasisType.ActionPointRecoveryTime, DataUnit.Long, "300000"),
            (BasisType.ItemInventorySlot, DataUnit.Integer, "100"),
            (BasisType.CardInventorySlot, DataUnit.Integer, "50"),
            (BasisType.ItemStorageSlot, DataUnit.Integer, "20"),
            (BasisType.CardStorageSlot, DataUnit.Integer, "20"),
            (BasisType.CardGrowthLevelMax, DataUnit.Integer, "5")
        );
        // The rows cover the hero's own level, 9, and what a level-up needs. Its 950 experience
        // lies between the 900 of row 9 and the 1000 of row 10, and the action point maximum moves
        // from 58 to 60.
        Fill(
            BasisDetailDataManager.Instance,
            Detail(BasisType.AWeaponType, 1, $"{OneHandedSword}"),
            Detail(BasisType.BWeaponType, 1, $"{TwoHandedSword}"),
            Detail(BasisType.MaxApPoint, 9, "58"),
            Detail(BasisType.MaxApPoint, 10, "60"),
            Detail(BasisType.NeedExp, 9, "900"),
            Detail(BasisType.NeedExp, 10, "1000"),
            Detail(BasisType.NeedExp, 11, "1200")
        );
        // Each row names just the columns these tests rely on. An index must match the template id
        // that JoinGame or Change puts in a record, or the item has no row to be described by.
        Fill(
            ItemInfoDataManager.Instance,
            Weapon(Sword, attack: 100),
            Weapon(Axe, attack: 150),
            Armour(Helm, eEQUIP_SLOT.HEAD, defence: 20),
            Armour(Vest, eEQUIP_SLOT.UPPER, defence: 30),
            new
            {
                index = Potion,
                main_Type = (int)eITEM_MAIN_TYPE.USE,
                equip_Slot = (int)eEQUIP_SLOT.EXPEND_1,
                stack_Bool = true,
            },
            new
            {
                index = Cloak,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.COSTUME,
                equip_Slot = (int)eEQUIP_SLOT.COSTUME_ARMOR,
            },
            new
            {
                index = FireCard,
                main_Type = (int)eITEM_MAIN_TYPE.CARD,
                card_Type = (int)eCARD_TYPE.WEAPON_CARD,
                element = (int)eELEMENT.FIRE,
                rarity = (int)eRARITY.RARE,
                card_Option = CardOptions,
            }
        );
        Fill(ItemSetDataManager.Instance, new { id = ArmourSet, set_parts_ability_2 = SetBonusOption });
        Fill(
            OptionDataManager.Instance,
            new
            {
                index = SetBonusOption,
                option_list = (int)eOPTION_LIST.ability_attack_power,
                ability_Value = 5,
            },
            new
            {
                index = CardOption,
                option_list = (int)eOPTION_LIST.ability_critical_hit_rate,
                ability_Value = 7,
            }
        );
        Fill(ItemCardOptionDataManager.Instance, new { id = CardOptions, grade_1 = CardOption });
    }

    /// <summary>
    /// Looked up again on each read, as are the two below, so a test that calls JoinGame sees the
    /// state as it stands after that call.
    /// </summary>
    protected static UserData User => State.UserData;

    protected static AvatarInventory Bag => State.AvatarInvenMng;

    protected static ActorData Hero => User.GetActor();

    /// <summary>Signs the hero in as the join-game reply would.</summary>
    protected static void JoinGame()
    {
        // Init runs before the account number and the hero are put in, so that nothing it resets
        // can undo them.
        State.Init();
        User.AccountIndex = Account;
        // The amounts leave room to move both ways: 20 action points are below the level's maximum
        // of 58, and gold, ruby and diamond differ, so a mix-up between them shows.
        var hero = new CMyBattleHeroInfo(
            new CharacterInfoPacket
            {
                cid = (int)HeroId,
                uid = (int)Account,
                class_id = eREQUIREMENT_CLASS.SWORDMAN,
                level = 9,
                exp = 950,
                gold = 1000,
                ruby = 50,
                diamond = 7,
                action_point = 20,
                charge_time = 100,
                total_item_inventory_count = 200,
                total_card_inventory_count = 200,
            }
        );
        hero.m_currentCardQuickSlot = 1;
        Add(hero.m_itemEquip, Worn(SwordId, Sword, eEQUIP_SLOT.WEAPON, sockets: 2));
        Add(hero.m_itemEquip, Worn(HelmId, Helm, eEQUIP_SLOT.HEAD));
        Add(hero.m_itemEquip, Worn(VestId, Vest, eEQUIP_SLOT.UPPER));
        Add(hero.m_itemEquip, Worn(PotionId, Potion, eEQUIP_SLOT.EXPEND_1, count: 5));
        // The potion is both worn and in the bag under one unique id, but as two separate records.
        // A change written to one is not seen through the other.
        Add(hero.m_itemInventory, Worn(PotionId, Potion, eEQUIP_SLOT.EXPEND_1, count: 5));
        Add(hero.m_itemInventory, Worn(AxeId, Axe, eEQUIP_SLOT.NONE, sockets: 2));
        Add(hero.m_costumeInventory, Worn(CloakId, Cloak, eEQUIP_SLOT.NONE));
        // Unlike the potion, the placed card is a single record held by both the inventory and the
        // equipped cards, so a change to it shows in both.
        var placed = Card(PlacedCardId, place: 0);
        hero.m_cardInventory[PlacedCardId] = placed;
        hero.m_cardInventory[LooseCardId] = Card(LooseCardId, place: -1);
        hero.m_cardEquip[PlacedCardId] = placed;
        // Comes last because it passes on the record as a whole, with its containers already
        // filled.
        hero.SetAvatarInfo(isPlayTutorial: false);
    }

    protected static CharacterUpdateDataPacket Block(params UpdateItemPacket[] items) => new() { items = items };

    /// <summary>
    /// Builds one changed item. The slot travels as the packet's index, and swords and axes get the
    /// 2 sockets that JoinGame gave them, so an update does not alter the sockets by accident. For
    /// example, Axe with the slot left out gives index NONE, count 1 and 2 sockets, and -1 keeps it
    /// out of the four quick slots.
    /// </summary>
    protected static UpdateItemPacket Change(
        eDIRTY_TYPE change,
        long uniqueId,
        int template,
        eINVENTORY place,
        eEQUIP_SLOT slot = eEQUIP_SLOT.NONE,
        int count = 1
    ) =>
        new()
        {
            dirty_type = change,
            char_item = new()
            {
                unique_id = uniqueId,
                item_id = template,
                type = place,
                index = (int)slot,
                count = count,
                card_slot_count = template is Sword or Axe ? 2 : 0,
                level = 1,
                quick_slot_index_1 = -1,
                quick_slot_index_2 = -1,
                quick_slot_index_3 = -1,
                quick_slot_index_4 = -1,
                abilities = [],
            },
        };

    /// <summary>
    /// Keeps the order of the list and reads null as empty, so a test can compare against []
    /// whether or not the list exists. A unit without item info throws.
    /// </summary>
    protected static long[] Ids(IEnumerable<ItemUnit>? units) =>
        [.. (units ?? []).Select(unit => unit.ItemInfo!.m_uniqueID)];

    protected static long[] Ids(IEnumerable<ItemCard>? cards) =>
        [.. (cards ?? []).Select(card => card.CardInfo.m_uniqueID)];

    private static object Detail(BasisType constant, int seq, string data) =>
        new
        {
            id = constant.Key,
            seq,
            unit = DataUnit.Integer,
            data,
        };

    /// <summary>
    /// Sword and Axe differ only in index and attack, so swapping one for the other should move
    /// attack by exactly 50.
    /// </summary>
    private static object Weapon(int index, int attack) =>
        new
        {
            index,
            main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
            equip_Type = (int)eEQUIP_TYPE.WEAPON,
            equip_Slot = (int)eEQUIP_SLOT.WEAPON,
            weapon_Type = OneHandedSword,
            requirement_Class = (int)eREQUIREMENT_CLASS.SWORDMAN,
            ability_1_type = (int)eOPTION_LIST.ability_attack_power,
            ability_1_value = attack,
        };

    /// <summary>
    /// The slot number doubles as the armour type, so each piece is of its own kind. All pieces
    /// belong to the same set.
    /// </summary>
    private static object Armour(int index, eEQUIP_SLOT slot, int defence) =>
        new
        {
            index,
            main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
            equip_Type = (int)eEQUIP_TYPE.ARMOR,
            equip_Slot = (int)slot,
            armor_Type = (int)slot,
            ability_1_type = (int)eOPTION_LIST.ability_defence_power,
            ability_1_value = defence,
            set_item_option_1 = ArmourSet,
        };

    /// <summary>
    /// The key is taken from the record, so the two cannot disagree. A repeated id replaces the
    /// earlier item instead of throwing.
    /// </summary>
    private static void Add(Dictionary<long, CItemInfo> container, CItemInfo item) => container[item.m_uniqueID] = item;

    /// <summary>
    /// Also builds items that are not worn: those pass NONE as the slot.
    /// </summary>
    private static CItemInfo Worn(long uniqueId, int template, eEQUIP_SLOT slot, int count = 1, int sockets = 0) =>
        new()
        {
            m_uniqueID = uniqueId,
            m_templateID = template,
            m_index = (int)slot,
            m_count = count,
            m_cardSlotCount = sockets,
        };

    /// <summary>
    /// One number decides the whole placement. Place 0 gives index 0, first quick slot 0 and the
    /// Equip side; -1 leaves the card in the inventory and out of all four quick slots.
    /// </summary>
    private static CCardInfo Card(long uniqueId, int place) =>
        new()
        {
            m_uniqueID = uniqueId,
            m_templateID = FireCard,
            m_level = 1,
            m_index = place,
            m_quickslot_index1 = place,
            m_quickslot_index2 = -1,
            m_quickslot_index3 = -1,
            m_quickslot_index4 = -1,
            cardInvenType = place >= 0 ? CardInventory.Equip : CardInventory.Inventory,
        };
}
