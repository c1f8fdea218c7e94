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
        popupObj ??= CreateUI<PavoWalletPopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        popupObj?.Init();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OpenAlertPopupItemDescription" when msg.Params is { Length: >= 4 } shown:
                AddPopup(typeof(AlertPopupItemDescriptionState), shown[0], shown[1], shown[2], shown[3]);
                break;
            case "RefreshPavoWallet":
                popupObj?.Init();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        popupObj = null;
    }
}
