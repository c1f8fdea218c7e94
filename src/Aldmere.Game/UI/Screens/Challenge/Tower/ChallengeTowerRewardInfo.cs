namespace Aldmere;

/// <summary>How far a floor of the tower is climbed.</summary>
public enum ChallengeTowerRewardState
{
    Clear = 0,
    NotClear = 1,
    InProgress = 2,
}

/// <summary>A floor's marker on the tower: its number, faint above the floor to climb, and the highlight of the floor shown.</summary>
public sealed class ChallengeTowerRewardInfo : Behaviour
{
    private const float FaintAlpha = 0.5f;

    [Bind]
    public GameObject? Spr_Select;

    [Bind]
    public Label? lbl_Stage;

    public TowerOfChallengeStageData? TableStageInfo { get; private set; }

    public ChallengeTowerRewardState CurState { get; private set; }

    public bool IsSelectShown => Spr_Select != null && Spr_Select.ActiveSelf;

    public void Init(TowerOfChallengeStageData tableInfo, ChallengeTowerRewardState state)
    {
        TableStageInfo = tableInfo;
        lbl_Stage?.Text = $"{tableInfo.stage_number}";
        SetState(state);
    }

    public void SetState(ChallengeTowerRewardState state)
    {
        CurState = state;
        ShowSelect(state == ChallengeTowerRewardState.InProgress);
        if (state == ChallengeTowerRewardState.NotClear && lbl_Stage != null)
            lbl_Stage.Alpha = FaintAlpha;
    }

    public void ShowSelect(bool isShown) => GameUtility.SetActive(Spr_Select, isShown);
}
