using AldNet;

namespace Aldmere;

/// <summary>
/// The grow-stronger family's own confirmation of a package, over the popups. Its buy button asks the state below to
/// buy, as the shop's buy popup does.
/// </summary>
public sealed class GlowStrongBuyitemPopupState : UISubState_Base
{
    public const string Template = "/Common/GlowStrongPopup/GlowStrongBuyitemPopup";

    public GameObject? StateObj => UIObj;

    public GlowStrongBuyItemPopup? GlowPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        GlowPopup = CreateUI<GlowStrongBuyItemPopup>(Template, UIManager.Instance.PanelVell2, setParentLayer: true);
        if (GlowPopup is null)
        {
            Owner.RemoveSubState(this);
            return;
        }

        GlowPopup.Owner = this;
        GlowPopup.OnEnter(GetParam<CShopInfo>(0));
    }

    public override void OnExit()
    {
        base.OnExit();
        GlowPopup = null;
    }
}
