namespace Aldmere;

/// <summary>
/// An item slot and a card slot in one place, showing whichever the thing it is given needs: a stall entry can be
/// either. The first time each side shows, its widgets are lifted by the depth of the nearest widget above it.
/// </summary>
public sealed partial class SingleSlot : Behaviour
{
    [Bind]
    public ItemSlot itemSlot = null!;

    [Bind]
    public CardSlot cardSlot = null!;

    [Bind]
    public GameObject itemSlotObj = null!;

    [Bind]
    public GameObject cardSlotObj = null!;

    public bool UseAutoDepth { get; set; } = true;

    public int SlotIndex { get; set; } = -1;

    public eSINGLE_SLOT_TYPE SlotType =>
        (itemSlot.ItemUt is not null, cardSlot.CardUt is not null) switch
        {
            (true, true) => eSINGLE_SLOT_TYPE.ERROR,
            (true, false) => eSINGLE_SLOT_TYPE.ITEM,
            (false, true) => eSINGLE_SLOT_TYPE.CARD,
            _ => eSINGLE_SLOT_TYPE.NONE,
        };

    /// <summary>The unique id of the server record shown, or 0.</summary>
    public long UID =>
        SlotType switch
        {
            eSINGLE_SLOT_TYPE.CARD => cardSlot.CardUt?.CardInfo?.m_uniqueID ?? 0,
            eSINGLE_SLOT_TYPE.ITEM => itemSlot.ItemUt?.ItemInfo?.m_uniqueID ?? 0,
            _ => 0,
        };

    public void Init(ItemCard card, CardSlot.StateMode mode)
    {
        cardSlot.Init(card, mode, small: true, InvenPanelManager.TapState.None);
        cardSlot.SetClickEvent();
        SwitchObject(eSINGLE_SLOT_TYPE.CARD);
    }

    public void InitFromTable(ItemInfoData row, CardSlot.StateMode mode)
    {
        cardSlot.InitFromTable(row, mode, small: true);
        cardSlot.SetClickEvent();
        SwitchObject(eSINGLE_SLOT_TYPE.CARD);
    }

    public void Init(ItemUnit item, ItemSlot.StateMode mode)
    {
        itemSlot.Init(item, mode, InvenPanelManager.TapState.None);
        SwitchObject(eSINGLE_SLOT_TYPE.ITEM);
    }

    public void Init(ItemInfoData row, ItemSlot.StateMode mode)
    {
        itemSlot.Init(row, mode);
        SwitchObject(eSINGLE_SLOT_TYPE.ITEM);
    }

    public void Init(CRewardData reward, ItemSlot.StateMode mode)
    {
        itemSlot.Init(reward, mode);
        SwitchObject(eSINGLE_SLOT_TYPE.ITEM);
    }

    /// <summary>Shows the player's item or card of that unique id, not to be clicked; an id below 1 shows nothing.</summary>
    public void Init(long uniqueId)
    {
        if (uniqueId < 1)
        {
            SwitchObject(eSINGLE_SLOT_TYPE.NONE);
            return;
        }

        var inventory = VData.Instance.AvatarInvenMng;
        if (inventory.GetInvenItem(uniqueId) is { } item)
            Init(item, ItemSlot.StateMode.IdleNotClick);
        else if (inventory.GetAllInvenCard(uniqueId) is { } card)
            Init(card, CardSlot.StateMode.IdleNotClick);
    }

    public void Init_StallRegisterReady(long uniqueId) => Init(uniqueId);

    public void SwitchObject(eSINGLE_SLOT_TYPE kind)
    {
        switch (kind)
        {
            case eSINGLE_SLOT_TYPE.CARD:
                cardSlotObj.SetActive(true);
                EmptyItemSide();
                itemSlotObj.SetActive(false);
                break;
            case eSINGLE_SLOT_TYPE.ITEM:
                itemSlotObj.SetActive(true);
                EmptyCardSide();
                cardSlotObj.SetActive(false);
                break;
            case eSINGLE_SLOT_TYPE.NONE:
                EmptyItemSide();
                EmptyCardSide();
                itemSlotObj.SetActive(false);
                cardSlotObj.SetActive(false);
                break;
        }

        FindBaseDepth();
        LiftChildrenDepth();
    }

    private void EmptyItemSide() => itemSlot.Init(null, ItemSlot.StateMode.Empty, InvenPanelManager.TapState.None);

    private void EmptyCardSide() =>
        cardSlot.Init(null, CardSlot.StateMode.Empty, small: false, InvenPanelManager.TapState.None);
}
