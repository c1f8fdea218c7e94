/*
 * Loads the purchase view that fits where the popup was opened from, hands it the listing, and
 * destroys it on exit. OnEnter reads the state parameters and picks the template; the
 * ExchangeBuyPopup component on the loaded object then does the price checks and sends the
 * requests. Its messages come back through OnEvent. OnInactive and OnActive work as a pair around
 * one shared depth offset.
 */
namespace Aldmere;

/// <summary>
/// The purchase popup of a listing, over everything: quick delivery from the exchange, or buying at the stall from a
/// stall's screens. While another popup covers it, its panels go below that popup's and come back after.
/// </summary>
public sealed class ExchangeBuyPopupState : UISubState_Base
{
    public const string StallBuyTemplate = "Town/Exchange/Windows/ExchangeBuyPopup";
    public const string QuickBuyTemplate = "Town/Exchange/StreetStallBuyPopup";

    private bool isDepthChanged;
    private int deltaDepth = -1;

    public ExchangeBuyPopup? ExchangeBuyPopup { get; private set; }

    public TradeItemDataPacket? TradeInventory { get; private set; }

    public GameObject? PopupObject { get; private set; }

    public eSTALL_ITEM_BUY_POPUP_SOURCE popupSource { get; private set; }

    public long stallUID { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        TradeInventory = GetParam<TradeItemDataPacket>(0);
        popupSource = GetParam<eSTALL_ITEM_BUY_POPUP_SOURCE>(1);
        // The third parameter is optional: the buy tab passes only the listing and the source, so
        // the stall is 0 there, and ItemBuyConfirm skips its test that the stall still stands.
        stallUID = StateParams is [_, _, long stall, ..] ? stall : 0;
        var template = popupSource switch
        {
            eSTALL_ITEM_BUY_POPUP_SOURCE.STALL_BUY => StallBuyTemplate,
            eSTALL_ITEM_BUY_POPUP_SOURCE.STALL_QUICK_BUY => QuickBuyTemplate,
            _ => null,
        };
        // A source without a template asks for the popup to close; PopupObject stays null, which
        // the later callbacks check for.
        if (template is null)
        {
            UIStateManager.SendEventMessage("ClosePopup");
            return;
        }

        PopupObject = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, MarketLayouts.TemplateOf(template));
        if (PopupObject is null)
            return;

        GameUtility.SetInstancingObject(PopupObject, UIManager.Instance.PanelVell3);
        ExchangeBuyPopup = PopupObject.GetComponent<ExchangeBuyPopup>();
        if (TradeInventory is { } listing)
            ExchangeBuyPopup?.OnEnter(listing, stallUID);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (PopupObject != null)
            ResManager.Destroy(PopupObject);

        PopupObject = null;
        ExchangeBuyPopup = null;
        TradeInventory = null;
    }

    /// <summary>Lowers every panel of the popup below those of the popup that covers it.</summary>
    public override void OnInactive()
    {
        base.OnInactive();
        // The flag lets repeated calls lower the panels only once, so that a single OnActive
        // restores them.
        if (PopupObject == null || isDepthChanged)
            return;

        var panels = Panels();
        // One more than the highest depth turns every depth negative and keeps their order: 10 and
        // 12 give 13, so they become -3 and -1.
        deltaDepth = panels.Count == 0 ? 0 : panels.Max(panel => panel.Depth) + 1;
        foreach (var panel in panels)
            panel.Depth -= deltaDepth;

        isDepthChanged = true;
    }

    public override void OnActive()
    {
        base.OnActive();
        if (PopupObject == null || !isDepthChanged)
            return;

        foreach (var panel in Panels())
            panel.Depth += deltaDepth;

        isDepthChanged = false;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            // ItemBuy closes the popup itself once its request has gone; on a shortage the popup
            // stays open.
            case "ExchangeBuyPopupConfirm":
                ExchangeBuyPopup?.ItemBuy();
                break;
            case UIStateManager.SafeSelfRemoveEvent:
                SafeSelfRemove(ExchangeBuyPopup, msg);
                break;
        }
    }

    private List<Panel> Panels() => [.. PopupObject!.GetComponentsInChildren<Panel>(true)];
}
