using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The one alert that needs no UI state: for patching, lost connections, store results and the like.</summary>
/// <remarks>A new alert replaces the old one without running its callbacks. Alerts are never queued.</remarks>
public class GlobalPopupManager : MonoSingletonWithCreateDontDestroy<GlobalPopupManager>
{
    private const string TopPanelName = "Panel_Vell3";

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

    public void CloseAlertPopup(bool isImmediatly) => DestoryAlertPopup(isImmediatly);

    public bool IsSameAlertPopup(AlertPopupScript? alert) =>
        alert != null && AlertPopup != null && ReferenceEquals(alert, AlertPopup);

    public void SetPopupMsg(string msg) => AlertPopup?.SetBodyText(msg);

    private static Transform? FindTopPanel() =>
        UIManager.IsValid() ? UIManager.Instance.PanelVell3 : GameObject.Find(TopPanelName)?.Transform;

    private void CreateAlertPopup()
    {
        var view = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            AlertPopupState.BuiltInTemplate,
            isLocalLoad: true
        );
        GameUtility.AddChild(view.OrNull()?.Transform, FindTopPanel());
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
