/*
 * Copies the parts of a join's initial reply into the client's shared state, chiefly the data
 * under VData.Instance and the event, red dot and guild war managers. Each step reads its own keys
 * or packet, and ApplyAccountExtras calls the guild war and banner steps itself. A missing key
 * leaves the earlier state in place in many steps, but resets it for the guild war, credentials
 * and VIP, so check which rule applies before changing a guard. SettleWalletTransactions differs
 * in sending follow-up requests and awaiting them one by one.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

// The steps of a join's content, in the order in which they are applied.
public sealed partial class NetworkManager
{
    private static void ApplyEpisodes(ScenarioInfoPacket[] episodes)
    {
        SetEpisodeInfos(episodes);
        // Walks from the last entry to the first and overwrites the id on each match, so the value
        // left comes from the earliest array entry with a cleared chapter. Without a match the id
        // is not written here.
        foreach (var episode in episodes.Reverse().Where(episode => episode.chapter_info.Length > 0))
        {
            if (episode.chapter_info.LastOrDefault(chapter => chapter.is_cleared) is { } cleared)
                EpisodeManager.LastClearedChapterId = ChapterNumbering.ToChapterId(
                    episode.episode_id,
                    cleared.chapter_id
                );
        }
    }

    /// <summary>
    /// Registers both kinds of period package. A missing list counts as empty, and an entry whose
    /// id is zero or below is skipped.
    /// </summary>
    private static void ApplyPeriodPackages(Response initial)
    {
        var buffs = PeriodBuffManager.Instance;
        foreach (var packet in initial.GetPacketArray<FixedPackageInfoPacket>(FixedPackagesKey) ?? [])
        {
            var package = new CFixedAmountPackInfo(packet);
            if (package.m_packageID > 0)
                buffs.AddMonthlyPackage(package);
        }

        foreach (var packet in initial.GetPacketArray<PremiumPackageInfoPacket>(PremiumPackagesKey) ?? [])
        {
            var premium = new CMonthlyPremiumInfo(packet);
            if (premium.m_premiumID > 0)
                buffs.AddMonthlyPremium(premium);
        }
    }

    private void ApplyTower(UserChallengeInfoPacket tower)
    {
        // An HP of zero is replaced by the avatar's maximum if an avatar with a status exists, and
        // otherwise stays zero. This must happen before the CUserChallenge below is built from the
        // packet.
        if (tower.HP == 0 && GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar?.Status is { } status)
            tower.HP = status.MaxHp;

        var challenge = VData.Instance.ChallengeTower;
        challenge.Clear();
        challenge.SetCUserChallenge(new CUserChallenge(tower));
        // Free entries left are the table's number less those used: 5 with 2 used gives 3. With no
        // joined hero, none count as used.
        challenge.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt() - (joinedHero?.m_freeChallengeCount ?? 0);
    }

    /// <summary>
    /// Both lists go through Required with a name for each, where other steps replace a missing
    /// list with an empty one.
    /// </summary>
    private static void ApplyConditionalPopups(Response initial) =>
        SuddenPackageDataManager.Instance.ApplyJoinGamePopups(
            VData.Instance.UserData.HeroIndex,
            initial.GetPacketArray<ConditionalPopupDataPacket>(ConditionalPopupsKey).Required("conditional popups"),
            initial.GetPacketArray<ConditionalPopupShopDataPacket>(PopupShopKey).Required("popup offers")
        );

    private static void ApplyStalls(Response initial)
    {
        var stalls = VData.Instance.ExhibitionData;
        var ticketTime = initial.GetLong(TicketStallTimeKey);
        stalls.SetTicketStallRemainTime(ticketTime);
        stalls.IsTicketStallItemListEmpty = initial.GetBool(TicketStallEmptyKey);
        // A remaining time below 1 means the stall is not running, and the item list then decides
        // the state: 0 with items left gives StoppedTicket, 0 with an empty list ClosedTicket. The
        // stall's name is read only while it runs.
        if (ticketTime < 1)
        {
            stalls.State = stalls.IsTicketStallItemListEmpty
                ? ExhibitionState.ClosedTicket
                : ExhibitionState.StoppedTicket;
        }
        else
        {
            stalls.myTicketStallName = initial.GetUtfString(TicketStallNameKey) ?? "";
            stalls.State = ExhibitionState.WorkingTicket;
        }

        var merchantTime = initial.GetLong(MerchantStallTimeKey);
        stalls.SetMerchantStallRemainTime(merchantTime);
        stalls.IsMerchantStallItemListEmpty = initial.GetBool(MerchantStallEmptyKey);
        stalls.SetMerchantStallCoolTime(initial.GetLong(MerchantCoolTimeKey));
        // The same rule as for the ticket stall, though the merchant stall also has a cool time,
        // which is set whether it runs or not.
        if (merchantTime < 1)
        {
            stalls.State = stalls.IsMerchantStallItemListEmpty
                ? ExhibitionState.ClosedMerchant
                : ExhibitionState.StoppedMerchant;
        }
        else
        {
            stalls.myMerchantStallName = initial.GetUtfString(MerchantStallNameKey) ?? "";
            stalls.State = ExhibitionState.WorkingMerchant;
        }
    }

    private static void ApplyAdventureSeason(AdvrLevelEventDataPacket season)
    {
        var schedules = AdventureEventSeasonScheduleDataManager.Instance;
        // Once the season has expired, the one the server calls current becomes the previous one
        // and no season runs. With current 7 and previous 6, an expired date gives null and 7, a
        // later date 7 and 6. A date equal to now still counts as running.
        if (season.ExpireDate < ServerTime.UtcNow)
        {
            AdventureEventData.CurrSchedule = null;
            AdventureEventData.PrevSchedule = schedules.Get(season.CurrSeasonId);
        }
        else
        {
            AdventureEventData.CurrSchedule = schedules.Get(season.CurrSeasonId);
            AdventureEventData.PrevSchedule = schedules.Get(season.PrevSeasonId);
        }

        AdventureEventData.SeasonExpireDate = season.ExpireDate;
        AdventureEventData.CurrAdventureLevel = season.CurrAdventureLevel;
    }

    private static void ApplyRedDots(Response initial)
    {
        if (!initial.ContainsKey(RedDotsKey))
            return;

        var dots = initial.GetPacket<RedDotPacket>(RedDotsKey);
        RedDotManager.ServerRedDots = (ServerRedDotType)dots.redDotType;
        // A missing or empty quest list leaves the quest flag as it is. The long literal keeps the
        // shift 64 bits wide; an int would wrap the bit number at 32.
        if (dots.questRedDotList is { Length: > 0 })
            RedDotManager.UpdateRedDotByServerRedDotType((ServerRedDotType)(1L << QuestRedDotBit), true);

        VData.Instance.UserData.SetFreeCardInitialTime(dots.freeCardRemainMillisec);
        RedDotManager.InitAdventureEventRedDots(dots.shopInfoLicenses);
    }

    /// <summary>The hot time, guild dungeon, stall skins, guild war, shop mail, trading order, banners and notice.</summary>
    private static void ApplyAccountExtras(Response initial, CharacterInfoPacket hero)
    {
        var state = VData.Instance;
        var account = state.UserData;
        // The key is tested first, so a reply without a hot time does not touch the one already
        // set.
        if (initial.ContainsKey(HotTimeKey))
        {
            var hotTime = initial.GetPacket<CDungeonHotTimePacket>(HotTimeKey);
            state.Collect.InitHotTime(hotTime.IsOpen, hotTime.RemainMilliseconds);
        }

        var guildDungeons = state.GuildDungeon.GDungeonList ??= new GuildDungeonList();
        guildDungeons.EntranceCount = hero.guild_dungeon_enterance_count;
        if (initial.GetIntArray(ChairsKey) is { } chairs)
        {
            // The default skins are filled in only if no list exists yet, and the server's ids are
            // then applied on top. The props below work the same way.
            account.PossessionChairs ??= ItemInfoDataManager.Instance.GetDefaultSkinChairs();
            Array.ForEach(chairs, account.UpdateChair);
        }

        if (initial.GetIntArray(PropsKey) is { } props)
        {
            account.PossessionProps ??= ItemInfoDataManager.Instance.GetDefaultSkinProps();
            Array.ForEach(props, account.UpdateProp);
        }

        ApplyGuildWar(initial);
        // An empty array clears the list, while a missing one leaves the earlier entries.
        if (initial.GetIntArray(ShopMailKey) is { } shopMail)
        {
            account.ShopMailList.Clear();
            account.ShopMailList.AddRange(shopMail);
        }

        if (initial.ContainsKey(TradingOrderKey))
        {
            var order = initial.GetPacket<TradingOrderDataPacket>(TradingOrderKey);
            state.TradingOrder = (order.ID, order.TargetRewardCount);
        }

        ApplyBanners(initial);
        ApplyTownBanners(initial);
        // The version key decides whether there is a notice; a version without text gives an empty
        // notice.
        if (initial.ContainsKey(NoticeVersionKey))
        {
            var text = (initial.GetUtfString(NoticeKey) ?? "").ToServerText();
            ChatManager.Instance.FIXNOTI = new ChatManager.FixNotiInfo(initial.GetInt(NoticeVersionKey), text);
        }

        if (initial.ContainsKey(PvPModeKey))
            state.PvP.curSeasenType = (ePVP_MODE_TYPE)initial.GetInt(PvPModeKey);
    }

    private static void ApplyGuildWar(Response initial)
    {
        if (initial.ContainsKey(GuildWarKey))
        {
            GuildWarsStateManager.Instance.OnNotiGuildWarDeclaration(
                initial.GetPacket<GuildWarDeclarationPacket>(GuildWarKey)
            );
            UIStateManager.SendEventMessage("NOTI_GuildWarDeclarationInfo");
        }
        else
        {
            // No declaration in the reply means none is in force, so anything left from an earlier
            // join is dropped.
            GuildWarsStateManager.Instance.Reset();
        }
    }

    private static void ApplyBanners(Response initial)
    {
        if (initial.GetPacketArray<EventBannerInfoPacket>(BannersKey) is not { } banners)
            return;

        var state = VData.Instance;
        var moving = new List<EventBannerData>();
        // The list is stored before it is filled; the additions and the sort below work on this
        // same object.
        state.event_MovingBannerData = moving;
        foreach (var banner in banners.Select(packet => new EventBannerData(packet)))
        {
            // Banners of any other type are dropped. Moving ones are collected, but there is one
            // place for a stopped banner, so the last in the array wins.
            if (banner.banner_type == MovingBanner)
                moving.Add(banner);
            else if (banner.banner_type == StoppedBanner)
                state.event_StoppedBannerData = banner;
        }

        // The lowest ui_priority comes first. List.Sort is not stable, so banners of equal
        // priority may change places.
        moving.Sort((left, right) => left.ui_priority.CompareTo(right.ui_priority));
    }

    /// <summary>The town's carousel: its banners go to the event manager, which fetches their pictures.</summary>
    private static void ApplyTownBanners(Response initial)
    {
        if (initial.GetPacketArray<TownBannerPacket>(TownBannersKey) is not { } banners)
            return;

        // An empty list is still passed on; only a missing one keeps the event manager from being
        // called.
        CmsEventManager.Instance.InitEventBanner([.. banners.Select(ToBannerInfo)]);
    }

    /// <summary>
    /// Missing texts become empty strings, so the title and image of the result are not null.
    /// </summary>
    private static CEventBannerInfo? ToBannerInfo(TownBannerPacket packet) =>
        new()
        {
            m_banner_id = packet.banner_id,
            m_In_use = packet.in_use,
            m_event_title = packet.event_title ?? "",
            m_banner_image = packet.banner_image ?? "",
            m_see_order = packet.see_order,
            m_ui_id = packet.ui_id,
        };

    /// <summary>
    /// The chapter credentials: the largest value of each kind. A key that holds no list counts as an empty list,
    /// so that the rest of the join is applied all the same.
    /// </summary>
    internal static void ApplyCredentials(Response initial)
    {
        var episodes = VData.Instance.EpisodeMng;
        // The reset comes before the key test, so a reply without credentials does not leave those
        // of an earlier join in force.
        episodes.ResetCredential();
        if (!initial.ContainsKey(CredentialsKey))
            return;

        episodes.MergeCredentials(initial.GetData(CredentialsKey)?.Data as long[] ?? []);
    }

    /// <summary>
    /// The weapon costume event, first-pay bonus, closet, pet, coupon mail, grand prix, VIP and the event attendance
    /// card.
    /// </summary>
    private static void ApplyLateExtras(Response initial)
    {
        var state = VData.Instance;
        var account = state.UserData;
        if (initial.ContainsKey(WeaponCostumeKey))
            EventMainDataManager.Instance.InitWeaponCostumeEventData(
                initial.GetPacket<WeaponCostumeEventPacket>(WeaponCostumeKey)
            );

        if (initial.GetSFSObject(FirstPayKey) is { } firstPay)
            FirstPayBonusData.SetData(ParseFirstPayBonus(firstPay));

        if (initial.ContainsKey(ClosetKey))
        {
            var closet = initial.GetPacket<CostumeClosetInfoPacket>(ClosetKey);
            state.CostumeCloset.InitCount(closet.weaponCnt, closet.armorCnt);
        }

        if (initial.ContainsKey(PremiumPetKey))
            account.UpdateHasPremiumPet(initial.GetBool(PremiumPetKey));

        if (initial.ContainsKey(CouponMailKey))
            MailDataManager.SetCouponMailExpiration(initial.GetLong(CouponMailKey));

        if (initial.ContainsKey(GrandPrixKey))
            account.SetJoinedGrandPrix(initial.GetBool(GrandPrixKey));

        // Unlike the optional values above, a missing VIP level is written as null, which
        // overwrites an earlier level and time.
        if (initial.ContainsKey(VipLevelKey))
            account.SetVipInfo(initial.GetInt(VipLevelKey), initial.GetLong(VipTimeKey));
        else
            account.SetVipInfo(null, null);

        // Called even when the reply has no attendance object, so SetEventAttendance has to cope
        // with its absence.
        account.SetEventAttendance(initial.GetSFSObject(UserData.EventAttendanceKey));
    }

    /// <summary>Asks again after the token exchanges and mint transfers that the wallet has not settled yet.</summary>
    private async Task SettleWalletTransactions(Response initial)
    {
        if (initial.GetSFSArray(TokenExchangesKey) is { } exchanges)
        {
            // Entries whose field 3 is above zero are skipped. The rest are verified in array
            // order, each awaited before the next is sent.
            foreach (var exchange in exchanges.Objects().Where(exchange => exchange.GetInt("3") <= 0))
                await RequestTokenExchangeVerify(exchange.GetUtfString("1") ?? "", exchange.GetUtfString("2") ?? "");
        }

        // Only transfers still at REGISTER or CONFIRMING are resumed; a missing list gives none.
        var pending = (initial.GetPacketArray<TxHashPacket>(MintTransfersKey) ?? []).Where(transfer =>
            transfer.receiptStatus is eRECEIPT_STATUS.REGISTER or eRECEIPT_STATUS.CONFIRMING
        );
        var description = MintTransferText.ToText(eSTRING_TYPE.NONE);
        var position = 0;
        foreach (var transfer in pending)
        {
            // The last argument is false for the first transfer and true for later ones: three
            // pending transfers pass false, true, true. The position therefore has to count
            // resumed transfers, not entries of the unfiltered array.
            await RequestTransferAndPremint(transfer.itemNo, -1, 0, transfer.txHash, description, position > 0);
            position++;
        }
    }

    /// <summary>The text that a resumed mint transfer shows.</summary>
    private const int MintTransferText = 140000211;
}
