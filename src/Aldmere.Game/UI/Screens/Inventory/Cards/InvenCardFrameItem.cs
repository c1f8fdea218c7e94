using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// One worn piece of the card tab with its three card positions: open with or without a card, not opened yet, or
/// not there at all for the piece.
/// </summary>
public sealed class InvenCardFrameItem : Behaviour
{
    /// <summary>A piece takes at most three cards on each page.</summary>
    private const int Positions = 3;
    private const int FirstJobLevel = 1;

    [Bind]
    public ItemSlot? ISlot;

    [Bind]
    public CardSlot[] CSlot = [];

    [Bind]
    public Sprite[] slotDeco = [];

    public int Idx { get; private set; } = -1;

    public ItemUnit? ThisItem { get; private set; }

    public bool IsOpenCardInfo { get; private set; }

    public ItemSlot? GetItemSlot() => ISlot;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    public void Init(int idx, ItemUnit? item)
    {
        Idx = idx;
        ThisItem = item;
        SetArrow();
        ISlot ??= GetComponentInChildren<ItemSlot>(true);
        if (CSlot.Length == 0)
            CSlot = GetComponentsInChildren<CardSlot>(true);

        foreach (var slot in CSlot)
        {
            SetCardClickEvent(slot);
            slot.equipSlot = (eEQUIP_SLOT)idx;
        }

        if (ISlot is null)
            return;

        if (item is not null)
            ISlot.Init(item, ItemSlot.StateMode.EquipIdle, Tab.None);
        else
        {
            ISlot.Init(null, ItemSlot.StateMode.Empty, Tab.None);
            ISlot.SetEmptyDefaultIcon((eEQUIP_SLOT)idx);
        }
    }

    public void InitCardSlots(bool isWaitEquip, eCARD_TYPE cardEquipType)
    {
        var cards = Inventory.GetEquipCardArr((eEQUIP_SLOT)Idx);
        for (var position = 0; position < CSlot.Length; position++)
        {
            var slot = CSlot[position];
            var card = cards.ElementAtOrDefault(position);
            slot.Index = (Idx * Positions) + position;
            slot.Init(card, GetCardState(card, position, isWaitEquip, cardEquipType), true, Tab.None);
            SetCardClickEvent(slot);
        }

        if (!IsOpenCardInfo)
            return;

        // The panel's answer turns it back, so an open detail stays open while the frame still holds a card.
        SetOpenCardInfo(true);
        IsOpenCardInfo = !IsOpenCardInfo;
        UIStateManager.SendEventMessage("OnClickCardInfoArrow", this);
    }

    /// <summary>How one position shows: the first rule that holds wins.</summary>
    public CardSlot.StateMode GetCardState(ItemCard? card, int cardIdx, bool isWaitEquip, eCARD_TYPE cardEquipType)
    {
        if (ThisItem?.TableBaseData is not { } row)
            return CardSlot.StateMode.NotExpandableSlot;

        if (cardIdx >= row.MostCardSockets())
            return CardSlot.StateMode.NotExpandableSlot;

        var isOpened = cardIdx < (ThisItem.ItemInfo?.m_cardSlotCount ?? 0);
        var fits = IsItemCardMatch(cardEquipType);
        if (card is null)
        {
            if (!isOpened)
                return CardSlot.StateMode.DeselectSlot;

            return fits ? CardSlot.StateMode.SelectCard : CardSlot.StateMode.Empty;
        }

        if (isWaitEquip && fits)
            return CardSlot.StateMode.SelectCard;

        return isOpened ? CardSlot.StateMode.Idle : CardSlot.StateMode.DeselectSlot;
    }

    /// <summary>Whether a card of that kind goes into this piece.</summary>
    public bool IsItemCardMatch(eCARD_TYPE cardType) => ThisItem is { } item && item.TakesCard(cardType);

    /// <summary>A position that is not opened yet has no click of its own: the expand button opens it.</summary>
    public void SetCardClickEvent(CardSlot? slot)
    {
        if (slot is null)
            return;

        var button = slot.GetComponent<VButton>() ?? slot.GameObject.AddComponent<VButton>();
        if (slot.Mode == CardSlot.StateMode.DeselectSlot && ThisItem is not null)
            button.ClickHandlers.Clear();
        else
            button.SetCallback(slot.OnClickCard);
    }

    /// <summary>Lights the decoration of each position that holds a card.</summary>
    public void SetArrow()
    {
        var cards = Idx < 0 ? [] : Inventory.GetEquipCardArr((eEQUIP_SLOT)Idx);
        for (var position = 0; position < slotDeco.Length; position++)
            GameUtility.SetActive(slotDeco[position]?.GameObject, cards.ElementAtOrDefault(position) is not null);
    }

    public bool IsEquipCard() => Idx >= 0 && Inventory.GetEquipCardArr((eEQUIP_SLOT)Idx).Any(card => card is not null);

    public void SetOpenCardInfo(bool isOpen)
    {
        IsOpenCardInfo = isOpen && IsEquipCard();
        SetArrow();
    }

    public void ToggleOpenCardInfo()
    {
        if (VData.Instance.UserData.GetActor().JobLevel < FirstJobLevel)
            UIStateManager.SendEventMessage("OnClickCardSetInfoGuide");
        else
            UIStateManager.SendEventMessage("OnClickCardInfoArrow", this);
    }

    public void OnClickExpandableSlot() =>
        UIStateManager.SendEventMessage("OpenCardSlotExpandPopup", ThisItem, typeof(InventoryState));
}
