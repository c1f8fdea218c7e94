/*
 * Checks how an item slot looks and answers clicks in its different modes, and how it rates a
 * rolled ring against the worn one. The constructor puts three items and two texts into the shared
 * data tables, and xUnit runs it again before each case. Each test then builds a slot through
 * SlotParts, brings it into a state with Init, SetEmptyDefaultIcon or ItemUt, and reads its
 * widgets, or the messages that Hear collects while a click handler runs.
 */
using Mode = Aldmere.ItemSlot.StateMode;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere.Tests.UI.Slots;

public class ItemSlotTests : PlayerStateTest
{
    private const int Sword = 40;
    private const int Potion = 41;
    private const int RolledRing = 42;
    /// <summary>
    /// Joins the ring to its possible rolls: the ring's rnd_value_type_1 and the option rows'
    /// group_id must hold this same number.
    /// </summary>
    private const int RingOptions = 9;

    public ItemSlotTests()
    {
        // The three rows differ in what the tests need: a class requirement on the sword, stacking
        // on the potion, and two random options on the ring.
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Sword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPON,
                equip_Slot = eEQUIP_SLOT.WEAPON,
                requirement_Class = eREQUIREMENT_CLASS.MAGICIAN,
            },
            new
            {
                index = Potion,
                main_Type = eITEM_MAIN_TYPE.USE,
                stack_Bool = true,
                stack_Count = 99,
            },
            new
            {
                index = RolledRing,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.ACCESSORY,
                equip_Slot = eEQUIP_SLOT.RING,
                rnd_count = 2,
                rnd_value_type_1 = RingOptions,
            }
        );
        // The slot looks its texts up by these ids, and the "Other class" wording is compared in a
        // test below, so the two must change together.
        Fill(
            LanguageDataManager.Instance,
            new { id = 100050152, english = "Other class" },
            new { id = 100001232, english = "Lv. {0}" }
        );
    }

    [Fact]
    public void ALockedPlaceShowsItsCoverAndNoIconAndIgnoresClicks()
    {
        var slot = SlotParts.Build<ItemSlot>();
        slot.Init(Own(Sword), Mode.Lock, Tab.None);

        Assert.True(slot.spr_InvenLock.GameObject.ActiveSelf);
        Assert.False(slot.tex_Icon.GameObject.ActiveSelf);
        // The slot holds a real sword here, so the silence comes from the lock and not from a
        // missing item.
        Assert.Empty(Hear(slot.OnClickItem));
    }

    [Fact]
    public void GearOfAnotherClassIsMarkedAndCoveredWithoutBlockingTouches()
    {
        var slot = SlotParts.Build<ItemSlot>();
        slot.Init(Own(Sword), Mode.Equip, Tab.None);

        Assert.True(slot.lbl_Limit.GameObject.ActiveSelf);
        Assert.Equal("Other class", slot.lbl_Limit.Text);
        Assert.True(slot.spr_Dim.GameObject.ActiveSelf);
        // The dim cover is shown, but its collider is off, so it does not catch touches meant for
        // the slot. SlotParts adds that collider, which is why it can be read without a null
        // check.
        Assert.False(slot.spr_Dim.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void AStackShownAsWornHasNoBackgroundAndCountsItsItems()
    {
        var slot = SlotParts.Build<ItemSlot>();
        // The count of 1200 is far above the row's stack_Count of 99: the label prints the owned
        // count with a thousands separator and does not cap it.
        slot.Init(Own(Potion, count: 1200), Mode.EquipIdle, Tab.None);

        Assert.False(slot.spr_Bg.GameObject.ActiveSelf);
        Assert.Equal("1,200", slot.lbl_Count.Text);
        Assert.Equal(["OpenItemDescPopup2"], Hear(slot.OnClickItem));
    }

    [Theory]
    [InlineData(eEQUIP_SLOT.RING, "OnClickInventoryItemSortAcc")]
    [InlineData(eEQUIP_SLOT.BOOTS, "OnClickInventoryItemSortProtect")]
    [InlineData(eEQUIP_SLOT.PET, "OnClickInventoryCostumeSortPet")]
    [InlineData(eEQUIP_SLOT.NONE, null)]
    public void AnEmptyEquipmentPlaceSortsTheBagByItsKind(eEQUIP_SLOT kind, string? expected)
    {
        var slot = SlotParts.Build<ItemSlot>();
        slot.Init(null, Mode.Empty, Tab.None);
        slot.SetEmptyDefaultIcon(kind);

        // A null expectation stands for no message at all, as for the NONE kind, which has no sort
        // to ask for.
        Assert.Equal(expected is null ? [] : [expected], Hear(slot.OnClickItem));
    }

    [Fact]
    public void TheEmptyPictureOfBootsIsTheSixthSlotPicture()
    {
        var slot = SlotParts.Build<ItemSlot>();
        slot.SetEmptyDefaultIcon(eEQUIP_SLOT.BOOTS);

        Assert.Equal(@"ETC\icon_slot_type_006", slot.LoadTextureName);
    }

    /// <summary>
    /// The options' highest rolls are 50 for hp and 50 for sp. Worn values of 40 and 50 fall short
    /// on hp and give Up; 50 and 60 exceed on sp and give Down; 60 and 50 give None. The last two
    /// pairs both add up to 110 yet differ, so the result does not rest on the sum alone.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60, 50 }, ItemSlot.UpState.None)]
    [InlineData(new[] { 50, 60 }, ItemSlot.UpState.Down)]
    [InlineData(new[] { 40, 50 }, ItemSlot.UpState.Up)]
    public void ARolledRingIsComparedWithTheBestRollsOfItsOptions(int[] worn, ItemSlot.UpState expected)
    {
        // Two rows share the hp option with maxima of 50 and 40, so the comparison has to cope
        // with one option listed twice in a group.
        Fill(
            ItemRandomOptionDataManager.Instance,
            new
            {
                id = 1,
                group_id = RingOptions,
                value_type = (int)eOPTION_LIST.ability_hp,
                value_max = 50,
            },
            new
            {
                id = 2,
                group_id = RingOptions,
                value_type = (int)eOPTION_LIST.ability_hp,
                value_max = 40,
            },
            new
            {
                id = 3,
                group_id = RingOptions,
                value_type = (int)eOPTION_LIST.ability_sp,
                value_max = 50,
            }
        );
        var equipped = new ItemUnit(ItemInfoDataManager.Instance.Get(RolledRing));
        equipped.MainAbilities.Add(new AbilityValue(eOPTION_LIST.ability_hp, worn[0], false, true));
        equipped.MainAbilities.Add(new AbilityValue(eOPTION_LIST.ability_sp, worn[1], false, true));
        var slot = SlotParts.Build<ItemSlot>();
        // Both rings come from the same row, but only the worn one is given abilities here.
        slot.ItemUt = new ItemUnit(ItemInfoDataManager.Instance.Get(RolledRing));

        Assert.Equal(expected, slot.GetUpStateWithRandomOption(equipped));
    }

    /// <summary>
    /// The unique id is ten times the template id, 400 for the sword, so code that mixes up the two
    /// ids finds no match.
    /// </summary>
    private static ItemUnit Own(int id, int count = 1) =>
        new(
            new CItemInfo
            {
                m_templateID = id,
                m_count = count,
                m_uniqueID = id * 10,
            },
            eINVENTORY.INVEN_ITEM
        );
}
