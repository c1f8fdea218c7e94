namespace Aldmere;

/// <summary>
/// The raid enter view: the raids as tabs beside the chosen raid's two frames before a raid is chosen, and the
/// chosen raid's room list after.
/// </summary>
public sealed class RaidEnterPopup : UIBase
{
    [Bind]
    public Label? Lb_TitleName;

    [Bind]
    public Label? Lb_TitleNameShadow;

    [Bind]
    public GameObject? RaidSelectBefore;

    [Bind]
    public GameObject? RaidSelectAfter;

    [Bind]
    public WrapList? WrapContent;

    [Bind]
    public ScrollView? ScrollView;

    [Bind]
    public RaidEnterTab? RaidEnterTab;

    [Bind]
    public RaidDungeonInfo? RaidInfo;

    [Bind]
    public RaidRoomListCtrl? RaidRoomList;

    /// <summary>The tabs made from the template, in the order of the raid groups.</summary>
    public List<RaidEnterTab> RaidEnterTabList { get; } = [];

    private static RaidDataInfo Raid => VData.Instance.Raid;

    protected override void Awake()
    {
        base.Awake();
        GameUtility.SetActive(RaidSelectBefore, true);
        GameUtility.SetActive(RaidSelectAfter, false);
    }

    /// <summary>Shows a raid group at its chosen difficulty, and marks its tab.</summary>
    public void SetRaidInfo(RaidGroupData? group, RaidData? raid, CRaidGroupInfo? raidGroup)
    {
        if (group is not null)
        {
            var name = group.raid_name.ToText(eSTRING_TYPE.NONE);
            Lb_TitleName?.Text = name;
            Lb_TitleNameShadow?.Text = name;
            SetRaidTabImage(Raid.SelectRaidGroupIndex);
            RaidInfo?.OnEnter(raid, raidGroup);
        }

        foreach (var tab in RaidEnterTabList)
            tab.SetActiveSelect(Raid.SelectRaidGroupIndex);

        RaidInfo?.SetVisible(group is not null);
    }

    /// <summary>A tab's picture: the boss of its group at the difficulty chosen there.</summary>
    public void SetRaidTabImage(int position)
    {
        if (position < 0 || position >= RaidEnterTabList.Count || RaidEnterTabList[position] is not { } tab)
            return;

        if (RaidDataManager.Instance.Get(GetRaidIndex(position)) is { } raid)
            tab.SetTexture(raid.raid_tap_icon_name);
    }

    public static int GetRaidIndex(int position) => Raid.GetSelectRaidIndex(position);

    /// <summary>A tab for each raid group that has a row, copied from the template, which is hidden.</summary>
    public void SetRaidType(List<CRaidGroupInfo>? groups)
    {
        if (WrapContent is null || RaidEnterTab is not { } template)
            return;

        foreach (var made in RaidEnterTabList)
            EngineObject.Destroy(made.GameObject);

        RaidEnterTabList.Clear();
        var list = groups ?? [];
        WrapContent.MinIndex = 0;
        WrapContent.MaxIndex = list.Count - 1;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].m_group_id == 0 || RaidGroupDataManager.Instance.Get((int)list[i].m_group_id) is not { } row)
                continue;

            var copy = EngineObject.Instantiate(template.GameObject, WrapContent.Transform);
            copy.Name = $"{template.GameObject.Name}{i + 1}";
            copy.Transform.LocalPosition = Vector3.Zero;
            if (copy.GetComponent<RaidEnterTab>() is not { } tab)
                continue;

            tab.SetIndex(i);
            tab.SetGroupIndex((int)list[i].m_group_id);
            tab.SetText(row.raid_name);
            copy.SetActive(true);
            RaidEnterTabList.Add(tab);
            SetRaidTabImage(RaidEnterTabList.Count - 1);
        }

        // The copies are made in the order of their names, so the list already holds them in that order.
        WrapContent.OnInitializeItem = ShowTab;
        WidgetUtility.ResetWrapContent(ScrollView, WrapContent);
        template.GameObject.SetActive(false);
    }

    // Rows that the list adds to fill its view stand for no raid group.
    private void ShowTab(GameObject row, int wrapIndex, int realIndex) =>
        row.SetActive(realIndex >= 0 && realIndex < RaidEnterTabList.Count);

    public void ClickRoomListEvent(int index) => RaidRoomList?.SetSelectRaidRoom(index);

    public void SetRaidRoomList(List<CRoomSummInfo>? list, int startIndex, bool isEndList) =>
        RaidRoomList?.SetRaidRoomList(list, startIndex, isEndList);

    public void OnPressRaidExit() => UIStateManager.SendEventMessage("ClosePopup");

    /// <inheritdoc cref="RaidInfoEnterPopup.GetReserveRaidData"/>
    public static (int Position, RaidDataInfo.RaidMode Mode)? GetReserveRaidData(int raidID) =>
        RaidInfoEnterPopup.GetReserveRaidData(raidID);

    /// <summary>Selects the raid and difficulty of an accepted invitation, shows them, and goes on.</summary>
    public void EnterReserveRoom(Method.FunctionVoid? callback)
    {
        if (
            InviteManager.RecvInviteInfo is not InviteRaidInfo invite
            || GetReserveRaidData(invite.RaidID) is not { } found
        )
            return;

        Raid.SetSelectRaidGroupIndex(found.Position);
        Raid.SetSelectRaidMode(found.Mode);
        SetRaidInfo(GetRaidGroupTableSelected(), GetRaidTableSelected(), Raid.GetSelectGroupData());
        callback?.Invoke();
    }

    public static RaidGroupData? GetRaidGroupTableSelected() => RaidInfoEnterPopup.GetRaidGroupTableSelected();

    public static RaidData? GetRaidTableSelected() => RaidInfoEnterPopup.GetRaidTableSelected();
}
