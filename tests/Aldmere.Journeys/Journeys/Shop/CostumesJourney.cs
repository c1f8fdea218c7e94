using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// A new hero finds the three outfits it starts with shown as owned in the shop's costume tab, tries on the Emberwing
/// weapon look and buys it, after which the look shows as owned; buys the Wizard Puffkit from the pets beside it and
/// finds it owned when the shop is opened again; puts both on from the bag's costume tab, hides the weapon look with
/// its switch and shows it again, and walks back into the town with its pet beside it.
/// </summary>
internal static class CostumesJourney
{
    private static readonly int[] OutfitEntries = [701, 702, 703];
    private const int OutfitsTab = 1;
    private const int WeaponLookEntry = 704;
    private const int PetEntry = 705;
    private const int WeaponLooksTab = 2;
    private const int PetsTab = 3;

    /// <summary>The Emberwing look of a swordsman's sword, which the costume gives the journey's hero.</summary>
    private const int SwordLook = 191001;
    private const int WizardPuffkit = 195002;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        ShopJourney.Open(journey);
        OutfitsHeldFromTheStart(journey);
        TryOnAndBuyTheWeaponLook(journey);
        TheLookHeldOnce(journey);
        var bought = BuyThePet(journey);
        TwoQuickPressesCloseThePanelAndThenTheShop(journey, bought);
        ThePetHeldWhenTheShopOpensAgain(journey);
        LeaveTheShop(journey);

        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("InventoryTabCostume");
        journey.Until("the costume tab", () => Bag()?.InvenMng?.GetMode() == InvenPanelManager.TapState.CostumeEquip);
        journey.Wait(0.4f).Shot("costumes-bought");
        Wear(journey, SwordLook, eEQUIP_SLOT.COSTUME_WEAPON, "GoBtnCostumeEquipMain", "weapon-look");
        Wear(journey, WizardPuffkit, eEQUIP_SLOT.PET, "PetPopupEquip", "pet");
        SwitchTheWeaponLook(journey);
        FilterTheWeaponLooks(journey);

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null);
        journey.Until("the pet beside the hero", () => GameUnitManager.Instance.Avatar?.Pet is not null).Wait(2);
        journey.Shot("town-with-pet");
    }

    /// <summary>
    /// The preview shows the hero holding the look over its own sword, in its own clothes; closing it after the purchase
    /// gives the hero's record back as it was.
    /// </summary>
    private static void TryOnAndBuyTheWeaponLook(Journey journey)
    {
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Costume, WeaponLooksTab);
        journey.Until("the weapon look", () => ShopJourney.CardOf(WeaponLookEntry) is not null).Shot("weapon-looks");
        var outfit = Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_ARMOR);
        var showsLooks = Hero().IsWeaponCostumeSkin;
        journey.Click("the look's price", () => ShopJourney.CardOf(WeaponLookEntry)?.ShopButton?.Button?.GameObject);
        journey.Until("the hero with the look", () => Preview()?.CostumeAvatar is not null).Wait(1.5f);
        journey.Shot("weapon-look-preview");
        Assert.Equal(SwordLook, Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_WEAPON)?.Index);
        Assert.Same(outfit, Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_ARMOR));
        Assert.True(Hero().IsWeaponCostumeSkin, "the preview hides the weapon look it shows");
        ShopJourney.AssertButtonsCentred("CostumeBack", "CostumeBuy");

        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("CostumeBuy");
        journey.Until("the look's buy popup", () => ShopJourney.BuyPopup()?.ShopInfo?.m_templateID == WeaponLookEntry);
        journey.Wait(0.4f).Shot("weapon-look-buy");
        ShopJourney.AssertButtonsCentred("Cancel", "Buy");
        journey.Click("Buy");
        journey.Until("the look bought", () => VData.Instance.UserData.Ruby < rubies);
        ShopJourney.CloseEffect(journey, "weapon-look-bought");
        if (Preview() is not null)
            journey.Click("CostumeBack");

        journey.Until("the preview to close", () => Preview() is null).Wait(0.3f);
        Assert.Null(Hero().EquipMng?.GetEquip(eEQUIP_SLOT.COSTUME_WEAPON));
        Assert.Equal(showsLooks, Hero().IsWeaponCostumeSkin);
        Assert.Contains(Costumes(), item => item.TemplateID == SwordLook);
    }

    /// <summary>Buys the pet, and tells what the purchase's panel showed.</summary>
    private static CShopBuyInfo? BuyThePet(Journey journey)
    {
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Costume, PetsTab);
        journey.Shot("pets");
        var rubies = VData.Instance.UserData.Ruby;
        ShopJourney.Buy(journey, PetEntry);
        journey.Until("the pet bought", () => VData.Instance.UserData.Ruby < rubies);
        journey.UntilShown("Bought").Wait(0.5f).Shot("pet-bought-effect");
        Assert.False(
            EngineObject.FindObjectOfType<MailToItemEffect>()!.IsOneMoreBtn,
            "a pet just bought is offered to be bought again"
        );
        var bought = PetPanel()!.BuyInfo;
        EscapeOnThePanelAsItGoes(journey, bought);
        Assert.Contains(Costumes(), item => item.TemplateID == WizardPuffkit);
        return bought;
    }

    /// <summary>
    /// The purchase's panel goes by itself. A press that a slow window reads after that, made while its picture still
    /// showed the panel, is spent on the panel, however the window hands it over: the shop stays. The purchase's own
    /// panel takes the first feed; the shop raises it again with the same purchase for each of the others.
    /// </summary>
    private static void EscapeOnThePanelAsItGoes(Journey journey, CShopBuyInfo? bought)
    {
        foreach (var feed in EscapeAsItGoes.Feeds)
        {
            if (PetPanel() is null)
            {
                ShopJourney
                    .ShopState()!
                    .AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
                journey.Until("the purchase's panel again", () => PetPanel() is not null);
            }

            EscapeAsItGoes.Press(journey, feed, () => PetPanel()?.EffectMng);
            journey.Shot($"pet-bought-escape-{feed}");
            EscapeAsItGoes.AssertSpent(feed, ShopJourney.ShopState() is not null, "the shop");
        }
    }

    /// <summary>
    /// Two presses of Escape close two things: the first lets the purchase's panel go, and a second, made while the
    /// panel still fades out on its way, closes the shop under it once the panel has gone. The gaps are parts of the
    /// panel's quick fade, from the frame after the first press to the last frames of the fade.
    /// </summary>
    private static void TwoQuickPressesCloseThePanelAndThenTheShop(Journey journey, CShopBuyInfo? bought)
    {
        var quickFade = BasisType.AcquireEffectClickFadeOutTime.GetFloat();
        foreach (var share in SecondPressShares)
        {
            if (ShopJourney.ShopState() is null)
            {
                ShopJourney.Open(journey);
                ShopJourney.ToTab(journey, eDISPLAY_TAB.Costume, PetsTab);
            }

            if (PetPanel() is null)
            {
                ShopJourney
                    .ShopState()!
                    .AddPopup(typeof(BuyItemEffectState), BuyItemEffectState.BuyEffectType.Shop, bought);
                journey.Until("the purchase's panel again", () => PetPanel() is not null);
            }

            journey.Wait(PanelReadSeconds);
            var panel = PetPanel()!.EffectMng!;
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until("the first press to let the panel go", () => panel.IsLetGo, 1);
            journey.Wait(quickFade * share);
            Assert.True(PetPanel() is not null, $"the panel had gone {share:0.0} of its quick fade after the press");
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until(
                $"a second press {share:0.0} of the panel's quick fade after the first to close the shop",
                () => ShopJourney.ShopState() is null,
                LeaveSeconds
            );
            Assert.Null(PetPanel());
            journey.Shot($"two-presses-{share:0.0}");
        }
    }

    /// <summary>When the second press comes, as parts of the panel's quick fade after the first has let it go.</summary>
    private static readonly float[] SecondPressShares = [0.1f, 0.5f, 0.8f];

    /// <summary>Game seconds in which the panel raised again has come in and can be read.</summary>
    private const float PanelReadSeconds = 0.6f;

    /// <summary>Game seconds in which a press has closed the shop.</summary>
    private const float LeaveSeconds = 2;

    private static BuyItemEffectState? PetPanel() => UIStateManager.Instance.TopScreen() as BuyItemEffectState;

    /// <summary>Every new hero holds the three outfits, so the shop shows each as owned, with no price.</summary>
    private static void OutfitsHeldFromTheStart(Journey journey)
    {
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Costume, OutfitsTab);
        journey.Until("the outfits", () => OutfitEntries.All(entry => ShopJourney.CardOf(entry) is not null));
        journey.Wait(0.4f).Shot("outfits-held");
        foreach (var entry in OutfitEntries)
            ShopJourney.AssertCardHeld(entry);
    }

    /// <summary>
    /// A costume is held once: the look bought shows as owned on its card, and its preview offers no price and no buy,
    /// so it is never asked for again.
    /// </summary>
    private static void TheLookHeldOnce(Journey journey)
    {
        journey.Until("the look owned", () => ShopJourney.CardOf(WeaponLookEntry)?.GoHeld?.ActiveInHierarchy == true);
        ShopJourney.AssertCardHeld(WeaponLookEntry);
        journey.Click("the look's card", () => ShopJourney.CardOf(WeaponLookEntry)?.ShopButton?.Button?.GameObject);
        journey.Until("the hero with the look", () => Preview()?.CostumeAvatar is not null).Wait(0.5f);
        journey.Shot("look-held-once");
        ShopJourney.AssertPreviewHeld();
        ShopJourney.AssertButtonsCentred("CostumeBack");
        journey.Click("CostumeBack");
        journey.Until("the preview to close", () => Preview() is null).Wait(0.3f);
        Assert.Single(Costumes(), item => item.TemplateID == SwordLook);
    }

    /// <summary>
    /// The pet bought shows as owned when the shop is opened again, and its popup has no price and no buy button, only
    /// the way back.
    /// </summary>
    private static void ThePetHeldWhenTheShopOpensAgain(Journey journey)
    {
        var rubies = VData.Instance.UserData.Ruby;
        ShopJourney.Open(journey);
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Costume, PetsTab);
        journey.Until("the pet's card", () => ShopJourney.CardOf(PetEntry) is not null).Wait(0.4f);
        journey.Shot("pet-held");
        ShopJourney.AssertCardHeld(PetEntry);
        ShopJourney.OpenBuyPopup(journey, PetEntry);
        journey.Shot("pet-held-popup");
        var popup = ShopJourney.BuyPopup()!;
        Assert.True(popup.GoHeld is { ActiveInHierarchy: true }, "the pet's popup does not say it is owned");
        Assert.False(popup.ShopItemType!.GameObject.ActiveInHierarchy, "the pet's popup prices a pet that is owned");
        Assert.Null(Journey.Shown("Buy"));
        ShopJourney.AssertButtonsCentred("Cancel");
        journey.Click("Cancel");
        journey.Until("the popup to close", () => ShopJourney.BuyPopup() is null);
        Assert.Equal(rubies, VData.Instance.UserData.Ruby);
        Assert.Single(Costumes(), item => item.TemplateID == WizardPuffkit);
    }

    private static void LeaveTheShop(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopJourney.ShopState() is null).Wait(0.5f);
    }

    /// <summary>Puts a costume on from its details, a piece's or a pet's; the hero in the bag shows it.</summary>
    private static void Wear(Journey journey, int itemId, eEQUIP_SLOT slot, string equipButton, string shot)
    {
        journey.Click($"the costume {itemId}", () => CostumeSlotOf(itemId)?.GameObject);
        journey.UntilShown(equipButton).Wait(0.4f).Shot($"{shot}-details");
        journey.Click(equipButton);
        journey.Until(
            $"the costume {itemId} worn",
            () => VData.Instance.AvatarInvenMng.GetEquipItem(slot)?.TableBaseData?.index == itemId
        );
        journey.Wait(1).Shot($"{shot}-worn");
    }

    /// <summary>The switch hides the weapon look, so the hero holds its own sword, and shows it again.</summary>
    private static void SwitchTheWeaponLook(Journey journey)
    {
        Assert.True(Hero().IsWeaponCostumeSkin, "a new hero hides its weapon look");
        AssertCaptionWhole("ShowWeaponCostume");
        journey.Click("ShowWeaponCostume");
        journey.Until("the look hidden", () => !Hero().IsWeaponCostumeSkin).Wait(1).Shot("weapon-look-hidden");
        Assert.Null(Journey.Shown("WeaponCostumeCheck"));
        journey.Click("ShowWeaponCostume");
        journey.Until("the look shown", () => Hero().IsWeaponCostumeSkin).Wait(1).Shot("weapon-look-shown");
    }

    /// <summary>A look's switch says what it does in full, beside its icon and its tick.</summary>
    private static void AssertCaptionWhole(string button)
    {
        var caption = Journey.Shown(button)?.GetComponentInChildren<Label>();
        Assert.NotNull(caption);
        Assert.False(caption.IsTruncated, $"{button} reads \"{caption.Text}\", cut.");
    }

    /// <summary>
    /// The Weapon filter dims the outfits and the pet, and puts the weapon looks first: a filter of the bag orders and
    /// dims, and takes nothing out of the grid.
    /// </summary>
    private static void FilterTheWeaponLooks(Journey journey)
    {
        journey.Click("CostumeSortWeapon");
        journey.Until(
            "the weapon looks first",
            () => Bag()?.InvenMng?.PnListCostume?.GetMode() == InvenCostumeListPanel.TapStateCostume.CostumeWeapon
        );
        journey.Wait(0.4f).Shot("costumes-weapon-filter");
        var slots = Bag()!
            .InvenMng!.PnListCostume!.GetComponentsInChildren<ItemSlot>()
            .Where(slot => slot.ItemUt is not null && slot.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(slots);
        Assert.All(slots, slot => Assert.Equal(!slot.ItemUt!.IsWeaponCostume, slot.Mode == ItemSlot.StateMode.Dim));
        Assert.All(
            slots,
            slot =>
                Assert.True(
                    slot.ItemUt!.IsWeaponCostume || slot.spr_Dim.GameObject.ActiveInHierarchy,
                    $"{slot.ItemUt!.Name} under the Weapon filter is not dimmed"
                )
        );
    }

    private static ItemSlot? CostumeSlotOf(int id) =>
        Bag()
            ?.InvenMng?.PnListCostume?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    private static IEnumerable<ItemUnit> Costumes() => VData.Instance.AvatarInvenMng.CostumeInvenList ?? [];

    private static ActorData Hero() => VData.Instance.UserData.GetActor();

    private static ShopCostumeInfoPopup? Preview() => ShopJourney.Preview();

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
