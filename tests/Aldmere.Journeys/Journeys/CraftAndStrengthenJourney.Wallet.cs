/*
 * Moves the weapon out and back on one screen, where the left list is the wallet and the right
 * list the bag. Each move is a click on the slot, a click in its popup and a wait for the slot to
 * appear in the other list; the item's m_isInNFTWallet then confirms it in the data. The journey
 * starts and ends this step in the town.
 */
namespace Aldmere.Journeys;

// The minted weapon sent from the bag to the wallet on the NFT screen, and brought back.
internal static partial class CraftAndStrengthenJourney
{
    private static void MoveThroughWallet(Journey journey)
    {
        if (Journey.Shown("TownNFT") is null)
            journey.Click("TownApps").UntilShown("TownNFT");
        journey.Click("TownNFT");
        journey.Until("the NFT screen", () => Nft() is not null).Wait(0.6f).Shot("nft-screen");
        // Taken once, before the weapon leaves the bag: the same id then finds it in both lists
        // and among the wallet's items.
        var id = Weapon()!.ItemInfo!.m_uniqueID;

        journey.Click("the weapon in the bag", () => NftSlotOf(Nft()!.rightWC, id)?.GameObject);
        journey.UntilShown("ItemPopupExportNft").Wait(0.4f).Shot("nft-export");
        journey.Click("ItemPopupExportNft");
        journey.Until("the weapon in the wallet", () => NftSlotOf(Nft()!.leftWC, id) is not null).Wait(0.5f);
        Assert.True(WalletItem(id)?.ItemInfo?.m_isInNFTWallet == true, "the weapon did not leave the bag");
        journey.Shot("nft-in-wallet");

        journey.Click("the weapon in the wallet", () => NftSlotOf(Nft()!.leftWC, id)?.GameObject);
        journey.UntilShown("ItemPopupImportNft").Wait(0.4f).Shot("nft-import");
        journey.Click("ItemPopupImportNft");
        journey.Until("the weapon back in the bag", () => NftSlotOf(Nft()!.rightWC, id) is not null).Wait(0.5f);
        Assert.False(Weapon()!.ItemInfo!.m_isInNFTWallet);
        journey.Shot("nft-back");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => Nft() is null).Wait(0.3f);
    }

    /// <summary>
    /// Only a slot active on the screen counts, so a hidden slot with the same id does not end a
    /// wait early.
    /// </summary>
    private static ItemSlot? NftSlotOf(WrapList? list, long id) =>
        list
            ?.GetComponentsInChildren<ItemSlot>()
            .FirstOrDefault(slot => slot.ItemUt?.ItemInfo?.m_uniqueID == id && slot.GameObject.ActiveInHierarchy);

    private static ItemUnit? WalletItem(long id) =>
        VData.Instance.AvatarInvenMng.GetEveryWalletItemList().FirstOrDefault(item => item.ItemInfo?.m_uniqueID == id);

    private static NFTPanel? Nft() =>
        UIStateManager.IsValid() && UIStateManager.Instance.GetCurState() is TownUI_Running town
            ? (town.TownMainState?.FindPopup(typeof(NFTState)) as NFTState)?.nftPanel
            : null;
}
