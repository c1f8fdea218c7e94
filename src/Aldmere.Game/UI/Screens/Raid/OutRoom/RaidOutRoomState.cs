using System.Globalization;
using AldNet;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The raid's own screen while the hero is in no room: it checks the entry rules, makes a room or enters one quickly,
/// stacks the room above itself once the server seats the hero, and tells a hero put out of a room without asking.
/// </summary>
public sealed partial class RaidOutRoomState : UISubState_Base
{
    public const string Template = "Town/Raid/RaidInfoEnterPanel";
    public const string EnterTemplate = "Town/Raid/RaidEnterPanel";
    private const int HiddenFromRaidLayer = 12;
    private const int MasterLeftTitle = 70043;
    private const int MasterLeftText = 70044;
    private const int PutOutText = 10248;
    private const int NoSuchEpisodeText = 2224;
    private const int NormalWord = 4015;
    private const int HardWord = 1651;

    public Dictionary<int, int> SelectIndexDic { get; } = [];

    public RaidInfoEnterPopup? RaidInfoEnterObject { get; private set; }

    /// <summary>The raid enter view of the raids' tabs and the room list, made when the list is first asked for.</summary>
    public RaidEnterPopup? RaidEnterObject { get; private set; }

    public CRaidGroupInfo? RaidGroup { get; private set; }

    public bool IsOutRoom { get; private set; }

    public bool IsSelfExit { get; private set; }

    private bool isPlayAgain;

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SelectIndexDic.Clear();
        IsOutRoom = false;
        IsSelfExit = false;
        isPlayAgain = stateParams is [_, ..];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        RaidInfoEnterObject ??= CreateUI<RaidInfoEnterPopup>(Template, UIManager.Instance.PanelVell1);
        SetRaidTitle();
        ShowRaidMenu();
        SetMainCamera(false);
        if (isPlayAgain)
            GameStateManager.Instance.StartRoutine(CorRaidPlayAgain());

        RaidGroup = Raid.GetSelectGroupData();
        RaidInfoEnterObject?.SetRaidInfo(GetRaidGroupTableSelected(), GetRaidTableSelected(), RaidGroup);
        UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "ClosePopup");
        CheckInvite();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetRaidTitle();
        ShowRaidMenu();
        if (RaidInfoEnterObject is { } panel)
        {
            panel.RecommanedInfo?.Renewal();
            panel.GameObject.SetActive(true);
        }

        ShowPanels();
        if (IsOutRoom && !IsSelfExit)
            TellPutOut();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        if (Popup is ItemDescriptionPopupState or CardDescriptionPopupState or FoodDescriptionPopupState)
            RemovePopup(false);

        RaidInfoEnterObject?.GameObject.SetActive(false);
        RaidEnterObject?.GameObject.SetActive(false);
        IsOutRoom = false;
        IsSelfExit = false;
    }

    public override void OnExit()
    {
        base.OnExit();
        SetMainCamera(true);
        UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "RemoveThatState");
        if (RaidEnterObject != null)
            ResManager.Destroy(RaidEnterObject.GameObject);

        RaidEnterObject = null;
    }

    /// <summary>Shows the chosen raid group's name as the town's title.</summary>
    public static void SetRaidTitle()
    {
        if (RaidGroupDataManager.Instance.Get(Raid.GetSelectGroupIndex()) is { raid_name: >= 1 } group)
            UIStateManager.SendEventMessage("SetTownModeTitleText", group.raid_name.ToText(eSTRING_TYPE.NONE));
    }

    /// <summary>Hides the layer of the town that the raid screens cover, or shows it again.</summary>
    public static void SetMainCamera(bool restore)
    {
        if (Camera.Main is not { } camera)
            return;

        var bit = 1 << HiddenFromRaidLayer;
        camera.CullingMask = restore ? camera.CullingMask | bit : camera.CullingMask & ~bit;
    }

    /// <summary>The entry rules, refusing with the common action-point notice and dropping an invitation.</summary>
    public static bool CheckEnterRaid(RaidData? info, Method.FunctionVoid? cb, bool isCloseAfterCbForCancel)
    {
        var passes = RaidEntryCheck.Check(info, cb, isCloseAfterCbForCancel, RaidEntryCheck.Shortage.LackNotice);
        if (!passes)
            InviteManager.IsAcceptRecvInvite = false;

        return passes;
    }

    public static bool CheckAP(RaidData? info) => RaidEntryCheck.CheckAP(info);

    public static bool CheckLevel(RaidData? info) => RaidEntryCheck.CheckLevel(info);

    public static bool CheckEpisode(RaidData? info) => RaidEntryCheck.CheckEpisode(info);

    public static bool CheckMaxLevel(RaidData? info) => RaidEntryCheck.CheckMaxLevel(info);

    public static RaidData? GetRaidTableSelected() => RaidInfoEnterPopup.GetRaidTableSelected();

    public static RaidGroupData? GetRaidGroupTableSelected() => RaidInfoEnterPopup.GetRaidGroupTableSelected();

    public static int GetRaidConditionEpIndex() => GetRaidTableSelected()?.condition_episode ?? 0;

    /// <summary>Quick entry into a room, or the raid tutorial's own room while that tutorial plays.</summary>
    public void ClickRaidEnterRoom()
    {
        var network = NetworkManager.Instance;
        if (TutorialManager.IsValid() && TutorialManager.Instance.IsPlaying(eTUTORIAL_TYPE.RAID))
        {
            SetPossibleClose(false);
            var tutorial = DataManagerHelper.GetTutorialDataByType(eTUTORIAL_TYPE.RAID)?.id ?? 0;
            network.RequestRaidMakeRoom(Raid.GetSelectRaidIndex(), true, true, tutorial).WrapNetworkErrors();
            return;
        }

        var raid = GetRaidTableSelected();
        if (!CheckEnterRaid(raid, OpenChapter, true))
            return;

        // Nothing would lift the lock if no request went: closing stays allowed then.
        if (!network.IsSameServer(ServerMode.ServerMode_Battle))
            return;

        SetPossibleClose(false);
        network.RequestRaidRoomEnterQuick(raid!.id).WrapNetworkErrors();
    }

    public void ClickRaidSelect()
    {
        if (CheckEnterRaid(GetRaidTableSelected(), OpenChapter, true))
            RaidSelectRoomState.ReqStartRoomList(Raid.GetSelectRaidIndex());
    }

    public void CheckInvite()
    {
        if (InviteManager.IsAcceptRecvInvite)
            RaidInfoEnterObject?.EnterReserveRoom(ClickRaidSelect);
    }

    /// <summary>The way to the raid's episode, offered by the entry refusals.</summary>
    public void OpenChapter()
    {
        var episode = GetRaidConditionEpIndex();
        if ((VData.Instance.EpisodeMng.EpisodeList ?? []).Any(known => known.EpisodeId == episode))
        {
            RecursiveSetParentPopup(1, typeof(ChapterMapState), episode);
            return;
        }

        var mode = (episode / 1000) switch
        {
            1 => NormalWord.ToText(eSTRING_TYPE.UI),
            2 => HardWord.ToText(eSTRING_TYPE.UI),
            _ => "",
        };
        UIManager.Instance.AlertPopupState(
            string.Format(CultureInfo.InvariantCulture, NoSuchEpisodeText.ToText(eSTRING_TYPE.UI), mode)
        );
    }

    public void OnForceOut() => IsOutRoom = false;

    /// <summary>
    /// Back from a run played again: the party's room was kept, so the hero goes back into it; without one, quick entry
    /// finds a room.
    /// </summary>
    public IEnumerator CorRaidPlayAgain()
    {
        yield return null;
        if (Raid.RoomInfo is { } kept && NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Raid))
        {
            NetworkManager.Instance.RequestRaidEnterRoom(kept.m_room_id, kept.m_room_id).WrapNetworkErrors();
            yield break;
        }

        ClickRaidEnterRoom();
    }

    private void CreateRoom()
    {
        if (!IsPossibleClose() || !CheckEnterRaid(GetRaidTableSelected(), OpenChapter, true))
            return;

        SetPossibleClose(false);
        NetworkManager.Instance.RequestRaidMakeRoom(Raid.GetSelectRaidIndex(), false, false, 0).WrapNetworkErrors();
    }

    private void TellPutOut()
    {
        var wasMaster = Raid.RaidMasterID == VData.Instance.UserData.HeroIndex;
        UIManager.Instance.AlertPopupState(
            (wasMaster ? MasterLeftText : PutOutText).ToText(eSTRING_TYPE.UI),
            OkCallback: OnForceOut,
            title: wasMaster ? MasterLeftTitle.ToText(eSTRING_TYPE.UI) : ""
        );
    }

    private static void ShowRaidMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.RAID);
    }
}
