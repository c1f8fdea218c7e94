using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>One row of a card grid: four card slots side by side.</summary>
public sealed class InvenCardLine : Behaviour
{
    public const int InvenSlotCntPerLine = 4;

    private CardSlot[]? slots;

    /// <summary>Cards to a row of the repeat-play reward list.</summary>
    public static int AutoPlaySlotCntPerLine { get; } = 4;

    public CardSlot[] GetSlots() => slots ??= GetComponentsInChildren<CardSlot>(true);

    /// <summary>Fills a slot of a card grid; while the exchange is open, a card that may not be traded says so.</summary>
    public void Init(int column, ItemCard? card, CardSlot.StateMode slotMode, Tab tapState)
    {
        if (GetSlots().ElementAtOrDefault(column) is not { } slot)
            return;

        // The row's binding alone decides here; the grid itself marks locked cards.
        if (ExchangeStateManager.IsOpen && card is { IsLock: false } && !AvatarInventory.IsTradable(card))
            slotMode = CardSlot.StateMode.NotTrade;

        slot.Init(card, slotMode, false, tapState);
        slot.SetClickEvent();
    }

    /// <summary>Fills a slot of the repeat-play reward list, in the mode given.</summary>
    public void AutoPlayCardInvenInit(int column, ItemCard? card, CardSlot.StateMode slotMode, Tab tapState)
    {
        if (GetSlots().ElementAtOrDefault(column) is not { } slot)
            return;

        slot.Init(card, slotMode, false, tapState);
    }
}
