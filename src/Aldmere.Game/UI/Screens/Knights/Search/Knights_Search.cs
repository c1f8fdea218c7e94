/*
 * Draws the group's kingdom request out of KnightsData and sends the network calls that start and
 * end it. Init is the entry point: it caches the group, its level and the stage availability,
 * picks a stage, and then refreshes the lists, the countdown and the buttons, in that order
 * because later steps read what earlier ones stored. The wrap lists call back into
 * OnInitializeGroup and OnInitializeStage to fill their rows, so a refresh is how changed state
 * reaches them. When the countdown runs out it calls UpdateRequestBtns, which works out isCancel
 * again, the flag that OnClickRetreat goes by.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The knights screen's tab of kingdom requests: the group with its level and today's knights points, the groups and
/// the request stages, the stage picked with its rewards, and the buttons that send the group out and call it back.
/// A running request counts down to its end on the server's clock.
/// </summary>
public sealed partial class Knights_Search : Behaviour
{
    public enum DispatchConditionCheckResult
    {
        None = 0,
        OK = 1,
        InsufficientAP = 2,
        InsufficientLV = 3,
    }

    private const int LimitDetail = 3;
    /// <summary>
    /// Pads both numbers to four places on the outer sides, so the slash holds its place: 50 of 300
    /// gives "  50/300 ".
    /// </summary>
    private const string PointsFormat = "{0,4}/{1,-4}";
    private const string NoTime = "00:00";
    /// <summary>
    /// Seconds between two looks at the clock; the label shows whole seconds, so ten looks a second
    /// keep it close to the true time.
    /// </summary>
    private const float CountdownStep = 0.1f;
    private const int RemainingText = 151000202;
    private const int AwayText = 151000198;
    private const int ReadyText = 100101079;
    private const int RetreatText = 40000126;
    private const int CompleteText = 40000127;
    private const int StageText = 50172;
    private const string StageFormat = " {0} - {1}";
    private const int LowLevelText = 140000163;
    private const int NoShareText = 151000239;
    private const int CancelQuestionText = 140000146;
    private const int EventTagDetail = 1;

    [Bind]
    public ScrollView groupScroll = null!;

    [Bind]
    public WrapList groupList = null!;

    [Bind]
    public ScrollView stageScroll = null!;

    [Bind]
    public WrapList stageList = null!;

    [Bind]
    public ProgressBar pg_DailyPoint = null!;

    [Bind]
    public Label lbl_DailyPoint = null!;

    [Bind]
    public VButton btn_Dispatch = null!;

    [Bind]
    public VButton btn_Retreat = null!;

    [Bind]
    public Label lbl_Retreat = null!;

    [Bind]
    public GameObject go_Help = null!;

    [Bind]
    public Label lbl_KnightsName = null!;

    [Bind]
    public KnightsEquipSlot[] equipSlots = [];

    [Bind]
    public GameObject go_CurRequest = null!;

    [Bind]
    public Label lbl_CurRequest = null!;

    [Bind]
    public Label lbl_GroupLv = null!;

    [Bind]
    public Label lbl_RemainCount = null!;

    [Bind]
    public Label lbl_StageLv = null!;

    [Bind]
    public Picture tex_StageBg = null!;

    [Bind]
    public Label lbl_StageDesc = null!;

    [Bind]
    public Label lbl_StageTime = null!;

    [Bind]
    public Label lbl_StageExp = null!;

    [Bind]
    public Label lbl_StagePoint = null!;

    [Bind]
    public GameObject go_StageDim = null!;

    [Bind]
    public GameObject go_Dispatching = null!;

    [Bind]
    public Label lbl_DispatchTime = null!;

    /// <summary>The tab's event badge, shown while the knights' event runs.</summary>
    [Bind]
    public GameObject? go_Event;

    /// <summary>
    /// Null until SelectStage is given a row; a later null leaves the last choice standing.
    /// </summary>
    private KingdomRequestInfoData? selectedStage;
    private int selectedGroupIndex = -1;

    public int groupLv { get; private set; }

    public bool isAvailable { get; private set; }

    public KnightsData.Group group { get; private set; } = KnightsData.GetGroup;

    /// <summary>
    /// The end that the running countdown reads on each pass, so StartDispatchCountdown stores it
    /// before starting the routine.
    /// </summary>
    public DateTime dispatchEndTime { get; private set; }

    /// <summary>
    /// The Unix epoch stands for no known end; UpdateGroupKingdomRequestId puts it back when the
    /// group's request id has no table row.
    /// </summary>
    public DateTime requestEndTime { get; private set; } = DateTime.UnixEpoch;

    /// <summary>
    /// True while the running request's end still lies ahead. UpdateRequestBtns sets it, and it
    /// decides both the button's wording and whether OnClickRetreat asks first.
    /// </summary>
    public bool isCancel { get; private set; }

    /// <summary>
    /// The day's allowance of requests, looked up at each use. Init shows what is left of it, and
    /// SetDispatchDim wants KingdomCount strictly below it.
    /// </summary>
    private static int Limit => BasisType.KnightsInfo.GetInt(LimitDetail);

    /// <summary>Nothing on the tab changes it: both requests name the one group.</summary>
    public int SelectedGroupIndex
    {
        get => selectedGroupIndex;
        set
        {
            if (selectedGroupIndex == value)
                return;

            // Stored before the refreshes, because OnInitializeGroup hands SelectedGroupIndex to
            // each row it fills.
            selectedGroupIndex = value;
            RefreshStages();
            RefreshGroups();
            SetDispatchDim(KnightsData.GetGroup, selectedStage);
        }
    }

    public KingdomRequestInfoData? SelectedStageInfo
    {
        get => selectedStage;
        set => SelectStage(value);
    }

    protected override void Awake()
    {
        base.Awake();
        groupList.MinIndex = 0;
        groupList.OnInitializeItem = OnInitializeGroup;
        stageList.MinIndex = 0;
        // MaxIndex is inclusive, hence the minus one: 12 stages give indexes 0 to 11.
        stageList.MaxIndex = KingdomRequestInfoDataManager.Instance.LevelSortedData.Count - 1;
        stageList.OnInitializeItem = OnInitializeStage;
        go_Event?.SetActive(BasisType.SetActiveEventTag.GetInt(EventTagDetail) != 0);
    }

    public void Init()
    {
        // Must come first: BestChapter and SetEquipSlots work from this property, not from
        // KnightsData directly.
        group = KnightsData.GetGroup;
        SetAchievedPoint(KnightsData.DailyAchievedKnightsPoint, KnightsData.KnightsRank);
        lbl_KnightsName.Text = KnightsData.KnightsName;
        // The first argument is what is left and the second the whole: a limit of 3 with 1 request
        // used passes 2 and 3.
        lbl_RemainCount.Text = string.Format(RemainingText.ToText(), Limit - group.KingdomCount, Limit);
        var state = group.KingdomRequestState;
        go_CurRequest.SetActive(state != KnightsData.Group.RequestState.Idle);
        if (state == KnightsData.Group.RequestState.OnGoing)
            lbl_CurRequest.Text = AwayText.ToText();
        else if (state == KnightsData.Group.RequestState.ReadyToFinish)
            lbl_CurRequest.Text = ReadyText.ToText();

        groupLv = group.GroupLevel;
        lbl_GroupLv.Text = groupLv.ToString(CultureInfo.CurrentCulture);
        SetEquipSlots(state);
        // Has to precede the stage selection below, since SelectStage colours the level and dims
        // the stage by isAvailable. BestChapter gives 0 when no member is of the CLASS tab or none
        // has a cleared chapter on record.
        isAvailable = KingdomRequestInfoDataManager.Instance.GetAvailableStep(BestChapter(), groupLv, out var stage);
        SelectedStageInfo = stage;
        // Sized by the largest group count of any grade, not by the current grade's: a largest
        // count of 3 gives indexes 0 to 2. Max throws on an empty sequence, so the rank table
        // needs at least one row.
        groupList.MaxIndex = KnightsRankDataManager.Instance.EntireItems.Max(row => row.GroupCountPerLevel) - 1;
        RefreshGroups();
        RefreshStages();
        StartDispatchCountdown();
        // Runs after the stage is chosen, because the dispatch button's dimming is judged against
        // SelectedStageInfo.
        UpdateRequestBtns();
    }

    public void RefreshGroups() => groupList.Refresh();

    public void RefreshStages() => stageList.Refresh();

    public Transform GetStartQuestTransform() => btn_Dispatch.Transform;

    public void UpdateDailyAchievedKnightsPoint() =>
        SetAchievedPoint(KnightsData.DailyAchievedKnightsPoint, KnightsData.KnightsRank);

    public void UpdateKnightsRank() => UpdateDailyAchievedKnightsPoint();

    public void UpdateGroupKingdomRequestStartTime()
    {
        // Without an end time from the group, the earlier requestEndTime is kept and the rows are
        // still redrawn.
        if (KnightsData.GetGroup.TryGetKingdomRequestEndTime(out var end))
            requestEndTime = end;

        RefreshGroups();
    }

    public void UpdateGroupKingdomRequestId()
    {
        if (!KingdomRequestInfoDataManager.Instance.TryGetValue(KnightsData.GetGroup.KingdomRequestId, out _))
            requestEndTime = DateTime.UnixEpoch;

        RefreshStages();
        RefreshGroups();
    }

    public void UpdateMyHeroesLevel() => RefreshGroups();

    public void UpdateKnightsIsOpen() => RefreshGroups();

    public void OnClickDispatch() => DispatchGroup(SelectedStageInfo, SelectedGroupIndex);

    public void OnClickHelp() => go_Help.SetActive(true);

    public void OnClickCloseHelp() => go_Help.SetActive(false);

    /// <summary>Checks the group's level here; the action points and the day's count are the server's to judge.</summary>
    public void DispatchGroup(KingdomRequestInfoData? stage, int groupIndex)
    {
        // A result of None matches no case, so a press with no stage chosen does nothing. The
        // guarded OK case must stand before the plain one, which then catches a share time of zero
        // or less.
        switch (ConditionOf(KnightsData.GetGroup, stage))
        {
            case DispatchConditionCheckResult.InsufficientLV:
                UIManager.Instance.AlertPopupState(LowLevelText.ToText());
                return;
            case DispatchConditionCheckResult.OK when KnightsData.GetGroup.ShareRemainSec > 0:
                // The null-forgiving mark holds because ConditionOf answers OK only for a stage
                // that is not null.
                NetworkManager.Instance.RequestKingdomRequestStart(stage!.Id, groupIndex).WrapNetworkErrors();
                return;
            case DispatchConditionCheckResult.OK:
                UIManager.Instance.AlertPopupState(NoShareText.ToText());
                return;
        }
    }

    /// <summary>A finished request comes home at once; calling back a running one asks first.</summary>
    public void OnClickRetreat()
    {
        // Relies on the flag as UpdateRequestBtns last left it; the countdown calls that method at
        // its end, so the flag follows the clock.
        if (!isCancel)
        {
            NetworkManager.Instance.RequestKingdomRequestEnd(false, SelectedGroupIndex).WrapNetworkErrors();
            return;
        }

        // The true argument marks a call-back before the end, where the branch above sends false.
        // The group index is read when the player agrees, not when the question opens.
        UIManager.Instance.AlertPopupState(
            CancelQuestionText.ToText(),
            AlertPopupScript.BUTTONTYPE.YESORNO,
            OkCallback: () =>
                NetworkManager.Instance.RequestKingdomRequestEnd(true, SelectedGroupIndex).WrapNetworkErrors()
        );
    }

    /// <summary>
    /// Compares the summed level of the members with the stage's need, and an equal level is
    /// enough. Members of 40 and 35 beside an empty place make 75: a need of 75 gives OK and a need
    /// of 76 gives InsufficientLV.
    /// </summary>
    public static DispatchConditionCheckResult ConditionOf(KnightsData.Group group, KingdomRequestInfoData? stage)
    {
        if (stage is null)
            return DispatchConditionCheckResult.None;

        return LevelOf(group) < stage.NeedGroupLevel
            ? DispatchConditionCheckResult.InsufficientLV
            : DispatchConditionCheckResult.OK;
    }

    /// <summary>
    /// Lights the button only if there is a group and a stage, requests are left today and the
    /// level suffices. With a limit of 3, a count of 2 passes and a count of 3 dims it. The null
    /// tests come first because the later terms read both objects.
    /// </summary>
    public void SetDispatchDim(KnightsData.Group? of, KingdomRequestInfoData? stage)
    {
        var ready =
            of is not null && stage is not null && of.KingdomCount < Limit && LevelOf(of) >= stage.NeedGroupLevel;
        btn_Dispatch.SetActiveDim(!ready);
    }

    public void UpdateRequestBtns()
    {
        var current = KnightsData.GetGroup;
        // The group counts as away when its request id has a row in the table. Exactly one of the
        // two buttons is then shown.
        var isAway = KingdomRequestInfoDataManager.Instance.TryGetValue(current.KingdomRequestId, out _);
        btn_Dispatch.GameObject.SetActive(!isAway);
        btn_Retreat.GameObject.SetActive(isAway);
        if (!isAway)
        {
            SetDispatchDim(current, SelectedStageInfo);
            return;
        }

        current.TryGetKingdomRequestEndTime(out var end);
        // Strictly before the end is a call-back; from the end itself onwards the button offers
        // completion.
        isCancel = ServerTime.UtcNow < end;
        lbl_Retreat.Text = (isCancel ? RetreatText : CompleteText).ToText(eSTRING_TYPE.UI);
        lbl_CurRequest.Text = (isCancel ? AwayText : ReadyText).ToText();
    }

    /// <summary>Today's knights points against the grade's daily figure.</summary>
    public void SetAchievedPoint(int point, int rank)
    {
        // A rank without a row has no daily figure to measure against, so the bar and the label
        // are emptied.
        if (KnightsRankDataManager.Instance.Get(rank) is not { } row)
        {
            pg_DailyPoint.Value = 0;
            lbl_DailyPoint.Text = "";
            return;
        }

        // The cast keeps the fraction: 150 of 600 gives 0.25, where whole-number division would
        // give 0. A daily figure of zero draws an empty bar instead of dividing by it.
        pg_DailyPoint.Value = row.DailyPointsPerLevel == 0 ? 0 : point / (float)row.DailyPointsPerLevel;
        lbl_DailyPoint.Text = string.Format(PointsFormat, point, row.DailyPointsPerLevel);
    }

    /// <summary>
    /// Empty places are null in the member array and add nothing to the sum.
    /// </summary>
    private static int LevelOf(KnightsData.Group of) => of.GetMember().Sum(member => member?.level ?? 0);

    /// <summary>The furthest chapter that the group's own heroes have cleared.</summary>
    private int BestChapter() =>
        group
            .GetMember()
            .Where(member => member is { tabType: Knights_Info.KnightsInfoTab.CLASS })
            .Select(member => KnightsData.clearChapterDict.GetValueOrDefault((int)member!.cid))
            .DefaultIfEmpty(0)
            .Max();

    /// <summary>
    /// Fills places up to the shorter of the two arrays. The request state is tested before the
    /// member, so while a request is under way or waiting to be finished even an empty place is
    /// drawn in KINGDOM mode.
    /// </summary>
    private void SetEquipSlots(KnightsData.Group.RequestState state)
    {
        var members = group.GetMember();
        for (var place = 0; place < equipSlots.Length && place < members.Length; place++)
        {
            var mode =
                state != KnightsData.Group.RequestState.Idle ? KnightsEquipSlotMode.KINGDOM
                : members[place] is null ? KnightsEquipSlotMode.EMPTY
                : KnightsEquipSlotMode.EQUIP;
            equipSlots[place].Init(place, members[place], mode);
        }
    }

    /// <summary>
    /// Null or the row already chosen changes neither the selection nor the texts, but the colour
    /// and the dim cover are set every time, because Init may have changed isAvailable while the
    /// stage stayed the same.
    /// </summary>
    private void SelectStage(KingdomRequestInfoData? row)
    {
        if (row is not null && row != selectedStage)
        {
            // Stored before the refresh, so that rows refilled by it can find the new choice
            // through their owner.
            selectedStage = row;
            RefreshStages();
            SetDispatchDim(KnightsData.GetGroup, row);
            FillStage(row);
        }

        lbl_StageLv.Color = GameUtility.GetColor(isAvailable ? eUICOLOR.WHITE : eUICOLOR.RED);
        go_StageDim.SetActive(!isAvailable);
    }

    private void FillStage(KingdomRequestInfoData row)
    {
        lbl_StageLv.Text = row.NeedGroupLevel.ToString(CultureInfo.CurrentCulture);
        lbl_StageTime.Text = KingdomTimes.MinutesSeconds(row.StagePlayTime);
        UIUtility.LoadPicture(tex_StageBg, row.StageBgPath);
        // Formatted in two steps: id 7 with the name Forest becomes " 7 - Forest", and that whole
        // piece then goes into the translated sentence.
        var named = string.Format(StageFormat, row.Id, row.StageNameId.ToText());
        lbl_StageDesc.Text = string.Format(StageText.ToText(eSTRING_TYPE.UI), named);
        lbl_StageExp.Text = row.ClearExp.ToString("N0", CultureInfo.CurrentCulture);
        lbl_StagePoint.Text = row.ClearKnightsPoint.ToString("N0", CultureInfo.CurrentCulture);
    }

    private void StartDispatchCountdown()
    {
        // Stops a countdown left from an earlier Init, so that two loops never write to the same
        // label.
        StopRoutine(nameof(KingdomRequestProcessing));
        var current = KnightsData.GetGroup;
        // An id below 1 means no request; without a known end there is nothing to count towards
        // either, and the panel is hidden.
        if (current.KingdomRequestId < 1 || !current.TryGetKingdomRequestEndTime(out var end))
        {
            go_Dispatching.SetActive(false);
            return;
        }

        go_Dispatching.SetActive(true);
        dispatchEndTime = end;
        StartRoutine(nameof(KingdomRequestProcessing));
    }

    /// <summary>
    /// Takes the remaining time afresh from the server's clock on each pass, so uneven waits do not
    /// add up to an error. Fractions are dropped: 61.9 seconds reads 01:01, and the last second
    /// already reads 00:00.
    /// </summary>
    public IEnumerator KingdomRequestProcessing()
    {
        while (true)
        {
            var remaining = dispatchEndTime - ServerTime.UtcNow;
            if (remaining <= TimeSpan.Zero)
                break;

            lbl_DispatchTime.Text = KingdomTimes.MinutesSeconds(remaining);
            // Waits in real time, so a changed or stopped time scale does not hold up the
            // countdown.
            yield return new WaitForSecondsRealtime(CountdownStep);
        }

        lbl_DispatchTime.Text = NoTime;
        // Swaps the retreat button from calling back to completing as soon as the end is reached.
        UpdateRequestBtns();
    }

    /// <summary>
    /// Hides a row that lacks the item component or whose index lies outside the list; MaxIndex
    /// itself is still a valid index.
    /// </summary>
    private void OnInitializeGroup(GameObject row, int wrapIndex, int realIndex)
    {
        if (
            row.GetComponent<KingdomRequestGroupItem>() is not { } item
            || realIndex < 0
            || realIndex > groupList.MaxIndex
        )
        {
            row.SetActive(false);
            return;
        }

        row.SetActive(true);
        item.Init(realIndex, SelectedGroupIndex);
    }

    private void OnInitializeStage(GameObject row, int wrapIndex, int realIndex)
    {
        var stages = KingdomRequestInfoDataManager.Instance.LevelSortedData;
        if (row.GetComponent<KingdomRequestStageItem>() is not { } item || realIndex < 0 || realIndex >= stages.Count)
        {
            row.SetActive(false);
            return;
        }

        // Rows are reused, so one hidden earlier has to be switched on again before it is filled.
        row.SetActive(true);
        // Set before the data, so that the item already has its owner while it fills itself.
        item.owner = this;
        item.InitByTableData(stages[realIndex], KnightsData.GetGroup);
    }
}
