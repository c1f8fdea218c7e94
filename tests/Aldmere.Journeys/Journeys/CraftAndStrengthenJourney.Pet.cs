/*
 * Gives the hero a pet and takes it through the bag, starting and ending in the town, so it can
 * run after the relaunch checks without disturbing them. Clicks are followed by waits on the state
 * they should bring, since the next step acts on that screen. The lookups return null while a
 * screen, slot or pet is absent, and the waits poll them until they answer.
 */
namespace Aldmere.Journeys;

// A pet brought to the hero: its details from the bag's costume tab, with its score and lines, its reroll over them,
// and wearing it.
internal static partial class CraftAndStrengthenJourney
{
    private const int Puffkit = 195001;
    private const int PuffkitScore = 120;

    private static void ShowPet(Journey journey)
    {
        HeroStock.Give(journey, NewHeroJourney.HeroName, gold: null, [HeroStock.InBag(Puffkit, 1)]);
        journey.Click("TownEQUIP");
        journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        journey.Click("InventoryTabCostume");
        journey.Until("the pet in the costume bag", () => CostumeSlotOf(Puffkit) is not null).Wait(0.4f);
        journey.Click("the pet", () => CostumeSlotOf(Puffkit)?.GameObject);
        journey.Until("the pet's details", () => PetDetails()?.PopupMng is not null).Wait(0.5f);
        var details = PetDetails()!.PopupMng!;
        Assert.Equal($"{PuffkitScore}", details.lbl_Score!.Text);
        Assert.False(details.IsLeft, "a pet of the bag stands at the bag's side");
        journey.Shot("pet-details");

        journey.Click("PetPopupReroll");
        journey.UntilShown("RerollChange").Wait(0.6f).Shot("pet-reroll");
        Assert.NotNull(PetDetails()!.FindSubPopup(typeof(ItemRandomAbilityChangePopupState)));
        // One Escape closes the reroll and must leave the details open, because the equip button
        // pressed next belongs to them.
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the pet's reroll closed", () => Journey.Shown("RerollChange") is null).Wait(0.3f);

        journey.Click("PetPopupEquip");
        journey.Until("the pet worn", () => VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.PET) is not null);
        journey.Wait(1).Shot("pet-worn");
        // CloseBag presses Escape up to three times until Bag() is null, which allows for a popup
        // still lying over the bag.
        CloseBag(journey);
        journey.Until("the pet beside the hero", () => HeroPet() is not null).Wait(2).Shot("pet-in-town");
    }

    private static TownNPCRandomMove? HeroPet() =>
        GameUnitManager.IsValid() ? GameUnitManager.Instance.Avatar?.Pet : null;

    private static PetDescriptionPopupState? PetDetails() =>
        Bag()?.FindSubPopup(typeof(PetDescriptionPopupState)) as PetDescriptionPopupState;

    /// <summary>
    /// The active check keeps out slots of a hidden tab, so the pet is found only once the costume
    /// list shows it.
    /// </summary>
    private static ItemSlot? CostumeSlotOf(int id) =>
        Bag()
            ?.InvenMng?.PnListCostume?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.TableBaseData?.index == id && slot.GameObject.ActiveInHierarchy);
}
