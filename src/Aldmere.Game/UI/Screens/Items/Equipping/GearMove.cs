/*
 * Turns clicks on a piece's details into item move requests. OnClickEquipBtnMain picks a handler
 * by the panel's tab and the handler picks the direction by isOnLeft, while OnClickEquipBtnSub
 * serves the second potion slot and the layered costume slots. Each path checks what it can
 * against the local inventory and hero, may refuse with an alert, and otherwise ends in Move,
 * except for a weapon in a scenario, which is announced by message. Wearing may first stop at a
 * binding question, whose callback, CheckBindItem, leads back into Wear. The class itself keeps no
 * state beyond its constructor arguments.
 */
using AldNet.Launcher;
using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>
/// What the main and second buttons of a piece's details do: wearing and taking off, potions in their two slots,
/// layered costumes, and moving between the bag and the storage. The side of the details tells the way: worn gear lies
/// left of the middle of the screen, the bag and the storage right. The item's and the pet's details both act so.
/// </summary>
/// <param name="asksBinding">Whether a bind-on-equip piece that can still be traded asks before it binds.</param>
public sealed class GearMove(ItemUnit? shown, bool isOnLeft, InvenPanelManager? panel, bool asksBinding = false)
{
    private const int BindQuestionText = 40000039;
    private const int BindYesText = 2188;
    private const int BindNoText = 1211;
    private const int BindTitleText = 2190;

    private ItemUnit? ItemUt => shown;

    private bool IsLeft => isOnLeft;

    private InvenPanelManager? InvenPanelMng => panel;

    private static AvatarInventory Inventory => VData.Instance.AvatarInvenMng;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    private static bool IsInTown => UIManager.IsValid() && UIManager.Instance.GetCurrentScene == SCENE_ORDER.TOWN;

    private static bool IsInScenario => DungeonManager.IsDungeon(DungeonType.Scenario);

    /// <summary>
    /// Compares unique ids and not templates, so a second copy of the worn item does not count as
    /// worn. An item without a record or a table row gives false.
    /// </summary>
    private bool IsEquipItem() =>
        ItemUt is { ItemInfo: { } record, TableBaseData: { } row }
        && Inventory.GetEquipItem(row.equip_Slot)?.ItemInfo?.m_uniqueID == record.m_uniqueID;

    private const int WeaponOutsideTownText = 50408;
    private const int BagFullText = 7986;
    private const int LevelTooLowText = 50141;
    private const int WrongClassText = 50142;
    private const int LeagueTooLowText = 50182;
    private const int PotionOverlapText = 8822;
    private const int NotEnoughRubyText = 52093;
    private const int StorageFullText = 52094;
    private const int UseSound = 103;
    private const int WeaponSound = 100;
    private const int WornSound = 101;
    private const int AccessorySound = 102;
    private const float SoundVolume = 0.8f;
    /// <summary>
    /// Stands for no partner item and for no slot in a move request.
    /// </summary>
    private const int NoItem = -1;

    public void OnClickEquipBtnMain()
    {
        if (InvenPanelMng is not { } manager)
            return;

        // Sell mode is left even when no item is shown, and the same click then goes on to its
        // normal action.
        if (manager.IsSellMode)
            manager.SetSellMode(false);

        if (ItemUt is null)
            return;

        // On the storage tabs the left side alone does not settle what to do: only a piece that is
        // really worn is taken off, and the rest goes to the storage handler.
        var isTakingOffWorn = IsLeft && IsEquipItem();
        switch (manager.GetMode())
        {
            case Tab.ItemEquip or Tab.CardEquip:
                OnCallbackEquipBtnMainTapItemEquip(isCostume: false);
                break;
            case Tab.ItemStorage when isTakingOffWorn:
                OnCallbackEquipBtnMainTapItemEquip(isCostume: false);
                break;
            case Tab.ItemStorage:
                OnCallbackEquipBtnMainTapItemStorage(isCostume: false);
                break;
            case Tab.CostumeEquip:
                OnCallbackEquipBtnMainTapItemEquip(isCostume: true);
                break;
            case Tab.CostumeStorage when isTakingOffWorn:
                OnCallbackEquipBtnMainTapItemEquip(isCostume: true);
                break;
            case Tab.CostumeStorage:
                OnCallbackEquipBtnMainTapItemStorage(isCostume: true);
                break;
        }
    }

    /// <summary>
    /// Left takes off and right wears. Refusals are tested before the binding question, so the
    /// player is not asked to bind a piece that cannot be worn.
    /// </summary>
    private void OnCallbackEquipBtnMainTapItemEquip(bool isCostume)
    {
        if (ItemUt is not { TableBaseData: { } row } item)
            return;

        if (IsLeft)
        {
            TakeOff(item, row, isCostume);
            return;
        }

        if (RefusalToWear(item, row) is { } refusal)
        {
            Alert(refusal);
            return;
        }

        // Returning here leaves the wearing to the question's callback, so no move is requested
        // yet.
        if (asksBinding && IsTradeableUntilWorn(item, row))
        {
            AskBinding();
            return;
        }

        Wear(item, row);
    }

    /// <summary>
    /// The row must bind on equip and this copy's record must still allow exchange. A missing
    /// record counts as not tradeable, and then no question is asked.
    /// </summary>
    private static bool IsTradeableUntilWorn(ItemUnit item, ItemInfoData row) =>
        row.item_State_Type == eITEM_STATE_TYPE.BIND_ON_EQUIP_ITEM && item.ItemInfo?.m_exchange_bool == true;

    /// <summary>
    /// The callback belongs to this instance, so it acts on the item given at construction, even if
    /// other details have been opened in the meantime.
    /// </summary>
    private void AskBinding() =>
        UIManager.Instance.AlertPopupState(
            BindQuestionText.ToText(eSTRING_TYPE.UI),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            CheckBindItem,
            BindYesText.ToText(eSTRING_TYPE.UI),
            BindNoText.ToText(eSTRING_TYPE.UI),
            BindTitleText.ToText(eSTRING_TYPE.UI)
        );

    private void TakeOff(ItemUnit item, ItemInfoData row, bool isCostume)
    {
        // Only weapons are tied to the town; other pieces come off in any scene.
        if (item.IsWeapon && !IsInTown)
        {
            Alert(WeaponOutsideTownText);
            return;
        }

        // The flag decides which bag is checked for room.
        if (!Inventory.IsRemainEmptySpace(isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM))
        {
            Alert(BagFullText);
            return;
        }

        Move(eINVENTORY.ITEM_EQUIP, item, eINVENTORY.INVEN_ITEM, NoItem, NoItem);
        PlayEquipOrUnequipSound();
    }

    /// <summary>What keeps the hero from wearing the item: level, class and job, or a league grade.</summary>
    private static int? RefusalToWear(ItemUnit item, ItemInfoData row)
    {
        // The first failing test wins: a hero of level 40 facing a level 50 piece of another class
        // sees the level text alone. Null means that nothing stands in the way.
        if (Hero.level < row.requirement_Level)
            return LevelTooLowText;

        // NONE and ALL both mean that there is no class limit, so neither is compared with the
        // hero.
        var classDiffers =
            row.requirement_Class is not (eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL)
            && row.requirement_Class != Hero.pClass;
        // A job must match and its level must be reached. A hero of the right job at job level 1
        // still differs from a row that asks for job level 2.
        var jobDiffers =
            row.requirement_Job is not (eREQUIREMENT_JOB.NONE or eREQUIREMENT_JOB.ALL)
            && ((int)row.requirement_Job != Hero.Job || row.job_Level > Hero.JobLevel);
        if (classDiffers || jobDiffers)
            return WrongClassText;

        // Only items dedicated to PvP are held to the league grade.
        return item.IsPvPDedicatedItem && !Hero.IsEquipPvPGradeItem(item) ? LeagueTooLowText : null;
    }

    /// <summary>
    /// Puts the item on; a potion goes to the first potion slot. A potion linked to the one worn there stays in the
    /// bag, and when its binding has just been agreed to, the popups over the bag close.
    /// </summary>
    private void Wear(ItemUnit item, ItemInfoData row, bool isBindingAgreed = false)
    {
        // Stands ahead of the potion checks and of Move, so no move request is sent for a weapon
        // in a scenario.
        if (IsInScenario && item.IsWeapon)
        {
            ReserveWeaponChange(item);
            return;
        }

        var (first, second) = WornPotions();
        // Checked for EXPEND_1, the slot this method fills, so the potion compared is the one worn
        // in EXPEND_2.
        if (IsPotionOverlapping(item, first, second, eEQUIP_SLOT.EXPEND_1))
        {
            Alert(PotionOverlapText);
            PlayEquipOrUnequipSound();
            return;
        }

        // A potion's own equip_Slot is passed over here, while other pieces go where their row
        // says. Whatever is worn in the chosen slot is named in the move as its target, or NoItem
        // when the slot is empty.
        var slot = row.etc_Type == eETC_TYPE.POTION ? eEQUIP_SLOT.EXPEND_1 : row.equip_Slot;
        var target = Inventory.GetEquipItem(slot);
        if (row.etc_Type == eETC_TYPE.POTION && IsLinkedTo(row, target))
        {
            if (!isBindingAgreed)
                return;

            UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
            PlayEquipOrUnequipSound();
            return;
        }

        Move(eINVENTORY.INVEN_ITEM, item, eINVENTORY.ITEM_EQUIP, UniqueIdOf(target), (int)slot);
        PlayEquipOrUnequipSound();
    }

    /// <summary>A weapon changes in a story battle only once the hero can; the bag keeps the change till then.</summary>
    private static void ReserveWeaponChange(ItemUnit item)
    {
        UIStateManager.SendEventMessage("OnReserveWeaponChange", UniqueIdOf(item));
        UIStateManager.SendEventMessage("RemoveAllSubPopupAtInventory");
    }

    private void OnCallbackEquipBtnMainTapItemStorage(bool isCostume)
    {
        // Played before the checks, so the sound is heard even when the move is then refused.
        PlayEquipOrUnequipSound();
        if (ItemUt is not { TableBaseData: { } row } item)
            return;

        if (IsLeft)
            TakeOutOfStorage(item, row, isCostume);
        else
            PutIntoStorage(item, row);
    }

    private static void TakeOutOfStorage(ItemUnit item, ItemInfoData row, bool isCostume)
    {
        var bag = isCostume ? eINVENTORY.INVEN_COSTUME : eINVENTORY.INVEN_ITEM;
        // A stackable item can join a copy already in the bag, so a full bag refuses only when no
        // such copy exists. The copy's id becomes the target of the move; without one, NoItem is
        // sent.
        var stack = row.stack_Bool ? Inventory.GetInvenItemWithTableID(row.index)?.FirstOrDefault() : null;
        if (!Inventory.IsRemainEmptySpace(bag) && stack is null)
        {
            Alert(BagFullText);
            return;
        }

        Move(eINVENTORY.STORAGE_ITEM, item, eINVENTORY.INVEN_ITEM, UniqueIdOf(stack), NoItem);
    }

    private static void PutIntoStorage(ItemUnit item, ItemInfoData row)
    {
        // The same rule in the other direction: a full storage still takes an item that has a
        // stack there.
        var stack = row.stack_Bool ? Inventory.GetStorageItemWithTableID(row.index)?.FirstOrDefault() : null;
        if (!Inventory.IsRemainEmptySpace(eINVENTORY.STORAGE_ITEM) && stack is null)
        {
            Alert(StorageFullText);
            return;
        }

        // A balance equal to the cost is enough: 100 against a cost of 100 passes, 99 does not.
        // Taking out has no such check.
        if (VData.Instance.UserData.Ruby < row.storage_cost)
        {
            Alert(NotEnoughRubyText);
            return;
        }

        Move(eINVENTORY.INVEN_ITEM, item, eINVENTORY.STORAGE_ITEM, UniqueIdOf(stack), NoItem);
    }

    /// <summary>The second button: a potion into the second potion slot, a costume into its layered slot.</summary>
    public void OnClickEquipBtnSub()
    {
        PlayEquipOrUnequipSound();
        // The pattern fails on a missing panel as well as in sell mode. Unlike the main button,
        // this one does not end sell mode but stops.
        if (ItemUt is not { TableBaseData: { } row } item || InvenPanelMng is not { IsSellMode: false })
            return;

        // Anything that is not a potion is treated as a costume: COSTUME_WEAPON goes to the weapon
        // layer, and every other slot to the armor layer.
        if (!item.IsPotion)
        {
            var layered =
                row.equip_Slot == eEQUIP_SLOT.COSTUME_WEAPON
                    ? eEQUIP_SLOT.LAYERED_COSTUME_WEAPON
                    : eEQUIP_SLOT.LAYERED_COSTUME_ARMOR;
            Move(
                eINVENTORY.INVEN_ITEM,
                item,
                eINVENTORY.ITEM_EQUIP,
                UniqueIdOf(Inventory.GetEquipItem(layered)),
                (int)layered
            );
            return;
        }

        var (first, second) = WornPotions();
        if (IsPotionOverlapping(item, first, second, eEQUIP_SLOT.EXPEND_2))
        {
            Alert(PotionOverlapText);
            return;
        }

        // A potion linked to the one already in this slot ends here without a request or an alert.
        if (IsLinkedTo(row, second))
            return;

        Move(eINVENTORY.INVEN_ITEM, item, eINVENTORY.ITEM_EQUIP, UniqueIdOf(second), (int)eEQUIP_SLOT.EXPEND_2);
    }

    /// <summary>Wearing a bound item once its binding was agreed to: the same as wearing, without the requirements.</summary>
    public void CheckBindItem()
    {
        if (ItemUt is { TableBaseData: { } row } item)
            Wear(item, row, isBindingAgreed: true);
    }

    /// <summary>
    /// Whether a potion would stand beside a different potion of the same first option in the other potion slot.
    /// </summary>
    public static bool IsPotionOverlapping(ItemUnit mainUnit, ItemUnit? expand1, ItemUnit? expand2, eEQUIP_SLOT slot)
    {
        if (!mainUnit.IsPotion || (expand1 is null && expand2 is null))
            return false;

        // Picks the potion in the slot that is not being filled, since the one in the target slot
        // is to be replaced. With both worn, filling EXPEND_1 compares expand2. With only expand1
        // worn, filling EXPEND_1 leaves null and so no overlap, while filling EXPEND_2 compares
        // expand1.
        ItemUnit? other;
        if (expand1 is not null && expand2 is not null)
        {
            if (!expand1.IsPotion || !expand2.IsPotion)
                return false;

            other = slot == eEQUIP_SLOT.EXPEND_1 ? expand2 : expand1;
        }
        else if (expand1 is not null)
            other = slot == eEQUIP_SLOT.EXPEND_1 ? null : expand1;
        else
            other = slot == eEQUIP_SLOT.EXPEND_2 ? null : expand2;

        if (other is not { IsPotion: true })
            return false;

        // The same template may stand in both slots, and a potion without a main ability never
        // overlaps, because the null test keeps two missing options from counting as equal.
        var option = mainUnit.GetMainAbilities.FirstOrDefault()?.Option;
        return other.TemplateID != mainUnit.TemplateID
            && option is not null
            && other.GetMainAbilities.FirstOrDefault()?.Option == option;
    }

    public void PlayEquipOrUnequipSound()
    {
        if (ItemUt?.TableBaseData is not { } row)
            return;

        // The order matters: a USE item gets its sound whatever its equip type, and WornSound
        // covers what the earlier tests leave.
        var sound =
            row.main_Type == eITEM_MAIN_TYPE.USE ? UseSound
            : row.equip_Type == eEQUIP_TYPE.WEAPON ? WeaponSound
            : row.equip_Type == eEQUIP_TYPE.ACCESSORY ? AccessorySound
            : WornSound;
        SoundManager.Instance.PlaySFX(sound, SoundVolume);
    }

    private static (ItemUnit? First, ItemUnit? Second) WornPotions() =>
        (Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_1), Inventory.GetEquipItem(eEQUIP_SLOT.EXPEND_2));

    /// <summary>Whether the worn item is one of the potion's own kind, by its chain of linked items.</summary>
    private static bool IsLinkedTo(ItemInfoData row, ItemUnit? worn) =>
        worn is not null
        && ItemInfoDataManager.Instance.GetLinkedItems(row)?.Any(linked => linked.index == worn.TemplateID) == true;

    /// <summary>
    /// An empty slot, a missing stack or an item without a record becomes NoItem, so callers can
    /// pass lookup results on without testing them.
    /// </summary>
    private static long UniqueIdOf(ItemUnit? item) => item?.ItemInfo?.m_uniqueID ?? NoItem;

    /// <summary>
    /// Each move request of this class goes out here. Nothing is returned, so callers cannot tell
    /// whether the move was accepted, and a sound played afterwards does not mean that it was.
    /// </summary>
    private static void Move(eINVENTORY source, ItemUnit item, eINVENTORY target, long targetItem, int slot) =>
        NetworkManager.Instance.RequestItemMove(source, UniqueIdOf(item), target, targetItem, slot).WrapNetworkErrors();

    private static void Alert(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
