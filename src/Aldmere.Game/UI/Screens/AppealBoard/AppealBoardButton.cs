namespace Aldmere;

/// <summary>
/// The town's button of the step-mission board: the title of the current step, a hint on the first step, and a glow
/// when the step's mission is done and its reward waits. It stays hidden past the last step, and steps aside only
/// while the hint of the knights' raid or errand stands: a knights tutorial that waits, for an order not founded or
/// for the kingdom requests' level, never keeps the board from the town.
/// </summary>
public sealed class AppealBoardButton : UIBase
{
    private const int TouchText = 100200061;
    private const int FirstStep = 0;

    [Bind]
    public Label? title;

    /// <summary>The hint that asks to touch the board, on its first step only.</summary>
    [Bind]
    public GameObject? firstTouch;

    [Bind]
    public Label? touchLabel;

    [Bind]
    public GameObject? completeFx;

    public AppealBoardData.Mission? mission;

    public MissionData? missionTable;

    protected override void Awake()
    {
        base.Awake();
        touchLabel?.Text = TouchText.ToText();
        Init(AppealBoardData.CurrentStep);
    }

    protected override void OnDestroy()
    {
        Clear();
        base.OnDestroy();
    }

    /// <summary>Shows the step of this order, when the board and the mission table both have it.</summary>
    public void Init(int order)
    {
        Clear();
        if (order >= MissionDataManager.Instance.AppealMissionCount)
            return;

        if (!AppealBoardData.TryGetValueWithOrder(order, out mission))
            return;

        if (!MissionDataManager.Instance.TryGetValue(mission.Id, out missionTable))
            return;

        GameObject.SetActive(!TutorialManager.Instance.IsKnightsRaidOrDispatchHintShown);
        GameUtility.SetActive(firstTouch, order == FirstStep);
        title?.Text = BasisType.AppealBoardButtonStringId.GetInt(order + 1).ToText();
    }

    /// <summary>The glow follows the mission: on while it is done and not yet rewarded.</summary>
    public void UpdateAppealBoardState()
    {
        if (mission is not null)
            GameUtility.SetActive(completeFx, mission.State == Progression.Done);
    }

    public void UpdateAppealBoardCurrentStep()
    {
        Init(AppealBoardData.CurrentStep);
        UpdateAppealBoardState();
    }

    public void OnClickAppealBoard() => UIStateManager.SendEventMessage("OnClickAppealBoard", mission?.Id ?? 0);

    public void Clear() => GameObject.SetActive(false);
}
