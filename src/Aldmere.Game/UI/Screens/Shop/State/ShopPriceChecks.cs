using AldNet;

namespace Aldmere;

/// <summary>The checks of a price that the buy popup and the shop screen share before a purchase.</summary>
public static class ShopPriceChecks
{
    private const int MostActionPoints = 9999;
    private const int PartnerCoinShortText = 100001404;
    private const int NoPassLicenceText = 100001480;

    /// <summary>Whether an entry's action points would lift the hero's above what a hero may hold.</summary>
    public static bool WouldOverfillActionPoints(CShopInfo entry)
    {
        if (entry.m_productType != (int)ePRODUCT_TYPE.POINT_ITEM)
            return false;

        var point = ShopInfoDataManager.Instance.Get(entry.m_templateID) is { } row
            ? ItemPointDataManager.Instance.Get(row.product_id)
            : null;
        return point is { point_Type: eREWARD_TYPE.ACTION_POINT }
            && point.point_Value + VData.Instance.UserData.ActionPoint > MostActionPoints;
    }

    /// <summary>
    /// Whether partner coins pay the price: without the partner pass a question leads to it, and a shortage says so.
    /// </summary>
    public static bool CanPayPartnerCoins(float price, Method.FunctionVoid toPass)
    {
        var coin = eREWARD_TYPE.NFT_PAVO_POINT.GetName();
        if (!AdventureEventData.IsCurrSpecialNFT)
        {
            UIManager.Instance.AlertPopupState(
                Format(NoPassLicenceText, coin),
                AlertPopupScript.BUTTONTYPE.YESORNO,
                toPass
            );
            return false;
        }

        if (price <= VData.Instance.UserData.NftPavoCoin)
            return true;

        UIManager.Instance.AlertPopupState(Format(PartnerCoinShortText, coin));
        return false;
    }

    public static string Format(int text, string value) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, text.ToText(eSTRING_TYPE.NONE), value);
}
