/*
 * Installs a filled login record into the shared player state that VData and TutorialManager hold.
 * SetAvatarInfo hands over the actor first, then tickets, tower and tutorial progress, then the
 * sizes of the inventories, and last their contents. It reads the containers as they stand, so
 * SetCharacterItem must have sorted the items before it is called.
 */
namespace AldNet;

// Installing the character that has just joined the game.
public sealed partial class CMyBattleHeroInfo
{
    private const int CostumeCapacity = 999;

    /// <summary>Hands the record to the player state, which then holds what the server sent.</summary>
    public void SetAvatarInfo(bool isPlayTutorial)
    {
        var state = VData.Instance;
        state.GuildWar.Init();
        state.UserData.InitMyActor(this, isNetwork: false);
        state.PvP.SetPvPEnterPointData(m_pvp_enter_point, m_pvp_chargeTime, true);
        state.Scuffles.RecvTicketData.SetTicketData(scuffles_ticket, ScufflesTicketChargeSec.ClampedToInt);
        // The record counts the free tries already used, while the state wants those left: with 3
        // allowed and 1 used, 2 remain.
        state.ChallengeTower.RemainFreeCount = BasisType.TowerOfChallengeFree.GetInt() - m_freeChallengeCount;
        TutorialManager.Instance.TutorialIndex = m_tutorialIndex;
        TutorialManager.Instance.StoredTutorialIndex = m_storedTutorialIndex;
        InstallCapacities(state.AvatarInvenMng);
        InstallContents(state.AvatarInvenMng);
    }

    /// <summary>
    /// The current size is the base from the data table plus the character's expansions, each worth
    /// one slot: 50 and 10 give 60. The maximum comes from the server and is passed on unchanged.
    /// </summary>
    private void InstallCapacities(AvatarInventory inventory)
    {
        Install(
            eINVENTORY.INVEN_ITEM,
            BasisType.ItemInventorySlot,
            m_itemInventoryExpandCount,
            m_itemInventoryTotalMax
        );
        // Costumes have no expansions, so the current size and the maximum are the same.
        inventory.SetInvenCount(eINVENTORY.INVEN_COSTUME, CostumeCapacity, CostumeCapacity);
        Install(eINVENTORY.STORAGE_ITEM, BasisType.ItemStorageSlot, m_itemStorageExpandCount, m_itemStorageTotalMax);
        Install(
            eINVENTORY.INVEN_CARD,
            BasisType.CardInventorySlot,
            m_cardInventoryExpandCount,
            m_cardInventoryTotalMax
        );
        Install(eINVENTORY.STORAGE_CARD, BasisType.CardStorageSlot, m_cardStorageExpandCount, m_cardStorageTotalMax);

        void Install(eINVENTORY kind, BasisType baseSize, int expansions, int maximum) =>
            inventory.SetInvenCount(kind, baseSize.GetInt() + expansions, maximum);
    }

    /// <summary>
    /// Passes each container to its own list, empty ones included, so lists are also set for
    /// containers that received nothing.
    /// </summary>
    private void InstallContents(AvatarInventory inventory)
    {
        inventory.SetItemInvenList(NetworkManager.GetItemList(m_itemInventory));
        inventory.SetCostumeInvenList(NetworkManager.GetItemList(m_costumeInventory));
        inventory.SetItemStorageList(NetworkManager.GetItemList(m_itemStorage));
        inventory.SetCardInvenList(NetworkManager.GetCardList(m_cardInventory));
        inventory.SetCardStorageList(NetworkManager.GetCardList(m_cardStorage));
        inventory.SetItemEquipList(NetworkManager.GetItemList(m_itemEquip));
        inventory.SetItemWalletList(NetworkManager.GetItemList(m_itemWallet));
        inventory.SetCostumeWalletList(NetworkManager.GetItemList(m_costumeWallet));
        inventory.SetCardEquipList(NetworkManager.GetCardList(m_cardEquip));
    }
}
