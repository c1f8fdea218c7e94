/*
 * Applies a block of item changes to the player's inventory, costume counts and worn equipment.
 * ApplyItems sends each entry to ItemInsert, ItemDelete or ItemUpdate and refreshes the red dots
 * after each. Once all entries are in, it brings the character's record up to date, tells the open
 * screens to redraw and refreshes the battle buttons. That order matters, because the screens must
 * see the finished state and not one halfway through the block. Two values gathered in the loop,
 * whether a potion changed and the last weapon-slot item, decide what battle redoes.
 */
namespace Aldmere;

// The item changes of the block: inserts, updates and deletions, and what the screens and battle redo after them.
public static partial class CharacterUpdateDataManager
{
    private const string CloseInventoryPopupsEvent = "RemoveAllSubPopupAtInventory";
    private const string WeaponChangedEvent = "OnCompleteChangingReservedWeapon";
    private const string ReservedWeaponReason = "ReservedWeaponChange";

    /// <summary>
    /// Sent without an argument, unlike the list events below, which are sent with false; a new
    /// event belongs in the array whose form its listeners expect.
    /// </summary>
    private static readonly string[] EquipmentRefreshEvents = ["RefreshEquipItemList", "RefreshEquipCardList"];

    private static readonly string[] ListRefreshEvents =
    [
        "RefreshItemInvenList",
        "RefreshCostumeInvenList",
        "RefreshCardInvenList",
        "RefreshItemStorageList",
    ];

    private static void ApplyItems(UpdateItemPacket[] items, bool isNotCloseSubPopup)
    {
        // The potion flag carries over from entry to entry, for the battle's potion buttons.
        var anyPotion = false;
        // The last weapon-slot entry in the block wins; 0 means that there was none.
        var reservedWeapon = 0;
        foreach (var change in items)
        {
            var record = change.char_item;
            var isPotion = IsPotionChange(record);
            anyPotion |= isPotion;
            if (record.type == eINVENTORY.ITEM_EQUIP && (eEQUIP_SLOT)record.index == eEQUIP_SLOT.WEAPON)
                reservedWeapon = record.item_id;

            // A change of another kind touches no inventory but still goes through the red dot
            // updates below.
            switch (change.dirty_type)
            {
                case eDIRTY_TYPE.INSERT:
                    ItemInsert(record);
                    break;
                case eDIRTY_TYPE.DELETE:
                    // Passes this entry's own flag, not anyPotion: a potion earlier in the block
                    // must not make a later piece of armour be deleted as one.
                    ItemDelete(record, isPotion);
                    break;
                case eDIRTY_TYPE.UPDATE:
                    ItemUpdate(record);
                    break;
            }

            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewEquipItem, false);
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewCardItem, false);
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewCostumeItem, false);
            if (record.item_id == RedDotManager.GetRoulletId())
                RedDotManager.UpdateRedDotByServerRedDotType(ServerRedDotType.ROULETTE_EVENT_REWARD, false);
            if (record.item_id == RedDotManager.SkillUpgradeItemID)
                RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.SkillUpgradeAvailable, false);
        }

        if (items.Length == 0)
            return;

        // Comes before the refresh events, so that a screen building a copy from the record gets
        // what is worn now. Without a current character the step is skipped.
        VData.Instance.UserData.GetActorOrNull()?.RecordWornItems();
        VData.Instance.AvatarInvenMng.MoveItem();
        if (!isNotCloseSubPopup)
            UIStateManager.SendEventMessage(CloseInventoryPopupsEvent);
        foreach (var name in EquipmentRefreshEvents)
            UIStateManager.SendEventMessage(name);
        foreach (var name in ListRefreshEvents)
            UIStateManager.SendEventMessage(name, false);
        RefreshBattleButtons(anyPotion, reservedWeapon);
    }

    /// <summary>Whether this entry is a potion, worn on a potion slot or carried in the bag.</summary>
    private static bool IsPotionChange(CharacterItemPacket record) =>
        record.type switch
        {
            eINVENTORY.ITEM_EQUIP => (eEQUIP_SLOT)record.index is eEQUIP_SLOT.EXPEND_1 or eEQUIP_SLOT.EXPEND_2,
            eINVENTORY.INVEN_ITEM => ItemInfoDataManager.Instance.Get(record.item_id)?.equip_Slot
                is eEQUIP_SLOT.EXPEND_1
                    or eEQUIP_SLOT.EXPEND_2,
            _ => false,
        };

    private static void RefreshBattleButtons(bool anyPotion, int reservedWeapon)
    {
        if (!GameUIManager.IsValid())
            return;

        var ui = GameUIManager.Instance;
        if (DungeonManager.IsDungeon(DungeonType.Scenario))
        {
            if (anyPotion)
                ui.InitExpandBtn();
            // The id is looked up again, so the weapon is taken over only if its table row really
            // belongs to the weapon slot.
            if (ItemInfoDataManager.Instance.Get(reservedWeapon) is { equip_Slot: eEQUIP_SLOT.WEAPON })
                TakeReservedWeapon(ui);
        }

        // Runs in every dungeon type, as item counts can change without a potion entry or a
        // scenario.
        foreach (var button in ui.ExpandItemButtons)
            button.InitExpandItemCount();
    }

    private static void TakeReservedWeapon(GameUIManager ui)
    {
        ui.SetSkillUI();
        if (GameUnitManager.IsValid())
            GameUnitManager.Instance.Avatar?.SetNoBrain(false, ReservedWeaponReason);
        UIStateManager.SendEventMessage(WeaponChangedEvent);
    }

    /// <summary>A new item or card.</summary>
    public static void ItemInsert(CharacterItemPacket r)
    {
        var item = new CItemInfo(r);
        var row = ItemInfoDataManager.Instance.Get(r.item_id);
        var inventory = VData.Instance.AvatarInvenMng;
        // A record of type ITEM_EQUIP matches no case, so nothing is added to a bag here, but the
        // costume count below still applies.
        switch (r.type)
        {
            case eINVENTORY.INVEN_ITEM or eINVENTORY.STORAGE_ITEM:
                inventory.AddInvenItem(r.type, item);
                break;
            case eINVENTORY.INVEN_CARD or eINVENTORY.STORAGE_CARD:
                inventory.AddInvenCard(r.type, new CCardInfo(r, CCardInfo.CurrentPage));
                break;
            case eINVENTORY.WALLET_ITEM:
                inventory.AddWalletItem(item);
                break;
        }

        CountCostume(row, 1);
    }

    /// <summary>An item or card gone; a potion worn on a slot leaves the bag, other worn items the character.</summary>
    public static void ItemDelete(CharacterItemPacket r, bool IsPotion)
    {
        var inventory = VData.Instance.AvatarInvenMng;
        // A worn potion is removed by its unique id here and, failing the next test, also goes
        // through the last branch with ITEM_EQUIP as its kind.
        if (IsPotion && r.type == eINVENTORY.ITEM_EQUIP)
            inventory.RemoveInvenItem(r.unique_id);

        var row = ItemInfoDataManager.Instance.Get(r.item_id);
        if (r.type == eINVENTORY.ITEM_EQUIP && !IsPotion)
        {
            inventory.RemoveEquipItem(r.unique_id);
            TakeOffCharacter(row, r.unique_id);
        }
        else if (r.type == eINVENTORY.WALLET_ITEM)
            inventory.RemoveWalletItem(r.unique_id);
        else
        {
            // Costumes through pets are removed from the costume inventory whatever type the
            // record gives. A missing table row fails the range test and keeps the record's type.
            var kind = row?.equip_Type is >= eEQUIP_TYPE.COSTUME and <= eEQUIP_TYPE.PET
                ? eINVENTORY.INVEN_COSTUME
                : r.type;
            inventory.RemoveInvenItem(kind, r.unique_id);
        }

        CountCostume(row, -1);
    }

    /// <summary>
    /// Only weapon costumes and armour costumes are counted; other items, or an item without a
    /// table row, change nothing. Insert passes 1 and delete -1, so the two must stay paired.
    /// </summary>
    private static void CountCostume(ItemInfoData? row, int change)
    {
        var closet = VData.Instance.CostumeCloset;
        if (row?.equip_Type == eEQUIP_TYPE.WEAPONECOSTUME)
            closet.AddWeaponCount(change);
        else if (row?.equip_Type == eEQUIP_TYPE.COSTUME)
            closet.AddArmorCount(change);
    }

    /// <summary>Empties the character's slot when it holds that very item, and works the set bonuses out again.</summary>
    private static bool TakeOffCharacter(ItemInfoData? row, long uniqueId) =>
        row is not null && TakeOffCharacter(row.equip_Slot, uniqueId);

    private static bool TakeOffCharacter(eEQUIP_SLOT slot, long uniqueId)
    {
        if (VData.Instance.UserData.GetActor().EquipMng is not { } model)
            return false;

        // The slot may already hold a successor: if item 7 is deleted after item 8 took its slot,
        // the ids differ and item 8 stays on.
        if (model.GetAt((int)slot) is not { } worn || worn.UniqueID != uniqueId)
            return false;

        // Removed before InitSetItem, which would otherwise still count the piece towards its set.
        model.RemoveAt((int)slot);
        model.InitSetItem();
        return true;
    }
}
