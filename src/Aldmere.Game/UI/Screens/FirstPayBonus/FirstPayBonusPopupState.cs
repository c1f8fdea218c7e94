namespace Aldmere;

/// <summary>
/// The month's first-purchase bonus: its banner, the month's texts and the bonus package's rewards, asked of the
/// server each time the popup shows. Opened from the shop, its button to the shop is dimmed.
/// </summary>
public sealed class FirstPayBonusPopupState : UISubState_Base
{
    public const string Template = "Town/FirstPayBonus/FirstPayBonusPopup";

    /// <summary>Where the popup was opened from.</summary>
    public sealed class Param
    {
        public bool bIsFromShop { get; set; }
    }

    public FirstPayBonusPopup? view { get; private set; }

    public bool fromShop { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        fromShop = GetParam<object>(0) is Param { bIsFromShop: true };
        view = CreateUI<FirstPayBonusPopup>(Template, UIManager.Instance.PanelVell2);
        if (view is null)
            return;

        Refresh();
    }

    public override void OnActive()
    {
        base.OnActive();
        if (view is not null)
            Refresh();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseFirstPayBonus":
                UIStateManager.SendEventMessage("CloseThisPopup", this);
                break;
            case "OpenAlertPopupItemDescription":
                AddPopup(
                    typeof(AlertPopupItemDescriptionState),
                    msg.Param<object>(0),
                    msg.Param<object>(1),
                    msg.Param<object>(2),
                    msg.Param<object>(3)
                );
                break;
            case "UpdateFirstPayRefreshDate":
                view?.UpdateFirstPayRefreshDate();
                break;
            case "UpdateFirstPayBonusShopInfoID":
                view?.UpdateFirstPayBonusShopInfoID();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        view = null;
    }

    private void Refresh()
    {
        view?.SetDimMoveShopButton(fromShop);
        NetworkManager.Instance.RequestFirstPayBonusInfo().WrapNetworkErrors();
    }
}
