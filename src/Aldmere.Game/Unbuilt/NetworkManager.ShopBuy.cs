/*
 * Shop purchase request with payment details. shopIndex, buyCount and sourceTableId are ints split
 * by the source, so check their order.
 */
namespace Aldmere;

public sealed partial class NetworkManager
{
    public Task RequestBuyShopItem(
        int shopIndex,
        int buyCount,
        ShopPurchaseSource buySource,
        int sourceTableId,
        string paymentSeq,
        string accessToken
    ) => Unbuilt.Reached(Task.CompletedTask);
}
