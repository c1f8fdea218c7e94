namespace Aldmere;

/// <summary>The buy popup of a knights shop product, bounded by the knights coins.</summary>
public sealed class KnightShopBuyPopupState : PointShopBuyPopupState
{
    public const string Template = "/Town/Knights/Components/KnightShopBuyPopup";

    protected override string PopupTemplate => Template;

    protected override ePRICE_TYPE PointPrice => ePRICE_TYPE.KNIGHTS_POINT;
}
