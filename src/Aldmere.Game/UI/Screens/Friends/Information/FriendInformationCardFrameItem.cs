using AldNet;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// One row of the card sheet: the item worn at one equipment position, and its three card places, each shown as the
/// item allows it: holding a card, open and empty, not opened, or beyond what the item's kind can have.
/// </summary>
public sealed class FriendInformationCardFrameItem : Behaviour
{
    private const int CardsPerItem = 3;

    [Bind]
    public ItemSlot? ItemSlot;

    [Bind]
    public CardSlot[] CardSlots = [];

    [Bind]
    public Sprite[] slotDeco = [];

    public int Index { get; private set; } = -1;

    public ItemUnit? ItemUnit { get; private set; }

    public ItemCard?[] ItemCards { get; private set; } = new ItemCard?[CardsPerItem];

    public CHeroInfo? HeroData { get; private set; }

    public bool IsOpenCardInfo { get; set; }

    public bool IsEquipCard => ItemCards.Any(card => card is not null);

    public void OnEnter(int index, ItemUnit? item, ItemCard?[] cards, CHeroInfo record)
    {
        Index = index;
        ItemUnit = item;
        ItemCards = cards;
        HeroData = record;
        RenewalItemSlot();
        RenewalCardSlots();
        SetArrow();
    }

    public void Renewal()
    {
        RenewalItemSlot();
        RenewalCardSlots();
    }

    public void RenewalItemSlot()
    {
        if (ItemSlot is null)
            return;

        if (ItemUnit is null)
        {
            ItemSlot.Init(null, ItemSlot.StateMode.Empty, Tab.None);
            ItemSlot.SetEmptyDefaultIcon((eEQUIP_SLOT)Index);
            ItemSlot.InitSocket([]);
            return;
        }

        ItemSlot.Init(ItemUnit, ItemSlot.StateMode.EquipIdle, Tab.None);
        ItemSlot.InitSocket(GetItemCards(Index, HeroData?.m_cardEquip ?? []));
    }

    public void RenewalCardSlots()
    {
        for (var place = 0; place < CardSlots.Length; place++)
        {
            var card = ItemCards.ElementAtOrDefault(place);
            var slot = CardSlots[place];
            slot.Index = (Index * CardsPerItem) + place;
            slot.Init(card, GetCardState(card, place, card?.CardType ?? eCARD_TYPE.NONE), true, Tab.None);
        }
    }

    /// <summary>How one card place shows; the first rule that holds wins.</summary>
    public CardSlot.StateMode GetCardState(ItemCard? card, int place, eCARD_TYPE type)
    {
        if (ItemUnit?.TableBaseData is not { } row || place >= row.SocketsOfKind())
            return CardSlot.StateMode.NotExpandableSlot;

        var isOpen = place < (ItemUnit.ItemInfo?.m_cardSlotCount ?? 0);
        if (card is not null)
            return isOpen ? CardSlot.StateMode.Idle : CardSlot.StateMode.DeselectSlot;

        if (!isOpen)
            return CardSlot.StateMode.DeselectSlot;

        return IsItemCardMatch(type) ? CardSlot.StateMode.SelectCard : CardSlot.StateMode.Empty;
    }

    public bool IsItemCardMatch(eCARD_TYPE type) => ItemUnit is { } item && item.TakesCard(type);

    /// <summary>
    /// The item's sockets as the item slot draws them: the cards in the record's order from the row's first place,
    /// up to the first that lies beyond its last.
    /// </summary>
    public static ItemCard?[] GetItemCards(int index, Dictionary<long, CCardInfo> cards)
    {
        var found = new ItemCard?[CardsPerItem];
        var first = index * CardsPerItem;
        foreach (var card in cards.Values)
        {
            if (card.m_index < first)
                continue;

            if (card.m_index > first + CardsPerItem - 1)
                break;

            found[card.m_index - first] = new ItemCard(card);
        }

        return found;
    }

    /// <summary>Lights the decoration of each place that holds a card.</summary>
    public void SetArrow()
    {
        for (var place = 0; place < slotDeco.Length; place++)
            GameUtility.SetActive(slotDeco[place]?.GameObject, ItemCards.ElementAtOrDefault(place) is not null);
    }

    /// <summary>The row's arrow: the popup opens or closes this row's card detail.</summary>
    public void ToggleOpenCardInfo() => UIStateManager.SendEventMessage("OnClickCardInfoArrow", this);

    public void SetOpenCardInfo(bool open) => IsOpenCardInfo = open && IsEquipCard;
}
