/*
 * Holds the socket popup while it is open and reacts to its messages. The first parameter is the
 * item and the second is the screen state that opened it. OnEnter creates the view and fills it; a
 * cancel message from that view, or the server's reply, removes the state.
 */
namespace Aldmere;

/// <summary>Opens one more card socket on a piece of gear; the reply plays the unlock on the screen that opened it.</summary>
public sealed class CardSlotExpandPopupState : HeldViewState
{
    public const string Template = "/Common/ItemPopup/ItemCardSlotExpandPopup/SlotExpansionPopup";

    public CardSlotExpandPopup? ExpandPopup { get; private set; }

    public ItemUnit? ItemUt { get; private set; }

    public override void SetParams(object?[]? ps)
    {
        base.SetParams(ps);
        // Parameters that do not start with an item leave the earlier one in place.
        if (ps is [ItemUnit item, ..])
            ItemUt = item;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // Entering again reuses the view until OnExit clears it.
        ExpandPopup ??= CreateUI<CardSlotExpandPopup>(Template, UIManager.Instance.PanelVell3);
        ExpandPopup?.Init(ItemUt);
    }

    public override void OnExit()
    {
        base.OnExit();
        ExpandPopup = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickCloseSlotExpandPopup" when ExpandPopup is not null && msg.Params is [var view, ..]:
                // The message reaches states by name alone, so a close from another popup instance
                // is ignored.
                if (ReferenceEquals(view, ExpandPopup))
                    SelfRemove();
                break;
            case "RES_AddItemCardSlot":
                PlayUnlock(msg.Params is [ItemUnit item, ..] ? item : null);
                SelfRemove();
                break;
        }
    }

    private void PlayUnlock(ItemUnit? item)
    {
        if (item is null)
            return;

        // Looks at the opener and needs its panels or popup to exist; any other opener gets no
        // effect, and the popup still closes.
        switch (GetParam<object>(1))
        {
            case InventoryState { InvenMng: { } panels }:
                panels.StartInvenPanelCardSlotEffect(item);
                break;
            case ItemDescriptionPopupState { ItemPopup: { } popup }:
                popup.StartItemDescCardSlotExpandEffect(item);
                break;
        }
    }
}
