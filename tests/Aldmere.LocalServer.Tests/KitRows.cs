/*
 * Fills the static item table with rows for the starting kit: a weapon and an armour for each
 * class, two potions, outfits, a card pack and the starting cards. Load passes gear and potions
 * through Add and cards through AddCard, and builds the outfits and the pack itself. Rows are
 * shared objects that callers may fetch and edit afterwards, so Load must run again after Clear to
 * get unedited ones.
 */
namespace Aldmere.LocalServer.Tests;

/// <summary>The item rows of the starting kit, for tests whose server has no tables loaded.</summary>
internal static class KitRows
{
    public static void Load()
    {
        // Takes the enum values strictly between zero and ALL, which leaves out ALL itself and
        // anything at or below zero.
        foreach (
            var classId in Enum.GetValues<eREQUIREMENT_CLASS>().Where(id => id is > 0 and < eREQUIREMENT_CLASS.ALL)
        )
        {
            Add(
                StartingKit.WeaponOf(classId),
                eEQUIP_TYPE.WEAPON,
                eEQUIP_SLOT.WEAPON,
                eOPTION_LIST.ability_attack_power
            );
            Add(
                StartingKit.ArmourOf(classId),
                eEQUIP_TYPE.ARMOR,
                eEQUIP_SLOT.UPPER,
                eOPTION_LIST.ability_defence_power
            );
        }

        // Potions pass NONE as equipment type, which makes Add file them as usable items without
        // card sockets.
        Add(StartingKit.PotionItemId, eEQUIP_TYPE.NONE, eEQUIP_SLOT.EXPEND_1, eOPTION_LIST.ability_hp);
        Add(StartingKit.TutorialPotionItemId, eEQUIP_TYPE.NONE, eEQUIP_SLOT.EXPEND_1, eOPTION_LIST.ability_hp);
        foreach (var outfit in StartingKit.StarterOutfits)
            ItemInfoDataManager.Instance.LoadInEditor(
                new ItemInfoData
                {
                    index = outfit,
                    main_Type = eITEM_MAIN_TYPE.EQUIP,
                    equip_Type = eEQUIP_TYPE.COSTUME,
                    equip_Slot = eEQUIP_SLOT.COSTUME_ARMOR,
                    requirement_Class = eREQUIREMENT_CLASS.ALL,
                    sell_bool = true,
                    sell_Price = OutfitPrice,
                }
            );
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = StartingKit.ElevenCardPack,
                main_Type = eITEM_MAIN_TYPE.RANDOMBOX,
                stack_Bool = true,
                requirement_Class = eREQUIREMENT_CLASS.ALL,
                gacha_Reward_Type = eGACHA_REWARD_TYPE.CARD_GACHA_ITEM_GROUP,
                gacha_reward = StartingKit.ElevenCardPack,
            }
        );
        // A card missing from WeaponCards becomes an armour card, so a new starting weapon card
        // must be listed there as well.
        foreach (var card in StartingKit.StarterCards)
            AddCard(card, WeaponCards.Contains(card) ? eCARD_TYPE.WEAPON_CARD : eCARD_TYPE.ARMOR_CARD);
    }

    /// <summary>Of the starting cards, those that go into a weapon's sockets; the others go into armour's.</summary>
    public static readonly int[] WeaponCards = [90001, 90005];

    public const int CardPrice = 10;

    public const int OutfitPrice = 50;

    private static void AddCard(int id, eCARD_TYPE kind) =>
        ItemInfoDataManager.Instance.LoadInEditor(
            new ItemInfoData
            {
                index = id,
                main_Type = eITEM_MAIN_TYPE.CARD,
                card_Type = kind,
                sell_bool = true,
                sell_Price = CardPrice,
            }
        );

    /// <summary>
    /// Drops the whole item table, including rows that other helpers have added to it.
    /// </summary>
    public static void Clear() => ItemInfoDataManager.Instance.ClearData();

    /// <summary>
    /// Sets no price, stacking or class requirement, so a test that needs one must set it on the
    /// row after loading, as ItemUseRows does for the swordman's armour.
    /// </summary>
    private static void Add(int id, eEQUIP_TYPE kind, eEQUIP_SLOT slot, eOPTION_LIST ability)
    {
        var row = new ItemInfoData
        {
            index = id,
            main_Type = kind == eEQUIP_TYPE.NONE ? eITEM_MAIN_TYPE.USE : eITEM_MAIN_TYPE.EQUIP,
            equip_Type = kind,
            equip_Slot = slot,
            card_Slot = kind switch
            {
                eEQUIP_TYPE.WEAPON => 2,
                eEQUIP_TYPE.ARMOR => 1,
                _ => 0,
            },
        };
        // Written into an array that the new row already carries, so only its first entry is
        // replaced.
        row.item_Main_Ability_Group[0] = new MainAbility(ability, false, 10);
        ItemInfoDataManager.Instance.LoadInEditor(row);
    }
}
