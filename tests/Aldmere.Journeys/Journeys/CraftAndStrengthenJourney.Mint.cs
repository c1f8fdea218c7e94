/*
 * Takes the weapon through its two mint stages on its details popup, with helpers that look the
 * weapon and the popup up afresh on each call. PreMint opens the details through OpenWeapon and
 * leaves them open, so Mint has to follow while they still show. Progress is read from the item's
 * m_mint_type, which goes to PreMint and then to NFT, and not from the popups alone.
 */
namespace Aldmere.Journeys;

// The evolved weapon pre-minted with the wallet's tokens from its details, then minted: the status is asked after
// until the mint is done, and the minted mark shows.
internal static partial class CraftAndStrengthenJourney
{
    private const string AlertOk = "GoCenterBtn";

    private static void PreMint(Journey journey)
    {
        var tokens = ImmutableManager.TokenWei;
        OpenWeapon(journey);
        journey.Shot("weapon-not-minted");
        journey.Click("ItemPopupMint").UntilShown(Routes.AlertYes).Wait(0.5f).Shot("pre-mint-offer");
        journey.Click(Routes.AlertYes);
        journey.Until("the weapon pre-minted", () => Weapon()?.ItemInfo?.m_mint_type == eMINT_TYPE.PreMint);
        Assert.True(ImmutableManager.TokenWei < tokens, "the pre-mint took no tokens");
        journey.Wait(0.5f).Shot("weapon-pre-minted");
    }

    private static void Mint(Journey journey)
    {
        journey.Click("ItemPopupMint").UntilShown(Routes.AlertYes).Wait(0.4f);
        journey.Click(Routes.AlertYes);
        journey.Until("the weapon minted", () => Weapon()?.ItemInfo?.m_mint_type == eMINT_TYPE.NFT);
        journey.UntilShown(AlertOk).Wait(0.4f).Shot("weapon-minted");
        journey.Click(AlertOk);
        journey.Until(
            "the minted mark",
            () => Details()?.ItemPopup?.mintStatePanel.GameObject.ActiveInHierarchy == true
        );
    }

    /// <summary>
    /// Starts from the town or from an open bag: the town's button is pressed only when Bag() finds
    /// none.
    /// </summary>
    private static void OpenWeapon(Journey journey)
    {
        if (Bag() is null)
        {
            journey.Click("TownEQUIP");
            journey.Until("the bag", () => Bag() is { InvenMng: not null }).Wait(0.6f);
        }

        journey.Click("the weapon in the bag", () => BagWeapon()?.GameObject);
        journey.Until("the weapon's details", () => Details() is { ItemPopup: not null }).Wait(0.5f);
    }

    /// <summary>The evolved weapon, wherever it lies in the bag.</summary>
    private static ItemUnit? Weapon() =>
        VData.Instance.AvatarInvenMng.ItemInvenList?.FirstOrDefault(item => item.TableBaseData?.index == SecondWeapon);

    /// <summary>
    /// Matched by unique id and not by table index, so a slot holding another copy of the same
    /// weapon is not taken.
    /// </summary>
    private static ItemSlot? BagWeapon() =>
        Bag()
            ?.InvenMng?.PnListItem?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.ItemInfo?.m_uniqueID == Weapon()?.ItemInfo?.m_uniqueID);

    /// <summary>
    /// The details can hang under the bag or under the strengthening screen; the bag is asked
    /// first, and null means that the one found does not hold them or that neither is open.
    /// </summary>
    private static ItemDescriptionPopupState? Details() =>
        (Bag() ?? (UISubState_Base?)Strengthening())?.FindSubPopup(typeof(ItemDescriptionPopupState))
        as ItemDescriptionPopupState;
}
