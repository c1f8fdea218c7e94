namespace Aldmere.Journeys;

/// <summary>
/// The bag's costume tab: the costume slots and closets beside the hero and the empty costume grid, the two
/// closets' help pictures, and the way back to the gear.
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
        Assert.True(Bag()!.InvenMng!.PnListCostume!.GoEmpty!.ActiveSelf, "the empty costume grid says nothing");
        journey.Shot("costumes");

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
        journey.Until("the town again", () => Bag() is null);
    }

    private static InvenPanelManager.TapState? Tab() => Bag()?.InvenMng?.GetMode();

    private static InvenCostumeListPanel? List() => Bag()?.InvenMng?.PnListCostume;

    private static InventoryState? Bag() =>
        UIStateManager.IsValid() ? UIStateManager.Instance.GetCurState()?.Popup as InventoryState : null;
}
