/*
 * Copies the values present in a reply's block into the player state and the feature data that
 * keep their own copies. SetCUD runs the level first, then skill points and items, then
 * ApplyTickets and ApplyCurrencies, which report whether an amount shown as goods changed. The
 * action points travel as a local value, because ApplyLevel may replace them before ApplyTickets
 * stores them. One goods event at the end covers the whole block, if the caller asked for it.
 */
namespace Aldmere;

/// <summary>
/// Applies the character-update block that most replies carry: the amounts, the level and the item changes it holds,
/// in a fixed order, and then tells the screens what changed.
/// </summary>
public static partial class CharacterUpdateDataManager
{
    private const string GoodsChangedEvent = "UpdateGoodsText";

    /// <summary>Applies a block; absent values are left as they are.</summary>
    public static void SetCUD(CharacterUpdateDataPacket? packet, bool RefreshGoodsText, bool isNotCloseSubPopup)
    {
        if (packet is null)
            return;

        var user = VData.Instance.UserData;
        var changed = false;
        // Kept apart from the packet, since a level-up can fill it in when the block has none.
        var actionPoint = packet.action_point;
        if (packet.mirel is { } mirel)
        {
            user.Gold = mirel;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.SkillUpgradeAvailable, false);
            changed = true;
        }

        if (packet.ruby is { } ruby)
        {
            user.Ruby = ruby;
            changed = true;
        }

        // The level must be in place before the action points are applied: UserData compares them
        // with the maximum for the character's level to decide whether the countdown runs.
        // Experience alone also enters here, and ApplyLevel then keeps the old level.
        if (packet.level is not null || packet.level_exp is not null)
            actionPoint = ApplyLevel(packet, user.GetActor(), actionPoint);

        if (packet.skill_point is { } skillPoint)
        {
            user.SkillPoint = skillPoint;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.SkillUpgradeAvailable, false);
            changed = true;
        }

        if (packet.items is { } items)
            ApplyItems(items, isNotCloseSubPopup);

        // The |= operator evaluates its right side even when changed is already true. A
        // short-circuiting || would skip these two calls, and with them their amounts, after a
        // change of gold.
        changed |= ApplyTickets(packet, user, actionPoint);
        changed |= ApplyCurrencies(packet, user);
        if (RefreshGoodsText && changed)
            UIStateManager.SendEventMessage(GoodsChangedEvent);
    }

    /// <summary>
    /// Returns whether an amount changed that calls for the goods event; used free boss entries are
    /// stored without counting as one.
    /// </summary>
    private static bool ApplyTickets(CharacterUpdateDataPacket packet, UserData user, int? actionPoint)
    {
        var changed = false;
        if (packet.tower_of_challenge_ticket is { } towerTickets)
        {
            user.TowerOfChallengeTicket = towerTickets;
            VData.Instance.ChallengeTower.owningPaidTicketCount = towerTickets;
            changed = true;
        }

        if (packet.daily_dungeon_ticket is { } dailyTickets)
        {
            DailyDungeonDataInfo.nTickets = dailyTickets;
            changed = true;
        }

        // MyInfo can be null, in which case the assignments to it below do nothing while the
        // user's own ticket count is still set.
        var worldBoss = VData.Instance.WorldBoss.RecvData.MyInfo;
        if (packet.world_boss_ticket is { } bossTickets)
        {
            user.WorldBossTicket = bossTickets;
            worldBoss?.paidTicketCount = bossTickets;
            changed = true;
        }

        // This may be the new maximum from a level-up rather than an amount in the block.
        if (actionPoint is { } ap)
        {
            user.ApplyUpdatedActionPoint(ap);
            changed = true;
        }

        if (packet.pvp_ticket is { } pvpTickets)
        {
            ApplyPvPTickets(pvpTickets);
            changed = true;
        }

        if (packet.rank_point is { } rankPoint)
        {
            user.GetActor().pvpRankPoint = rankPoint;
            changed = true;
        }

        if (packet.nUsedWorldBossFreeTickets is { } usedFree)
        {
            // The block tells the entries used, while the screen data holds those left: with 3
            // free entries and 1 used, 2 remain.
            worldBoss?.nRemainFreeTickets = BasisType.WORLD_BOSS_FREE_COUNT.GetInt() - usedFree;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.RemainWorldBossFreeTicket, false);
        }

        return changed;
    }

    private static void ApplyPvPTickets(int tickets)
    {
        var pvp = VData.Instance.PvP;
        // Only the count is new, so the remaining charge seconds are handed back as they stand.
        pvp.SetPvPEnterPointData(tickets, pvp.RemainChargeSecPvPEnterPoint, true);
        if (pvp.MyPvPInfo is not { } record)
            return;

        // The own record holds a second copy of the count; without a record, the entry points
        // above are the only thing to change.
        record.m_entry_count = tickets;
        pvp.SetMyRecord(record);
    }

    /// <summary>
    /// Returns true just for the amounts that set changed. A block with nothing but mana points,
    /// mint amounts, stall skins or scuffle tickets is applied in full but sends no goods event.
    /// </summary>
    private static bool ApplyCurrencies(CharacterUpdateDataPacket packet, UserData user)
    {
        var changed = false;
        if (packet.diamond is { } diamond)
        {
            user.Diamond = diamond;
            changed = true;
        }

        if (packet.scuffle_ticket is { } scuffleTickets)
        {
            var tickets = VData.Instance.Scuffles.RecvTicketData;
            tickets.SetTicketData(scuffleTickets, tickets.RemainChargeTicketSec);
        }

        // An absent list counts as empty, and a present one updates chair by chair instead of
        // replacing the collection.
        foreach (var chair in packet.street_stall_skin_chairs ?? [])
            user.UpdateChair(chair);
        foreach (var prop in packet.street_stall_skin_props ?? [])
            user.UpdateProp(prop);

        if (packet.blue_mirel is { } blueMirel)
        {
            user.BlueMirel = blueMirel;
            changed = true;
        }

        if (packet.ManaPoint is { } manaPoint)
            user.ManaPoint = manaPoint;

        if (packet.KnightsCoin is { } knightsCoin)
        {
            KnightsData.KnightsPoint = knightsCoin;
            changed = true;
        }

        if (packet.add_display_slot_count is { } displaySlots)
            VData.Instance.ExhibitionData.addedSlotCount = displaySlots;
        if (packet.mintPoint is { } mintPoint)
            user.MintPoint = mintPoint;
        if (packet.mintToken is { } mintToken)
            user.MintToken = mintToken;

        if (packet.GuildPoint is { } guildPoint)
        {
            user.GuildPoint = guildPoint;
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.BuyGuildDungeonCostume, false);
            changed = true;
        }

        if (packet.NftPassLevel is { } passLevel)
            ApplyNftPassLevel(passLevel);

        if (packet.NftDailyPoint is { } dailyPoint)
        {
            user.NftDailyPoint = dailyPoint;
            changed = true;
        }

        if (packet.NftPavoCoin is { } pavoCoin)
        {
            user.NftPavoCoin = pavoCoin;
            changed = true;
        }

        if (packet.costumeClosetInfoPacket is { } closet)
            VData.Instance.CostumeCloset.InitCount(closet.weaponCnt, closet.armorCnt);
        return changed;
    }

    /// <summary>A higher NFT pass level marks the current season's reward as claimable.</summary>
    private static void ApplyNftPassLevel(int passLevel)
    {
        // An equal or lower level leaves the marks alone, so a repeated block does not light the
        // reward again.
        if (passLevel <= AdventureEventData.CurrAdventureLevelNFT)
            return;

        var license = AdventureEventData.CurrScheduleNFT?.shop_info_license_codename ?? 0;
        var marks = RedDotManager.GetAdvrAllRedDots();
        // Only a license already among the marks is set, so no entry is added for a missing
        // schedule's 0 or an unknown license. The mark is written before the refreshes below.
        if (marks.ContainsKey(license))
            marks[license] = true;
        RedDotManager.RefreshAdvrTabs(eGROW_EVENT_TYPE.NFT);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.AdvrPassSeasonNFT, false);
    }
}
