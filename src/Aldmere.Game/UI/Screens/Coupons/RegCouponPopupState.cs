namespace Aldmere;

/// <summary>
/// The town's popup for typing a coupon number, which the coupon tutorial walks through; redeeming is the options'
/// coupon popup. It is made while "OpenRegCouPonPopup" is delivered, so the tutorial finds it at once.
/// </summary>
public sealed class RegCouponPopupState : HeldViewState
{
    public const string Template = "/Common/Coupon/RegCouponNoPanel";

    public RegCouponPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng ??= CreateUI<RegCouponPopup>(Template, UIManager.Instance.PanelVell2);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickRegistration":
                PopupMng?.SetCouPonName();
                break;
            case "OnClickCloseRegCouPonPopup" or "RegCouponResult":
                SelfRemove();
                break;
        }
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
