namespace Aldmere;

/// <summary>The opening scene's own alert, with one button or two.</summary>
public sealed class TitleAlertPopup : Behaviour
{
    [Bind]
    public Label Lb_Title = null!;

    [Bind]
    public Label Lb_Desc = null!;

    [Bind]
    public Label Lb_OK = null!;

    [Bind]
    public Label Lb_Cancel = null!;

    [Bind]
    public VButton OKBtn = null!;

    [Bind]
    public VButton CancleBtn = null!;

    [NotCloned]
    private Method.FunctionVoid? OKCallback;

    [NotCloned]
    private Method.FunctionVoid? CancelCallback;

    [NotCloned]
    public AlertPopupScript.BUTTONTYPE ButtonType { get; private set; } = AlertPopupScript.BUTTONTYPE.YESORNO;

    /// <summary>Fills the alert. Its caller shows it first.</summary>
    public void OpenAlertPopup(
        AlertPopupScript.BUTTONTYPE type,
        string titleText,
        string descText,
        string okText,
        string cancelText,
        Method.FunctionVoid? okCallback,
        Method.FunctionVoid? cancelCallback
    )
    {
        ButtonType = type;
        (Lb_Title.Text, Lb_Desc.Text, Lb_OK.Text, Lb_Cancel.Text) = (titleText, descText, okText, cancelText);
        (OKCallback, CancelCallback) = (okCallback, cancelCallback);
        var isSingle = type == AlertPopupScript.BUTTONTYPE.OK;
        CancleBtn.GameObject.SetActive(!isSingle);
        if (isSingle)
            OKBtn.Transform.LocalPosition = OKBtn.Transform.LocalPosition with { X = 0 };
    }

    public void OnClickOK()
    {
        OKCallback?.Invoke();
        GameObject.SetActive(false);
    }

    public void OnClickCancel() => CancelCallback?.Invoke();

    /// <summary>The back key answers the alert shown as its cancel button does, or its OK where it has only that.</summary>
    /// <returns>Whether the alert was shown to take the key.</returns>
    public bool AnswerBackKey()
    {
        if (!GameObject.ActiveInHierarchy)
            return false;

        if (ButtonType == AlertPopupScript.BUTTONTYPE.OK)
            OnClickOK();
        else
            OnClickCancel();

        return true;
    }
}
