/*
 * Two ways to open an alert; neither runs the callbacks here.
 */
namespace Aldmere;

public partial class GlobalPopupManager : MonoSingletonWithCreateDontDestroy<GlobalPopupManager>
{
    /// <summary>
    /// The second argument picks the overload: a button type selects this one, a callback the void
    /// one. Handle a null result, and note that both close-after-callback flags default to true.
    /// </summary>
    public AlertPopupScript? OpenAlertPopup(
        string str,
        AlertPopupScript.BUTTONTYPE btnType,
        Method.FunctionVoid? okCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        Method.FunctionVoid? cancelCallback = null,
        bool isCloseAfterCallbackFroCancel = true
    ) => Unbuilt.Reached<AlertPopupScript?>(null);

    public void OpenAlertPopup(string msg, Method.FunctionVoid? callback) => Unbuilt.Reached();
}
