/*
 * Supplies the point shop popup with what differs for knights coins: the balance, the sprite, the
 * two refusal messages and the product.
 */
namespace Aldmere;

/// <summary>The coin shop's buy popup: a point shop's, priced in knights coins.</summary>
public sealed class KnightShopBuyPopup : PointShopBuyPopup
{
    private const int TooFewPointsText = 51000219;
    private const int CannotBuyText = 40000156;

    public override long HeldPoints => VData.Instance.UserData.GetPoint(eREWARD_TYPE.KNIGHTS_POINT);

    protected override string PointSprite => KnightShopButton.KnightsCoinSprite;

    protected override string TooFewPointsMessage => TooFewPointsText.ToText(eSTRING_TYPE.UI);

    protected override string CannotBuyMessage => CannotBuyText.ToText(eSTRING_TYPE.UI);

    /// <summary>
    /// The item that KnightShopItem.OnBuyClick stored before it raised the popup's event.
    /// </summary>
    protected override PointShopItem? PressedProduct => ShopStateManager.Instance.CurrentBuyKnightItem;
}
