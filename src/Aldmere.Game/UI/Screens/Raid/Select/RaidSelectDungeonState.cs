namespace Aldmere;

/// <summary>
/// The dungeon selection of the raid enter view: the raids as tabs and the chosen raid's frames, its difficulty and,
/// once the entry check lets the hero in, the way to the chosen raid's room list. Its entry check is the one that the
/// invitation list runs too.
/// </summary>
public sealed partial class RaidSelectDungeonState : UISubState_Base
{
    public CRaidGroupInfo? RaidGroup { get; private set; }

    public RaidEnterPopup? RaidEnterObject { get; private set; }

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        RaidEnterObject = GetParam<RaidEnterPopup>(0);
        RaidGroup = Raid.GetSelectGroupData();
        ShowSelection();
        OnActive();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (InviteManager.IsAcceptRecvInvite)
            RaidEnterObject?.EnterReserveRoom(ClickRaidSelect);
    }

    public override void OnActive()
    {
        base.OnActive();
        SetUIActive(true);
    }

    public override void OnInactive()
    {
        base.OnInactive();
        SetUIActive(false);
        if (Popup is not null)
            RemovePopup(false);
    }

    /// <summary>Hides the view when the selection closes; the room list that took its place has gone with it.</summary>
    public override void OnExit()
    {
        base.OnExit();
        RaidEnterObject?.GameObject.SetActive(false);
        RaidEnterObject = null;
    }

    public void SetUIActive(bool act)
    {
        if (RaidEnterObject != null)
            GameUtility.SetActive(RaidEnterObject.RaidSelectBefore, act);
    }

    public static RaidGroupData? GetRaidGroupTableSelected() => RaidEnterPopup.GetRaidGroupTableSelected();

    public static RaidData? GetRaidTableSelected() => RaidEnterPopup.GetRaidTableSelected();

    public static int GetRaidConditionEpIndex() => GetRaidTableSelected()?.condition_episode ?? 0;

    /// <summary>The entry check; once it lets the hero in, the room list of the chosen raid opens.</summary>
    public void ClickRaidSelect()
    {
        if (CheckEnterRaid(GetRaidTableSelected(), OpenChapter, true))
            RaidSelectRoomState.ReqStartRoomList(Raid.GetSelectRaidIndex());
    }

    /// <summary>The way to the raid's episode, offered by the entry refusals.</summary>
    public void OpenChapter() => RecursiveSetParentPopup(2, typeof(ChapterMapState), GetRaidConditionEpIndex());

    /// <summary>The entry rules, refusing a hero short of action points with the way to the shop's consumables.</summary>
    public static bool CheckEnterRaid(RaidData? info, Method.FunctionVoid? cb, bool isCloseAfterCbForCancel) =>
        RaidEntryCheck.Check(info, cb, isCloseAfterCbForCancel, RaidEntryCheck.Shortage.ShopPrompt);

    public static bool CheckAP(RaidData? info) => RaidEntryCheck.CheckAP(info);

    public static bool CheckLevel(RaidData? info) => RaidEntryCheck.CheckLevel(info);

    public static bool CheckEpisode(RaidData? info) => RaidEntryCheck.CheckEpisode(info);

    public static bool CheckMaxLevel(RaidData? info) => RaidEntryCheck.CheckMaxLevel(info);

    public static bool CheckTicket(RaidData? info) => RaidEntryCheck.CheckTicket(info);

    private void ShowSelection() =>
        RaidEnterObject?.SetRaidInfo(GetRaidGroupTableSelected(), GetRaidTableSelected(), RaidGroup);
}
