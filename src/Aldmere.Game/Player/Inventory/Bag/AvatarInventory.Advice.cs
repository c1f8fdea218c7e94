using TapState = Aldmere.InvenCardListPanel.TapState;

namespace Aldmere;

// The questions that screens ask of the bag: what to wear, what to suggest, what may be sold, what a skill needs.
public sealed partial class AvatarInventory
{
    private const int CannotSellText = 99910;

    // The first piece of each kind that the town suggests; gloves are never suggested.
    private static readonly eEQUIP_SLOT[] SuggestedSlots =
    [
        eEQUIP_SLOT.WEAPON,
        eEQUIP_SLOT.HEAD,
        eEQUIP_SLOT.UPPER,
        eEQUIP_SLOT.PANTS,
        eEQUIP_SLOT.BOOTS,
    ];

    // The items that stand for a currency-like kind.
    private static readonly Dictionary<eETC_TYPE, int> CurrencyItems = new()
    {
        [eETC_TYPE.SKILL_UPGRADE] = prismStoneID,
        [eETC_TYPE.CHAPTER_CLEAR_TICKET] = 70020,
        [eETC_TYPE.RAID_TICKET] = 70030,
        [eETC_TYPE.UNBIND_TICKET] = 70100,
    };

    /// <summary>The strongest wearable item of the bag per slot, by its row's first main value.</summary>
    public Dictionary<eEQUIP_SLOT, ItemUnit> GetBestInvenItems()
    {
        var hero = VData.Instance.UserData.GetActor();
        Dictionary<eEQUIP_SLOT, (ItemUnit Unit, int Value)> best = [];
        foreach (var unit in ItemInvenList ?? [])
        {
            if (unit.ItemInfo?.m_isDisplay == true || unit.TableBaseData is not { } row)
                continue;
            if (hero.level < row.requirement_Level)
                continue;
            if (row.requirement_Class != hero.Class && row.requirement_Class != eREQUIREMENT_CLASS.ALL)
                continue;
            if (row.item_Main_Ability_Group is not [var first, ..])
                continue;

            var value = first.main_Value;
            if (best.TryGetValue(row.equip_Slot, out var current) ? value > current.Value : value > 0)
                best[row.equip_Slot] = (unit, value);
        }

        return best.ToDictionary(entry => entry.Key, entry => entry.Value.Unit);
    }

    /// <summary>The cards to wear, strongest first, of the tabs' kind and not on the page in force.</summary>
    public List<ItemCard> GetBestInvenCards(TapState equip, TapState element)
    {
        var page = VData.Instance.UserData.GetActor().CardQuickSlotNumber;
        var kind = equip switch
        {
            TapState.Weapon => eCARD_TYPE.WEAPON_CARD,
            TapState.Protect => eCARD_TYPE.ARMOR_CARD,
            _ => (eCARD_TYPE?)null,
        };
        var wanted = ItemCardComparer.ElementOf(element);
        List<ItemCard> cards =
        [
            .. (CardInvenList ?? []).Where(card =>
                (kind is null || card.TableBaseData?.card_Type == kind)
                && (wanted is null || card.TableBaseData?.element == wanted)
                && (page is < FirstPage or > LastPage || GetCardQuickSlotIndex(page, card.CardInfo) < 0)
            ),
        ];
        cards.Sort(ItemCardComparer.Get(new(true, InventorySort.Normal, equip, element)));
        return cards;
    }

    public ItemUnit? GetRecommendedPremintableEquipment() =>
        SuggestionCandidates()
            .OrderBy(unit => unit.TableBaseData?.requirement_Level ?? 0)
            .FirstOrDefault(unit => unit.IsPremintableItem());

    public ItemUnit? GetRecommendedStrengthenableEquipment() =>
        SuggestionCandidates()
            .FirstOrDefault(unit =>
                unit.ItemInfo is { m_mint_type: eMINT_TYPE.PreMint or eMINT_TYPE.NFT } record
                && unit.TableBaseData is { } row
                && record.m_item_level < ItemGrowthDataManager.Instance.MaxLevel(row.rarity)
            );

    /// <summary>The limited pets for the guild: the worn one, those in the costume bag, those in the wallet.</summary>
    public List<ItemUnit> GetLimitPetList()
    {
        List<ItemUnit> pets = [];
        if (GetEquipItem(eEQUIP_SLOT.PET) is { } worn && IsLimited(worn))
            pets.Add(worn);
        pets.AddRange(GetLimitPetInvenList());
        pets.AddRange(costumeWalletList.Where(IsLimited));
        return pets;
    }

    public List<ItemUnit> GetLimitPetInvenList() => [.. (CostumeInvenList ?? []).Where(IsLimited)];

    /// <summary>A potion of the same effect but another kind; the weakest or the strongest of several.</summary>
    public ItemUnit? GetInvenPotion(ItemUnit? usePotionUnit, bool lowGradeOrder)
    {
        if (ItemInvenList is not { Count: > 0 } || usePotionUnit is not { IsPotion: true } used)
            return null;
        if (used.MainAbilities is not [var effect, ..])
            return null;

        List<ItemUnit> candidates =
        [
            .. ItemInvenList.Where(unit =>
                unit.IsPotion
                && unit.MainAbilities is [var other, ..]
                && other.Option == effect.Option
                && unit.TemplateID != used.TemplateID
            ),
        ];
        if (candidates.Count == 0)
            return null;

        candidates.Sort(SortPotionRaity);
        return lowGradeOrder ? candidates[0] : candidates[^1];
    }

    public static int SortPotionRaity(ItemUnit a, ItemUnit b) => Math.Sign(RarityOf(a).CompareTo(RarityOf(b)));

    /// <summary>A weapon that the current character can wear now.</summary>
    public static bool IsMyWeaponItem(ItemUnit? item) =>
        item?.TableBaseData is { main_Type: eITEM_MAIN_TYPE.EQUIP, equip_Type: eEQUIP_TYPE.WEAPON } row
        && row.CanEquip(VData.Instance.UserData.GetActor());

    public int GetUsableWeaponCount() =>
        (ItemInvenList ?? []).Count(IsMyWeaponItem) + (IsMyWeaponItem(GetEquipItem(eEQUIP_SLOT.WEAPON)) ? 1 : 0);

    /// <summary>Refuses to sell the last weapon that the character could wear.</summary>
    public bool IsPossibleSell(ItemUnit item)
    {
        if (!IsMyWeaponItem(item) || GetUsableWeaponCount() > 1)
            return true;

        SetAlertPopupCantSell();
        return false;
    }

    public bool IsPossibleSell(List<ItemUnit> sellList)
    {
        var weapons = sellList.Count(IsMyWeaponItem);
        if (weapons == 0 || weapons != GetUsableWeaponCount())
            return true;

        SetAlertPopupCantSell();
        return false;
    }

    public static void SetAlertPopupCantSell() =>
        UIManager.Instance.AlertPopupState(CannotSellText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);

    /// <summary>Whether the learned skill could be raised now.</summary>
    public bool CanUpgradeSkill(ref CHeroSkillInfo? currSkill)
    {
        if (currSkill is null || SkillGroupDataManager.Instance.Get(currSkill.m_skillGroupID) is not { } group)
            return false;

        var activeId = group.skill_group.ElementAtOrDefault(currSkill.m_skillLevel - 1);
        var row = SkillActiveDataManager.Instance.Get(activeId);
        return CanUpgradeSkill(ref row);
    }

    public bool CanUpgradeSkill(ref SkillActiveData? currSkill)
    {
        if (currSkill is not { upgrade_Boolean: true } row)
            return false;

        var user = VData.Instance.UserData;
        return user.GetActor().level >= row.need_Upgrade_Pc_Level
            && user.SkillPoint >= row.need_Upgrade_Point
            && user.Gold >= row.need_Upgrade_Gold
            && GetInvenCount(row.need_Upgrade_Item, true) >= row.need_Upgrade_Item_Count;
    }

    public bool CanUpgradeSkill(int currSkillID)
    {
        var row = SkillActiveDataManager.Instance.Get(currSkillID);
        return row is not null && CanUpgradeSkill(ref row);
    }

    public bool CanUpgradeSkill() => false;

    /// <summary>How many of the item that stands for a currency-like kind the bag holds.</summary>
    /// <summary>The item that stands for a currency-like kind, or 0 when none does.</summary>
    public static int CurrencyItemOf(eETC_TYPE type) => CurrencyItems.GetValueOrDefault(type);

    public int GetInvenCount(eETC_TYPE type) =>
        CurrencyItems.TryGetValue(type, out var item) ? GetInvenCount(item, true) : 0;

    /// <summary>Whether the bags leave room for a chapter; a full bag shows which is full.</summary>
    public static bool CheckEnterSingleChapter(CChapterEnterInfo? chapterEnterInfo)
    {
        var bag = VData.Instance.AvatarInvenMng;
        var (itemFull, cardFull) = (bag.IsItemFull(0), bag.IsCardFull());
        if (itemFull)
            return Refuse(
                cardFull ? AlertPopupInvenScript.BUTTONTYPE.INVENALL : AlertPopupInvenScript.BUTTONTYPE.EQUIP
            );
        if (cardFull)
            return Refuse(AlertPopupInvenScript.BUTTONTYPE.CARD);

        // A chapter not yet cleared will give its first-clear reward too.
        var firstClearComing = chapterEnterInfo is { m_bClear: 0 };
        if (firstClearComing && (bag.IsItemFullByFirstClear() || bag.IsCardFullByFirstClear()))
            return Refuse(AlertPopupInvenScript.BUTTONTYPE.INVENALL_CheckClearResult);
        return true;

        static bool Refuse(AlertPopupInvenScript.BUTTONTYPE full)
        {
            UIManager.Instance.AlertPopupInvenState(full);
            return false;
        }
    }

    /// <summary>Whether a reward of that type lands in that inventory.</summary>
    public static bool IsDemandInvenByType(eINVENTORY InvenType, eREWARD_TYPE RewardType, int RewardIndex) =>
        RewardType switch
        {
            eREWARD_TYPE.ITEM => ItemInfoDataManager.Instance.Get(RewardIndex) is { } row
                && InvenType == (row.main_Type == eITEM_MAIN_TYPE.CARD ? eINVENTORY.INVEN_CARD : eINVENTORY.INVEN_ITEM),
            eREWARD_TYPE.ITEM_GACHA => InvenType == eINVENTORY.INVEN_ITEM,
            eREWARD_TYPE.CARD_GACHA => InvenType == eINVENTORY.INVEN_CARD,
            _ => false,
        };

    /// <summary>Replaces the list's draws with what they hold, so that it shows what the player receives.</summary>
    public static CRewardList GetUnpackedGachaReward(CRewardList packedList)
    {
        if (packedList.m_lstReward is not { Count: > 0 } rewards)
            return packedList;

        List<CRewardData> unpacked =
        [
            .. rewards.OfType<CRewardData>().SelectMany(reward => GetUnpackedGachaRewardList(reward) ?? []),
        ];
        if (unpacked.Count > 0)
            packedList.m_lstReward = unpacked;
        return packedList;
    }

    /// <summary>A reward's contents to any depth; a reward that holds nothing stands for itself.</summary>
    public static List<CRewardData>? GetUnpackedGachaRewardList(CRewardData? gachaData)
    {
        if (gachaData is null)
            return null;
        if (gachaData.m_gacha is not { Count: > 0 } contents)
            return [gachaData];

        List<CRewardData> flat =
        [
            .. contents.OfType<CRewardData>().SelectMany(entry => GetUnpackedGachaRewardList(entry) ?? []),
        ];
        return flat.Count > 0 ? flat : null;
    }

    private IEnumerable<ItemUnit> SuggestionCandidates() =>
        SuggestedSlots.Select(GetEquipItem).OfType<ItemUnit>().Concat(ItemInvenList ?? []);

    private static bool IsLimited(ItemUnit unit) =>
        unit.TableBaseData?.rarity is eRARITY.NFT_LIMIT_B or eRARITY.NFT_LIMIT_A;

    private static int RarityOf(ItemUnit unit) =>
        (int)(ItemInfoDataManager.Instance.Get(unit.TemplateID)?.rarity ?? eRARITY.NONE);
}
