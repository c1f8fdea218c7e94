/*
 * Turns a request for an alert into an event message sent through UIStateManager. The four
 * AlertPopupState methods each pack their arguments into a parameter object of a different type
 * and send it under the same event name, so the object's type tells the kinds apart. Nothing is
 * returned: the player's answer comes back through the callbacks. The quit question and the
 * locked-content notice are ready-made calls of the basic method, while the full-inventory alert
 * has its own event and carries just a button type.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// An alert is only asked for here, by an event; the current screen opens it among its popups.
public partial class UIManager
{
    private const string OpenAlertEvent = "OpenAlertPopup";

    /// <summary>"Leave the game?", which the back key asks where nothing is left to close.</summary>
    public const int QuitQuestionText = 99907;
    /// <summary>
    /// Looked up in the UI string table, while QuitQuestionText is looked up in the APK one, so
    /// each number is valid only with its own table.
    /// </summary>
    private const int ContentLockedText = 8330;

    /// <summary>
    /// The cancel callback comes after the title here but right after the OK callback in
    /// BasicPopupParam. Both have the same type and go by position, so swapping them would still
    /// compile. The layerChange flag goes to the event sender, not into the popup's parameters.
    /// </summary>
    public void AlertPopupState(
        string str,
        BUTTONTYPE btnType = BUTTONTYPE.OK,
        Method.FunctionVoid? OkCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        Method.FunctionVoid? CancelCallback = null,
        bool isCloseAfterCallbackForCancel = true,
        bool isProtectClose = false,
        bool layerChange = false
    ) =>
        UIStateManager.SendEventMessage(
            OpenAlertEvent,
            new BasicPopupParam(
                str,
                btnType,
                OkCallback,
                CancelCallback,
                okBtnText,
                cancelBtnText,
                title,
                isCloseAfterCallback,
                isCloseAfterCallbackForCancel,
                isProtectClose
            ),
            layerChange
        );

    /// <summary>
    /// Takes no cancel callback and passes null for it, so a caller that must act on a refusal
    /// cannot learn of it this way.
    /// </summary>
    public void AlertPopupStateWithPrice(
        string str,
        eREWARD_TYPE priceType,
        int price,
        BUTTONTYPE btnType = BUTTONTYPE.OK,
        Method.FunctionVoid? OkCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        bool isCloseAfterCallbackForCancel = true
    ) =>
        UIStateManager.SendEventMessage(
            OpenAlertEvent,
            new PricePopupParam(
                str,
                priceType,
                price,
                btnType,
                OkCallback,
                callbackCancel: null,
                okBtnText,
                cancelBtnText,
                title,
                isCloseAfterCallback,
                isCloseAfterCallbackForCancel
            )
        );

    /// <summary>
    /// Passes null for the cancel callback, as the price alert does. The amount is a decimal, where
    /// a price is an int, so it may carry a fraction.
    /// </summary>
    public void AlertPopupStateWithPoint(
        string str,
        string pointDesc,
        PointPopupParam.ePointType pointType,
        decimal point,
        BUTTONTYPE btnType = BUTTONTYPE.OK,
        Method.FunctionVoid? OkCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        bool isCloseAfterCallbackForCancel = true,
        bool isDimButtonOk = false
    ) =>
        UIStateManager.SendEventMessage(
            OpenAlertEvent,
            new PointPopupParam(
                str,
                pointDesc,
                pointType,
                point,
                btnType,
                OkCallback,
                callbackCancel: null,
                okBtnText,
                cancelBtnText,
                title,
                isCloseAfterCallback,
                isCloseAfterCallbackForCancel,
                isDimButtonOk
            )
        );

    /// <summary>
    /// Unlike the price and point alerts, this one hands on a cancel callback.
    /// </summary>
    public void AlertPopupStateWithSubDesc(
        string str,
        string subStr,
        BUTTONTYPE btnType = BUTTONTYPE.OK,
        Method.FunctionVoid? OkCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        Method.FunctionVoid? CancelCallback = null,
        bool isCloseAfterCallbackForCancel = true
    ) =>
        UIStateManager.SendEventMessage(
            OpenAlertEvent,
            new DescPopupParam(
                str,
                subStr,
                btnType,
                OkCallback,
                CancelCallback,
                okBtnText,
                cancelBtnText,
                title,
                isCloseAfterCallback,
                isCloseAfterCallbackForCancel
            )
        );

    /// <summary>Says that an inventory is full.</summary>
    public void AlertPopupInvenState(AlertPopupInvenScript.BUTTONTYPE btnType) =>
        UIStateManager.SendEventMessage("OpenAlertPopupInven", btnType);

    /// <summary>
    /// The OK side runs ApplicationManager.Quit; the caller's callback is for the cancel side
    /// alone. It is passed by name because the button texts and title before it keep their
    /// defaults.
    /// </summary>
    public void ShowGameQuitPopup(Method.FunctionVoid? CancelCallback = null) =>
        AlertPopupState(
            QuitQuestionText.ToText(eSTRING_TYPE.APK),
            BUTTONTYPE.YESORNO,
            ApplicationManager.Quit,
            CancelCallback: CancelCallback
        );

    /// <summary>
    /// The callback belongs to the OK button, and isProtectClose is switched on, which the basic
    /// method leaves off by default.
    /// </summary>
    public void ShowContentsLockNoticePopup(Method.FunctionVoid? callback = null) =>
        AlertPopupState(ContentLockedText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK, callback, isProtectClose: true);
}
