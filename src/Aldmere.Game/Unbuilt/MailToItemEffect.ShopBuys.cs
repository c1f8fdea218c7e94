/*
 * Separate entry points for shop, guild, knight and card purchases; the three purchase records may
 * be null.
 */
namespace Aldmere;

public sealed partial class MailToItemEffect
{
    public void InitShopBuyItem(CShopBuyInfo? buyInfo) => Unbuilt.Reached();

    public void InitGuildShopBuy(CGuildShopBuy? buyInfo) => Unbuilt.Reached();

    public void InitKnightShopBuy(CKnightShopBuy? buyInfo) => Unbuilt.Reached();

    /// <summary>
    /// Unlike the other three, this signature does not accept null.
    /// </summary>
    public void InitShopBuyCardList(List<ItemCard> cards) => Unbuilt.Reached();
}
