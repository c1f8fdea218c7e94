/*
 * Checks two ways the item interface turns a value into choices: a bit mask into a list of
 * shortcuts, and an alert type into the set of buttons left active. The alert is built by
 * SlotParts, so no template is loaded.
 */
using Shortcut = Aldmere.eSHORTCUTS_ACQUIRE_ITEM;

namespace Aldmere.Tests.UI.Slots;

public class ItemAlertTests : PlayerStateTest
{
    [Fact]
    public void AnItemsPathNamesAShortcutForEachBitFromTheLowest()
    {
        // Bits 0, 2 and 13 are set, so the list must come out in that order; a mask of 0 gives an
        // empty list, not null.
        const int ScenarioTowerAndShop = (1 << 0) | (1 << 2) | (1 << 13);

        Assert.Equal([Shortcut.SCENARIO, Shortcut.TOWER, Shortcut.SHOP], AcquireShortcuts.Of(ScenarioTowerAndShop));
        Assert.Empty(AcquireShortcuts.Of(0));
    }

    [Theory]
    [InlineData(AlertPopupInvenScript.BUTTONTYPE.EQUIP, "GoEquipBtn GoConfirmBtn")]
    [InlineData(AlertPopupInvenScript.BUTTONTYPE.CARD, "GoCardBtn GoConfirmBtn")]
    [InlineData(AlertPopupInvenScript.BUTTONTYPE.INVENALL, "GoEquipLeftBtn GoCardMiddleBtn GoConfirmRightBtn")]
    [InlineData(AlertPopupInvenScript.BUTTONTYPE.INVENALL_CheckClearResult, "GoEquipBtn GoConfirmBtn")]
    [InlineData(AlertPopupInvenScript.BUTTONTYPE.COSTUME, "GoConfirmBtn GoCostumeBtn")]
    public void TheFullInventoryAlertOffersTheTabsThatNeedRoom(AlertPopupInvenScript.BUTTONTYPE type, string shown)
    {
        var alert = SlotParts.Build<AlertPopupInvenScript>();
        alert.OnEnter(type);

        // The order here fixes the order of names in the expected strings, which is why the
        // costume case reads "GoConfirmBtn GoCostumeBtn".
        GameObject[] buttons =
        [
            alert.GoEquipBtn,
            alert.GoCardBtn,
            alert.GoConfirmBtn,
            alert.GoEquipLeftBtn,
            alert.GoCardMiddleBtn,
            alert.GoConfirmRightBtn,
            alert.GoCostumeBtn,
        ];
        // SlotParts names each child after its field, so an object's name can be compared with the
        // member's name.
        Assert.Equal(shown, string.Join(" ", buttons.Where(button => button.ActiveSelf).Select(button => button.Name)));
    }
}
