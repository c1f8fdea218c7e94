/*
 * Gathers the rewards named by the event row's conditions into one list and lets the first entry
 * of EventRewardDataList decide the single claim button. Init fills the list before it refreshes,
 * because RowCount and BindRow read it, and a refresh redraws the rows and then the button. A
 * click only sends a request message, so the button keeps its look until a later refresh reads the
 * reward state again. The stamp and the button effect are held in properties so that they can be
 * destroyed before a new one is made.
 */
namespace Aldmere;

/// <summary>
/// The first purchase's page: every gift of every step in one grid, and one claim for all of them once the account
/// has bought through the store.
/// </summary>
public sealed class FirstChargeEventWnd : EventRewardListWnd
{
    private const int ReceivedText = 7930;
    private const int ClaimText = 7506;

    [Bind]
    public Label? LblRewardBtn;

    [Bind]
    public Sprite? SprRewardDim;

    [Bind]
    public GameObject? BtnEffect;

    [Bind]
    public GameObject? BtnPlanEffect;

    public Sprite? SprRewardStamp { get; private set; }

    public List<RewardData> RewardList { get; private set; } = [];

    public GameObject? GoBtnEffect { get; private set; }

    protected override int RowCount => RewardList.Count;

    public override void Init(EventPanelData eventPanelData)
    {
        base.Init(eventPanelData);
        if (CurrentEventPanelData is null)
            return;

        SetMainIcon();
        RewardList = GetRewardGroupList();
        RefreshRewardList(true);
    }

    public override void RefreshRewardList(bool isReset)
    {
        base.RefreshRewardList(isReset);
        RefreshBtn();
    }

    /// <summary>Every reward of every step's row that gives at least one, in order.</summary>
    public List<RewardData> GetRewardGroupList()
    {
        if (CurrentEventPanelData?.EventTableData is not { } row)
            return [];

        // A condition whose value1 finds no reward row yields null, which OfType drops. Two steps
        // giving counts of 3 and 0, and of 5, therefore make two cells, 3 and 5.
        return
        [
            .. row
                .event_condition.Select(group => EventRewardDataManager.Instance.Get(group.value1))
                .OfType<EventRewardData>()
                .SelectMany(reward => reward.event_reward)
                .Where(reward => reward.rewardCount >= 1),
        ];
    }

    /// <summary>The claim's dim and caption: dimmed with no plan reward or once received, with a still stamp then.</summary>
    public void RefreshBtn()
    {
        // The first entry speaks for the whole page. With no entry both flags are false, so the
        // button is dimmed but still carries the claim caption.
        var first = EventRewardDataList?.FirstOrDefault();
        var isReceived = first?.m_isGotReward == EvenPlanRewardState.Received;
        var isOpen = first?.m_isGotReward == EvenPlanRewardState.Receivable;
        GameUtility.SetActive(SprRewardDim?.GameObject, !isOpen);
        LblRewardBtn?.Text = (isReceived ? ReceivedText : ClaimText).ToText(eSTRING_TYPE.UI);
        if (isReceived && SprRewardDim?.Transform.Parent is { } parent)
            CreateSprStampEffect(parent, false);
    }

    public void CreateSprStampEffect(Transform parent, bool isPlay)
    {
        // A refresh after the claim comes here again, so the old stamp goes first; otherwise
        // stamps would pile up on the parent.
        if (SprRewardStamp != null)
            ResManager.Destroy(SprRewardStamp.GameObject);

        SprRewardStamp = EventMainStateManager.InstantingSprStamp(parent, isPlay);
    }

    public void OnClickEvent()
    {
        if (
            EventRewardDataList?.FirstOrDefault() is not { } first
            || CurrentEventPanelData?.EventTableData is not { } row
        )
            return;

        UIStateManager.SendEventMessage(
            "REQ_EventPlanGetReward",
            row.id,
            first.m_index,
            SprRewardDim?.Transform.Parent,
            GetRewardGroupList()
        );
    }

    public void CreateBtnFocus()
    {
        // The held effect blocks a second one until DestroyBtnEffect has cleared the property.
        if (GoBtnEffect == null && SprRewardDim?.Transform.Parent is { } parent)
            GoBtnEffect = EventMainStateManager.CreateRewardBtnEffect(parent, parent, Vector3.One, true);
    }

    public override void DataInit() => DestroyBtnEffect();

    public void DestroyBtnEffect()
    {
        if (GoBtnEffect == null)
            return;

        EventMainStateManager.DestroyBtnEffect(GoBtnEffect);
        // Clearing the reference is what lets CreateBtnFocus make a new effect later.
        GoBtnEffect = null;
    }

    protected override bool HasRowWidget(GameObject go) => go.GetComponent<EventMainRewardSlot>() is not null;

    protected override void BindRow(GameObject go, int realIndex, EventMainData row) =>
        go.GetComponent<EventMainRewardSlot>()!.Init(RewardList[realIndex]);
}
