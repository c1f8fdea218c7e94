namespace Aldmere;

/// <summary>
/// The town's screen of the card harnesses, with the inventory's screen laid under it once, as the card growth popups
/// expect to find it.
/// </summary>
public abstract class CardGrowthTown : TownUI_Running
{
    private const string InventoryTemplate = "/Town/Inventory/InventoryPanel";

    /// <summary>The inventory's screen that the popups read their lists from.</summary>
    public InvenPanelManager? InvenMng { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj != null)
            return;

        StateObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, InventoryTemplate);
        if (StateObj == null)
            return;

        InvenMng = StateObj.GetComponentInChildren<InvenPanelManager>();
        StateObj.Transform.SetParent(UIManager.Instance.PanelVell1, keepWorldPose: false);
        StateObj.Transform.ResetLocalPose();
    }

    /// <summary>The card that an opening event names, if it names one.</summary>
    protected static ItemCard? CardOf(EventMessage msg) => msg.Params?.FirstOrDefault() as ItemCard;
}
