using AldNet;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>What the hero wears, slot i showing equipment position i, each item with the cards in its sockets.</summary>
public sealed class FriendInformationEquipSlotFrame : Behaviour
{
    private const int CardsPerItem = 3;

    [Bind]
    public ItemSlot[] ItemSlots = [];

    public CBattleHeroInfo? HeroData { get; private set; }

    public void OnEnter(CBattleHeroInfo record)
    {
        HeroData = record;
        Renewal();
    }

    public void Renewal()
    {
        if (HeroData is null)
            return;

        for (var position = 0; position < ItemSlots.Length; position++)
            Show(ItemSlots[position], position, HeroData);
    }

    /// <summary>
    /// The cards of one position's item: for each of its three sockets, the first card in the record's order that
    /// is recorded there; a card of no template leaves its socket empty.
    /// </summary>
    public static ItemCard?[] GetItemCards(int position, Dictionary<long, CCardInfo> cards)
    {
        var found = new ItemCard?[CardsPerItem];
        for (var socket = 0; socket < CardsPerItem; socket++)
        {
            var wanted = (position * CardsPerItem) + socket;
            if (cards.Values.FirstOrDefault(card => card.m_index == wanted) is { m_templateID: >= 1 } card)
                found[socket] = new ItemCard(card);
        }

        return found;
    }

    private static void Show(ItemSlot slot, int position, CBattleHeroInfo hero)
    {
        var kind = (eEQUIP_SLOT)position;
        var record = hero.m_itemEquip.GetValueOrDefault(position);
        if (record is not { m_templateID: >= 1 })
        {
            slot.Init(null, ItemSlot.StateMode.Empty, Tab.None);
            slot.SetEmptyDefaultIcon(kind);
            slot.InitSocket([]);
            return;
        }

        var item = new ItemUnit(record, eINVENTORY.INVEN_ITEM);
        slot.Init(item, ItemSlot.StateMode.EquipIdle, Tab.None);
        slot.InitSocket(GetItemCards(position, hero.m_cardEquip));
        if (item.IsNumerableItem)
            slot.SetExpandItemCountObjs();
    }
}
