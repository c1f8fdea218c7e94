using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The one alert that needs no UI state: for patching, lost connections, store results and the like.</summary>
/// <remarks>A new alert replaces the old one without running its callbacks. Alerts are never queued.</remarks>
public class GlobalPopupManager : MonoSingletonWithCreateDontDestroy<GlobalPopupManager>
{
    private const string TopPanelName = "Panel_Vell3";
    private const string OpeningMainName = "OpeningMain";

    // Over every popup, such as the agreements, and under the blocks that wait for the network.
    private const int AlertDepth = 850;

    public AlertPopupScript? AlertPopup { get; private set; }
    public Method.FunctionVoid? OkCallback { get; private set; }
    public Method.FunctionVoid? CancelCallback { get; private set; }

    /// <summary>Shows an alert that ends with either of its buttons.</summary>
    public AlertPopupScript? OpenAlertPopup(
        string str,
        BUTTONTYPE btnType,
        Method.FunctionVoid? okCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        Method.FunctionVoid? cancelCallback = null,
        bool isCloseAfterCallbackFroCancel = true
    )
    {
        DestoryAlertPopup(isImmediatly: false);
        CreateAlertPopup();
        OkCallback = okCallback;
        CancelCallback = cancelCallback;
        Show(
            new BasicPopupParam(
                str,
                btnType,
                ClickOKBtn,
                ClickCancelBtn,
                okBtnText,
                cancelBtnText,
                title,
                isCloseAfterCallback,
                isCloseAfterCallbackFroCancel
            )
        );
        return AlertPopup;
    }

    /// <summary>Shows an alert with one button. With a callback, the alert stays until something else removes it.</summary>
    public void OpenAlertPopup(string msg, Method.FunctionVoid? callback)
    {
        DestoryAlertPopup(isImmediatly: false);
        CreateAlertPopup();
        OkCallback = null;
        CancelCallback = null;
        Show(new BasicPopupParam(msg, BUTTONTYPE.OK, callback ?? OnCallbackCloseAlertPopup));
    }

    /// <summary>The alert stands on screen.</summary>
    public bool IsAlertShown => AlertPopup.OrNull() is { GameObject.ActiveInHierarchy: true };

    public void CloseAlertPopup(bool isImmediatly) => DestoryAlertPopup(isImmediatly);

    /// <summary>
    /// The back key over the global alert answers the alert, as its cancel button would, or its OK button where it
    /// has only that one, rather than reaching the screen under it, which would stack its own question on top.
    /// </summary>
    /// <returns>Whether an alert was shown to take the key.</returns>
    public bool AnswerBackKey()
    {
        if (!IsAlertShown || AlertPopup is not { } alert)
            return false;

        switch (alert.Parameter?.ButtonType)
        {
            case BUTTONTYPE.OK:
                alert.OnOkButtonClick();
                break;
            case BUTTONTYPE.YESORNO or BUTTONTYPE.OKORCLOSE:
                alert.OnCancleButtonClick();
                break;
        }

        return true;
    }

    public bool IsSameAlertPopup(AlertPopupScript? alert) =>
        alert != null && AlertPopup != null && ReferenceEquals(alert, AlertPopup);

    public void SetPopupMsg(string msg) => AlertPopup?.SetBodyText(msg);

    // Before the patch, as at the agreements, the opening scene's own top layer holds the alert.
    private static Transform? FindTopPanel() =>
        UIManager.IsValid()
            ? UIManager.Instance.PanelVell3
            : GameObject.Find(TopPanelName)?.Transform
                ?? GameObject.Find(OpeningMainName)?.GetComponent<OpeningMain>()?.Layer3Panel.OrNull()?.Transform;

    private void CreateAlertPopup()
    {
        var view = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            AlertPopupState.BuiltInTemplate,
            isLocalLoad: true
        );
        GameUtility.AddChild(view.OrNull()?.Transform, FindTopPanel());
        view.OrNull()?.GetComponent<Panel>()?.Depth = AlertDepth;
        AlertPopup = view.OrNull()?.GetComponent<AlertPopupScript>();
    }

    private void Show(AlertPopupParam param)
    {
        if (AlertPopup == null)
            return;

        AlertPopup.IsIncludeState = false;
        AlertPopup.OnEnter(param);
    }

    private void DestoryAlertPopup(bool isImmediatly)
    {
        var view = AlertPopup.OrNull()?.GameObject;
        AlertPopup = null;
        if (view == null)
            return;

        if (isImmediatly)
            DestroyImmediate(view);
        else
            ResManager.Destroy(view);
    }

    private void ClickOKBtn() => RunAndClose(OkCallback);

    private void ClickCancelBtn() => RunAndClose(CancelCallback);

    // A callback may open the next alert, which must outlive the click that led to it.
    private void RunAndClose(Method.FunctionVoid? callback)
    {
        var clicked = AlertPopup;
        callback?.Invoke();
        if (clicked != null && ReferenceEquals(AlertPopup, clicked))
            DestoryAlertPopup(isImmediatly: false);
    }

    private void OnCallbackCloseAlertPopup() => DestoryAlertPopup(isImmediatly: false);
}
