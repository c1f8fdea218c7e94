using AldNet;

namespace Aldmere;

/// <summary>
/// The bought-item popup over everything, opened by the buy tab once a quick delivery has put the item in the bag;
/// its button or the back key closes it, and its view goes with it.
/// </summary>
public sealed class ExchangeBuyCompletePopupState : UISubState_Base
{
    public const string Template = "Town/Exchange/Windows/ExchangeBuyCompletePopup";

    public ExchangeBuyCompletePopup? ExchangeBuyCompletePopup { get; private set; }

    public CTradeBuyInfo? TradeInventory { get; private set; }

    public GameObject? PopupObject { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        TradeInventory = GetParam<object>(0) as CTradeBuyInfo;
        PopupObject = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, Template);
        if (PopupObject is null)
            return;

        GameUtility.SetInstancingObject(PopupObject, UIManager.Instance.PanelVell3);
        ExchangeBuyCompletePopup = PopupObject.GetComponent<ExchangeBuyCompletePopup>();
        ExchangeBuyCompletePopup?.OnEnter(TradeInventory);
    }

    /// <summary>The view leaves with the popup rather than staying hidden behind it.</summary>
    public override void OnExit()
    {
        base.OnExit();
        if (PopupObject != null)
            ResManager.Destroy(PopupObject);
        PopupObject = null;
        ExchangeBuyCompletePopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        if (msg.Msg == "ExchangeBuyCompletePopupConflim")
            SelfRemove();
    }
}
