namespace Aldmere.Tests.UI.Items;

/// <summary>The item popup as built: the "Card sockets" row shows for gear that can take cards, and for nothing else.</summary>
public sealed class ItemPopupCardSocketsTests : BuiltContent
{
    private const int CardSocketsText = 50060;

    public ItemPopupCardSocketsTests() => AddUIRoot();

    private static IEnumerable<ItemInfoData> Items => ItemInfoDataManager.Instance.EntireItems;

    /// <summary>Every kind of potion, food, material, box and other stackable or usable thing, one of each.</summary>
    [Fact]
    public void NoConsumableOrMaterialShowsCardSockets()
    {
        var kinds = Items
            .Where(row => row.main_Type is not (eITEM_MAIN_TYPE.EQUIP or eITEM_MAIN_TYPE.CARD))
            .GroupBy(row => (row.main_Type, row.etc_Type, row.food_Type, row.stack_Bool))
            .Select(kind => kind.First())
            .ToList();

        Assert.Contains(kinds, row => row.main_Type == eITEM_MAIN_TYPE.FOOD);
        Assert.Contains(kinds, row => row.main_Type == eITEM_MAIN_TYPE.ETC);
        Assert.All(kinds, row => Assert.False(ShowsCardSockets(row), $"item {row.index} ({row.main_Type})"));
    }

    /// <summary>Weapons and armour whose rows give them sockets show them; bare armour, which never takes a card, does not.</summary>
    [Fact]
    public void GearShowsCardSocketsWhenItsRowGivesItSome()
    {
        var gear = Items.Where(row => row.main_Type == eITEM_MAIN_TYPE.EQUIP).ToList();
        var weapon = gear.First(row => row.equip_Type == eEQUIP_TYPE.WEAPON && row.card_Slot > 0);
        var armour = gear.First(row => row.equip_Type == eEQUIP_TYPE.ARMOR && row.card_Slot > 0);
        var bare = gear.First(row => row.card_Slot == 0 && row.card_Slot_Type == eCARD_SLOT_TYPE.NONE);

        Assert.Equal((true, true, false), (ShowsCardSockets(weapon), ShowsCardSockets(armour), ShowsCardSockets(bare)));
    }

    /// <summary>
    /// Gear whose rows open more sockets than their rarity alone would allow shows every opened socket as a socket, as
    /// its slot and the card page do, not as one it cannot have.
    /// </summary>
    [Fact]
    public void EverySocketThatGearHasOpenedShowsAsASocket()
    {
        var weapon = Items.First(row =>
            row.main_Type == eITEM_MAIN_TYPE.EQUIP
            && row.equip_Type == eEQUIP_TYPE.WEAPON
            && row.card_Slot > row.rarity.GetMaxCardSlot()
        );
        var record = new CItemInfo
        {
            m_templateID = weapon.index,
            m_uniqueID = 7001,
            m_cardSlotCount = weapon.card_Slot,
        };
        var popup = Open(new ItemUnit(record, eINVENTORY.INVEN_ITEM));

        var opened = popup.CardsSocketNone.Take(weapon.card_Slot);
        Assert.All(opened, none => Assert.False(none!.ActiveSelf));
    }

    /// <summary>
    /// Opens the popup for one of the item held in the bag, and for the item as a shop, a reward or mail shows it, from
    /// its row alone; answers whether "Card sockets" is on it, failing when the two ways disagree.
    /// </summary>
    private static bool ShowsCardSockets(ItemInfoData row)
    {
        var record = new CItemInfo
        {
            m_templateID = row.index,
            m_uniqueID = 7001,
            m_count = 1,
        };
        var held = ShowsCardSockets(new ItemUnit(record, eINVENTORY.INVEN_ITEM));
        Assert.Equal(held, ShowsCardSockets(new ItemUnit(row)));
        return held;
    }

    private static bool ShowsCardSockets(ItemUnit item)
    {
        var popup = Open(item);
        var title = CardSocketsText.ToText(eSTRING_TYPE.UI);
        var shows = popup
            .GetComponentsInChildren<Label>()
            .Any(label => label.Text == title && label.GameObject.ActiveInHierarchy);
        ResManager.Destroy(popup.GameObject);
        return shows;
    }

    private static ItemDescriptionPopup Open(ItemUnit item)
    {
        var popup = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, ItemDescriptionPopupState.Template)!
            .GetComponent<ItemDescriptionPopup>()!;
        popup.Init(item, eREQUIREMENT_CLASS.NONE, eREQUIREMENT_JOB.NONE, 1, (InvenPanelManager?)null, false);
        return popup;
    }
}
