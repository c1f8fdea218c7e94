using AldNet;

namespace Aldmere;

// Buying in the guild shop and the knights shop, paid in their own points.
public sealed partial class NetworkManager
{
    private const string PointShopKey = "1";
    private const string PointShopCountKey = "2";
    private const string PointShopResultKey = "1";
    private const string PointShopBoughtKey = "2";

    /// <summary>Buys from the guild shop; the screens hear "ResBuyGuildShopItem" before the balances are applied.</summary>
    public async Task RequestBuyGuildShop(int shopIndex, int count)
    {
        var reply = await Protocol.GUILD_SHOP_PURCHASE.SendAsync(PointShopRequest(shopIndex, count));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var block = reply.GetCUD();
        var packet = PointShopPacket<GuildShopBuyPacket>(reply);
        var bought = new CGuildShopBuy(packet, block);
        var isContainMail = UIUtility.ContainRecvToMailBoxReward(new CRewardList(block, RewardRoute.GuildShop, false));
        UIStateManager.SendEventMessage("ResBuyGuildShopItem", bought, isContainMail);
        CharacterUpdateDataManager.SetCUD(block, true, false);
    }

    /// <summary>Buys from the knights shop; the balances are applied before the screens hear "ResBuyKnightShopItem".</summary>
    public async Task RequestBuyKnightShop(int shopIndex, int count)
    {
        var reply = await Protocol.KNIGHT_SHOP_PURCHASE.SendAsync(PointShopRequest(shopIndex, count));
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var block = reply.GetCUD();
        CharacterUpdateDataManager.SetCUD(block, true, false);
        var packet = PointShopPacket<KnightShopBuyPacket>(reply);
        var bought = new CKnightShopBuy(packet, block);
        var isContainMail = UIUtility.ContainRecvToMailBoxReward(new CRewardList(block, RewardRoute.KnightShop, false));
        UIStateManager.SendEventMessage("ResBuyKnightShopItem", bought, isContainMail);
    }

    private static ISFSObject PointShopRequest(int shopIndex, int count)
    {
        var request = Protocol.NewInstance();
        request.PutInt(PointShopKey, shopIndex);
        request.PutInt(PointShopCountKey, count);
        return request;
    }

    /// <summary>The purchase record, whose count the reply's own count replaces when it has one.</summary>
    private static T PointShopPacket<T>(Response reply)
        where T : PointShopBuyPacket, new()
    {
        var packet = reply.GetPacket<T>(PointShopResultKey);
        if (reply.ContainsKey(PointShopBoughtKey))
            packet.count = reply.GetInt(PointShopBoughtKey);

        return packet;
    }
}
