/*
 * Carries an amount of points, its kind and its caption beside the usual alert data, which the
 * constructor passes on to SetBaseData; PointPopupExpress reads the three fields when it fills the
 * alert's body.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>An alert with a labelled amount of points under its text.</summary>
public class PointPopupParam : AlertPopupParam
{
    public string PointDesc;
    public ePointType PointType;
    /// <summary>
    /// May hold a fraction; exactly zero makes PointPopupExpress show a text in place of the
    /// number.
    /// </summary>
    public decimal Point;

    public PointPopupParam(
        string text,
        string pointDesc,
        ePointType pointType,
        decimal point,
        BUTTONTYPE buttonType = BUTTONTYPE.OK,
        Method.FunctionVoid? callbackOk = null,
        Method.FunctionVoid? callbackCancel = null,
        string textButtonOk = "",
        string textButtonCancel = "",
        string title = "",
        bool isCloseAfterCallback = true,
        bool isCloseAfterCallbackForCancel = true,
        bool isDimButtonOk = false
    )
    {
        PointDesc = pointDesc;
        PointType = pointType;
        Point = point;
        // isDimButtonOk goes by name because the next position belongs to isProtectClose, as the
        // call in BasicPopupParam shows; passed by position, it would set that flag instead.
        SetBaseData(
            text,
            buttonType,
            callbackOk,
            callbackCancel,
            textButtonOk,
            textButtonCancel,
            title,
            isCloseAfterCallback,
            isCloseAfterCallbackForCancel,
            isDimButtonOk: isDimButtonOk
        );
    }

    /// <summary>What the points are.</summary>
    public enum ePointType
    {
        SkillPoint,
        Mirel,
        GuildCoin,
        Diamond,
        MintToken,
    }
}
