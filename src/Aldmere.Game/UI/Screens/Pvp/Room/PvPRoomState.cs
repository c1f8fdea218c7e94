namespace Aldmere;

/// <summary>
/// A team waiting room that the player is in: the town gives way to the arena's waiting room, the members stand on
/// their cards, and the room's pushes become the view's marks. Ready, the bag and the shop ask the server and wait for
/// its push; leaving asks once and waits for the answer, and a match found hands over to the battle.
/// </summary>
public sealed partial class PvPRoomState : UISubState_Base
{
    public const string Template = "Town/PvP/PvPRoomPanel";
    private const string LoadMapHold = "LoadPvPMap";
    private const int TeamTitle = 130000225;
    private static readonly Vector3 RoomCameraOffset = new(0, 0.7f, 7.8f);
    private static readonly Vector3 RoomCameraAngles = new(-5, 180, 0);

    private readonly WaitingRoomCamera roomCamera = new(RoomCameraOffset, RoomCameraAngles);

    public GameObject? StateObj => PanelMng?.GameObject;

    public PvPRoomPanel? PanelMng { get; private set; }

    public Quaternion CamRotOrg => roomCamera.SavedRotation;

    public float CamFovOrg => roomCamera.SavedFieldOfView;

    public bool IsRemoveChar { get; private set; }

    /// <summary>Where the room is handing over to: the bag, the shop, the battle, or back to itself.</summary>
    public Type? MovePanelType { get; private set; }

    private static PvPData PvP => VData.Instance.PvP;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TownManager.IsValid())
            TownManager.Instance.SwitchMap(false, true);

        InviteManager.ClearExceptUser();
        MovePanelType = null;
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        SetMainCamera(false);
        if (PanelMng == null)
        {
            PanelMng = CreateUI<PvPRoomPanel>(Template, UIManager.Instance.PanelVell1);
            PanelMng?.Init();
            ShowRoomMenu();
        }

        SetTownMainUI(false);
        UIManager.Instance.SetNetworkBlock(false, LoadMapHold, delay: 0);
        IsRemoveChar = false;
        UIStateManager.SendEventMessage("NOTI_PvP3_WaitingRoomReady");
    }

    public override void OnExit()
    {
        base.OnExit();
        PanelMng?.CloseMatchingPopup();
        PanelMng?.ClosePushReadyPopup();
        if (PanelMng is { } view)
        {
            if (!IsRemoveChar)
                view.RemoveUnits();

            ResManager.Destroy(view.GameObject);
            PanelMng = null;
        }

        SetMainCamera(true);
        SetTownMainUI(true);
        if (TownManager.IsValid())
        {
            TownManager.Instance.SwitchMap(false, false);
            RaidInRoomState.RestoreAvatar();
        }
    }

    /// <summary>Back from the bag or the shop: the visit ends on the server too, once.</summary>
    public override void OnActive()
    {
        base.OnActive();
        if (PanelMng is not { } view)
            return;

        if (MovePanelType == typeof(InventoryState))
        {
            SetTownMainUI(false);
            MovePanelType = typeof(PvPRoomState);
            NetworkManager.Instance.RequestPvp3WaitingRoomInventoryOpen(false).WrapNetworkErrors();
        }
        else if (MovePanelType == typeof(ShopPanelState))
        {
            SetTownMainUI(false);
            MovePanelType = typeof(PvPRoomState);
            NetworkManager.Instance.RequestPvp3WaitingRoomShopOpen(false).WrapNetworkErrors();
        }

        ShowRoomMenu();
        if (view.GameObject.ActiveSelf)
            return;

        view.GameObject.SetActive(true);
        view.RefreshUnits();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        if (PanelMng is not { } view || !view.GameObject.ActiveSelf)
            return;

        view.GameObject.SetActive(false);
        if (MovePanelType == typeof(InventoryState) || MovePanelType == typeof(ShopPanelState))
            SetTownMainUI(true);
    }

    /// <summary>
    /// Every way of closing comes here: while the player's hero is in the room, one exit is asked and the room waits
    /// for the server's answer; once the hero is out of it, or the battle takes over, it closes at once.
    /// </summary>
    public override void OnBlockClosePopup()
    {
        base.OnBlockClosePopup();
        if (PanelMng?.HasOwnHero == true && MovePanelType != typeof(PvPState_Ready))
        {
            if (PvP.IsReqPvPInOut)
                return;

            PvP.IsReqPvPInOut = true;
            NetworkManager.Instance.RequestPvp3WaitRoomExit();
            return;
        }

        SetPossibleClose(true);
        SelfRemove(true);
    }

    public void OutRoom(bool isReqOutRoom)
    {
        if (!isReqOutRoom)
            PanelMng?.RemoveAvatar();

        SelfRemove(true);
    }

    /// <summary>Points the town's camera at the waiting room's stage, or gives the town back its own view.</summary>
    public void SetMainCamera(bool enable) =>
        roomCamera.Set(enable, TownManager.IsValid() ? TownManager.Instance.PvPMapPos : Vector3.Zero);

    public static void SetTownMainUI(bool enable) => RaidInRoomState.SetTownMainRightRootEnable(enable);

    /// <summary>The town's top bar names the team game and offers the room's shortcuts.</summary>
    private void ShowRoomMenu()
    {
        UIStateManager.SendEventMessage("SetTownModeTitleText", TeamTitle.ToText(eSTRING_TYPE.UI));
        var menu = PanelMng?.IsReady == true ? eSUB_MENU_TYPE.PVPROOM_READY : eSUB_MENU_TYPE.PVPROOM;
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(menu);
    }
}
