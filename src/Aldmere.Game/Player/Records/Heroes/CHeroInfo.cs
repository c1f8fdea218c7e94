/*
 * Fills a hero from an entry of the character list, a newly created character, or a lobby or
 * scuffles packet, and gives CBattleHeroInfo the helpers for its own sources. The constructors
 * take plain values first, then sort items by type in SetCharacterItem, and end with skills or
 * buffs. That order matters, as the later steps read m_templateID, m_currentCardQuickSlot and
 * m_index. Building a record also reaches outside it: overdrive skills go to KnightsData, and
 * buffs to NetworkManager and BuffHelper.
 */
namespace AldNet;

/// <summary>A character of the account's list, or another player's hero.</summary>
public class CHeroInfo : HeroRecord
{
    public int m_action_point;

    [Kept]
    public DateTime ap_charged_time;
    public int m_lastHeroClass;
    public string m_lastLoginTime = "";
    public string m_regDate = "";
    public string m_lastLogoutTime = "";
    public int m_friendRequestSendCount;
    public string m_friendRequestSendCheckDate = "";

    /// <summary>The customer grade, an index into the draw rate lists.</summary>
    public int m_exosculatioGradus;
    public float m_totalPriceSum;
    public int m_expansionTradeInventoryCount;
    /// <summary>
    /// Filled only from a BuffBundlePacket; a BuffInfoPacket leaves this and CostumeBuffIds null.
    /// </summary>
    public List<int>? PremiumBuffIds;
    public List<int>? CostumeBuffIds;
    /// <summary>
    /// Holds option ids when filled from a BuffInfoPacket, but product ids when filled from a
    /// BuffBundlePacket.
    /// </summary>
    public List<int>? FoodBuffIds;

    [Kept]
    public List<CFoodEffect>? m_foodEffects;
    /// <summary>
    /// The moment at which the next charge is due, worked out from seconds left; until set it lies
    /// far in the past.
    /// </summary>
    public DateTime ScufflesTicketChargeTime = DateTime.UnixEpoch;
    public long m_guildDungeonPlaytime;

    [Kept]
    public string? m_guildName;

    [Kept]
    public int m_guildDungeonTicketCount;
    public UserHasPetInfo? petInfo;

    [Kept]
    public bool isInitDead;

    public CHeroInfo() { }

    public CHeroInfo(CharacterListPacket packet)
    {
        m_accountIndex = packet.uid;
        m_index = packet.cid;
        m_name = packet.name ?? "";
        m_exp = packet.exp;
        m_level = packet.level;
        m_skillPoint = packet.skill_point;
        m_templateID = packet.class_id;
        m_face = packet.face;
        m_action_point = packet.action_point;
        ap_charged_time = packet.ap_charged_time;
        m_pvp_enter_point = packet.pvp_point;
        m_pvp_grade = packet.pvp_grade;
        m_pvp_exp = packet.pvp_exp;
        m_pvp_rank_point = packet.pvp_rank_point;
        isCostumeSkinVisible = packet.isCostumeSkinVisible;
        isWeaponSkinVisible = packet.isWeaponSkinVisible;
        m_freeChallengeCount = packet.free_challenge_count;
        m_paidChallengeCount = packet.paid_challenge_count;
        m_currentCardQuickSlot = packet.current_quick_slot;
        m_didPlayOpening = packet.did_play_opening;
        m_guildName = packet.guildName;
        m_freeChallengeCheckDate = $"{packet.free_challenge_check_date}";
        SetCharacterItem(packet.char_item);
        foreach (var skill in packet.char_skill ?? [])
        {
            // The overdrive is kept per class in KnightsData and not in m_skillList, so
            // m_templateID must already be set here.
            if (skill.skill_type == eSKILL_TYPE.KnightsOverDrive)
                KnightsData.SetRaidOverDrive(m_templateID, skill.skill_level, skill.is_lock);
            else
                m_skillList.Add(new CHeroSkillInfo(skill));
        }
    }

    public CHeroInfo(CharacterCreatePacket packet)
    {
        m_accountIndex = packet.uid;
        m_index = packet.cid;
        m_name = packet.name ?? "";
        m_exp = packet.exp;
        m_level = packet.level;
        m_skillPoint = packet.skill_point;
        m_templateID = packet.class_id;
        m_face = packet.face;
        m_action_point = packet.action_point;
        m_pvp_enter_point = packet.pvp_point;
        m_pvp_grade = packet.pvp_grade;
        m_pvp_exp = packet.pvp_exp;
        m_pvp_rank_point = packet.pvp_rank_point;
        m_itemInventoryExpandCount = packet.expansion_inventory_item_count;
        m_cardInventoryExpandCount = packet.expansion_inventory_card_count;
        SetCharacterItem(packet.char_item);
        // A new character's packet is not read for skills, so the overdrive starts unlocked at
        // level 1 and m_skillList stays empty.
        KnightsData.SetRaidOverDrive(m_templateID, skillLevel: 1, isLocked: false);
    }

    public CHeroInfo(LobbyUserInfoPacket packet, BuffInfoPacket? buffInfo, UserHasPetInfo? petInfo)
    {
        TakeAppearance(packet);
        m_level = packet.level;
        // Must come before the loop below, which looks for cards on this page.
        m_currentCardQuickSlot = packet.curCardQuickSlot;
        isCostumeSkinVisible = packet.isCostumeSkinVisible;
        isWeaponSkinVisible = packet.isWeaponSkinVisible;
        m_skillList = packet.skillList ?? [];
        this.petInfo = petInfo;
        // Only the side effect counts here: a card on the current page gets that page's type.
        // SetCharacterItem sorts by type, so it has to run afterwards.
        foreach (var item in packet.char_item ?? [])
            MarkIfOnCurrentPage(item);
        SetCharacterItem(packet.char_item);
        RegisterBuffs(buffInfo);
    }

    public CHeroInfo(ScufflesUserInfoPacket packet, BuffInfoPacket? buffInfo, UserHasPetInfo? petInfo)
    {
        TakeAppearance(packet);
        // A negative id is a bot, whose name comes from BotHeroes. This follows TakeAppearance,
        // which would otherwise overwrite the name.
        if (packet.cid < 0)
            m_name = BotHeroes.NameOf(packet.cid);
        isCostumeSkinVisible = packet.isCostumeSkinVisible;
        isWeaponSkinVisible = packet.isWeaponSkinVisible;
        this.petInfo = petInfo;
        SetCharacterItem(packet.char_item);
        RegisterBuffs(buffInfo);
    }

    /// <summary>Sorts items and cards into the containers by where each lies.</summary>
    public void SetCharacterItem(CharacterItemPacket[]? char_item)
    {
        // A null array adds nothing. Containers are not emptied first, so items join whatever is
        // already there.
        foreach (var item in char_item ?? [])
        {
            switch (item.type)
            {
                case eINVENTORY.INVEN_ITEM:
                    m_itemInventory.AddItem(item);
                    break;
                case eINVENTORY.INVEN_CARD:
                    m_cardInventory.AddCard(item);
                    break;
                case eINVENTORY.STORAGE_ITEM:
                    m_itemStorage.AddItem(item);
                    break;
                case eINVENTORY.STORAGE_CARD:
                    m_cardStorage.AddCard(item);
                    break;
                case eINVENTORY.ITEM_EQUIP:
                    m_itemEquip.AddWorn(item);
                    break;
                case eINVENTORY.WALLET_ITEM:
                    m_itemWallet.AddItem(item);
                    break;
                // Tried only after the fixed types above. An item that matches no case is left out
                // without an error.
                case var _ when item.IsOnQuickSlot:
                    m_cardEquip.AddCard(item);
                    break;
            }
        }
    }

    /// <summary>
    /// Takes what the room and battle packets share. Level, skin flags, items and buffs are left to
    /// the constructors, whose packets name or supply them differently.
    /// </summary>
    protected void TakeAppearance(AppearancePacket packet)
    {
        m_accountIndex = packet.uid;
        m_index = packet.cid;
        m_name = packet.name ?? "";
        m_face = packet.face;
        m_templateID = packet.class_id;
        m_shortGuildInfo = CShortGuildInfo.Of(packet.shortGuildInfoPacket);
    }

    /// <summary>Retypes a card that lies on the quick-slot page in use as worn, and tells whether it did.</summary>
    protected bool MarkIfOnCurrentPage(CharacterItemPacket item)
    {
        // An index of 0 or more is worn gear, and a negative QuickSlotIndex means that the card is
        // not on this page.
        if (item.index >= 0 || item.QuickSlotIndex(m_currentCardQuickSlot) < 0)
            return false;

        // Pages count from 1, so page 1 gives CARD_QUICKSLOT_1 itself and page 3 the value two
        // above it; the enum's page values must stay consecutive. The packet's own item is
        // changed, not a copy.
        item.type = eINVENTORY.CARD_QUICKSLOT_1 + (m_currentCardQuickSlot - 1);
        return true;
    }

    protected void RegisterBuffs(BuffInfoPacket? buffs)
    {
        // Returning before InitBuffs leaves buffs registered earlier for this character as they
        // were.
        if (buffs is null)
            return;

        // The list may name several characters, so only entries with this hero's id are taken,
        // which requires m_index to be set. A null FoodBuffs gives a null list, not an empty one.
        FoodBuffIds = buffs
            .FoodBuffs?.Where(buff => buff.CharacterID == m_index && IsFood(buff))
            .Select(buff => buff.BuffOptionID)
            .ToList();
        RegisterBuffs(buffs.FoodBuffs, buffs.KnightsBuffs, buffs.ClosetBuffs);
    }

    protected void RegisterBuffs(BuffBundlePacket? buffs)
    {
        if (buffs is null)
            return;

        // No filter by character here, unlike the overload above: every entry of the bundle is
        // taken as this hero's.
        PremiumBuffIds = buffs.PremiumBuffs?.Select(buff => buff.ProductID).ToList();
        CostumeBuffIds = buffs.CostumeBuffs?.Select(buff => buff.ProductID).ToList();
        FoodBuffIds = buffs.FoodBuffs?.Where(IsFood).Select(buff => buff.ProductID).ToList();
        RegisterBuffs(buffs.FoodBuffs, buffs.KnightsBuffs, buffs.ClosetBuffs);
    }

    /// <summary>
    /// Food is whatever is left after three known groups, so a new buff group counts as food until
    /// it is named here.
    /// </summary>
    private static bool IsFood(CostumeAndFoodBuffInfoPacket buff) =>
        buff.BuffGroupType
            is not (eBUFF_GROUP_TYPE.Pet or eBUFF_GROUP_TYPE.KNIGHTS_RUNE or eBUFF_GROUP_TYPE.COSTUME_CLOSET);

    private void RegisterBuffs(
        CostumeAndFoodBuffInfoPacket[]? food,
        CostumeAndFoodBuffInfoPacket[]? knights,
        CostumeAndFoodBuffInfoPacket[]? closet
    )
    {
        var cid = (int)m_index;
        // Runs ahead of the two Add calls below, which file their buffs under the same id.
        NetworkManager.InitBuffs(cid);

        // The server lists pet buffs among the food.
        BuffHelper.SetPetBuffs(food?.Where(buff => buff.BuffGroupType == eBUFF_GROUP_TYPE.Pet).ToArray());
        NetworkManager.AddKnightsBuffs(cid, knights);
        NetworkManager.AddCostumeClosetBuffs(cid, closet);
    }
}
