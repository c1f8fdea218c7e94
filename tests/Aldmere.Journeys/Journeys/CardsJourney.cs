/*
 * Drives the bag's card tab through its buttons and waits on the client's state after each step.
 * The steps of Play build on one another: the first page is filled, the card left out of it is
 * sold, another is stored, and the sockets are filled again with the two that remain. The checks
 * after the relaunch rest on what all those steps left behind, so a change to one step changes the
 * figures expected there. The small accessors at the end read the open bag and the user's data
 * afresh at each call.
 */
namespace Aldmere.Journeys;

/// <summary>
/// The bag's card tab: the new hero's cards beside its gear, filled into the sockets of the first page, the other
/// pages, the grid's tabs and order, the card bag and the card storage made larger, a card sold, one put in the card storage, and all of it kept over a relaunch.
/// </summary>
internal static class CardsJourney
{
    /// <summary>
    /// Each of the four is looked up by its table id, so the steps count on the hero holding one
    /// card of each.
    /// </summary>
    private const int EmberFang = 90001;
    private const int CinderHound = 90005;
    private const int BrookShell = 90002;
    private const int MistHeron = 90010;

    /// <summary>
    /// Of the four cards the shell is sold and the fang stored, so the hound and the heron are the
    /// ones expected in the sockets after the relaunch.
    /// </summary>
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenCardTab(journey);
        Assert.Equal(4, Inventory.GetInvenItemCount(eINVENTORY.INVEN_CARD));
        journey.Shot("cards");

        FillFirstPage(journey);
        OtherPage(journey);
        Tabs(journey);
        GrowCardBag(journey);
        SellOne(journey);
        StoreOne(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        OpenCardTab(journey);
        Assert.Equal([CinderHound, MistHeron], PlacedIds());
        Assert.Null(CardOf(BrookShell));
        Assert.Equal(EmberFang, Inventory.GetStorageCardBySortIndex(0)?.TableBaseData?.index);
        // Two steps for the card bag, as GrowCardBag presses More6 before it confirms; one for the
        // storage, where StoreOne confirms at once.
        Assert.Equal(
            LocalServer.BagSizes.Cards + (2 * ExtendInvenPopupState.Step),
            Inventory.GetInvenCount(eINVENTORY.INVEN_CARD)
        );
        Assert.Equal(
            LocalServer.BagSizes.CardStorage + ExtendInvenPopupState.Step,
            Inventory.GetInvenCount(eINVENTORY.STORAGE_CARD)
        );
        journey.Shot("cards-after-relaunch");
    }

    private static void OpenCardTab(Journey journey)
    {
        journey.Click("TownEQUIP");
        // The popup can be there before its InvenMng is, and Tab reads the mode through it, so
        // both are waited for.
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("InventoryTabCard");
        journey.Until("the card tab", () => Tab() == InvenPanelManager.TapState.CardEquip).Wait(0.4f);
    }

    // The weapon has two sockets and the jacket one: the two weapon cards and the rarer armour card go in.
    private static void FillFirstPage(Journey journey)
    {
        journey.Click("AutoEquipCards");
        journey.Until("the sockets filled", () => PlacedIds().Count == 3);
        // PlacedIds sorts by table id, so this list must be ascending; it says which cards are
        // set, not which socket each is in.
        Assert.Equal([EmberFang, CinderHound, MistHeron], PlacedIds());
        Assert.Equal(CardSlot.StateMode.Idle, Panel()!.ItemSlots[(int)eEQUIP_SLOT.WEAPON].CSlot[0].Mode);
        // Index 1 is the jacket's second place, for which it has no socket.
        Assert.Equal(CardSlot.StateMode.DeselectSlot, Panel()!.ItemSlots[(int)eEQUIP_SLOT.UPPER].CSlot[1].Mode);
        journey.Wait(0.4f).Shot("page-filled");
    }

    // A page of its own is empty; back on the first page the cards are there again.
    private static void OtherPage(Journey journey)
    {
        journey.Click("CardPage2");
        journey.Until("the second page", () => Hero.CardQuickSlotNumber == 2);
        Assert.Empty(PlacedIds());
        // Pages count from 1 and the tabs from 0, so page 2 is tab 1.
        Assert.True(Panel()!.CardQuickSlotTabs[1].IsEnable);
        journey.Wait(0.4f).Shot("second-page");
        journey.Click("CardPage1");
        journey.Until("the first page", () => Hero.CardQuickSlotNumber == 1 && PlacedIds().Count == 3);
    }

    /// <summary>
    /// Element and kind are separate filters, read by GetElementMode and GetMode, so fire and
    /// armour are chosen together. Both must let the shell show again before SellOne, which clicks
    /// it in the grid.
    /// </summary>
    private static void Tabs(Journey journey)
    {
        journey.Click("CardSortFire");
        journey.Until("the fire cards", () => List()?.GetElementMode() == InvenCardListPanel.TapState.Fire);
        journey.Click("CardSortArmour");
        journey.Until("the armour cards", () => List()?.GetMode() == InvenCardListPanel.TapState.Protect);
        journey.Wait(0.3f).Shot("fire-armour");
        journey.Click("CardSortAll");
        journey.Until("all cards", () => List()?.GetElementMode() == InvenCardListPanel.TapState.All);
        // The present order decides which button is pressed, so the setting flips whichever way it
        // stood; pressing the order already in force would leave the last wait unmet.
        var descending = Settings.IsDescendOrderCard;
        journey.Click("CardOrder");
        journey.Until("the order menu", () => List()?.IsDropDown == true).Wait(0.3f).Shot("order-menu");
        journey.Click(descending ? "OnClickCardOrderAscending" : "OnClickCardOrderDescending");
        journey.Until("the other order", () => Settings.IsDescendOrderCard != descending);
    }

    // Two rows of places bought for the card bag's rubies; the bag's count says how large it is now.
    private static void GrowCardBag(Journey journey)
    {
        var size = Inventory.GetInvenCount(eINVENTORY.INVEN_CARD);
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("CardExtend");
        journey.Until("the card bag's expansion", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is not null);
        journey.Click("More6");
        journey.Wait(0.4f).Shot("card-bag-expansion");
        journey.Click("ExtendConfirm");
        // Waits for any growth and then checks the exact size, so a wrong number of steps fails
        // with both figures instead of as a timeout.
        journey.Until("a larger card bag", () => Inventory.GetInvenCount(eINVENTORY.INVEN_CARD) > size);
        Assert.Equal(size + (2 * ExtendInvenPopupState.Step), Inventory.GetInvenCount(eINVENTORY.INVEN_CARD));
        Assert.True(VData.Instance.UserData.Ruby < rubies);
        journey.Until("the expansion closed", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is null);
        journey.Wait(0.4f).Shot("card-bag-grown");
    }

    // The shell sits on no page: chosen and sold, it brings its price.
    private static void SellOne(Journey journey)
    {
        // Taken before the sale, as the check asks only that gold has risen and fixes no price.
        var gold = VData.Instance.UserData.Gold;
        journey.Click("CardChoose");
        journey.Until("choosing cards", () => Bag()?.InvenMng?.IsSellMode == true);
        journey.Click("the shell", () => GridSlotOf(BrookShell)?.GameObject);
        journey.Until("the shell chosen", () => Bag()?.InvenMng?.SellWaitCount == 1).Wait(0.3f).Shot("card-chosen");
        journey.Click("CardSell");
        journey.UntilShown(Routes.AlertYes).Wait(0.4f).Shot("card-sale");
        journey.Click(Routes.AlertYes);
        // CardOf searches the card bag alone, so the shell's absence there, with the gold risen,
        // is what shows the sale.
        journey.Until("the shell sold", () => CardOf(BrookShell) is null);
        Assert.True(VData.Instance.UserData.Gold > gold);
    }

    // Until a card has its details, the storage takes a card at the server's word; the storage shows it.
    private static void StoreOne(Journey journey)
    {
        // The fang sits in a socket since FillFirstPage, so the page is emptied before the fang is
        // moved.
        journey.Click("AutoUnEquipCards");
        journey.Until("the page emptied", () => PlacedIds().Count == 0);
        // The move and the storage lookup go by the card's unique id, not its table id, so it is
        // read while the fang is still in the bag.
        var fang = CardOf(EmberFang)!.CardInfo.m_uniqueID;
        NetworkManager
            .Instance.RequestItemMove(eINVENTORY.INVEN_CARD, fang, eINVENTORY.STORAGE_CARD, -1, -1)
            .WrapNetworkErrors();
        journey.Until("the fang stored", () => Inventory.GetStorageCard(fang) is not null);
        journey.Click("CardStorage");
        journey.Until("the card storage", () => Bag()?.FindSubPopup(typeof(InvenCardStorageState)) is not null);
        journey.Wait(0.4f).Shot("card-storage");
        var storage = Inventory.GetInvenCount(eINVENTORY.STORAGE_CARD);
        journey.Click("CardStorageExtend");
        journey.Until("the storage's expansion", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is not null);
        journey.Wait(0.4f).Shot("card-storage-expansion");
        // Confirmed without More6, which buys a single step.
        journey.Click("ExtendConfirm");
        journey.Until("a larger card storage", () => Inventory.GetInvenCount(eINVENTORY.STORAGE_CARD) > storage);
        Assert.Equal(storage + ExtendInvenPopupState.Step, Inventory.GetInvenCount(eINVENTORY.STORAGE_CARD));
        journey.Until("the expansion closed", () => Bag()?.FindSubPopup(typeof(ExtendInvenPopupState)) is null);
        journey.Wait(0.4f).Shot("card-storage-grown");
        journey.Click("CardStorageClose");
        journey.Until("the card pages again", () => Tab() == InvenPanelManager.TapState.CardEquip);
        journey.Click("AutoEquipCards");
        // Two and not three: the shell is sold and the fang is in the storage, which leaves the
        // hound and the heron.
        journey.Until("the sockets filled again", () => PlacedIds().Count == 2);
    }

    /// <summary>
    /// The table ids of the cards on the page now chosen, in ascending order whatever their
    /// sockets; a card without table data counts as 0. With the first page filled it gives 90001,
    /// 90005, 90010.
    /// </summary>
    private static List<int> PlacedIds() =>
        [
            .. Inventory
                .GetCurrentQuickSlotEquipCardList(Hero.CardQuickSlotNumber)
                .Select(card => card.TableBaseData?.index ?? 0)
                .OrderBy(id => id),
        ];

    private static ItemCard? CardOf(int id) =>
        Inventory.CurCardInvenList?.FirstOrDefault(card => card.TableBaseData?.index == id);

    /// <summary>
    /// Only a slot that is active in the scene will do, since the click needs one on show; null
    /// while the bag is closed or the card is filtered out.
    /// </summary>
    private static CardSlot? GridSlotOf(int id) =>
        List()
            ?.GetComponentsInChildren<CardSlot>()
            .FirstOrDefault(slot => slot.CardUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    /// <summary>
    /// Fetched at each use and not kept in a field, so the checks after the relaunch read the
    /// inventory that VData holds then.
    /// </summary>
    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    private static LocalAppInfo Settings => ApplicationManager.Instance.LocalInfo;

    /// <summary>
    /// Null while no bag is open, so a wait that compares it simply goes on instead of throwing.
    /// </summary>
    private static InvenPanelManager.TapState? Tab() => Bag()?.InvenMng?.GetMode();

    private static InvenCardPanel? Panel() => Bag()?.InvenMng?.PnCardEquip;

    private static InvenCardListPanel? List() => Bag()?.InvenMng?.PnListCard;

    /// <summary>
    /// Null when the state manager isn't valid, when no popup is open, or when the popup is of
    /// another kind; waits for the town take that null as the bag having closed.
    /// </summary>
    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
