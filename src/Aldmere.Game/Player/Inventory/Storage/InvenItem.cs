/*
 * Holds one item's values apart from the P_Item it was built from, and turns them back into game
 * objects on demand. The constructor copies the record, getPItem builds a new record from the
 * copy, and getEquip joins that record to the item table's row to make an Equipment. InvenStorage
 * keeps these entries in its slots and finds them by unique id, index or template.
 */
namespace Aldmere;

/// <summary>A compact copy of a worn item's record, as the slot model stores it.</summary>
public sealed class InvenItem : IElement
{
    private readonly int m_index;

    public InvenItem(P_Item pi)
    {
        m_index = pi.m_index;
        unique_id = pi.m_uniqueID;
        templateID = pi.m_templateID;
        count = pi.m_count;
        cardSlotCount = pi.m_cardSlotCount;
        card_lv = pi.m_card_lv;
        card_exp = pi.m_card_exp;
        // The grade is the rarity in the item table, not a value of the record; a template without
        // a row gets 0.
        cardGrade = (int?)ItemInfoDataManager.Instance.Get(pi.m_templateID)?.rarity ?? 0;
        // A new array, so adding to or clearing the record's list later leaves this entry as it
        // was. Null and empty lists both become null.
        mainAbilities = pi.m_mainAbilities is { Count: > 0 } main ? [.. main] : null;
        subAbilities = pi.m_subAbilities is { Count: > 0 } sub ? [.. sub] : null;
    }

    public long unique_id { get; set; }

    public int templateID { get; set; }

    public int count { get; set; }

    public int cardSlotCount { get; set; }

    public int cardGrade { get; set; }

    public int card_lv { get; set; }

    public int card_exp { get; set; }

    public AbilityCode[]? mainAbilities { get; set; }

    public AbilityCode[]? subAbilities { get; set; }

    public int Index => m_index;

    public long UniqueID => unique_id;

    public int Code => templateID;

    public string Name => "";

    public string Desc => "";

    /// <summary>The plain record again; item level and page places are not kept.</summary>
    public P_Item getPItem
    {
        get
        {
            var item = new P_Item
            {
                m_index = m_index,
                m_uniqueID = unique_id,
                m_templateID = templateID,
                m_count = count,
                m_cardSlotCount = cardSlotCount,
                m_cardGrade = cardGrade,
                m_card_lv = card_lv,
                m_card_exp = card_exp,
            };
            foreach (var code in mainAbilities ?? [])
                item.AddMainAbility(code);
            foreach (var code in subAbilities ?? [])
                item.AddSubAbility(code);
            return item;
        }
    }

    /// <summary>The element that this entry stands for; null without an item row.</summary>
    public Equipment? getEquip()
    {
        if (ItemInfoDataManager.Instance.Get(templateID) is not { } row)
            return null;

        // Two calls give two separate elements, since both the Equipment and its record are built
        // anew.
        var element = new Equipment(row);
        element.setItemInfo(getPItem);
        return element;
    }

    public void Reset() { }

    public void Dispose() { }
}
