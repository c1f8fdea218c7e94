/*
 * Supplies the shared point shop popup with the guild shop's currency, messages and pressed
 * product.
 */
namespace Aldmere;

/// <summary>The guild shop's buy popup: a point shop's, priced in guild points.</summary>
public sealed class GuildShopBuyPopup : PointShopBuyPopup
{
    private const int TooFewPointsText = 161000081;
    private const int CannotBuyText = 140000156;

    public override long HeldPoints => VData.Instance.UserData.GuildPoint;

    protected override string PointSprite => GuildShopButton.GuildPointSprite;

    protected override string TooFewPointsMessage => TooFewPointsText.ToText();

    protected override string CannotBuyMessage => CannotBuyText.ToText();

    /// <summary>
    /// GuildShopItem.OnBuyClick stores this product before it sends the event that opens the popup.
    /// </summary>
    protected override PointShopItem? PressedProduct => ShopStateManager.Instance.CurrentBuyGuildItem;
}
