/*
 * Carries a second text beside the usual alert data: the constructor keeps it in SubDesc and hands
 * the rest to SetBaseData, and DescPopupExpress.OnEnter later copies both texts to its labels.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>An alert with a second, smaller text.</summary>
public class DescPopupParam : AlertPopupParam
{
    public string SubDesc;

    public DescPopupParam(
        string text,
        string subDesc,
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
        SubDesc = subDesc;
        // The arguments go by position, so their order must match SetBaseData; isProtectClose is
        // left at its default.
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
