/*
 * Builds the record of the player's own character from the login packet, from a chapter's packet,
 * or from the local actor. Login takes several steps: the constructor copies the plain values,
 * SetCharacterSkill and SetCharacterItem add skills and items, and SetAvatarInfo then installs the
 * result. A chapter's packet already has filled containers, which the record shares through
 * TakeOver. Sorting items also updates the pet score of the costume closet in VData, which is
 * shared state outside the record.
 */
namespace AldNet;

/// <summary>The player's own character as it joins the game or enters a chapter.</summary>
public sealed partial class CMyBattleHeroInfo : CMyHeroInfo
{
    /// <summary>
    /// Both job fields get this value, whatever a packet says.
    /// </summary>
    private const int FirstJob = 1;

    [Kept]
    public Vector3 m_position;

    [Kept]
    public Vector3 m_velocity;

    [Kept]
    public Vector3 m_dir;

    /// <summary>The camp that the server gave at login.</summary>
    [Kept]
    public int m_faction;

    public CMyBattleHeroInfo() { }

    /// <summary>
    /// Copies plain values only. The containers and m_skillList stay empty until the two Set
    /// methods below fill them.
    /// </summary>
    public CMyBattleHeroInfo(CharacterInfoPacket packet)
    {
        m_index = packet.cid;
        m_accountIndex = packet.uid;
        m_name = packet.name ?? "";
        m_job = m_jobLevel = FirstJob;
        m_templateID = packet.class_id;
        m_face = packet.face;
        m_level = packet.level;
        m_exp = packet.exp;
        m_skillPoint = packet.skill_point;
        m_gold = packet.gold;
        m_ruby = packet.ruby;
        m_diamond = packet.diamond;
        m_blueMirel = packet.blue_mirel;
        // Expansions are slots on top of a base size, while the total counts further down are
        // upper limits. InstallCapacities needs both.
        m_itemInventoryExpandCount = packet.expansion_item_inventory_count;
        m_itemStorageExpandCount = packet.expansion_item_storage_count;
        m_cardInventoryExpandCount = packet.expansion_card_inventory_count;
        m_cardStorageExpandCount = packet.expansion_card_storage_count;
        m_itemInventoryTotalMax = packet.total_item_inventory_count;
        m_itemStorageTotalMax = packet.total_item_storage_count;
        m_cardInventoryTotalMax = packet.total_card_inventory_count;
        m_cardStorageTotalMax = packet.total_card_storage_count;
        m_actionPoint = packet.action_point;
        m_chargeTime = (int)packet.charge_time;
        m_guildID = packet.guild_id;
        isCostumeSkinVisible = packet.isCostumeSkinVisible;
        isWeaponSkinVisible = packet.isWeaponSkinVisible;
        m_shortGuildInfo = new CShortGuildInfo(packet.short_guild_info);
        // The login packet is not asked where the player is; the record starts in town.
        m_playerState = TownPlayerState.TOWN;
        m_freeChallengeCheckDate = $"{packet.free_challenge_check_date}";
        m_freeChallengeCount = packet.free_challenge_count;
        m_pvp_enter_point = packet.pvp_point;
        m_pvp_chargeTime = (int)packet.pvp_charge_time;
        m_tutorialIndex = packet.tutorial_index;
        m_storedTutorialIndex = packet.stored_tutorial_index;
        m_pvp_grade = packet.pvp_grade;
        m_pvp_exp = packet.pvp_exp;
        m_pvp_rank_point = packet.pvp_rank_point;
        m_currentCardQuickSlot = packet.current_quick_slot;
        m_didPlayOpening = packet.did_play_opening;
        scuffles_ticket = packet.scuffles_ticket_count;
        ScufflesTicketChargeSec = packet.ScufflesTicketChargeRemainSeconds;
        m_towerOfChallengeTicket = packet.tower_of_challenge_ticket;
        m_dailyDungeonTicket = packet.daily_dungeon_ticket;
        m_worldBossTicket = packet.world_boss_ticket;
        LastNameChageTime = packet.LastNameChangedTime;
        GuildPoint = packet.GuildPoint;
        nft_daily_point = packet.nft_daily_point;
        is_reward_daily_mvp = packet.isRewardDailyMvp;
        is_reward_daily_pass_mvp = packet.isRewardDailyPassMvp;
        m_mint_point = packet.mint_point;
        m_faction = packet.camp;
    }

    public CMyBattleHeroInfo(MyBattleCharacterInfoPacket packet)
    {
        TakeOver(packet);
        // Has to follow TakeOver, which copies the packet's own job values into the same fields.
        m_job = m_jobLevel = FirstJob;
        // The same dictionary as the packet's, not a copy. The two wallets are not taken from this
        // packet and stay empty.
        m_costumeInventory = packet.costumeInventory;
        m_itemInventoryTotalMax = packet.itemInventoryTotalMax;
        m_itemStorageTotalMax = packet.itemStorageTotalMax;
        m_cardInventoryTotalMax = packet.cardInventoryTotalMax;
        m_cardStorageTotalMax = packet.cardStorageTotalMax;
        m_actionPoint = packet.action_point;
        ScufflesTicketChargeSec = packet.ScufflesTicketChargeRemainSeconds;
        m_towerOfChallengeTicket = packet.towerOfChallengeTicket;
        m_dailyDungeonTicket = packet.dailyDungeonTicket;
        m_worldBossTicket = packet.worldBossTicket;
    }

    /// <summary>
    /// Sets only ids, name and guild; class, level and everything else keep their defaults.
    /// </summary>
    public CMyBattleHeroInfo(ActorData data)
    {
        TakeIdentity(data);
    }

    /// <summary>
    /// Appends to the list, so a second call with the same packets would hold each skill twice.
    /// Null adds nothing.
    /// </summary>
    public void SetCharacterSkill(CharacterSkillPacket[]? packets) =>
        m_skillList.AddRange(CHeroSkillInfo.ListOf(packets ?? []));

    /// <summary>Sorts items and cards into the containers, and counts the closet's pet score afresh.</summary>
    public void SetCharacterItem(CharacterItemPacket[]? char_item)
    {
        // Each pet adds to this score in the loop, so without the reset a second call would count
        // the same pets again. The containers themselves are not emptied.
        VData.Instance.CostumeCloset.petScore = 0;
        foreach (var item in char_item ?? [])
            Add(item);
    }

    /// <summary>
    /// Takes over another record's hero, sharing its containers. The free challenge count starts again.
    /// </summary>
    public void setHeroInfo(CMyHeroInfo hero)
    {
        // The fields named in the exception list keep this record's own values, so its costume
        // inventory, for example, is not replaced by the other hero's.
        RecordFields.Copy<CMyHeroInfo>(
            hero,
            this,
            except:
            [
                nameof(m_costumeInventory),
                nameof(m_paidChallengeCount),
                nameof(m_storedTutorialIndex),
                nameof(m_foodEffects),
                nameof(GuildPoint),
                nameof(nft_daily_point),
                nameof(is_reward_daily_mvp),
                nameof(is_reward_daily_pass_mvp),
                nameof(LastNameChageTime),
            ]
        );
        // Comes after the copy, which has just brought in the other record's count and date.
        m_freeChallengeCount = 0;
        m_freeChallengeCheckDate = "";
    }

    /// <summary>Adds a worn or held partner pet's score to the closet's.</summary>
    internal static void CountPetScore(CharacterItemPacket item)
    {
        // The pet table is consulted only for items of type PET, and a pet without a row there
        // adds nothing.
        if (item.Row.equip_Type == eEQUIP_TYPE.PET && PetInfoDataManager.Instance.GetNftPet(item.item_id) is { } pet)
            VData.Instance.CostumeCloset.AddPetScore(pet.pet_score);
    }

    /// <summary>
    /// Chooses containers by item.type, and for some types also by the item's data row. An item
    /// that fits no case is dropped without an error.
    /// </summary>
    private void Add(CharacterItemPacket item)
    {
        switch (item.type)
        {
            // Displayed items are treated like those in the bag. Costumes and pets go to their own
            // container, so m_itemInventory holds neither.
            case eINVENTORY.INVEN_ITEM or eINVENTORY.DISPLAY_ITEM:
                (item.Row.IsCostumeOrPet ? m_costumeInventory : m_itemInventory).AddItem(item);
                CountPetScore(item);
                break;
            case eINVENTORY.ITEM_EQUIP:
                m_itemEquip.AddWorn(item);
                // A worn potion is listed twice, as worn and in the bag, so code that totals both
                // containers meets it two times.
                if (item.Row.IsWornAsPotion)
                    m_itemInventory.AddItem(item);
                CountPetScore(item);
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
            // The wallet is split by kind: gear here, costumes and pets in the case below. Both
            // guards read the item's data row.
            case eINVENTORY.WALLET_ITEM when item.Row.IsGear:
                m_itemWallet.AddItem(item);
                break;
            case eINVENTORY.WALLET_ITEM when item.Row.IsCostumeOrPet:
                m_costumeWallet.AddItem(item);
                break;
            // A card on a quick slot is entered as worn and also in the card inventory, whereas
            // CHeroInfo.SetCharacterItem enters it only as worn.
            case var _ when item.IsOnQuickSlot:
                m_cardEquip.AddCard(item);
                m_cardInventory.AddCard(item);
                break;
        }
    }
}
