/*
 * Builds the record of a hero standing in a room or battle from whichever source describes it: a
 * room, dungeon, guild war or search packet, a bot row, the local player's actor, or a chapter's
 * result. The lobby and scuffles constructors set only the position, so setHeroInfo must follow
 * with a CHeroInfo that carries the rest. The other constructors fill the record themselves,
 * taking identity first and buffs last, because buff registration reads m_index. Worn gear and
 * cards go to m_itemEquip and m_cardEquip, through Wear for packets and AddItemEquip for bots.
 */
namespace AldNet;

/// <summary>A hero in a room or battle, with its place and side.</summary>
public sealed partial class CBattleHeroInfo : CHeroInfo
{
    private const int BotCardSlots = 3;
    private const int BotCardGrade = 6;
    /// <summary>
    /// Must stay larger than the highest socket number, or the made-up ids of two neighbouring card
    /// ids could meet.
    /// </summary>
    private const int BotCardIdsPerRow = 10;

    [Kept]
    public Vector3 m_position;

    [Kept]
    public Vector3 m_velocity;

    /// <summary>Euler angles in degrees.</summary>
    [Kept]
    public Vector3 m_dir;

    [Kept]
    public int m_faction;

    [Kept]
    public eCAMP m_camp;

    [Kept]
    public Vector3 raid_scene_pos;

    public CBattleHeroInfo() { }

    /// <summary>Takes the position only; <see cref="setHeroInfo"/> adds the rest.</summary>
    public CBattleHeroInfo(LobbyUserInfoPacket packet)
    {
        m_position = packet.pos;
    }

    /// <summary>Takes the position only; <see cref="setHeroInfo"/> adds the rest.</summary>
    public CBattleHeroInfo(ScufflesUserInfoPacket packet)
    {
        m_position = packet.pos;
    }

    public CBattleHeroInfo(CDungeonUserInfoPacket packet, BuffInfoPacket? buffInfo, UserHasPetInfo? petInfo)
    {
        // Sets m_index, which RegisterBuffs below uses to pick this character's food and to file
        // its buffs.
        TakeAppearance(packet);
        m_level = packet.level;
        isCostumeSkinVisible = packet.isCostumeSkinVisible;
        isWeaponSkinVisible = packet.isWeaponSkinVisible;
        m_position = packet.pos;
        m_camp = packet.camp;
        isInitDead = packet.isInitDead;
        this.petInfo = petInfo;
        Wear(packet.equip_items);
        RegisterBuffs(buffInfo);
    }

    /// <summary>
    /// This packet carries a rotation and passive skills but no pet or camp, so petInfo stays null
    /// and m_camp keeps its default.
    /// </summary>
    public CBattleHeroInfo(GuildWarCharacterInfoPacket packet, BuffInfoPacket? buffInfo)
    {
        TakeAppearance(packet);
        m_level = packet.lv;
        isCostumeSkinVisible = packet.is_costume_skin;
        isWeaponSkinVisible = packet.is_weapon_skin;
        m_position = packet.pos;
        m_dir = packet.rot;
        // A missing list becomes an empty one, so readers can walk m_skillList without a null
        // check.
        m_skillList = packet.passives ?? [];
        Wear(packet.equip_items);
        RegisterBuffs(buffInfo);
    }

    public CBattleHeroInfo(SearchedCharacterInfoPacket packet)
    {
        // Fields absent from a search result fall back to 0, an empty name, class NONE or hidden
        // skins.
        m_index = packet.CharacterID ?? 0;
        m_name = packet.Name ?? "";
        m_templateID = packet.ClassID ?? eREQUIREMENT_CLASS.NONE;
        m_level = packet.Level ?? 0;
        m_exp = packet.Exp ?? 0;
        isCostumeSkinVisible = packet.IsCostumeSkin ?? false;
        isWeaponSkinVisible = packet.IsCardSkin ?? false;
        // Has to be set before the item loop, where MarkIfOnCurrentPage compares each card with
        // this page.
        m_currentCardQuickSlot = packet.CurrentQuickSlot ?? 0;
        m_shortGuildInfo = packet.ShortGuildInfo;
        m_pvp_grade = packet.pvp_grade;
        m_pvp_exp = packet.pvp_exp;
        m_pvp_rank_point = packet.pvp_rank_point;
        m_skillList = packet.skillList;
        foreach (var item in packet.EquipItemArray ?? [])
        {
            // An index of 0 or more is an equipment slot. A negative one marks a card, kept only
            // if it lies on the page in use; cards of other pages are skipped.
            if (item.index >= 0)
                m_itemEquip.AddWorn(item);
            else if (MarkIfOnCurrentPage(item))
                m_cardEquip.AddCard(item, m_currentCardQuickSlot);
        }

        RegisterBuffs(packet.Buffs);
    }

    public CBattleHeroInfo(BotPlayerData data)
    {
        // The minus sign keeps bots apart from characters: row 12 becomes hero -12. The scuffles
        // constructor of CHeroInfo recognises a bot by the same sign.
        m_index = -data.id;
        m_name = data.name.ToText(eSTRING_TYPE.MOB);
        m_templateID = (eREQUIREMENT_CLASS)data.character_class;
        m_level = data.level;
        m_pvp_grade = data.pvp_grade;
        isWeaponSkinVisible = false;
        isCostumeSkinVisible = data.equip_costume > 0;

        // The position in this list becomes the item's slot number: weapon 0, head 1, and so on up
        // to costume 6. Reordering it would put gear in the wrong slots.
        int[] gearBySlot =
        [
            data.equip_weapon,
            data.equip_head,
            data.equip_upper,
            data.equip_pants,
            data.equip_glove,
            data.equip_boots,
            data.equip_costume,
        ];
        foreach (var (slot, id) in gearBySlot.Index())
            AddItemEquip(id, slot);
        // Sockets count from 1 and become part of the card's id, so the same card in all three
        // sockets still makes three entries.
        AddItemEquip(data.equip_weapon_card1, index: 1);
        AddItemEquip(data.equip_weapon_card2, index: 2);
        AddItemEquip(data.equip_weapon_card3, index: 3);
    }

    /// <summary>The player's own hero, wearing what the inventory says.</summary>
    public CBattleHeroInfo(ActorData data)
    {
        TakeIdentity(data);
        m_templateID = data.Class;
        isCostumeSkinVisible = data.IsCostumeSkin;
        isWeaponSkinVisible = data.IsWeaponCostumeSkin;
        m_position = data.position;

        var inventory = VData.Instance.AvatarInvenMng;
        // GetValues repeats a value that has two names. Without Distinct such a slot would be
        // visited twice, and Add throws on a key that is already there.
        foreach (var slot in Enum.GetValues<eEQUIP_SLOT>().Distinct())
        {
            if (inventory.GetEquipItem(slot)?.ItemInfo is { } item)
                m_itemEquip.Add(item.m_uniqueID, item);
            // OfType drops the nulls that empty sockets leave behind.
            foreach (var card in inventory.GetEquipCardArr(slot).Select(card => card?.CardInfo).OfType<CCardInfo>())
                m_cardEquip.Add(card.m_uniqueID, card);
        }
    }

    /// <summary>
    /// The player's own hero after a chapter; the update block has the newer level, experience and gold.
    /// </summary>
    public CBattleHeroInfo(BattleCharacterInfoPacket packet, CharacterUpdateDataPacket? CUD)
    {
        var hero = packet.my_battle_char_info;
        // Comes first because the lines below overwrite some of what it copies. Level and
        // experience fall back to the battle's values when there is no update block, but gold
        // falls back to the local player's current gold.
        TakeOver(hero);
        m_level = CUD?.level ?? hero.level;
        m_exp = CUD?.level_exp ?? hero.exp;
        m_gold = CUD?.mirel ?? VData.Instance.UserData.Gold;
        m_action_point = hero.action_point;
        // Turns the seconds left into a moment: 90 seconds at 12:00:00 gives 12:01:30.
        ScufflesTicketChargeTime = ServerTime.UtcNow.AddSeconds(hero.ScufflesTicketChargeRemainSeconds);
        m_lastLoginTime = $"{packet.last_login_time}";
        m_regDate = $"{packet.reg_date}";
        m_friendRequestSendCheckDate = $"{packet.friend_request_send_chcek_date}";
        m_lastLogoutTime = $"{packet.last_logout_time}";
        m_lastHeroClass = packet.last_hero_class;
        m_friendRequestSendCount = packet.friend_request_send_count;
        m_exosculatioGradus = packet.exosculatio_gradus;
        m_totalPriceSum = packet.total_price_sum;
        m_guildDungeonPlaytime = packet.guild_dungeon_playtime;
        m_guildDungeonTicketCount = packet.guild_dungeon_ticket_count;
        GuildPoint = packet.GuildPoint;
    }

    /// <summary>Gives a bot a piece of gear (the index is its slot) or a card (the index is its socket).</summary>
    public void AddItemEquip(int id, int index)
    {
        // An id below 1 means that the bot has nothing there. Ids without a data row, and rows
        // that are neither card nor gear, are passed over too.
        if (id < 1 || ItemInfoDataManager.Instance.Get(id) is not { } row)
            return;

        if (row.main_Type == eITEM_MAIN_TYPE.CARD)
        {
            // A bot's card has no unique id, so one is made from the card and its socket: card
            // 5001 in socket 2 gets 50012. The cast to long comes before the multiplication, so a
            // large id can't overflow an int.
            var uniqueId = (long)id * BotCardIdsPerRow + index;
            m_cardEquip[uniqueId] = new CCardInfo
            {
                m_index = -1,
                m_templateID = id,
                m_uniqueID = uniqueId,
            };
        }
        else if (row.main_Type == eITEM_MAIN_TYPE.EQUIP)
        {
            // Bot gear is keyed by its template id, which also serves as its unique id; the
            // indexer replaces an earlier entry instead of throwing.
            m_itemEquip[id] = new CItemInfo
            {
                m_index = index,
                m_templateID = id,
                m_uniqueID = id,
                m_count = 1,
                m_cardSlotCount = BotCardSlots,
                m_cardGrade = BotCardGrade,
            };
        }
    }

    /// <summary>Takes over another record's hero, sharing its containers; the place and side stay.</summary>
    public void setHeroInfo(CHeroInfo hero) =>
        RecordFields.Copy<CHeroInfo>(
            hero,
            this,
            except:
            [
                nameof(ap_charged_time),
                nameof(m_paidChallengeCount),
                nameof(m_expansionTradeInventoryCount),
                nameof(m_foodEffects),
                nameof(m_guildName),
                nameof(isInitDead),
            ]
        );

    /// <summary>
    /// Sorts by the sign of the index alone, not by item.type as SetCharacterItem does: negative is
    /// a card, 0 or more is a slot. A null array wears nothing.
    /// </summary>
    private void Wear(CharacterItemPacket[]? equipment)
    {
        foreach (var item in equipment ?? [])
        {
            if (item.index < 0)
                m_cardEquip.AddCard(item);
            else
                m_itemEquip.AddWorn(item);
        }
    }
}
