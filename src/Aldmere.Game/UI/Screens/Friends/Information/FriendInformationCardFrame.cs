using AldNet;

namespace Aldmere;

/// <summary>The card sheet: one row per equipment position, row i showing position i's item and the cards in it.</summary>
public sealed class FriendInformationCardFrame : Behaviour
{
    private const int CardsPerItem = 3;

    [Bind]
    public FriendInformationCardFrameItem[] CardFrameItem = [];

    public CHeroInfo? HeroData { get; private set; }

    /// <summary>The sockets' panel beside the row whose detail is open; made when a detail first opens.</summary>
    public InvenEquipCardStatPopup? StatPopup { get; private set; }

    public void OnEnter(CHeroInfo record)
    {
        HeroData = record;
        for (var position = 0; position < CardFrameItem.Length; position++)
        {
            CardFrameItem[position]
                .OnEnter(
                    position,
                    GetItemUnit(position, record.m_itemEquip),
                    GetItemCards(position, record.m_cardEquip),
                    record
                );
        }
    }

    public static ItemUnit? GetItemUnit(int position, Dictionary<long, CItemInfo> items) =>
        items.GetValueOrDefault(position) is { m_templateID: > 0 } record
            ? new ItemUnit(record, eINVENTORY.INVEN_ITEM)
            : null;

    /// <summary>Every card recorded at one of the position's three places, at its place.</summary>
    public static ItemCard?[] GetItemCards(int position, Dictionary<long, CCardInfo> cards)
    {
        var found = new ItemCard?[CardsPerItem];
        var first = position * CardsPerItem;
        foreach (var card in cards.Values)
        {
            if (card.m_index >= first && card.m_index < first + CardsPerItem)
                found[card.m_index - first] = new ItemCard(card);
        }

        return found;
    }

    /// <summary>Opens the clicked row's card detail, or closes it when it was open; every other row closes.</summary>
    public void OnClickCardDetailStat(FriendInformationCardFrameItem clicked)
    {
        foreach (var row in CardFrameItem)
            row.IsOpenCardInfo = row == clicked && !row.IsOpenCardInfo && row.IsEquipCard;
        ShowCardStats();
    }

    public void OnClickCardDetailStatClose()
    {
        foreach (var row in CardFrameItem)
            row.IsOpenCardInfo = false;
        ShowCardStats();
    }

    /// <summary>The other hero's sockets stand beside the row whose detail is open, and go when none is.</summary>
    private void ShowCardStats()
    {
        var open = CardFrameItem.FirstOrDefault(row => row.IsOpenCardInfo);
        var gear = open?.ItemSlot;
        if (
            open is null
            || gear?.GetComponent<UIRect>() is not { } beside
            || GetComponentInParent<UIRect>() is not { } host
        )
        {
            StatPopup?.Hide();
            return;
        }

        StatPopup ??= InvenEquipCardStatPopup.Create(Transform);
        StatPopup?.ShowBeside(beside, host, (eEQUIP_SLOT)open.Index, open.ItemCards, gear, HeroData);
    }
}
