using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>What an alert shows and does. An empty title or button text stands for the default one.</summary>
public class AlertPopupParam
{
    public string Title = "";
    public string Text = "";
    public BUTTONTYPE ButtonType;
    public string TextButtonOk = "";
    public string TextButtonCancel = "";
    public Method.FunctionVoid? CallbackOk;
    public Method.FunctionVoid? CallbackCancel;
    public bool IsCloseAfterCallback;
    public bool IsCloseAfterCallbackForCancel;

    /// <summary>The alert closes on the event "ProtectClose".</summary>
    public bool IsProtectClose;

    public bool IsDimButtonOk;

    public virtual void SetBaseData(
        string text,
        BUTTONTYPE buttonType,
        Method.FunctionVoid? callbackOk,
        Method.FunctionVoid? callbackCancel,
        string textButtonOk,
        string textButtonCancel,
        string title,
        bool isCloseAfterCallback,
        bool isCloseAfterCallbackForCancel,
        bool isProtectClose = false,
        bool isDimButtonOk = false
    )
    {
        Text = text;
        ButtonType = buttonType;
        CallbackOk = callbackOk;
        CallbackCancel = callbackCancel;
        TextButtonOk = textButtonOk;
        TextButtonCancel = textButtonCancel;
        Title = title;
        IsCloseAfterCallback = isCloseAfterCallback;
        IsCloseAfterCallbackForCancel = isCloseAfterCallbackForCancel;
        IsProtectClose = isProtectClose;
        IsDimButtonOk = isDimButtonOk;
    }

    /// <summary>Call before closing an alert from code, or the closing runs its OK callback.</summary>
    public virtual void RemoveCallbackOk() => CallbackOk = null;
}
