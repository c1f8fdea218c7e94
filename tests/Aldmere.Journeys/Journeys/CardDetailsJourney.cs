namespace Aldmere.Journeys;

/// <summary>
/// A card's details from the bag's card tab: its header and abilities, locked (its sale then inactive) and unlocked, stored for the rubies it
/// shows and taken back, set into a socket of the weapon by picking the socket, and swapped for another card there;
/// the album browsed by element and rarity, and one of its cards in detail; after a relaunch the sockets and the
/// storage hold what was done.
/// </summary>
internal static class CardDetailsJourney
{
    private const int EmberFang = 90001;
    private const int CinderHound = 90005;
    private const int BrookShell = 90002;
    private const int WeaponSocket = 0;
    private const int SentToMailboxText = 100001;
    private const int PaidText = 98341;
    private const int CollectText = 98340;
    private const int WindPage = 3000;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenCardTab(journey);
        LockAndUnlock(journey);
        StoreAndTakeBack(journey);
        SetAndSwap(journey);
        SeeSocketStats(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        BrowseAlbum(journey);
        ClaimAPage(journey);

        journey.Relaunch();
        journey.ToServerSelection().Click("EnterButton").UntilShown("CreateAndStart").Wait(1);
        journey.Click("CreateAndStart");
        journey.ToTown();
        OpenCardTab(journey);
        Assert.Equal(CinderHound, SocketCard()?.TableBaseData?.index);
        Assert.Null(Inventory.GetStorageCardBySortIndex(0));
        journey.Shot("cards-after-relaunch");
    }

    internal static void OpenCardTab(Journey journey)
    {
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("InventoryTabCard");
        journey.Until("the card tab", () => Tab() == InvenPanelManager.TapState.CardEquip).Wait(0.4f);
    }

    internal static void OpenDetails(Journey journey, int card)
    {
        journey.Click($"the card {card}", () => GridSlotOf(card)?.GameObject);
        journey.Until("the card's details", () => Popup()?.CardUt?.TableBaseData?.index == card).Wait(0.4f);
    }

    /// <summary>The card in the weapon's first socket opens its details from the socket.</summary>
    internal static void OpenSocketDetails(Journey journey)
    {
        var id = SocketCard()!.CardInfo.m_uniqueID;
        journey.Click("the weapon's first socket", () => Socket()?.GameObject);
        journey.Until("the socket card's details", () => Popup()?.CardUt?.CardInfo.m_uniqueID == id).Wait(0.4f);
    }

    /// <summary>The shown buttons of the card's row read in one size, though one caption is longer than the rest.</summary>
    private static void AssertOneCaptionSize()
    {
        var sizes = Popup()!
            .Buttons.Where(button => button.GameObject.ActiveInHierarchy)
            .Select(button => button.Transform.Find("Caption")!.GetComponent<Label>()!.FinalFontSize)
            .ToList();
        Assert.True(sizes.Count > 1, "the card's row shows fewer than two buttons");
        Assert.Single(sizes.Distinct());
    }

    internal static void LockAndUnlock(Journey journey)
    {
        OpenDetails(journey, BrookShell);
        AssertOneCaptionSize();
        journey.Shot("card-details");
        journey.Click("CardPopupLock");
        journey.Until("the shell locked", () => CardOf(BrookShell)?.IsLock == true);
        journey.Until("the details closed", () => Popup() is null);
        OpenDetails(journey, BrookShell);
        Assert.True(Popup()!.SprLock!.IsEnable);
        Assert.False(Popup()!.Buttons[0].GetComponentInChildren<BoxCollider>(true)!.Enabled);
        journey.Shot("card-locked");
        journey.Click("CardPopupLock");
        journey.Until("the shell unlocked", () => CardOf(BrookShell)?.IsLock == false);
        journey.Until("the details closed", () => Popup() is null);
    }

    // The storage tab shows the rubies that storing costs; storing takes them, and taking the card back costs nothing.
    internal static void StoreAndTakeBack(Journey journey)
    {
        journey.Click("CardStorage");
        journey.Until("the card storage", () => Tab() == InvenPanelManager.TapState.CardStorage).Wait(0.4f);
        OpenDetails(journey, BrookShell);
        var price = ItemInfoDataManager.Instance.Get(BrookShell)!.storage_cost;
        Assert.Equal($"{price:N0}", Popup()!.LabelGold!.Text);
        journey.Shot("card-storage-price");
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("CardPopupEquip");
        journey.Until("the shell stored", () => StoredCard(BrookShell) is not null);
        Assert.Equal(rubies - price, VData.Instance.UserData.Ruby);
        journey.Until("the details closed", () => Popup() is null).Wait(0.4f).Shot("card-stored");

        journey.Click("the stored shell", () => StorageSlotOf(BrookShell)?.GameObject);
        journey.Until("the stored card's details", () => Popup()?.IsLeft == true).Wait(0.3f).Shot("card-take-back");
        journey.Click("CardPopupEquip");
        journey.Until(
            "the shell back in the bag",
            () => StoredCard(BrookShell) is null && CardOf(BrookShell) is not null
        );
        Assert.Equal(rubies - price, VData.Instance.UserData.Ruby);
        journey.Until("the details closed", () => Popup() is null);
        journey.Click("CardStorageClose");
        journey.Until("the card pages again", () => Tab() == InvenPanelManager.TapState.CardEquip).Wait(0.3f);
    }

    // Equipping waits for a socket: the weapon's sockets light up, and picking the first sets the card there. Another
    // card picked for the same socket takes its place, and the first goes back to the bag.
    internal static void SetAndSwap(Journey journey)
    {
        OpenDetails(journey, EmberFang);
        journey.Click("CardPopupEquip");
        journey.Until("the sockets waiting", () => Popup()?.IsWaitEquip == true);
        journey.Until("the weapon's socket lit", () => Socket()?.Mode == CardSlot.StateMode.SelectCard);
        journey.Wait(0.3f).Shot("card-pick-socket");
        journey.Click("the weapon's first socket", () => Socket()?.GameObject);
        journey.Until("the fang in the socket", () => SocketCard()?.TableBaseData?.index == EmberFang);
        journey.Until("the details closed", () => Popup() is null).Wait(0.4f).Shot("card-in-socket");

        OpenDetails(journey, CinderHound);
        journey.Click("CardPopupEquip");
        journey.Until("the weapon's socket lit", () => Socket()?.Mode == CardSlot.StateMode.SelectCard);
        journey.Click("the weapon's first socket", () => Socket()?.GameObject);
        journey.Until("the hound in the socket", () => SocketCard()?.TableBaseData?.index == CinderHound);
        Assert.False(AvatarInventory.IsQuickSlotEquipCard(CardOf(EmberFang)?.CardInfo));
        journey.Until("the details closed", () => Popup() is null).Wait(0.4f).Shot("card-swapped");
    }

    // The weapon's info button shows its sockets beside it: the hound with its abilities, and the rare set that it
    // points to, not yet whole; the set's help and the tab's help explain card sets.
    internal static void SeeSocketStats(Journey journey)
    {
        journey.Click("CardFrameInfo0");
        journey.Until("the weapon's sockets beside it", () => StatPanel()?.GameObject.ActiveSelf == true).Wait(0.3f);
        journey.Shot("card-socket-stats");
        var panel = StatPanel()!;
        var hound = ItemInfoDataManager.Instance.Get(CinderHound)!.item_name.ToText(eSTRING_TYPE.ITEM);
        Assert.Equal(hound, panel.StatInfoArr[WeaponSocket].LblName!.Text);
        Assert.True(panel.SetItemInfomatioinObject!.ActiveSelf, "the rare card points to no set");
        Assert.NotEqual("", panel.SetItemName!.Text);

        journey.Click("CardStatSetGuide");
        journey.Until("the card-set guide", () => Guide()?.GuidePopup?.TexGuide?.Texture is not null).Wait(0.4f);
        journey.Shot("card-set-guide");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guide to close", () => Guide() is null);
        journey.Click("CardStatClose");
        journey.Until("the sockets' panel to go", () => StatPanel()?.GameObject.ActiveSelf != true);

        journey.Click("CardSetGuide");
        journey.Until("the card-set guide", () => Guide() is not null).Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the guide to close", () => Guide() is null).Wait(0.2f);
    }

    private static InvenEquipCardStatPopup? StatPanel() => Panel()?.StatPopup;

    private static InvenCardSetGuidePopupState? Guide() =>
        Bag()?.FindSubPopup(typeof(InvenCardSetGuidePopupState)) as InvenCardSetGuidePopupState;

    // The album lists every card of an element and rarity; a card of it opens its details in the album's form.
    internal static void BrowseAlbum(Journey journey)
    {
        journey.Click("TownApps").UntilShown("TownCARDALBUM");
        journey.Click("TownCARDALBUM");
        journey.Until("the album", () => Album() is not null).Wait(0.6f).Shot("album");
        Assert.Equal(1000, CardAlbumStateManager.Instance.CardElementIndex);
        journey.Click("AlbumRare");
        journey.Until("the rare cards", () => CardAlbumStateManager.Instance.RarityType == eRARITY.RARE);
        journey.Click("AlbumWater");
        journey.Until("the water cards", () => CardAlbumStateManager.Instance.CardElementIndex == 2000).Wait(0.4f);
        journey.Shot("album-water-rare");
        journey.Click("an album card", () => FirstAlbumCard()?.GameObject);
        journey.Until("the album card's details", () => AlbumPopup() is not null).Wait(0.4f).Shot("album-card");
        var early = AlbumPopup()!.CardUt!.AbilityBonus!.Value;
        journey.Click("ComboBoxStar").UntilShown("6").Wait(0.3f).Shot("album-stars");
        AssertStarListWhole(AlbumPopup()!);
        journey.Click("6");
        journey.Until("the card at its last level", () => AlbumPopup()?.CardUt?.CardInfo.m_level == 6).Wait(0.3f);
        Assert.NotEqual(early, AlbumPopup()!.CardUt!.AbilityBonus!.Value);
        journey.Shot("album-card-full");
        journey.Click("CardPopupClose");
        journey.Until("the album again", () => AlbumPopup() is null);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Album() is null);
    }

    /// <summary>
    /// The first page holds only the fire card that a new hero starts with, so its claim is open: the reward comes by
    /// mail, and the page then says it has paid, its claim covered. A page of a card the hero lacks stays covered.
    /// </summary>
    private static void ClaimAPage(Journey journey)
    {
        var info = CardAlbumInfoDataManager.Instance.Get(CardAlbumStateManager.FirstElement);
        var page = CardAlbumStateManager.GetAlbumData(info, eRARITY.NORMAL)!;
        Assert.True(CardAlbumRewardRules.HoldsEveryCard(page), "a new hero lacks a card of the first page");

        // The town's menu of apps stays unfolded from the album's first visit.
        if (Journey.Shown("TownCARDALBUM") is null)
            journey.Click("TownApps").UntilShown("TownCARDALBUM");

        journey.Click("TownCARDALBUM");
        journey.Until("the claim to open", () => Album() is not null && Journey.Shown("AlbumClaimDim") is null);
        journey.Wait(0.6f).Shot("album-page-held");
        journey.Click("AlbumClaim").UntilShown(Routes.AlertOk).Wait(0.4f).Shot("album-page-claimed");
        Assert.Equal(SentToMailboxText.ToText(eSTRING_TYPE.UI), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        journey.Until("the claim to be covered", () => Journey.Shown("AlbumClaimDim") is not null).Wait(0.4f);
        Assert.Equal(PaidText.ToText(eSTRING_TYPE.UI), Journey.TextOf("AlbumRewardCaption"));
        Assert.True(CardAlbumStateManager.Instance.IsRewarded(page.index), "the page is not marked paid");
        journey.Shot("album-page-paid");

        journey.Click("AlbumWind");
        journey.Until("the wind cards", () => CardAlbumStateManager.Instance.CardElementIndex == WindPage).Wait(0.4f);
        Assert.NotNull(Journey.Shown("AlbumClaimDim"));
        Assert.Equal(CollectText.ToText(eSTRING_TYPE.UI), Journey.TextOf("AlbumRewardCaption"));
        journey.Shot("album-page-lacking");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Album() is null);
    }

    private static CardAlbumState? AlbumState() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? town.TownMainState?.FindPopup(typeof(CardAlbumState)) as CardAlbumState
            : null;

    private static CardAlbumManager? Album() => AlbumState()?.CardAlbumMng;

    private static CardAlbumSlot? FirstAlbumCard() =>
        Album()?.GetComponentsInChildren<CardAlbumSlot>().FirstOrDefault(slot => slot.GameObject.ActiveInHierarchy);

    /// <summary>The opened star list stands on its own background, every row of it, and is drawn over the stats.</summary>
    private static void AssertStarListWhole(CardDescriptionPopup popup)
    {
        var chooser = popup.GetComponentInChildren<CardDescriptionInfoAlbumFrame>()!.ComboBoxStar!;
        var background = WidgetBounds.Absolute(chooser.SpriteDropBG!.Transform);
        var rows = chooser.ComponentList.Where(row => row.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(rows);
        foreach (var row in rows)
        {
            var bounds = WidgetBounds.Absolute(row.Transform);
            Assert.True(
                background.Contains(bounds.Min) && background.Contains(bounds.Max),
                $"the star row {row.GameObject.Name} stands off the list's background"
            );
        }

        var list = chooser.SpriteDropBG.GetComponentInParent<Panel>()!;
        var stats = popup.GoStats.GetComponentInParent<Panel>()!;
        Assert.True(list.Depth > stats.Depth, "the star list is drawn under the stats below it");
    }

    private static CardDescriptionPopup? AlbumPopup() =>
        (AlbumState()?.FindSubPopup(typeof(CardDescriptionPopupState)) as CardDescriptionPopupState)?.CardPopup;

    private static CardSlot? Socket() => Panel()?.ItemSlots[(int)eEQUIP_SLOT.WEAPON].CSlot[WeaponSocket];

    internal static ItemCard? SocketCard() => Inventory.GetEquipCardArr(eEQUIP_SLOT.WEAPON)[WeaponSocket];

    internal static ItemCard? CardOf(int id) =>
        Inventory.CurCardInvenList?.FirstOrDefault(card => card.TableBaseData?.index == id);

    private static ItemCard? StoredCard(int id) =>
        Inventory.CardStorageList?.FirstOrDefault(card => card.TableBaseData?.index == id);

    private static CardSlot? GridSlotOf(int id) =>
        Bag()
            ?.InvenMng?.PnListCard?.GetComponentsInChildren<CardSlot>()
            .FirstOrDefault(slot => slot.CardUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    private static CardSlot? StorageSlotOf(int id) =>
        Bag()
            ?.InvenMng?.PnCardStorage?.GetComponentsInChildren<CardSlot>()
            .FirstOrDefault(slot => slot.CardUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    private static CardDescriptionPopup? Popup() =>
        (Bag()?.FindSubPopup(typeof(CardDescriptionPopupState)) as CardDescriptionPopupState)?.CardPopup;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static InvenPanelManager.TapState? Tab() => Bag()?.InvenMng?.GetMode();

    private static InvenCardPanel? Panel() => Bag()?.InvenMng?.PnCardEquip;

    internal static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
