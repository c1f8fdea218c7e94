namespace Aldmere;

/// <summary>One product of the guild shop, as any point shop's; its price button opens the buy popup.</summary>
public sealed class GuildShopItem : PointShopItem
{
    public override void OnBuyClick()
    {
        ShopStateManager.Instance.CurrentBuyGuildItem = this;
        if (ShopInfo is not null)
            UIStateManager.SendEventMessage("OpenGuildShopBuyPopup", ShopInfo);
    }
}
