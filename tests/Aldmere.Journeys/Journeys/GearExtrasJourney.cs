namespace Aldmere.Journeys;

/// <summary>
/// The bag's costume tab: the costume slots and closets beside the hero and the new hero's three outfits, one of them
/// worn and shown on the hero in the bag and in town, the two closets' help pictures, and the way back to the gear.
/// </summary>
internal static class GearExtrasJourney
{
    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);

        journey.Click("InventoryTabCostume");
        journey.Until("the costume tab", () => Tab() == InvenPanelManager.TapState.CostumeEquip).Wait(0.4f);
        Assert.False(Bag()!.InvenMng!.PnListCostume!.GoEmpty!.ActiveSelf, "the hero's outfits are not shown");
        journey.Shot("costumes");
        WearOutfit(journey);

        journey.Click("CostumeClosetHelp");
        journey.Until("the closet's help", () => Bag()?.FindSubPopup(typeof(InvenCostumeHelpState)) is not null);
        journey.Wait(0.5f).Shot("closet-help");
        journey.Click("Close");
        journey.Until("the help closed", () => Bag()?.FindSubPopup(typeof(InvenCostumeHelpState)) is null);

        journey.Click("PetClosetHelp");
        journey.Until("the pet closet's help", () => Bag()?.FindSubPopup(typeof(InvenPetClosetHelpState)) is not null);
        journey.Wait(0.5f).Shot("pet-closet-help");
        journey.Click("Close");
        journey.Until("the help closed", () => Bag()?.FindSubPopup(typeof(InvenPetClosetHelpState)) is null);

        journey.Click("CostumeSortOutfit");
        journey.Until(
            "the outfits first",
            () => List()?.GetMode() == InvenCostumeListPanel.TapStateCostume.CostumeArmor
        );
        journey.Click("CostumeStorage");
        journey.Until("the costume storage", () => Tab() == InvenPanelManager.TapState.CostumeStorage).Wait(0.4f);
        journey.Shot("costume-storage");
        journey.Click("StorageClose");
        journey.Until("the costumes again", () => Tab() == InvenPanelManager.TapState.CostumeEquip);

        journey.Click("InventoryTabGear");
        journey.Until("the gear again", () => Tab() == InvenPanelManager.TapState.ItemEquip).Wait(0.3f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Bag() is null).Wait(1).Shot("town-in-outfit");
    }

    // The moonlit robe goes on from its details; the hero in the bag shows it, and so does the hero in town.
    private static void WearOutfit(Journey journey)
    {
        const int MoonlitRobe = 190002;
        journey.Click("the moonlit robe", () => CostumeSlotOf(MoonlitRobe)?.GameObject);
        journey.UntilShown("GoBtnCostumeEquipMain").Wait(0.4f).Shot("outfit-details");
        journey.Click("GoBtnCostumeEquipMain");
        journey.Until(
            "the robe worn",
            () =>
                VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.COSTUME_ARMOR)?.TableBaseData?.index
                == MoonlitRobe
        );
        journey.Wait(1).Shot("outfit-worn");
    }

    private static ItemSlot? CostumeSlotOf(int id) =>
        List()
            ?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);

    private static InvenPanelManager.TapState? Tab() => Bag()?.InvenMng?.GetMode();

    private static InvenCostumeListPanel? List() => Bag()?.InvenMng?.PnListCostume;

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
