/*
 * Covers two rules of the item popup: when a potion clashes with the one in the other potion slot,
 * and how an acquire path gets its title and raises its shortcut. The overlap cases call a static
 * method with units made by Unit from the rows that the constructor fills. The path tests use
 * static lookups and one row built by SlotParts, whose title comes from a language row filled in
 * that test.
 */
using Shortcut = Aldmere.eSHORTCUTS_ACQUIRE_ITEM;
using Slot = Aldmere.eEQUIP_SLOT;

namespace Aldmere.Tests.UI.Items;

public class ItemPopupRuleTests : PlayerStateTest
{
    private const int RedPotion = 51;
    private const int BigRedPotion = 52;
    private const int BluePotion = 53;
    private const int Sword = 54;

    /// <summary>
    /// Red and big red share their first option and blue has another; since the potions' other
    /// columns are equal, just the id and that option can decide an overlap.
    /// </summary>
    public ItemPopupRuleTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            Potion(RedPotion, eOPTION_LIST.heal_hp_percent),
            Potion(BigRedPotion, eOPTION_LIST.heal_hp_percent),
            Potion(BluePotion, eOPTION_LIST.heal_sp_percent),
            new
            {
                index = Sword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPON,
                equip_Slot = Slot.WEAPON,
            }
        );

    /// <summary>Only a different potion of the same first option in the other potion slot stands in the way.</summary>
    [Theory]
    [InlineData(RedPotion, 0, BigRedPotion, Slot.EXPEND_1, true)]
    [InlineData(RedPotion, BigRedPotion, 0, Slot.EXPEND_2, true)]
    [InlineData(RedPotion, BigRedPotion, 0, Slot.EXPEND_1, false)]
    [InlineData(RedPotion, 0, RedPotion, Slot.EXPEND_1, false)]
    [InlineData(RedPotion, 0, BluePotion, Slot.EXPEND_1, false)]
    [InlineData(RedPotion, BluePotion, BigRedPotion, Slot.EXPEND_1, true)]
    [InlineData(RedPotion, BigRedPotion, BluePotion, Slot.EXPEND_1, false)]
    [InlineData(RedPotion, Sword, BigRedPotion, Slot.EXPEND_1, false)]
    [InlineData(RedPotion, 0, 0, Slot.EXPEND_1, false)]
    [InlineData(Sword, 0, BigRedPotion, Slot.EXPEND_1, false)]
    public void APotionOverlapsTheOtherSlotsPotionOfItsOwnOption(
        int potion,
        int first,
        int second,
        Slot filled,
        bool overlaps
    ) =>
        Assert.Equal(
            overlaps,
            ItemDescriptionPopup.IsPotionOverlapping(Unit(potion)!, Unit(first), Unit(second), filled)
        );

    [Fact]
    public void AnAcquirePathNamesItsContentAndAnUnknownOneTheTitleOfNone()
    {
        Assert.Equal(51000023, ItemAcquirePathSlot.TitleTextOf(Shortcut.KINGDOM));
        Assert.Equal(0, ItemAcquirePathSlot.TitleTextOf((Shortcut)15));
        Assert.Equal(0, ItemAcquirePathSlot.TitleTextOf(Shortcut.NONE));
        Assert.Equal([Shortcut.SCENARIO, Shortcut.TOWER], AcquireShortcuts.Of(5));
    }

    [Fact]
    public void AnAcquirePathRowRaisesItsShortcutWithTheItemOnce()
    {
        // The language row's id is the title number 51000023 plus 100,000,000; without this row
        // the label could not read "Knights".
        Fill(LanguageDataManager.Instance, new { id = 151000023, english = "Knights" });
        var row = Slots.SlotParts.Build<ItemAcquirePathSlot>();
        row.btn_Shortcut = row.GameObject.AddComponent<VButton>();
        row.Init(Shortcut.KINGDOM, Sword);
        // The second Init stands for a row that is used again: it must not add a second click
        // handler, or one press would raise the shortcut twice.
        row.Init(Shortcut.KINGDOM, Sword);

        Assert.Equal("Knights", row.LblTitle!.Text);
        Assert.Single(row.btn_Shortcut.ClickHandlers);
        Assert.Equal(["OnClickShortcutFromDescPopup"], Hear(row.OnClickShortCut));
    }

    /// <summary>
    /// Id 0 gives null, an empty slot. The unique id follows from the template id, so two units of
    /// one potion also share their unique id.
    /// </summary>
    private static ItemUnit? Unit(int id) =>
        id == 0 ? null : new ItemUnit(new CItemInfo { m_templateID = id, m_uniqueID = id * 10 }, eINVENTORY.ITEM_EQUIP);

    /// <summary>
    /// Returns object because the row is an anonymous type whose property names must match the
    /// table's columns.
    /// </summary>
    private static object Potion(int id, eOPTION_LIST option) =>
        new
        {
            index = id,
            main_Type = eITEM_MAIN_TYPE.USE,
            equip_Slot = Slot.EXPEND_1,
            stack_Bool = true,
            ability_1_type = option,
            ability_1_value = 3000,
        };
}
