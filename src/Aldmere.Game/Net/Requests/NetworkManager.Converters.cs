/*
 * Builds plain P_ values from client records: characters, equipped items and cards, positions, and
 * single values out of a reply. Both GetUserData overloads start from SharedUserData and add what
 * their own record holds. SharedUserData passes equipment through the GetPItemList overloads,
 * which drop entries whose template the item table lacks and convert the rest with GetPItem or
 * GetPCard. The methods keep no state of their own, but their results depend on what the item and
 * option tables hold at the time.
 */
namespace Aldmere;

// Conversions from client records to the plain values that previews, room lists and units are built from.
public sealed partial class NetworkManager
{
    /// <summary>
    /// The least number of leading ability positions that count as main, used when the item's row
    /// lists fewer or there is no row.
    /// </summary>
    private const int LeastMainAbilities = 3;

    /// <summary>
    /// A default date means no refresh time is known, so the current server time stands in and
    /// action points count from now.
    /// </summary>
    public static P_UserData GetUserData(CHeroInfo chi, DateTime lastApRefreshedDate) =>
        SharedUserData(chi) with
        {
            m_guildName = chi.m_guildName,
            ActionPoint = chi.m_action_point,
            ApRefreshTime = lastApRefreshedDate == default ? ServerTime.UtcNow : lastApRefreshedDate,
        };

    /// <summary>
    /// Guild name, action points and their refresh time are not set here and keep their defaults;
    /// the buffs and pet come from the battle record instead.
    /// </summary>
    public static P_UserData GetUserData(CBattleHeroInfo chi) =>
        SharedUserData(chi) with
        {
            PremiumBuffIds = chi.PremiumBuffIds,
            CostumeBuffIds = chi.CostumeBuffIds,
            FoodBuffIds = chi.FoodBuffIds,
            hasPetInfo = chi.petInfo,
        };

    /// <summary>A copy for previews: the same looks, under an id that no real character has.</summary>
    public static P_UserData DeepCopyUserData(P_UserData user) =>
        user with
        {
            m_index = long.MaxValue,
            m_accountIndex = long.MaxValue,
            m_itemEquip = GetPItemList(user.m_itemEquip),
            m_cardEquip = GetPItemList(user.m_cardEquip),
            m_guildID = 0,
            m_guildName = null,
            m_exosculatioGradus = 0,
            LastNameChangedTime = default,
            PremiumBuffIds = null,
            CostumeBuffIds = null,
            FoodBuffIds = null,
            ActionPoint = 0,
            ApRefreshTime = default,
            hasPetInfo = null,
        };

    /// <summary>
    /// The result can be shorter than the dictionary, since unknown templates are dropped, so a
    /// position in the array says nothing about the slot; read m_index for that.
    /// </summary>
    public static P_Item[] GetPItemList(Dictionary<long, CItemInfo> infoDic) =>
        [.. GetItemList(infoDic).Select(GetPItem)];

    public static P_Item[] GetPItemList(Dictionary<long, CCardInfo> infoDic) =>
        [.. GetCardList(infoDic).Select(GetPCard)];

    /// <summary>
    /// Filters values that are already converted; null gives an empty array, so callers need no
    /// null check.
    /// </summary>
    public static P_Item[] GetPItemList(P_Item[]? infos) =>
        [.. (infos ?? []).Where(item => IsKnownItem(item.m_templateID))];

    public static List<CItemInfo> GetItemList(Dictionary<long, CItemInfo> infoDic) =>
        [.. infoDic.Values.Where(item => IsKnownItem(item.m_templateID))];

    public static List<CCardInfo> GetCardList(Dictionary<long, CCardInfo> infoDic) =>
        [.. infoDic.Values.Where(card => IsKnownItem(card.m_templateID))];

    /// <summary>
    /// Here m_index is read as the equipment slot, which is how a layered costume is recognised.
    /// </summary>
    public static P_Item GetPItem(CItemInfo citem)
    {
        var item = new P_Item
        {
            m_index = citem.m_index,
            m_uniqueID = citem.m_uniqueID,
            m_templateID = citem.m_templateID,
            m_count = citem.m_count,
            m_cardSlotCount = citem.m_cardSlotCount,
            m_cardGrade = citem.m_cardGrade,
            m_itemLevel = citem.m_item_level,
        };
        // Layered costume pieces leave with no abilities added, whatever the record's m_abilities
        // holds.
        if ((eEQUIP_SLOT)citem.m_index is eEQUIP_SLOT.LAYERED_COSTUME_ARMOR or eEQUIP_SLOT.LAYERED_COSTUME_WEAPON)
            return item;

        // A template without a row counts as 0, which the minimum below raises to 3.
        var rowAbilities = ItemInfoDataManager.Instance.Get(citem.m_templateID)?.item_Main_Ability_Group.Count ?? 0;
        // The position is counted before blanks are skipped, so a gap does not shift later
        // abilities. With 2 in the row the limit is 3: if position 1 is blank, 0 and 2 are main
        // and 3 is the first sub ability. With 4 in the row, position 3 is main too.
        foreach (var (position, code) in AbilityCode.ConvertToAbilityCode(citem.m_abilities).Index())
        {
            if (code.OptionType is < 0 or (int)eOPTION_LIST.none)
                continue;

            if (position < Math.Max(rowAbilities, LeastMainAbilities))
                item.AddMainAbility(code);
            else
                item.AddSubAbility(code);
        }

        return item;
    }

    /// <summary>The first main and sub abilities are left empty, for those of the card's level.</summary>
    public static P_Item GetPCard(CCardInfo citem) =>
        new()
        {
            m_index = citem.m_index,
            m_uniqueID = citem.m_uniqueID,
            m_templateID = citem.m_templateID,
            m_cardGrade = (int?)ItemInfoDataManager.Instance.Get(citem.m_templateID)?.rarity ?? 0,
            m_quickslot_index1 = citem.m_quickslot_index1,
            m_quickslot_index2 = citem.m_quickslot_index2,
            m_quickslot_index3 = citem.m_quickslot_index3,
            m_quickslot_index4 = citem.m_quickslot_index4,
            m_card_lv = citem.m_level,
            m_card_exp = citem.m_exp,
            m_mainAbilities = [GetAbilityCode(0)],
            m_subAbilities = [GetAbilityCode(0), GetAbilityCode(citem.m_bonus_ability)],
        };

    /// <summary>
    /// Zero or an id missing from the option table gives a wholly unset code, which is how GetPCard
    /// makes its empty places; a known id fills only the first part.
    /// </summary>
    public static AbilityCode GetAbilityCode(int table)
    {
        var isKnown = table != 0 && OptionDataManager.Instance.Get(table) is not null;
        return new AbilityCode(isKnown ? table : AbilityCode.Unset, AbilityCode.Unset, AbilityCode.Unset);
    }

    /// <summary>
    /// A plain hero record carries no position here, so the result is the default. The overload is
    /// chosen by the declared type of the argument, not by the object it holds at run time.
    /// </summary>
    public static P_PozData GetPozData(CHeroInfo chi) => default;

    public static P_PozData GetPozData(CBattleHeroInfo cbhi) =>
        new()
        {
            m_position = cbhi.m_position,
            m_velocity = cbhi.m_velocity,
            m_dir = cbhi.m_dir,
        };

    public static P_PozData DeepCopyPozData(P_PozData poz) => poz;

    /// <summary>
    /// Zero and negative ids both count as no item.
    /// </summary>
    public static bool IsEmptyItem(int index) => index < 1;

    /// <summary>The plain value under a key, whatever its type; null for an absent key or a nested value.</summary>
    public static object? GetUnknownTypePacketData(Response? response, string key)
    {
        // A null response and an absent key both end as null and meet in the first arm below. That
        // arm also takes the nested kinds, which has to happen before the range up to TEXT, since
        // their types fall inside it. Types beyond TEXT throw.
        var value = response?.GetData(key);
        return value?.Type switch
        {
            null or SFSDataType.SFS_ARRAY or SFSDataType.SFS_OBJECT or SFSDataType.CLASS => null,
            <= SFSDataType.TEXT => value.Data,
            _ => throw new ArgumentOutOfRangeException(nameof(key), value.Type, "The value has no known type."),
        };
    }

    /// <summary>
    /// The empty check comes first, so ids below 1 never reach the table lookup.
    /// </summary>
    private static bool IsKnownItem(int templateId) =>
        !IsEmptyItem(templateId) && ItemInfoDataManager.Instance.Get(templateId) is not null;

    /// <summary>
    /// Sets only what both kinds of hero record share; a field needed in both conversions belongs
    /// here, and one left out stays at its default unless the caller's with expression sets it.
    /// </summary>
    private static P_UserData SharedUserData(CHeroInfo hero) =>
        new()
        {
            m_index = hero.m_index,
            m_accountIndex = hero.m_accountIndex,
            m_name = hero.m_name,
            m_templateID = hero.m_templateID,
            m_job = hero.m_job,
            m_job_level = hero.m_jobLevel,
            m_face = hero.m_face,
            m_level = hero.m_level,
            m_exp = hero.m_exp,
            m_skillPoint = hero.m_skillPoint,
            m_skillList = hero.m_skillList,
            m_currentCardQuickSlot = hero.m_currentCardQuickSlot,
            isCostumeSkinVisible = hero.isCostumeSkinVisible,
            isWeaponSkinVisible = hero.isWeaponSkinVisible,
            m_itemEquip = GetPItemList(hero.m_itemEquip),
            m_cardEquip = GetPItemList(hero.m_cardEquip),
            m_shortGuildInfo = hero.m_shortGuildInfo,
            m_tutorialIndex = hero.m_tutorialIndex,
            m_did_play_opening = hero.m_didPlayOpening,
            m_pvp_grade = hero.m_pvp_grade,
            m_pvp_exp = hero.m_pvp_exp,
            m_pvp_rank_point = hero.m_pvp_rank_point,
        };
}
