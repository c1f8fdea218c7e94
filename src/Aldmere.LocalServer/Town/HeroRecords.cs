using Microsoft.Data.Sqlite;

namespace Aldmere.LocalServer;

/// <summary>The records that describe a hero to its own client and to the others in its room.</summary>
public static class HeroRecords
{
    public static CharacterItemPacket Item(long uniqueId, int itemId, int count, int slot, bool isLocked = false) =>
        new()
        {
            type = HeroBag.InventoryOf(slot),
            index = Math.Max(slot, 0),
            is_lock = isLocked,
            item_id = itemId,
            unique_id = uniqueId,
            count = count,
            card_slot_count = ItemInfoDataManager.Instance.Get(itemId)?.card_Slot ?? 0,
            abilities = AbilitiesOf(itemId),
        };

    /// <summary>
    /// The main abilities of an item, one for each that its row names. A client reads them without asking whether
    /// they are there, so an item always carries the list, even an empty one.
    /// </summary>
    public static AbilityPacket[] AbilitiesOf(int itemId) =>
        ItemInfoDataManager.Instance.Get(itemId) is { } row
            ?
            [
                .. row
                    .item_Main_Ability_Group.Where(main => main.main_Value_Type != eOPTION_LIST.none)
                    .Select(main => new AbilityPacket
                    {
                        ability = (int)main.main_Value_Type,
                        is_rate = main.isRate,
                        ability_value = main.main_Value,
                    }),
            ]
            : [];

    /// <summary>A hero as the hero list shows it, its action points counted on the server's clock.</summary>
    public static CharacterListPacket ListEntry(SqliteTransaction data, Hero hero, TimeProvider clock)
    {
        var (points, chargedAt) = ActionPoints.Charged(data, hero, clock);
        return new()
        {
            uid = (int)hero.AccountId,
            cid = hero.Id,
            name = hero.Name,
            exp = hero.Exp,
            level = hero.Level,
            class_id = hero.ClassId,
            face = hero.Face,
            char_item = [.. Heroes.ItemsOf(data, hero.Id)],
            char_skill = [.. Heroes.SkillsOf(data, hero.Id)],
            guildName = GuildRecords.NameFor(data, hero.Id),
            action_point = points,
            ap_charged_time = chargedAt.UtcDateTime,
        };
    }

    public static CharacterCreatePacket Created(SqliteTransaction data, Hero hero) =>
        new()
        {
            uid = (int)hero.AccountId,
            cid = hero.Id,
            name = hero.Name,
            exp = hero.Exp,
            level = hero.Level,
            class_id = hero.ClassId,
            face = hero.Face,
            char_item = [.. Heroes.ItemsOf(data, hero.Id)],
        };

    /// <summary>The hero's whole record, as joining the game gives it.</summary>
    public static CharacterInfoPacket Info(SqliteTransaction data, Hero hero, TimeProvider clock) =>
        new CharacterInfoPacket
        {
            action_point = ActionPoints.Of(data, hero, clock).Points,
            AppealMissionStep = MissionBoard.BoardStepOf(data, hero),
            charge_time = ActionPoints.Of(data, hero, clock).SecondsToNext,
            uid = (int)hero.AccountId,
            cid = hero.Id,
            name = hero.Name,
            LastNameChangedTime = Renames.LastOf(data, hero.Id),
            exp = hero.Exp,
            level = hero.Level,
            class_id = hero.ClassId,
            face = hero.Face,
            ruby = hero.Ruby,
            gold = hero.Gold,
            GuildPoint = GuildPoints.Of(data, hero.Id),
            mint_point = MintAccounts.Of(data, hero.AccountId).MintPoints,
            skill_point = SkillPoints.Of(data, hero),
            tutorial_index = hero.TutorialIndex,
            stored_tutorial_index = Tutorials.StartedOf(data, hero.Id),
            did_play_opening = OpeningReward.IsPaid(hero),
            current_quick_slot = HeroCards.CurrentPage(data, hero),
            isCostumeSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsOutfit,
            isWeaponSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsWeaponLook,
            equip_items = [.. Heroes.ItemsOf(data, hero.Id)],
            expansion_item_inventory_count = HeroBag.CapacityOf(data, hero, eINVENTORY.INVEN_ITEM) - BagSizes.Items,
            total_item_inventory_count = BagSizes.MostItems,
            expansion_card_inventory_count = HeroBag.CapacityOf(data, hero, eINVENTORY.INVEN_CARD) - BagSizes.Cards,
            total_card_inventory_count = BagSizes.MostCards,
            expansion_item_storage_count = HeroBag.CapacityOf(data, hero, eINVENTORY.STORAGE_ITEM) - BagSizes.Storage,
            total_item_storage_count = BagSizes.MostStorage,
            expansion_card_storage_count =
                HeroBag.CapacityOf(data, hero, eINVENTORY.STORAGE_CARD) - BagSizes.CardStorage,
            total_card_storage_count = BagSizes.MostCardStorage,
            tower_of_challenge_ticket = AccountTickets.CountOf(
                data,
                hero.AccountId,
                eREWARD_TYPE.TOWER_OF_CHALLENGE_TICKET
            ),
            daily_dungeon_ticket = AccountTickets.CountOf(data, hero.AccountId, eREWARD_TYPE.DAILY_DUNGEON_TICKET),
            world_boss_ticket = AccountTickets.CountOf(data, hero.AccountId, eREWARD_TYPE.WORLD_BOSS_TICKET),
            short_guild_info = GuildRecords.BadgeOf(data, hero.Id),
            receiveBuff = GuildPetRecords.HasReceived(data, hero.Id, clock.GetUtcNow()),
            dungeon_clear_flags_1 = RaidClears.FlagsOf(data, hero.Id).First,
            dungeon_clear_flags_2 = RaidClears.FlagsOf(data, hero.Id).Second,
        }.WithDuelStanding(DuelStandings.Peek(data, hero.Id, clock.GetUtcNow()), clock.GetUtcNow());

    /// <summary>How the hero looks to the others in its room.</summary>
    public static LobbyUserInfoPacket InRoom(SqliteTransaction data, Hero hero, float x, float z) =>
        new()
        {
            cid = hero.Id,
            uid = (int)hero.AccountId,
            name = hero.Name,
            face = hero.Face,
            class_id = hero.ClassId,
            level = hero.Level,
            posX = x,
            posZ = z,
            isCostumeSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsOutfit,
            isWeaponSkinVisible = CostumeLooks.Of(data, hero.Id).ShowsWeaponLook,
            char_item = [.. Heroes.ItemsOf(data, hero.Id)],
            skillPackets = [.. Heroes.SkillsOf(data, hero.Id)],
            shortGuildInfoPacket = GuildRecords.BadgeOf(data, hero.Id) is { GuildID: > 0 } badge ? badge : null,
        };

    /// <summary>The hero as another player looks it up: its gear in use, its skills and its looks.</summary>
    public static SearchedCharacterInfoPacket Searched(SqliteTransaction data, Hero hero) =>
        new()
        {
            CharacterID = hero.Id,
            Name = hero.Name,
            ClassID = hero.ClassId,
            Level = hero.Level,
            Exp = hero.Exp,
            IsCostumeSkin = CostumeLooks.Of(data, hero.Id).ShowsOutfit,
            IsCardSkin = CostumeLooks.Of(data, hero.Id).ShowsWeaponLook,
            EquipItemArray = [.. Heroes.InUseItemsOf(data, hero.Id)],
            skillPackets = [.. Heroes.SkillsOf(data, hero.Id)],
        };

    /// <summary>The guild name of a hero without a guild.</summary>
    public const string NoGuild = "#";
}

/// <summary>The sizes of a hero's bags before it buys more, in whole rows of six. A size of 0 would read as a full bag.</summary>
public static class BagSizes
{
    public const int Items = 60;

    public const int Cards = 96;

    public const int Storage = 48;

    public const int CardStorage = 48;

    /// <summary>The largest bag, storage, card bag and card storage that buying rows can make.</summary>
    public const int MostItems = 180;

    public const int MostStorage = 120;

    public const int MostCards = 240;

    public const int MostCardStorage = 120;
}
