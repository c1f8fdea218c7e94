using System.Globalization;

namespace Aldmere;

/// <summary>
/// A raid room: the raid's title, difficulty and cost, a card with each hero standing on it and its mark of ready,
/// the main button (start for the master, ready or cancel for the others), the secret toggle, the invite, chat, bag
/// and shop buttons, and the count that runs once three heroes are in and ready.
/// </summary>
public sealed partial class RaidRoomPopup : UIBase
{
    public const string StatPanelTemplate = "Town/Raid/RaidPlayerStatPanel";
    private const int ChapterWord = 8601;
    private const int NormalWord = 4015;
    private const int HardWord = 4016;
    private const int StartText = 10224;
    private const int ReadyText = 10225;
    private const int CancelText = 10226;
    private const int CountText = 66094;
    private const int SoloGroup = 1;
    private const int SlotCount = 3;

    /// <summary>What the main button does.</summary>
    public enum MainButtonType
    {
        None = 0,
        StartBtn = 1,
        ReadyBtn = 2,
        CancelBtn = 3,
    }

    [Bind]
    public GameObject? go_RaidInfo;

    [Bind]
    public Label? lbl_Title;

    [Bind]
    public Label? lbl_Level;

    [Bind]
    public Label? lbl_AvailableSolo;

    [Bind]
    public GameObject? go_timeCount;

    [Bind]
    public Label? lbl_timeCount;

    [Bind]
    public GameObject? GoPrivteCheck;

    [Bind]
    public Sprite? SpritePrivteCheck;

    [Bind]
    public VButton? ButtonStart;

    [Bind]
    public Label? ButtonStartCaption;

    [Bind]
    public GameObject? GoStratButtonOff;

    [Bind]
    public Label? Lb_EnterActionPoint;

    [Bind]
    public Sprite? Spr_Invite;

    [Bind]
    public GameObject? go_InviteDim;

    [Bind]
    public GameObject? Collider;

    private const int StartCountFrom = 3;
    private const int StartCountLayer = 21;

    [Bind]
    public RaidRoomSlotCtrl[] _slots = [];

    /// <summary>The seconds of the count that runs once everyone is in and ready.</summary>
    public int time { get; } = 30;

    public RaidPlayerStatWnd? PlayerStatWnd { get; private set; }

    public bool IsPrivateRoom { get; private set; }

    public MainButtonType MainBtnType { get; private set; }

    private readonly PlayerUnit?[] _playerUnits = new PlayerUnit?[SlotCount];
    private Routine? coReady;

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public void Init(CRaidRoomInfo? info)
    {
        var panel = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, StatPanelTemplate);
        if (panel != null)
        {
            PlayerStatWnd = panel.GetComponent<RaidPlayerStatWnd>();
            GameUtility.SetInstancingObject(panel, Transform, isSameParentLayer: true);
            SpritePrivteCheck?.Enabled = info?.m_bSecret == true;
            PlaceMarksUnderCards();
        }

        SetAllReadyText(false);
        var group = RaidInfoEnterPopup.GetRaidGroupTableSelected();
        if (group is { raid_name: > 0 })
            lbl_Title?.Text = group.raid_name.ToText(eSTRING_TYPE.NONE);

        var mode = Raid.GetSelectRaidMode();
        if (mode is RaidDataInfo.RaidMode.Normal or RaidDataInfo.RaidMode.Hard)
        {
            var word = mode == RaidDataInfo.RaidMode.Normal ? NormalWord : HardWord;
            lbl_Level?.Text = $"{ChapterWord.ToText(eSTRING_TYPE.UI)} - {word.ToText(eSTRING_TYPE.UI)}";
        }

        Lb_EnterActionPoint?.Text = $"{RaidInfoEnterPopup.GetRaidTableSelected()?.action_point_cost ?? 0}";
        GameUtility.SetActive(lbl_AvailableSolo, group?.id == SoloGroup && mode == RaidDataInfo.RaidMode.Normal);
        SetSlotStateAll();
    }

    /// <summary>Interface units between the foot of the cards and the top of the marks of ready under them.</summary>
    private const float MarkGap = 4;

    private const string EmptyPlacesName = "RaidRoomEmptyPlaces";

    // The cards stand in the middle of the screen, and the row of the places' marks is laid out just under them on a
    // wide screen; a taller one would leave the row by the buttons at the foot, far below its cards. Each mark goes
    // with the cards instead, at the same distance under their frames on every screen.
    private void PlaceMarksUnderCards()
    {
        if (PlayerStatWnd == null || PlayerStatWnd.Transform.FindDescendant(EmptyPlacesName) is not { } places)
            return;

        var cards = PlayerStatWnd.Transform;
        var foot = WidgetBounds.Measure(cards, places, includeInactive: true).Min.Y;
        foreach (var mark in _slots.Select(slot => slot.Transform))
        {
            if (mark.GetComponent<Reflow>() is { } follower)
                EngineObject.Destroy(follower);

            var height = mark.GetComponent<Widget>()?.Height ?? 0;
            mark.SetParent(cards, keepWorldPose: true);
            mark.LocalPosition = mark.LocalPosition with { Y = foot - MarkGap - (height / 2f) };
        }
    }

    public void SetSlotState(int idx)
    {
        var card = PlayerStatWnd?.GetSlot(idx + 1);
        card?.SetWaitState();
        if (idx < 0 || idx >= Raid.RoomSlotCid.Length || idx >= _slots.Length)
            return;

        var cid =
            Raid.Roomheroes is { } heroes && idx < heroes.Count && heroes[idx] is { m_index: > 0 }
                ? Raid.RoomSlotCid[idx]
                : 0;
        _slots[idx].Set(cid, Raid.RoomWaitState[idx]);
    }

    public void SetSlotStateAll()
    {
        for (var idx = 0; idx < _slots.Length; idx++)
            SetSlotState(idx);
    }

    public void SetSlotStateByCid(long cid)
    {
        var slot = Raid.GetSlotByCid((int)cid);
        if (slot >= 0)
            SetSlotState(slot);
    }

    public void RefreshSlotStateByCid(long cid)
    {
        SetSlotStateByCid(cid);
        SetMainButtonState();
    }

    public void RefreshSlotStateByIndex(int idx)
    {
        SetSlotState(idx);
        SetMainButtonState();
    }

    public void SetMainButton(MainButtonType type, bool isMaster)
    {
        MainBtnType = type;
        GameUtility.SetActive(GoPrivteCheck, isMaster);
        ButtonStart?.IsEnabled = true;
        if (isMaster)
            GameUtility.SetActive(GoStratButtonOff, false);

        var caption = type switch
        {
            MainButtonType.StartBtn => StartText,
            MainButtonType.ReadyBtn => ReadyText,
            MainButtonType.CancelBtn => CancelText,
            _ => 0,
        };
        if (caption > 0)
        {
            ButtonStartCaption?.Text = caption.ToText(eSTRING_TYPE.UI);
            SetSlotStateByCid(VData.Instance.UserData.HeroIndex);
            SetMainButtonState();
        }

        PlayerStatWnd?.ResetExpulsionBtn(isMaster);
    }

    /// <summary>
    /// Whether the main button may be used now, the invite's cover while the room is full, and the count that runs
    /// while three heroes are in and ready.
    /// </summary>
    public void SetMainButtonState()
    {
        var usable = MainBtnType != MainButtonType.StartBtn || CheckAllReady();
        ButtonStart?.IsEnabled = usable;
        GameUtility.SetActive(GoStratButtonOff, !usable);
        GameUtility.SetActive(go_InviteDim, isCheckInAllPlayer());
        StopRoutine(coReady);
        coReady = null;
        if (CheckAllReadyForCount())
        {
            SetAllReadyText(true);
            coReady = StartRoutine(AllReadyCount());
        }
        else
        {
            SetAllReadyText(false);
        }
    }

    public void SetEnableOtherBtn(bool isEnable)
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(isEnable ? eSUB_MENU_TYPE.RAIDINROOM : eSUB_MENU_TYPE.RAIDINROOM_READY);

        GameUtility.SetActive(go_InviteDim, isCheckInAllPlayer());
    }

    public void SetPrivateRoom(bool pri)
    {
        IsPrivateRoom = pri;
        SpritePrivteCheck?.Enabled = pri;
    }

    public void SetAllReadyText(bool setInfo)
    {
        GameUtility.SetActive(go_timeCount, setInfo);
        GameUtility.SetActive(go_RaidInfo, !setInfo);
    }

    /// <summary>Every other hero is ready; an empty slot and the hero's own do not hold the start back.</summary>
    public bool CheckAllReady()
    {
        for (var idx = 0; idx < _slots.Length; idx++)
        {
            var unit = idx < _playerUnits.Length ? _playerUnits[idx] : null;
            if (
                unit != null
                && unit.PcStatus.Actor?.index != VData.Instance.UserData.HeroIndex
                && !_slots[idx].IsReady()
            )
                return false;
        }

        return true;
    }

    public bool isCheckInAllPlayer() => _playerUnits.All(unit => unit != null);

    public bool CheckAllReadyForCount() => isCheckInAllPlayer() && CheckAllReady();

    public void OnClickStartButton()
    {
        switch (MainBtnType)
        {
            case MainButtonType.StartBtn or MainButtonType.ReadyBtn:
                if (!GameUtility.CheckWeaponEquippedAndShowWarning())
                    return;

                if (MainBtnType == MainButtonType.ReadyBtn)
                    NetworkManager.Instance.RequestRaidReady().WrapNetworkErrors();
                else
                    NetworkManager.Instance.RequestRaidStart().WrapNetworkErrors();

                SetEnableOtherBtn(false);
                break;
            case MainButtonType.CancelBtn:
                NetworkManager.Instance.RequestRaidReadyCancel().WrapNetworkErrors();
                SetEnableOtherBtn(true);
                break;
        }
    }

    public void OnClickBtnInven() => UIStateManager.SendEventMessage("OnClickRaidRoomOpenInventory");

    public void OnClickBtnShop() => UIStateManager.SendEventMessage("OnClickRaidRoomOpenShop", false);

    public void OnClickBtnActionPointShop() => UIStateManager.SendEventMessage("OnClickRaidRoomOpenShop", true);

    public void OnClickPrivateRoom()
    {
        IsPrivateRoom = SpritePrivteCheck?.Enabled != true;
        NetworkManager.Instance.RequestRaidRoomSecret(IsPrivateRoom).WrapNetworkErrors();
    }

    public void OnClickChat() => UIStateManager.SendEventMessage("OpenChattingPanel", ChatAppear.RaidRoom);

    public void OnClickInvite() =>
        NetworkManager
            .Instance.RequestFriendList(eFRIEND_LIST_CALLING_PLACE.RAID, true, FriendType.None)
            .WrapNetworkErrors();

    /// <summary>The party sets out: 3, 2, 1 over a blocked room, then the raid's battle loads.</summary>
    public IEnumerator GameStartCount()
    {
        GameUtility.SetActive(Collider, true);
        for (var count = StartCountFrom; count >= 1; count--)
        {
            UIManager.Instance.ShowCountEffect(count, StartCountLayer);
            yield return new WaitForSeconds(1);
        }

        GameStateManager.Instance.SetNextState(typeof(RaidState_Ready));
    }

    private IEnumerator AllReadyCount()
    {
        for (var left = time; left >= 0; left--)
        {
            lbl_timeCount?.Text = string.Format(CultureInfo.InvariantCulture, CountText.ToText(eSTRING_TYPE.UI), left);
            yield return new WaitForSeconds(1);
        }
    }
}
