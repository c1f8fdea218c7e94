namespace Aldmere;

/// <summary>
/// The base of an event page's state: it shows its page view, which lies inside the centre's view, for as long as it
/// is open, and runs the claim that every page shares: the request, the reward popup and the fresh reward list.
/// </summary>
public class EventBaseState : UISubState_Base
{
    public EventPanelBase? MainWnd { get; private set; }

    /// <summary>The order of the reward being claimed.</summary>
    public int RewardOrder { get; protected set; } = -1;

    public int RewardTableIndex { get; protected set; } = -1;

    /// <summary>What the reward popup shows after a claim.</summary>
    public List<RewardData>? RewardDataGroupList { get; protected set; }

    public Transform? RewardBtnTransform { get; protected set; }

    protected EventPanelData? PanelData { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        PanelData = stateParams?.ElementAtOrDefault(0) as EventPanelData;
        MainWnd = PanelData?.EventPanel.GetComponent<EventPanelBase>();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (MainWnd == null || PanelData is null)
            return;

        MainWnd.GameObject.SetActive(true);
        MainWnd.Init(PanelData);
    }

    public override void OnExit()
    {
        base.OnExit();
        if (MainWnd == null)
            return;

        MainWnd.DataInit();
        MainWnd.GameObject.SetActive(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "REQ_EventPlanGetReward":
                Claim(msg);
                break;
            case "RES_EventPlanGetReward":
                MainWnd.OrNull()?.RefreshRewardListData(msg.Param<int>(0), msg.Param<int>(1));
                GetRewardNotiAndRefresh();
                break;
            case "EndRewardStampEffect":
                GetRewardNotiAndRefresh();
                break;
            case "RefreshPanel":
                MainWnd.OrNull()?.RefreshEventRewardDataList();
                break;
        }
    }

    /// <summary>Shows what was won, when the claim named it, and asks for the event's rewards again.</summary>
    public void GetRewardNotiAndRefresh()
    {
        ShowRewardPopup();
        if (MainWnd?.CurrentEventPanelData is { } data)
            NetworkManager.Instance.RequestEventPlanRewardList(data.EventData.m_eventUxType);
    }

    protected void ShowRewardPopup()
    {
        if (RewardDataGroupList is { } rewards)
            CloseAddPopup(typeof(EventMainRewardPopupState), typeof(EventMainRewardPopupState), rewards);
    }

    private void Claim(EventMessage msg)
    {
        var ps = msg.Params ?? [];
        RewardOrder = ps.ElementAtOrDefault(1) is int order ? order : 0;
        if (ps.Length > 2)
            RewardBtnTransform = ps[2] as Transform;

        if (ps.Length > 3)
            RewardDataGroupList = ps[3] as List<RewardData>;

        if (ps.ElementAtOrDefault(0) is not int eventId || EventMainDataManager.Instance.Get(eventId) is not { } row)
            return;

        NetworkManager
            .Instance.RequestEventPlanGetReward((eEVENT_UX_TYPE)row.event_ux_type, RewardOrder, false)
            .WrapNetworkErrors();
    }
}
