using CardTab = Aldmere.InvenCardListPanel.TapState;
using ItemTab = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere;

// Which ways suit the hero now: a way that would bring nothing, such as gear when the bag holds nothing better, is
// left out of the list.
public sealed partial class GlowStrongPopup
{
    public const int cardGachaID = 2103;
    public const int itemGachaID = 4104;
    private const float PriceScale = 0.01f;
    private const int NotWorkedOut = -1;

    private static readonly eEQUIP_SLOT[] ImprovableSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.NECKLACE,
        eEQUIP_SLOT.EARRING,
        eEQUIP_SLOT.RING,
    ];

    private static readonly eEQUIP_SLOT[] CraftedSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.NECKLACE,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.BOOTS,
        eEQUIP_SLOT.GLOVE,
        eEQUIP_SLOT.RING,
        eEQUIP_SLOT.EARRING,
    ];

    private static int cardGachaPrice = NotWorkedOut;
    private static int itemGachaPrice = NotWorkedOut;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void SetShortCutList()
    {
        RemoveShortCutList(true, eSHORTCUTS_TYPE.NONE);
        RemoveShortCutList(ConditionEquip(), eSHORTCUTS_TYPE.EQUIP_SHORTCUT);
        RemoveShortCutList(ConditionCard(), eSHORTCUTS_TYPE.CARD_SHORTCUT);
        RemoveShortCutList(ConditionCardGacha(), eSHORTCUTS_TYPE.CARD_GACHA_SHORTCUT);
        RemoveShortCutList(ConditionItemGacha(), eSHORTCUTS_TYPE.ITEM_GACHA_SHORTCUT);
        RemoveShortCutList(ConditionPotionEquip(), eSHORTCUTS_TYPE.POTION_SLOT_SHORTCUT);
        RemoveShortCutList(ConditionPotionBuy(), eSHORTCUTS_TYPE.POTION_BUY_SHORTCUT);
        RemoveShortCutList(ConditionCraft(), eSHORTCUTS_TYPE.CRAFT_SHORTCUT);
        RemoveShortCutList(ConditionPackage(), eSHORTCUTS_TYPE.PACKAGE_SHORTCUT);
        foreach (var (way, isShut) in ShutWays)
            RemoveShortCutList(isShut(), way);
    }

    // A way to a place that is still shut to the hero would send them to a lock.
    private static readonly (eSHORTCUTS_TYPE Way, Func<bool> IsShut)[] ShutWays =
    [
        (eSHORTCUTS_TYPE.SKILL_SHORTCUT, BaseTownButton.IsSkillLocked),
        (eSHORTCUTS_TYPE.DAILY_SHORTCUT, () => !ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.WEEKDUNGEON)),
        (eSHORTCUTS_TYPE.TOWER_SHORTCUT, () => !ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.TOWER_OF_CHALLENGE)),
        (eSHORTCUTS_TYPE.RAID_SHORTCUT, () => !ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.RAID)),
        (eSHORTCUTS_TYPE.PVP_SHORTCUT, () => !ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.PVP)),
        (eSHORTCUTS_TYPE.WORLD_BOSS_SHORTCUT, () => !ChallengeContents.IsOpenFor(eTUTORIAL_TYPE.WORLDBOSS)),
    ];

    public void RemoveShortCutList(bool isRemove, eSHORTCUTS_TYPE type)
    {
        if (!isRemove)
            return;

        for (var place = shortcutList.Count - 1; place >= 0; place--)
        {
            if (shortcutList[place] == type)
                shortcutList.RemoveAt(place);
        }
    }

    /// <summary>True when no worn slot can be improved from the bag.</summary>
    public static bool ConditionEquip() =>
        !ImprovableSlots.Any(slot => IsCoditionItem(Inventory.GetEquipItem(slot), slot));

    /// <summary>
    /// Whether the bag holds something for a slot: anything for it when it is empty, else a single piece that asks a
    /// higher level or is rarer than the worn one.
    /// </summary>
    public static bool IsCoditionItem(ItemUnit? worn, eEQUIP_SLOT slot)
    {
        if (Inventory.GetItemList(eINVENTORY.INVEN_ITEM, ItemTab.All, false) is not { Count: > 0 } bag)
            return false;

        var forSlot = bag.Where(unit => unit.TableBaseData?.equip_Slot == slot);
        if (worn?.TableBaseData is not { } wornRow)
            return forSlot.Any();

        return forSlot.Any(unit =>
            unit.TableBaseData is { stack_Bool: false } row
            && (row.requirement_Level > wornRow.requirement_Level || row.rarity > wornRow.rarity)
        );
    }

    /// <summary>True when no card of the bag is rarer than the worn page's cards would need.</summary>
    public static bool ConditionCard()
    {
        var bag = Inventory.GetCardList(eINVENTORY.INVEN_CARD, CardTab.All);
        if (bag.Count == 0)
            return true;

        var page = Inventory.GetCurrentQuickSlotEquipCardList(-1);
        var result = false;
        foreach (var worn in page)
        {
            foreach (var card in bag)
            {
                if (card.CardRarity >= worn.CardRarity)
                {
                    result = false;
                    break;
                }

                result = true;
            }
        }

        return result;
    }

    public static bool ConditionCardGacha() =>
        VData.Instance.UserData.Ruby < GachaPrice(cardGachaID, ref cardGachaPrice);

    public static bool ConditionItemGacha() =>
        VData.Instance.UserData.Ruby < GachaPrice(itemGachaID, ref itemGachaPrice);

    /// <summary>True when a potion is already in one of the two expendable slots.</summary>
    public static bool ConditionPotionEquip() =>
        Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_1) is { IsPotion: true }
        || Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_2) is { IsPotion: true };

    /// <summary>True when the bag already holds a potion.</summary>
    public static bool ConditionPotionBuy() =>
        Inventory.GetItemList(eINVENTORY.INVEN_ITEM, ItemTab.Etc, false).Any(unit => unit.IsPotion);

    /// <summary>True when no worn piece has a better craft within the hero's reach.</summary>
    public static bool ConditionCraft() => !CraftedSlots.Any(slot => IsHigherProduction(Inventory.GetEquipItem(slot)));

    public static bool IsHigherProduction(ItemUnit? worn)
    {
        if (worn?.TableBaseData is not { } row)
            return false;

        var subcategory = DataManagerHelper.GetCraftSubcategory(row);
        if (subcategory == CraftSubcategory.None)
            return false;

        var hero = VData.Instance.UserData.GetActor();
        return ItemCraftDataManager.Instance.EntireItems.Any(recipe =>
            recipe.Subcategory == subcategory
            && (recipe.UsableClass == hero.pClass || recipe.UsableClass == eREQUIREMENT_CLASS.ALL)
            && recipe.UsableLevel <= hero.level
            && DataManagerHelper.CanCraft(recipe)
        );
    }

    /// <summary>True when the row offers no package, or its package can no longer be bought.</summary>
    public bool ConditionPackage() =>
        PopupData is not { goods_Codename: >= 1 } row
        || ShopStateManager.Instance.IsImpossiblePurchase(row.goods_Codename);

    /// <summary>A draw's price in rubies: its shop row's price, in hundredths, cut to whole; 0 without the row.</summary>
    private static int GachaPrice(int shopId, ref int cached)
    {
        if (cached == NotWorkedOut)
            cached = ShopInfoDataManager.Instance.Get(shopId) is { } row ? (int)(row.price_value * PriceScale) : 0;

        return cached;
    }
}
