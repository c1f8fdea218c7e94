using AldNet;

namespace Aldmere;

// The seller's own listings on the exchange, which open the sell tab.
public sealed partial class NetworkManager
{
    private const string OwnListingsKey = "1";
    private const string OwnListingsCapacityKey = "2";
    private const int MillisecondsPerSecond = 1000;

    /// <summary>How long a listing whose sale ran out is kept for its seller to take back.</summary>
    public static readonly TimeSpan ListingKeepTime = TimeSpan.FromDays(7);

    /// <summary>The player's listings with their states and times left; the reply opens or refreshes the sell tab.</summary>
    public async Task RequestHeroTradeInventoryList()
    {
        var reply = await Protocol.HERO_TRADE_INVENTORY_LIST.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var listings = reply.GetPacketArray<TradeItemDataPacket>(OwnListingsKey) ?? [];
        Exchange.TradeInventoryList = [.. listings.Select(OwnListing)];
        Exchange.TradeInventoryMaxCount = reply.GetInt(OwnListingsCapacityKey);
        UIStateManager.SendEventMessage("RESHeroTradeInventoryList");
    }

    /// <summary>A listing as the sell tab keeps it: its goods, its price in gold, its state and its times left.</summary>
    public static CTradeInventory OwnListing(TradeItemDataPacket listing)
    {
        var row = ItemInfoDataManager.Instance.Get(listing.itemTableID);
        var isCard = row is { main_Type: eITEM_MAIN_TYPE.CARD };
        var sellEnd = (double)listing.remainTime / MillisecondsPerSecond;
        var state = StateOf(listing.sellState);
        // A sold listing keeps nothing: its gold waits in the trade mail.
        var keepEnd = state == eTRADE_STATE.SOLD_OUT ? 0 : sellEnd + ListingKeepTime.TotalSeconds;
        return new CTradeInventory
        {
            m_heroIndex = listing.stallItemUID,
            m_inventoryIndex = (int)listing.stallItemUID,
            m_itemName = row?.item_name.ToText(eSTRING_TYPE.NONE) ?? "",
            m_itemInfo = isCard ? new CItemInfo() : new ItemUnit(listing).ItemInfo!,
            m_cardInfo = isCard ? new ItemCard(listing).CardInfo : new CCardInfo(),
            m_sellEndRemainSec = sellEnd,
            m_keepEndRemainSec = keepEnd,
            m_sellState = (int)state,
            m_mainType = (int)(row?.main_Type ?? 0),
            m_subType = (int)(row?.equip_Type ?? 0),
            m_moneyType = (int)eEXCHANGE_MONEY_TYPE.GOLD,
            m_moneyCount = (int)Math.Min(int.MaxValue, (long)listing.unitPrice * listing.count),
        };
    }

    private static eTRADE_STATE StateOf(eSTALL_SELL_STATE state) =>
        state switch
        {
            eSTALL_SELL_STATE.ON_SALE => eTRADE_STATE.ON_SALE,
            eSTALL_SELL_STATE.KEEPING => eTRADE_STATE.KEEPING,
            _ => eTRADE_STATE.SOLD_OUT,
        };
}
