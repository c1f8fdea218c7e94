/*
 * Takes the full set of alert options but shows no popup, and so the player gets no button to
 * press.
 */
namespace Aldmere;

public partial class UIManager : MonoSingletonWithCreateDontDestroy<UIManager>
{
    public void AlertPopupState(
        string str,
        AlertPopupScript.BUTTONTYPE btnType,
        Method.FunctionVoid? OkCallback = null,
        string okBtnText = "",
        string cancelBtnText = "",
        string title = "",
        bool isCloseAfterCallback = true,
        Method.FunctionVoid? CancelCallback = null,
        bool isCloseAfterCallbackForCancel = true,
        bool isProtectClose = false,
        bool layerChange = false
    ) => Unbuilt.Reached();
}
