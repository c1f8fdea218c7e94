namespace Aldmere;

/// <summary>
/// The raid room that the player is in: the town gives way to the raid hall, the heroes stand on their cards, and
/// the room's pushes become the view's marks. Leaving asks the server once and waits for its answer to bring the town
/// back; the room then closes itself.
/// </summary>
public sealed partial class RaidInRoomState : UISubState_Base
{
    public const string Template = "Town/Raid/RaidRoomPanel";
    private const float LeaveGuardSeconds = 3;
    private const float OwnScale = 0.85f;
    private static readonly Vector3 RoomCameraOffset = new(0, 0.66f, 3.5f);
    private static readonly Vector3 RoomCameraAngles = new(-4.999f, 180, 0);

    private readonly WaitingRoomCamera roomCamera = new(RoomCameraOffset, RoomCameraAngles);

    public RaidRoomPopup? RaidRoomObject { get; private set; }

    public bool IsClose { get; private set; }

    public CoolTime? ResposeTimer { get; private set; }

    public bool IsMaster { get; private set; }

    public Type? MovePanelType { get; private set; }

    public string TitleStr { get; } = "";

    public Quaternion CamRotOrg => roomCamera.SavedRotation;

    public float CamFovOrg => roomCamera.SavedFieldOfView;

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (TownManager.IsValid())
            TownManager.Instance.SwitchMap(true, false);

        InviteManager.ClearExceptUser();
        ResposeTimer = null;
        MovePanelType = null;
        IsClose = false;
        IsMaster = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObejct();
        RaidOutRoomState.SetRaidTitle();
        CreateHeroes();
        SetMainCamera(false);
        ShowRoomMenu();
        SendOnEnterRoomPacket();
        OnReceiveChangeMaster();
        foreach (var hero in Raid.Roomheroes ?? [])
        {
            if (hero is null)
                continue;

            RaidRoomObject?.SetSlotStateByCid(hero.m_index);
            RaidRoomObject?.SetMainButtonState();
        }
    }

    public override void OnActive()
    {
        RaidOutRoomState.SetRaidTitle();
        if (RaidRoomObject is { } view && !view.GameObject.ActiveSelf)
            ComeBack();

        if (RaidRoomObject is { } shown)
        {
            shown.GameObject.SetActive(true);
            shown.SetMainButtonState();
        }

        base.OnActive();
        ShowRoomMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        RaidRoomObject?.GameObject.SetActive(false);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (ResposeTimer is not { } guard)
            return;

        guard.TimeUpdate();
        if (guard.IsCool)
            ResposeTimer = null;
    }

    public override void OnExit()
    {
        base.OnExit();
        if (RaidRoomObject is { } view)
        {
            view.DestroyCreateObject();
            ResManager.Destroy(view.GameObject);
            RaidRoomObject = null;
        }

        if (TownManager.IsValid())
        {
            TownManager.Instance.SwitchMap(false, false);
            RestoreAvatar();
        }

        SetMainCamera(true);
        UIStateManager.SendEventMessage("CloseInventory");
    }

    /// <summary>
    /// Closing asks the server to leave, once in three seconds, and never closes the room at once: the server's answer
    /// brings the town back, and the room closes itself then.
    /// </summary>
    public override bool IsPossibleClose()
    {
        if (IsClose || !IsActive)
            return base.IsPossibleClose();

        if (ResposeTimer is not null)
            return false;

        ResposeTimer = new CoolTime(LeaveGuardSeconds);
        UIStateManager.SendEventMessage("ExitRaidRoom");
        NetworkManager.Instance.RequestRaidOutRoom().WrapNetworkErrors();
        return false;
    }

    public void CreateObejct()
    {
        if (RaidRoomObject != null)
            return;

        RaidRoomObject = CreateUI<RaidRoomPopup>(Template, UIManager.Instance.PanelVell1);
        RaidRoomObject?.Init(Raid.RoomInfo);
    }

    public void CreateHeroes() => RaidRoomObject?.InitPlayerUnits(IsMaster);

    /// <summary>Points the town's camera at the raid hall's stage, or gives the town back its own view.</summary>
    public void SetMainCamera(bool enable) =>
        roomCamera.Set(enable, TownManager.IsValid() ? TownManager.Instance.RaidMapPos : Vector3.Zero);

    /// <summary>Nothing is sent on entering: the player's own mark starts at nothing.</summary>
    public void SendOnEnterRoomPacket() => SetOwnState(RaidRoomCharState.None);

    /// <summary>The master gets the start button and loses a ready mark; the others get ready or cancel.</summary>
    public void OnReceiveChangeMaster()
    {
        IsMaster = Raid.RaidMasterID == VData.Instance.UserData.HeroIndex;
        if (IsMaster)
        {
            if (OwnState == RaidRoomCharState.Ready)
                ShowRoomMenu();

            SetOwnState(RaidRoomCharState.None);
            RaidRoomObject?.SetMainButton(RaidRoomPopup.MainButtonType.StartBtn, IsMaster);
            return;
        }

        var masterSlot = Raid.GetSlotIndexByHeroIndex(Raid.RaidMasterID);
        Raid.SetRoomWaitState(masterSlot, RaidRoomCharState.None);
        var button =
            OwnState == RaidRoomCharState.Ready
                ? RaidRoomPopup.MainButtonType.CancelBtn
                : RaidRoomPopup.MainButtonType.ReadyBtn;
        RaidRoomObject?.SetMainButton(button, IsMaster);
    }

    /// <summary>The player's own figure in the town stands as it should again.</summary>
    public static void RestoreAvatar()
    {
        if (!GameUnitManager.IsValid() || GameUnitManager.Instance.Avatar is not { } avatar)
            return;

        avatar.Transform.LocalScale = new Vector3(OwnScale, OwnScale, OwnScale);
        avatar.Transform.Rotation = Quaternion.Identity;
    }

    public static void SetTownMainRightRootEnable(bool enable)
    {
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoRightRoot, enable);
    }

    private static int OwnSlot => Raid.GetSlotIndexByHeroIndex(VData.Instance.UserData.HeroIndex);

    private static RaidRoomCharState OwnState =>
        OwnSlot is var slot && slot >= 0 && slot < Raid.RoomWaitState.Length
            ? Raid.RoomWaitState[slot]
            : RaidRoomCharState.None;

    private static void SetOwnState(RaidRoomCharState state) => Raid.SetRoomWaitState(OwnSlot, state);

    // Back from the bag or the shop: the visit ends on the server too.
    private void ComeBack()
    {
        OnReceiveChangeMaster();
        if (MovePanelType == typeof(InventoryState))
        {
            MovePanelType = null;
            SetOwnState(RaidRoomCharState.None);
            NetworkManager.Instance.RequestRaidOpenInventory(false).WrapNetworkErrors();
        }
        else if (MovePanelType == typeof(ShopPanelState))
        {
            MovePanelType = null;
            SetOwnState(RaidRoomCharState.None);
            NetworkManager.Instance.RequestRaidOpenShop(false).WrapNetworkErrors();
        }
    }

    private static void ShowRoomMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.RAIDINROOM);
    }
}
