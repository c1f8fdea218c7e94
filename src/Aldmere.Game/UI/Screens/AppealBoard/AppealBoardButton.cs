namespace Aldmere;

/// <summary>
/// The town's button of the step-mission board: the title of the current step, a hint on the first step, and a glow
/// when the step's mission is done and its reward waits. It stays hidden past the last step and while the knights'
/// raid or dispatch tutorial waits.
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

        var tutorials = TutorialManager.Instance;
        var isKnightsTutorialPending =
            tutorials.IsPendingKnightsTutorial_Raid() || tutorials.IsPendingKnightsTutorial_Dispatch();
        GameObject.SetActive(!isKnightsTutorialPending || IsShownByFirstAdventure());
        GameUtility.SetActive(firstTouch, order == FirstStep);
        title?.Text = BasisType.AppealBoardButtonStringId.GetInt(order + 1).ToText();
    }

    /// <summary>
    /// The town's first adventure is about the board, and points at its button while the knights still hide it, so
    /// that the player is never left facing a focus on nothing.
    /// </summary>
    private static bool IsShownByFirstAdventure()
    {
        var tutorials = TutorialManager.Instance;
        return tutorials.IsPlaying(eTUTORIAL_TYPE.BLOBBET_ADVENTRUE) || tutorials.IsPlaying(eTUTORIAL_TYPE.SCENARIO);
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
