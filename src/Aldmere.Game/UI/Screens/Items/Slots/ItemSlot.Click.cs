/*
 * Turns a click on a slot into an interface event chosen by the slot's mode. OnClickItem first
 * separates slots without a table row, which ask the inventory to sort for their equipment place,
 * from slots with an item. For an item the mode picks the event, and the ordinary inventory modes
 * go on to OpenItemDescPopup, which picks again by the kind of item.
 */
namespace Aldmere;

// What a click on an item raises, by the slot's mode.
public partial class ItemSlot
{
    private const int ClickSound = 141;
    private const float ClickVolume = 0.8f;

    public void OnClickItem()
    {
        if (ItemUt?.TableBaseData is not { } row)
        {
            OnClickEmptySlot();
            return;
        }

        // Locked and empty modes stop before the sound, so the click gives no response at all.
        if (Mode is StateMode.Lock or StateMode.Empty)
            return;

        SoundManager.Instance.PlaySFX(ClickSound, ClickVolume);
        // There is no default case: a mode not listed plays the sound and raises nothing. The same
        // happens to a pet in UpgradeInvenSlot, whose case accepts only other items.
        switch (Mode)
        {
            case StateMode.Idle or StateMode.Equip or StateMode.EquipQuest:
                OpenItemDescPopup(row, "OpenPetDescPopupInven", "OpenItemDescPopup", foodAnywhere: false);
                break;
            case StateMode.EquipIdle:
                OpenItemDescPopup(row, "OpenPetDescPopupEquip", "OpenItemDescPopup2", foodAnywhere: true);
                break;
            case StateMode.Sell or StateMode.WorldTreeGift:
                Raise("OnClickItemSlotAtSellMode", this);
                break;
            case StateMode.ScenarioRaidReward:
                Raise("OpenScenarioRaidRewardInfoPopup", ItemUt);
                break;
            case StateMode.StallLicense:
                Raise("SelectStallLicenseItem", row.index);
                break;
            case StateMode.StallRegisterReady:
                Raise("OpenItemRegistrationPopup_Edit", this);
                break;
            case StateMode.StallChair:
                Raise("SelectStallChairItem", row.stall_deco_type);
                break;
            case StateMode.StallProp:
                Raise("SelectStallPropItem", row.stall_deco_type);
                break;
            case StateMode.UpgradeInvenSlot when !ItemUt.IsPet:
                Raise("OpenItemDescPopup", this);
                break;
            case StateMode.NFT_INFO:
                Raise(ItemUt.IsPet ? "OpenPetDescPopupInven" : "OpenItemDescPopup", this);
                break;
            case StateMode.NFT_SELECT:
                Raise("OnClickItemSlotAtSelectMode", this);
                break;
            case StateMode.EXHIBIT_REGIST:
                Raise("OpenItemDescPopup", this, ItemDescPopupAppear.ExhibitRegist);
                break;
            case StateMode.EXHIBIT_INVEN:
                Raise("OpenItemDescPopup", this, ItemDescPopupAppear.ExhibitInven);
                break;
        }
    }

    /// <summary>
    /// The tests run from special to general, and the first match wins. With foodAnywhere false,
    /// food in the stall inventory fails the first test and goes on to the later ones, so it can
    /// end in itemEvent with the whole slot as its parameter.
    /// </summary>
    public void OpenItemDescPopup(ItemInfoData row, string petEvent, string itemEvent, bool foodAnywhere)
    {
        if (row.main_Type == eITEM_MAIN_TYPE.FOOD && (foodAnywhere || !IsInStallInventory))
            OpenFoodDescPopup();
        else if (row.index == BasisType.RefItemID.GetInt(NicknameTicketSeq))
            Raise("OpenNicknameChangePopup", ItemUt);
        else if (ItemUt!.IsPet)
            Raise(petEvent, this);
        else
            Raise(itemEvent, this);
    }

    public void OpenFoodDescPopup() => Raise("OpenFoodDescPopup", ItemUt);

    public void OnClickInventoryItemSortAcc() => Raise("OnClickInventoryItemSortAcc");

    private static void Raise(string name, params object?[] parameters) =>
        UIStateManager.SendEventMessage(name, parameters);

    private void OnClickEmptySlot()
    {
        // An empty upgrade slot ignores the click, even when its slotType has a sort event below.
        if (Mode == StateMode.UpgradeInvenSlot)
            return;

        // The range arms rely on the numeric order of eEQUIP_SLOT: a member placed between HEAD
        // and BOOTS, or between NECKLACE and RING, joins that group. Places without an arm give
        // null and raise nothing.
        var sortEvent = slotType switch
        {
            eEQUIP_SLOT.WEAPON => "OnClickInventoryItemSortWeapon",
            >= eEQUIP_SLOT.HEAD and <= eEQUIP_SLOT.BOOTS => "OnClickInventoryItemSortProtect",
            eEQUIP_SLOT.COSTUME_ARMOR or eEQUIP_SLOT.LAYERED_COSTUME_ARMOR => "OnClickInventoryCostumeSortArmor",
            >= eEQUIP_SLOT.NECKLACE and <= eEQUIP_SLOT.RING => "OnClickInventoryItemSortAcc",
            eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2 => "OnClickInventoryItemSortEtc",
            eEQUIP_SLOT.COSTUME_WEAPON or eEQUIP_SLOT.LAYERED_COSTUME_WEAPON => "OnClickInventoryCostumeSortWeapon",
            eEQUIP_SLOT.PET => "OnClickInventoryCostumeSortPet",
            _ => null,
        };
        if (sortEvent is not null)
            Raise(sortEvent);
    }
}
