/*
 * Carries a price and the reward type it is paid in beside the usual alert data, which the
 * constructor passes on to SetBaseData; PricePopupExpress turns the two fields into an icon and a
 * number.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>An alert with a price under its text.</summary>
public class PricePopupParam : AlertPopupParam
{
    public eREWARD_TYPE PriceType;
    /// <summary>
    /// Whole units only, unlike the decimal amount in PointPopupParam, and zero gets no special
    /// text in PricePopupExpress.
    /// </summary>
    public int Price;

    public PricePopupParam(
        string text,
        eREWARD_TYPE priceType,
        int price,
        BUTTONTYPE buttonType = BUTTONTYPE.OK,
        Method.FunctionVoid? callbackOk = null,
        Method.FunctionVoid? callbackCancel = null,
        string textButtonOk = "",
        string textButtonCancel = "",
        string title = "",
        bool isCloseAfterCallback = true,
        bool isCloseAfterCallbackForCancel = true
    )
    {
        PriceType = priceType;
        Price = price;
        SetBaseData(
            text,
            buttonType,
            callbackOk,
            callbackCancel,
            textButtonOk,
            textButtonCancel,
            title,
            isCloseAfterCallback,
            isCloseAfterCallbackForCancel
        );
    }
}
