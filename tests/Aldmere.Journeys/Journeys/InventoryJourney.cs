using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// The bag opens from the town's button with the hero, which a drag turns, and what it wears in its slots; it takes
/// everything off, offers unbinding for gear and not for a potion, chooses gear to break up, wears the best again, buys a row of places, goes to the storage and back, chooses items for a sale, and closes by the back key.
/// </summary>
internal static class InventoryJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f).Shot("bag");
        DoubleClickThePotionOverAStall(journey);
        var facing = Hero()!.GetRotation();
        journey.Drag("InventoryHero", new Vector2(60, 0));
        Assert.NotEqual(facing, Hero()!.GetRotation());
        journey.Wait(0.3f).Shot("hero-turned");

        journey.Click("InventoryStats");
        journey.Until("the hero's figures", () => Bag()?.InvenMng?.PnItemEquip?.IsOpenStatFrame == true);
        journey.Wait(0.3f).Shot("figures");
        AssertHealthShown();
        journey.Click("InventoryStatsClose");
        journey.Until("the figures closed", () => Bag()?.InvenMng?.PnItemEquip?.IsOpenStatFrame == false);
        AssertWorn(eEQUIP_SLOT.WEAPON);
        AssertWorn(eEQUIP_SLOT.UPPER);
        AssertWorn(eEQUIP_SLOT.EXPEND_1);

        journey.Click("AutoUnEquip");
        journey.Until("nothing worn", () => Inventory.GetEquipItem(eEQUIP_SLOT.UPPER) is null);
        Assert.Null(Inventory.GetEquipItem(eEQUIP_SLOT.WEAPON));
        journey.Wait(0.4f).Shot("taken-off");
        NeverBoundArmour(journey);
        PotionDetails(journey);

        journey.Click("InventoryExtract");
        journey.Until("the choice of gear to break up", () => Cleanup() is { popup: not null });
        journey.Click("CheckOn_1");
        journey.Click("CheckOn_4");
        journey.Until("the armour chosen", () => Frame()?.ItemList.Count == 1);
        journey.Wait(0.3f).Shot("break-up");
        journey.Click("Close");
        journey.Until("the choice closed", () => Cleanup() is null);
        journey.Click("AutoEquip");
        journey.Until("the best worn again", () => Inventory.GetEquipItem(eEQUIP_SLOT.UPPER) is not null);
        AssertWorn(eEQUIP_SLOT.WEAPON);
        AssertWorn(eEQUIP_SLOT.UPPER);

        var size = Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM);
        journey.Click("InventoryExtend");
        journey.Until("the expansion", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is not null);
        journey.Wait(0.4f).Shot("expansion");
        journey.Click("More6");
        journey.Click("ExtendConfirm");
        journey.Until("a larger bag", () => Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM) > size);
        Assert.Equal(size + (2 * ExtendInvenPopupState.Step), Inventory.GetInvenCount(eINVENTORY.INVEN_ITEM));
        journey.Until("the expansion closed", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is null);

        journey.Click("InventoryStorage");
        journey.Until("the storage", () => Bag()?.FindSubPopup(typeof(InvenItemStorageState)) is not null);
        journey.Wait(0.4f).Shot("storage");
        journey.Click("StorageClose");
        journey.Until("the worn items again", () => Bag()?.InvenMng?.GetMode() == InvenPanelManager.TapState.ItemEquip);

        journey.Click("InventoryChoose");
        journey.Until("the choice of items to sell", () => Bag()?.InvenMng?.IsSellMode == true).Shot("choosing");

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        ChooseNoMoreThanTheSaleTakes(journey);
    }

    /// <summary>The bag's health, beside the hero and in its full figures, holds what the hero's passive adds.</summary>
    private static void AssertHealthShown()
    {
        var panel = Bag()?.InvenMng?.PnItemEquip;
        HeroPassiveFigures.AssertHealth(
            "beside the bag's hero",
            int.Parse(panel?.LblHp?.Text ?? "0", CultureInfo.InvariantCulture)
        );
        HeroPassiveFigures.AssertHealth(
            "in the bag's full figures",
            int.Parse(panel?.StatFrame?.LblHp?.Text ?? "0", CultureInfo.InvariantCulture)
        );
    }

    /// <summary>How many kinds wait for one sale at most, and how many presses ask for them.</summary>
    private const int MostForSale = 10;

    private const int PressesForSale = 12;
    private const int MostChosenText = 741062;

    /// <summary>
    /// With a bag of spare swords, twelve presses in the sale's choice tick ten, as many as one sale takes, and the
    /// presses past them say why they tick nothing.
    /// </summary>
    private static void ChooseNoMoreThanTheSaleTakes(Journey journey)
    {
        DefeatJourney.EditServer(journey, SpareSwords);
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("InventoryChoose");
        journey.Until("the choice of items to sell", () => Bag()?.InvenMng?.IsSellMode == true).Wait(0.4f);
        var spare = LocalServer.StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN);
        var slots = Bag()!
            .InvenMng!.PnListItem!.GameObject.GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.ItemUt is { IsLock: false } item && item.TemplateID == spare)
            .Take(PressesForSale)
            .ToList();
        Assert.Equal(PressesForSale, slots.Count);
        foreach (var slot in slots)
            journey.Click("a spare sword", () => slot.GameObject).Wait(0.2f);

        journey.Shot("choice-full");
        Assert.Equal(MostForSale, Bag()!.InvenMng!.SellWaitCount);
        var most = MostForSale.ToString(System.Globalization.CultureInfo.CurrentCulture);
        var why = string.Format(
            System.Globalization.CultureInfo.CurrentCulture,
            MostChosenText.ToText(eSTRING_TYPE.UI),
            most
        );
        Assert.Equal(why, UIManager.Instance.lbl_Toast!.Text);
        Assert.True(UIManager.Instance.go_ToastPopup.ActiveInHierarchy, "the bag ticks no more and says nothing");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the choice to end", () => Bag()?.InvenMng?.IsSellMode != true);
    }

    /// <summary>Spare swords in the bag, each in a place of its own, straight into the server's store.</summary>
    private static void SpareSwords(Microsoft.Data.Sqlite.SqliteConnection data)
    {
        using var command = data.CreateCommand();
        command.CommandText = """
            WITH RECURSIVE places(n) AS (SELECT 1 UNION ALL SELECT n + 1 FROM places WHERE n < $count)
            INSERT INTO hero_items (hero, item_id, count, slot)
            SELECT heroes.id, $sword, 1, $bag FROM places, heroes
            WHERE heroes.id NOT IN (SELECT hero FROM resident_heroes)
            """;
        command.Parameters.AddWithValue("$count", PressesForSale);
        command.Parameters.AddWithValue("$sword", LocalServer.StartingKit.WeaponOf(eREQUIREMENT_CLASS.SWORDMAN));
        command.Parameters.AddWithValue("$bag", LocalServer.HeroPurse.InBag);
        command.ExecuteNonQuery();
    }

    // The armour, never bound, trades as it is and offers no unbind button, which would only spend tickets; it shows its
    // card sockets.
    private static void NeverBoundArmour(Journey journey)
    {
        journey.Click("the armour in the bag", () => BagArmour()?.GameObject);
        journey.Until("the armour's details", () => Details() is { ItemPopup: not null }).Wait(0.4f);
        journey.Shot("armour-never-bound");
        Assert.Equal(eITEM_STATE_TYPE.UNBIND_ITEM, BagArmour()!.ItemUt!.TableBaseData!.item_State_Type);
        Assert.Equal(40000040.ToText(eSTRING_TYPE.UI), Details()!.ItemPopup!.LblItemState!.Text);
        Assert.Null(Journey.Shown("ItemPopupOwnerChange"));
        Assert.NotNull(Journey.Shown("ItemPopupCardSockets"));
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
    }

    // A potion, which nothing can unbind and which holds no cards, offers neither the unbind button nor sockets, nor
    // shows a row of them.
    private static void PotionDetails(Journey journey)
    {
        journey.Click("a potion in the bag", () => BagPotion()?.GameObject);
        journey.Until("the potion's details", () => Details() is { ItemPopup: not null }).Wait(0.4f).Shot("potion");
        Assert.Null(Journey.Shown("ItemPopupOwnerChange"));
        Assert.Null(Journey.Shown("ItemPopupSocket"));
        Assert.Null(Journey.Shown("ItemPopupCardSockets"));
        AssertOnTheButtonBar("ItemPopupPotionOption");
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
    }

    /// <summary>A button of the details stands in the row of the equip button at the popup's foot.</summary>
    private static void AssertOnTheButtonBar(string button)
    {
        var (_, _, barBottom, barTop) = Journey.ScreenBox(Journey.Shown("ItemPopupEquip")!.GetComponent<UIRect>()!);
        var (_, _, bottom, top) = Journey.ScreenBox(Journey.Shown(button)!.GetComponent<UIRect>()!);
        Assert.True(
            bottom < barTop && barBottom < top,
            $"{button} stands at {bottom:0}-{top:0}, off the button bar at {barBottom:0}-{barTop:0}"
        );
    }

    /// <summary>
    /// A double click on a potion of the bag whose place hides a stall's sign in the town behind the bag: the first
    /// click opens the potion's details, and the second press, spent, reaches nothing, in the bag nor in the town
    /// behind it, whose stall stays closed.
    /// </summary>
    private static void DoubleClickThePotionOverAStall(Journey journey)
    {
        var potion = BagPotion();
        Assert.True(potion is not null && IsOverAnOpenStallsSign(potion), "no potion of the bag hides a stall's sign");
        journey.DoubleClickOpening(
            "a potion over a stall's sign",
            () => potion.GameObject,
            () => Details() is { ItemPopup: not null },
            "the potion's details"
        );
        var hall = UIStateManager.Instance.GetCurState()?.HasPopupInHierarchy(typeof(ExhibitHallState));
        Assert.True(hall != true, "the second press of a double click on a potion opened the stall behind the bag");
        journey.Click("ItemPopupClose").Until("the details to close", () => Details() is null);
    }

    /// <summary>Whether a tap at the middle of the slot would reach an open stall's sign, were the bag not there.</summary>
    private static bool IsOverAnOpenStallsSign(ItemSlot slot)
    {
        if (Camera.Main is not { } camera || UICamera.ScreenPointOf(slot.GameObject) is not { } point)
            return false;

        var ray = camera.ScreenPointToRay(point);
        return NameTagManager
            .Instance.GetComponentsInChildren<BoxCollider>()
            .Any(sign =>
                sign.Tag == "StallTag"
                && sign.GetComponentInParent<StallTagClicker>() is { IsOpen: true }
                && sign.Raycast(ray, out _)
            );
    }

    private static ItemSlot? BagPotion() =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.IsPotion == true);

    private static ItemSlot? BagArmour() =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.equip_Type == eEQUIP_TYPE.ARMOR);

    private static ItemDescriptionPopupState? Details() =>
        Bag()?.FindSubPopup(typeof(ItemDescriptionPopupState)) as ItemDescriptionPopupState;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static PlayerUnit? Hero() => Bag()?.InvenMng?.PnItemEquip?.InvenAvatar;

    private static InvenCleanupPopupState? Cleanup() =>
        Bag()?.FindSubPopup(typeof(InvenCleanupPopupState)) as InvenCleanupPopupState;

    private static FrameExtractionAllItem? Frame() => Cleanup()?.popup?.ItemExtract;

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;

    /// <summary>The slot of that equipment slot shows what the hero wears there.</summary>
    private static void AssertWorn(eEQUIP_SLOT slot)
    {
        var worn = VData.Instance.AvatarInvenMng.GetEquipItem(slot);
        Assert.NotNull(worn);
        var shown = Bag()!.InvenMng!.PnItemEquip!.GetSlotArr()[(int)slot];
        Assert.Same(worn, shown.ItemUt);
    }
}
