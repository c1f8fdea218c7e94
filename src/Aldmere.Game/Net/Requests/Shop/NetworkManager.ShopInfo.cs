/*
 * Merges the server's shop records into entries built from the game's own tables, for the main
 * shop, the guild shop and the knights shop. For the main shop, RequestShopInfoList builds one
 * entry per active row through ShopEntry, and InstallShopList then replaces the shared list and
 * sets the timers. The guild and knights requests first reset their entries from the table and
 * then share ApplyPointShopCounts. In both merges an entry is matched to its record by shop id,
 * and an entry without a record keeps the value it already had.
 */
using AldNet;

namespace Aldmere;

// Bringing the shop's counters and timers, and the guild and knights shops' buy counts, from the server.
public sealed partial class NetworkManager
{
    /// <summary>
    /// Buy counts arrive under this key in the main, guild and knights replies alike, so changing
    /// it affects all three requests.
    /// </summary>
    private const string BuyCountsKey = "1";
    private const string DisplayTimesKey = "2";
    private const string DiscountsKey = "3";

    /// <summary>
    /// Rebuilds the shop list from the table's shown rows and the server's counters. Outside the town's loading it
    /// then lets the store resend unfinished orders and opens the shop.
    /// </summary>
    public async Task RequestShopInfoList(bool isJoinLobby)
    {
        var reply = await Protocol.REQUEST_GET_SHOP_INFO_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        // An absent array becomes an empty one, so the searches in ShopEntry find nothing and the
        // rows keep their table values.
        var counts = reply.GetPacketArray<ShopBuyCountInfoPacket>(BuyCountsKey) ?? [];
        var displays = reply.GetPacketArray<ShopDisplayTimeInfoPacket>(DisplayTimesKey) ?? [];
        var discounts = reply.GetPacketArray<ShopDiscountInfoPacket>(DiscountsKey) ?? [];
        var entries = ShopInfoDataManager
            .Instance.GetActiveList()
            .Select(row => ShopEntry(row, counts, displays, discounts))
            .ToList();
        // With no active row the previous shared list stays as it is, because InstallShopList
        // would clear it.
        if (entries.Count > 0)
            InstallShopList(entries);

        if (isJoinLobby)
            return;

        InAppBillingManager.Instance.ConsumeRemainItems();
        UIStateManager.SendEventMessage("OpenShop");
    }

    /// <summary>Hands the shop table's paid entries to the store; the server is not asked.</summary>
    public async Task RequestInAppInfoList(int marketType)
    {
        await Await.NextFrame();
        InAppBillingManager.Instance.SetProductItems(ShopInfoDataManager.Instance.GetInApp());
    }

    public async Task RequestGuildShopInfo()
    {
        var shop = ShopStateManager.Instance;
        // The reset comes before the request, so a refused reply leaves table values in place, and
        // entries without a record do not keep counts from an earlier visit.
        shop.ResetGuildShopInfosByTable();
        var reply = await Protocol.GUILD_SHOP_BUY_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyPointShopCounts(shop.GuildShopInfos, reply.GetPacketArray<ShopBuyCountInfoPacket>(BuyCountsKey) ?? []);
    }

    public async Task RequestKnightsShopInfo()
    {
        var shop = ShopStateManager.Instance;
        shop.ResetKnightShopInfosByTable();
        var reply = await Protocol.KNIGHT_SHOP_BUY_INFO.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        ApplyPointShopCounts(shop.KnightShopInfos, reply.GetPacketArray<ShopBuyCountInfoPacket>(BuyCountsKey) ?? []);
    }

    /// <summary>
    /// Builds one entry in layers: the table row first, then the server's counters, then the
    /// store's price.
    /// </summary>
    private static CShopInfo ShopEntry(
        ShopInfoData row,
        ShopBuyCountInfoPacket[] counts,
        ShopDisplayTimeInfoPacket[] displays,
        ShopDiscountInfoPacket[] discounts
    )
    {
        var entry = new CShopInfo(row);
        var id = entry.m_templateID;
        if (entry.m_productType == (int)ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM)
        {
            // The wait for the free card comes from the user's data, not from the server's arrays.
            // A free time 90 seconds ahead gives 90, and one already past gives 0 instead of a
            // negative wait. The same figure fills the three timers below.
            var untilFree = Math.Max(0, (VData.Instance.UserData.FreeCardInitialTime - ServerTime.UtcNow).TotalSeconds);
            entry.m_freeCardRemainSeconds = untilFree;
            entry.m_buyCountBonusCount = 1;
            entry.m_buyTermRemainTime = untilFree;
            entry.m_displayHideRemainSec = untilFree;
        }
        else
        {
            // The three records are independent of each other: an entry may have a count but no
            // display time or discount, and each missing one leaves its field alone.
            if (Array.Find(counts, record => record.shop_id == id) is { } bought)
            {
                entry.m_buyCountBonusCount = bought.count;
                entry.m_buyTermRemainTime = bought.remain_time;
            }

            if (Array.Find(displays, record => record.shop_id == id) is { } shown)
                entry.m_displayHideRemainSec = shown.remain_time;

            if (Array.Find(discounts, record => record.shop_id == id) is { } discounted)
                entry.m_dcEndRemainSec = discounted.remain_time;
        }

        // Only entries sold for real money take the store's currency signs and price. If the store
        // has no product under this id, the table's price remains.
        if (
            entry.m_priceType == (int)ePRICE_TYPE.MONEY
            && InAppBillingManager.Instance.GetProductItem(id) is { } product
        )
        {
            entry.m_androidMoneySign = product.m_androidMoneySign;
            entry.m_iosMoneySign = product.m_iosMoneySign;
            entry.m_priceValue = product.m_priceValue;
        }

        return entry;
    }

    private static void InstallShopList(List<CShopInfo> entries)
    {
        var shop = ShopStateManager.Instance;
        // The list object is emptied and refilled, not replaced, so holders of a reference to it
        // see the new entries.
        ShopStateManager.ShopInfoList.Clear();
        ShopStateManager.ShopInfoList.AddRange(entries);
        var levelUp = VData.Instance.LevelUpPackageData;
        foreach (var entry in entries)
        {
            shop.SetShopInfoInitTime(entry.m_templateID);
            var type = (ePRODUCT_TYPE)entry.m_productType;
            if (type is ePRODUCT_TYPE.FREE_CARD_GACHA_ITEM or ePRODUCT_TYPE.PREMIUM_CARD_GACHA_ITEM)
                shop.SetFreeTimer(entry.m_templateID, entry.m_freeCardRemainSeconds);

            // Level-up packages are collected only while IsLoad is false, and only for ids that
            // DicBuyComplete already holds. A bought count above zero then marks the package as
            // complete.
            if (levelUp.IsLoad || !levelUp.DicBuyComplete.ContainsKey(entry.m_templateID))
                continue;

            levelUp.LevelUpPackageShopInfoList.Add(entry);
            if (entry.m_buyCountBonusCount > 0)
                levelUp.DicBuyComplete[entry.m_templateID] = true;
        }
    }

    /// <summary>Fills each limited entry's bought count from its record; an unlimited one is never sold out.</summary>
    private static void ApplyPointShopCounts<T>(List<T> entries, ShopBuyCountInfoPacket[] counts)
        where T : PointShopInfo<T>
    {
        foreach (var entry in entries)
        {
            if (entry.m_buy_type == eBUY_TYPE.NONE)
            {
                entry.bIsSoldOut = false;
                continue;
            }

            // A limited entry without a record keeps the state that the table reset gave it.
            if (Array.Find(counts, record => record.shop_id == entry.m_id) is not { } bought)
                continue;

            entry.m_buy_count = bought.count;
            // With a limit of 5, a count of 4 leaves the entry on sale and a count of 5 sells it
            // out.
            entry.bIsSoldOut = bought.count >= entry.m_buy_limited_count;
            entry.m_buy_term_remain_time = bought.remain_time;
        }
    }
}
