namespace Aldmere;

/// <summary>The shared message box: a title, a body in one of four layouts, and one of four sets of buttons.</summary>
/// <remarks>The centre and confirm buttons act as OK, the cancel and close buttons as cancel.</remarks>
public partial class AlertPopupScript : Behaviour
{
    private const int DefaultTitleText = 50090;
    private const int DefaultOkText = 50291;
    private const int DefaultCancelText = 50292;

    // The layouts and labels that a release lets go of are nullable; the others stay bound.
    [Bind]
    public BasicPopupExpress? BasicPopup;

    [Bind]
    public PricePopupExpress? PricePopup;

    [Bind]
    public PointPopupExpress PointPopup = null!;

    [Bind]
    public DescPopupExpress DescPopup = null!;

    [Bind]
    public GameObject? go_BtnFrame;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label LblCenterBtn = null!;

    [Bind]
    public Label? LblConfirmBtn;

    [Bind]
    public Label? LblCancelBtn;

    [Bind]
    public GameObject GoCenterBtn = null!;

    [Bind]
    public GameObject GoConfirmBtn = null!;

    [Bind]
    public GameObject GoCancelBtn = null!;

    [Bind]
    public GameObject? GoConfirmBtnDim;

    /// <summary>Blocks the cancel button; only a tutorial shows it.</summary>
    [Bind]
    public GameObject? GoCancelBtnDim;

    [Bind]
    public GameObject GoCloseBtn = null!;

    /// <summary>Whether a UI state owns this view, and so is asked to close it.</summary>
    public bool IsIncludeState = true;

    public AlertPopupParam? Parameter { get; private set; }

    /// <summary>Shows a record. Without one every layout is hidden and the rest is left as it was.</summary>
    public void OnEnter(AlertPopupParam? param)
    {
        Parameter = param;
        SwitchPopup();
        if (param is not null)
            Renewal();
    }

    public void OnOkButtonClick()
    {
        if (Parameter is null)
            return;

        if (Parameter.IsCloseAfterCallback)
            DisposeOk();

        RunOkCallback();
    }

    public void OnCancleButtonClick()
    {
        if (Parameter is null)
            return;

        var closes = Parameter.IsCloseAfterCallbackForCancel;
        RunCancelCallback();
        if (!closes)
            return;

        UIStateManager.SendEventMessage("OnCancleButtonClick", this);
        DisposeCancel();
    }

    /// <summary>Runs the OK callback, once: the run clears it.</summary>
    public void RunOkCallback()
    {
        var callback = Parameter?.CallbackOk;
        Parameter?.CallbackOk = null;
        callback?.Invoke();
    }

    public void RunCancelCallback()
    {
        var callback = Parameter?.CallbackCancel;
        Parameter?.CallbackCancel = null;
        callback?.Invoke();
    }

    public void DisposeOk() => Release("ClosePopupOk");

    public void DisposeCancel() => Release("ClosePopupCancel");

    /// <summary>Closes an alert that a screen keeps, as the back key would.</summary>
    public void Dispose()
    {
        DisposeData();
        if (IsIncludeState)
            UIStateManager.SendEventMessage("ClosePopup");

        RunCancelCallback();
    }

    public void SwitchPopup()
    {
        GameUtility.SetActive(BasicPopup, Parameter is BasicPopupParam);
        GameUtility.SetActive(PricePopup, Parameter is PricePopupParam);
        GameUtility.SetActive(PointPopup, Parameter is PointPopupParam);
        GameUtility.SetActive(DescPopup, Parameter is DescPopupParam);
    }

    public void Renewal()
    {
        RenewalAlert();
        switch (Parameter)
        {
            case BasicPopupParam basic:
                RenewalBasic(basic);
                break;
            case PricePopupParam price:
                RenewalPrice(price);
                break;
            case PointPopupParam point:
                RenewalPoint(point);
                break;
            case DescPopupParam desc:
                RenewalDesc(desc);
                break;
        }
    }

    /// <summary>The title and the buttons, which every layout shares.</summary>
    public void RenewalAlert()
    {
        if (Parameter is not { } param)
            return;

        var okText = OrDefault(param.TextButtonOk, DefaultOkText);
        LblTitle?.Text = OrDefault(param.Title, DefaultTitleText);
        LblCenterBtn.Text = okText;
        LblConfirmBtn?.Text = okText;
        LblCancelBtn?.Text = OrDefault(param.TextButtonCancel, DefaultCancelText);

        var buttons = param.ButtonType;
        GoCenterBtn.SetActive(buttons is BUTTONTYPE.OK or BUTTONTYPE.OKORCLOSE);
        GoConfirmBtn.SetActive(buttons == BUTTONTYPE.YESORNO);
        GoCancelBtn.SetActive(buttons == BUTTONTYPE.YESORNO);
        GoCloseBtn.SetActive(buttons == BUTTONTYPE.OKORCLOSE);
        GameUtility.SetActive(GoConfirmBtnDim, param.IsDimButtonOk);
        GameUtility.SetActive(go_BtnFrame, buttons != BUTTONTYPE.NONE);
    }

    public void RenewalBasic(BasicPopupParam param) =>
        BasicPopup?.OnEnter(param, isCenter: param.ButtonType == BUTTONTYPE.NONE);

    public void RenewalPrice(PricePopupParam param) => PricePopup?.OnEnter(param);

    public void RenewalPoint(PointPopupParam param) => PointPopup.OnEnter(param);

    public void RenewalDesc(DescPopupParam param) => DescPopup.OnEnter(param);

    /// <summary>Lets go of the parts that are filled again on the next showing; a released view is not.</summary>
    public void DisposeData()
    {
        BasicPopup = null;
        PricePopup = null;
        LblTitle = null;
        LblConfirmBtn = null;
        LblCancelBtn = null;
    }

    /// <summary>Puts a text in the body of whichever layouts are still held.</summary>
    public void SetBodyText(string msg)
    {
        BasicPopup?.LabelText.Text = msg;
        PricePopup?.LabelText.Text = msg;
        PointPopup.LabelText.Text = msg;
        DescPopup.LabelText.Text = msg;
    }

    private static string OrDefault(string text, int defaultText) =>
        string.IsNullOrEmpty(text) ? defaultText.ToText(eSTRING_TYPE.APK) : text;

    private void Release(string closeEvent)
    {
        DisposeData();
        if (IsIncludeState)
            UIStateManager.SendEventMessage(closeEvent, this);
    }
}
