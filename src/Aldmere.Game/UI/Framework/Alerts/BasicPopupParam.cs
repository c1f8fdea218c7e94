/*
 * Bundles the text, buttons and callbacks of a plain alert by handing them all to the inherited
 * SetBaseData; GlobalPopupManager builds one for each alert it shows.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>An alert with a plain text.</summary>
public class BasicPopupParam : AlertPopupParam
{
    /// <summary>
    /// isProtectClose matters to AlertPopupState, which on a "ProtectClose" event removes the alert
    /// only if that flag is true.
    /// </summary>
    public BasicPopupParam(
        string text,
        BUTTONTYPE buttonType = BUTTONTYPE.OK,
        Method.FunctionVoid? callbackOk = null,
        Method.FunctionVoid? callbackCancel = null,
        string textButtonOk = "",
        string textButtonCancel = "",
        string title = "",
        bool isCloseAfterCallback = true,
        bool isCloseAfterCallbackForCancel = true,
        bool isProtectClose = false
    ) =>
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
            isProtectClose
        );
}
