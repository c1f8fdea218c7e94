namespace Aldmere;

/// <summary>
/// The listing popup over the stall's screen, for the item or card slot touched, the stall's kind and, when a pending
/// listing is edited, its index; it closes when its view asks, or at once for a slot that holds neither.
/// </summary>
public sealed class ItemRegistrationPopupState : UISubState_Base
{
    public const string Template = "/Town/StreetStall/StoreItemRegistrationPopup";

    public GameObject? stateObj { get; private set; }

    public ItemRegistrationPopup? RegistrationPopup { get; private set; }

    public override void OnEnter()
    {
        base.OnEnter();
        if (stateObj == null)
        {
            RegistrationPopup = CreateUI<ItemRegistrationPopup>(
                MarketLayouts.TemplateOf(Template),
                UIManager.Instance.PanelVell2
            );
            stateObj = RegistrationPopup?.GameObject;
        }

        var index = GetParam<object>(2) is int slotIndex ? slotIndex : -1;
        InitPopup(index, GetParam<object>(1) is true);
    }

    public void InitPopup(int registerSlotIndex, bool isTicketStall)
    {
        if (GetParam<object>(0) is ItemSlot { ItemUt: { } item })
            RegistrationPopup?.SetItem(item, isTicketStall, registerSlotIndex);
        else if (GetParam<object>(0) is CardSlot { CardUt: { } card })
            RegistrationPopup?.SetItem(card, isTicketStall, registerSlotIndex);
        else
            UIStateManager.SendEventMessage("CloseItemRegisterPopup", RegistrationPopup);
    }

    public override void OnActive()
    {
        base.OnActive();
        stateObj?.SetActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        stateObj?.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        stateObj = null;
        RegistrationPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "CloseItemRegisterPopup" when msg.Params is [var view, ..] && ReferenceEquals(view, RegistrationPopup):
                SelfRemove();
                break;
            case "SetTradeStatistics" when msg.Params is [int lowest, int average, ..]:
                RegistrationPopup?.SetTradeStatistics(lowest, average);
                break;
        }
    }
}
