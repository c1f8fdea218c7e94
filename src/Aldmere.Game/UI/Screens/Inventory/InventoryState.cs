/*
 * Runs the life of the bag screen as a sub-state. SetParams clears what an earlier opening left,
 * OnEnter builds the view when there is none, OnInactive and OnActive hide and show that same
 * view, and OnExit lets go of it. StateObj and InvenMng are shared by these steps: CreateView sets
 * both and OnExit nulls both, so the manager is reached through null checks. OnUpdate polls for a
 * reserved weapon change and sends it once the hero's control state allows.
 */
namespace Aldmere;

/// <summary>
/// The hero's bag: what is worn, what is carried and what is stored. Other screens open it as a popup, with the tab
/// to show or, from a running story battle, with <c>true</c>.
/// </summary>
public sealed partial class InventoryState : UISubState_Base
{
    public const string Template = "Town/Inventory/InventoryPanel";
    public const string PreviewUnitId = "InventoryAvatar";
    private const int TitleText = 50009;
    private const eSTRING_TYPE TitleKind = (eSTRING_TYPE)100000000;
    /// <summary>
    /// Marks that no weapon change is waiting; SendReservedWeapon does nothing while the index has
    /// this value.
    /// </summary>
    private const long NoReservation = -1;

    public GameObject? StateObj { get; private set; }

    public InvenPanelManager? InvenMng { get; private set; }

    public bool IsScenarioBattling { get; private set; }

    public long ReserveEquipWeaponIdx { get; private set; } = NoReservation;

    public RequestRandomBoxData? LastOpenRandomBox { get; set; }

    private InvenPanelManager.TapState Tab => InvenMng?.GetMode() ?? InvenPanelManager.TapState.None;

    public override void SetParams(params object?[]? stateParams)
    {
        // The parameters are only handed on here; CreateView reads the first one later, when it
        // builds the view.
        base.SetParams(stateParams);
        LastOpenRandomBox = null;
        IsScenarioBattling = false;
        ReserveEquipWeaponIdx = NoReservation;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (StateObj == null)
            CreateView();

        SetTopMenu(withRooms: true);
        RaiseTitle();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetTopMenu(withRooms: false);
        // Only a view that OnInactive hid is refreshed and taken out of sell mode; one that is
        // already active keeps its state.
        if (StateObj != null && !StateObj.ActiveSelf)
        {
            StateObj.SetActive(true);
            RefreshShownGroup();
            InvenMng?.SetSellMode(false);
        }

        InvenMng?.SetRedDotTab();
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(TitleKind));
    }

    public override void OnInactive()
    {
        base.OnInactive();
        // A card upgrade that is under way stays open beneath whatever covers the bag.
        if (InvenMng?.PnListCard?.IsCardUpradeMode() == true && Popup is CardUpgradePopupState upgrade)
            upgrade.SetPossibleClose(false);
        // Has to follow the SetPossibleClose call, since the upgrade popup must know that it stays
        // before the popups are removed.
        RemoveAllPopup();
        GameUtility.SetActive(StateObj, false);
    }

    public override void OnExit()
    {
        // The visited kinds are read from the manager, so this must run before InvenMng is set to
        // null below.
        if (InvenMng is { } manager)
            ClearNewMarks(manager.clearType);

        base.OnExit();
        // With StateObj null, the next OnEnter builds a fresh view instead of reusing this one.
        StateObj = null;
        InvenMng = null;
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.FindUnit(PreviewUnitId) is not null)
            GameUnitManager.Instance.Remove(PreviewUnitId);

        if (ApplicationManager.IsValid())
            LocalAppInfo.SaveLocalAppInfo(ApplicationManager.Instance.LocalInfo);
        // The flag still holds at this point, because SetParams and not OnExit resets it.
        if (IsScenarioBattling)
            UIStateManager.SendEventMessage("SetRedDotEquip");
        LeaveBattleHeader();
    }

    // The bag opened in a fight puts its header in the hero panel's place; it goes with the bag however the bag closes.
    private static void LeaveBattleHeader()
    {
        if (DungeonManager.IsValid() && GameUIManager.IsValid())
            GameUIManager.Instance.setWindowMode(false);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        SendReservedWeapon();
    }

    private void CreateView()
    {
        InvenMng = CreateUI<InvenPanelManager>(Template, UIManager.Instance.PanelVell1);
        StateObj = UIObj;
        // Parameter 0 is read twice, as a tab and as a flag, since an opening carries one or the
        // other. With true, the tab falls back to ItemEquip and the flag is set; with a tab, the
        // flag falls back to false.
        var tab = GetParam<InvenPanelManager.TapState?>(0) ?? InvenPanelManager.TapState.ItemEquip;
        IsScenarioBattling = GetParam<bool?>(0) ?? false;
        InvenMng?.Init(tab, true);
        if (InvenPanelManager.IsCardTab(tab))
            RefreshQuickSlotBtn();
        InvenMng?.PnItemEquip?.SetPlayerCam();
    }

    private void SetTopMenu(bool withRooms)
    {
        if (!TownMainManager.IsValid())
            return;

        var menu =
            GameStateManager.Instance.GetCurrentState() is DungeonState_Base
                ? eSUB_MENU_TYPE.NONE
                : eSUB_MENU_TYPE.INVENTORY;
        // Rooms are looked up only when the menu is INVENTORY, so in a dungeon it stays NONE
        // whatever popup is open.
        if (withRooms && menu == eSUB_MENU_TYPE.INVENTORY)
            menu = RoomMenu() ?? menu;

        TownMainManager.Instance.SetTopMenu(menu);
    }

    private static eSUB_MENU_TYPE? RoomMenu()
    {
        var popup = UIStateManager.Instance.GetCurState()?.Popup;
        if (popup is PvPRoomState)
            return eSUB_MENU_TYPE.PVPROOM_EQUIP;

        // The raid room is sought one level deeper than the PvP room, as the popup of the current
        // state's popup. Null means no room, and the caller keeps its own menu.
        return popup?.Popup is RaidInRoomState ? eSUB_MENU_TYPE.RAIDINROOM_EQUIP : null;
    }

    private static void RaiseTitle()
    {
        var title = TitleText.ToText(TitleKind);
        // While the dungeon UI runs, the title goes out through GameStateManager; in other cases
        // it takes the UIStateManager route that OnActive uses.
        if (GameUIManager.IsValid() && UIStateManager.Instance.GetCurState() is DungeonUI_Running)
            GameStateManager.SendEventMessage("SetTownModeTitleText", title);
        else
            UIStateManager.SendEventMessage("SetTownModeTitleText", title);
    }

    /// <summary>The "new" marks of the kinds of tab that were visited go; those of pre-mintable gear stay.</summary>
    private static void ClearNewMarks(InvenPanelManager.RedDotClearType visited)
    {
        if (visited.HasFlag(InvenPanelManager.RedDotClearType.Equip))
        {
            // Only entries with a value above 0 go: of the values 1, 0 and 2, the entry with 0
            // stays. ToList finishes the query first, so nothing is removed from the collection
            // while it is being enumerated.
            foreach (var seen in RedDotManager.NewEquips.Where(entry => entry.Value > 0).ToList())
                RedDotManager.NewEquips.Remove(seen.Key);
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewEquipItem, false);
        }

        if (visited.HasFlag(InvenPanelManager.RedDotClearType.Card))
        {
            RedDotManager.NewCards.Clear();
            RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewCardItem, false);
        }

        if (!visited.HasFlag(InvenPanelManager.RedDotClearType.Costume))
            return;

        RedDotManager.NewCostumes.Clear();
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.NewCostumeItem, false);
    }

    /// <summary>A weapon change asked for while the hero could not change goes out once the hero stands or walks.</summary>
    private void SendReservedWeapon()
    {
        // Each early return in this method leaves the reservation in place, so the next OnUpdate
        // tries again.
        if (ReserveEquipWeaponIdx == NoReservation || !GameUnitManager.IsValid())
            return;

        if (GameUnitManager.Instance.Avatar.OrNull() is not { } avatar)
            return;

        if (
            avatar.GetCurrentCtrlState()
            is not (PlayerCtrlState_Auto or PlayerCtrlState_Manual or PlayerCtrlState_RunAuto)
        )
            return;

        avatar.SetNoBrain(true, "ReservedWeaponChange");
        // An empty weapon slot gives -1 as the item to swap out.
        var worn = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON)?.ItemInfo?.m_uniqueID ?? -1;
        NetworkManager
            .Instance.RequestItemMove(
                eINVENTORY.INVEN_ITEM,
                ReserveEquipWeaponIdx,
                eINVENTORY.ITEM_EQUIP,
                worn,
                (int)eEQUIP_SLOT.WEAPON
            )
            .WrapNetworkErrors();
        // Cleared in the same update that starts the request, without waiting for the answer;
        // otherwise the next OnUpdate would send the same change again.
        ReserveEquipWeaponIdx = NoReservation;
        SoundManager.Instance.PlaySFX(WeaponChangeSound, SoundVolume);
    }
}
