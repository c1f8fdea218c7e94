/*
 * Holds the wallet's view while the state is entered and turns messages into actions on it.
 * Entering creates and fills the view, a refresh message fills it again from current data, and an
 * item description opens as a further popup with its four parameters passed on in order.
 */
namespace Aldmere;

/// <summary>The partner wallet: the partner season, today's MVP points, their two rewards and the balances.</summary>
public sealed class PavoWalletPopupState : HeldViewState
{
    public const string Template = "Town/PavoWallet/PavoWalletPopup";

    public PavoWalletPopup? popupObj { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObejct();
    }

    public void CreateObejct()
    {
        // An existing view is kept and only filled again, so a repeated call does not stack a
        // second wallet.
        popupObj ??= CreateUI<PavoWalletPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        popupObj?.Init();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenAlertPopupItemDescription":
                AddPopup(
                    typeof(AlertPopupItemDescriptionState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2),
                    msg.Param<object>(3)
                );
                break;
            case "RefreshPavoWallet":
                popupObj?.Init();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        // Clearing the reference makes the next OnEnter create a new view.
        popupObj = null;
    }
}
