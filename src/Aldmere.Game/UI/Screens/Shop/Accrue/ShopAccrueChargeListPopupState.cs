namespace Aldmere;

/// <summary>The popup of a cumulative charge event's tiers, given the plan and its reward states.</summary>
public sealed class ShopAccrueChargeListPopupState : HeldViewState
{
    public const string Template = "/Town/Shop/ShopAccrueChargeListPopup";

    public ShopAccrueChargeListPopup? PopupMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        PopupMng = CreateUI<ShopAccrueChargeListPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        PopupMng?.Init(GetParam<EventPlanData>(0), GetParam<List<EventPlanRewardData>>(1));
    }

    public override void OnExit()
    {
        base.OnExit();
        PopupMng = null;
    }
}
