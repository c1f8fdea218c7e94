/*
 * Fills one entry of the tower choice from its table row, the user's record of that tower and the
 * tower now climbed, then turns a press into an event. Init has to run before a press, because
 * OnClickLevel reads the index and the lock object that Init set. A press tests the lock first,
 * then starts a patch check, and the event goes out only from that check's callback.
 * ChallengeTowerLevelSelectState receives it and opens the tower's floors.
 */
namespace Aldmere;

/// <summary>
/// One tower in the choice: its picture and name, the floor to climb, the levels it takes, and whether it is switched
/// off, out of reach or waiting while another tower is climbed.
/// </summary>
public sealed class ChallengeTowerLevel : Behaviour
{
    private const string PicturePath = "ChapterMap/ChallengeTower/tower_stage_00{0}.png";
    private const string EffectPath = "ChapterMap/ChallengeTower/tower_stage_00{0}_eff.png";
    private const int FirstTowerWithEffect = 4;
    private const int FloorText = 11056;
    private const int LevelRangeText = 70011;
    private const int SwitchedOffText = 8330;

    /// <summary>Towers below this one come with the game and need nothing downloaded.</summary>
    private const int FirstPatchedTower = 2;

    [Bind]
    public Picture? Btn_TowerLevel;

    [Bind]
    public Picture? tex_TowerLevel_Eff;

    [Bind]
    public GameObject? Spr_BorderOn;

    [Bind]
    public Label? Lb_TowerLevel;

    [Bind]
    public Label? Lb_Stage;

    [Bind]
    public Label? Lb_PlayerLevelLimit;

    [Bind]
    public GameObject? Spr_Disabled;

    [Bind]
    public GameObject? GoNewIcon;

    [Bind]
    public GameObject? GoSchdService;

    public int SelectLevelIndex { get; private set; }

    public TowerOfChallengeData? TableInfo { get; private set; }

    public void Init(TowerOfChallengeData tableInfo, AldNet.CUserChallenge cUserChallenge, int curClimbingTower)
    {
        TableInfo = tableInfo;
        SelectLevelIndex = tableInfo.index;
        GameUtility.SetActive(GoNewIcon, false);
        UIUtility.LoadPicture(Btn_TowerLevel, string.Format(PicturePath, tableInfo.index));
        // Towers below 4 skip the load altogether, and a load that reports false counts as no
        // effect, so the effect object is hidden in both cases.
        var hasEffect =
            tableInfo.index >= FirstTowerWithEffect
            && UIUtility.LoadPicture(tex_TowerLevel_Eff, string.Format(EffectPath, tableInfo.index));
        GameUtility.SetActive(tex_TowerLevel_Eff, hasEffect);
        GameUtility.SetActive(Spr_BorderOn, cUserChallenge.m_stage != 0);
        Lb_TowerLevel?.Text = tableInfo.level_Name.ToText(eSTRING_TYPE.NONE);
        // While the state is ING, m_stage is the floor to show; in any other state it is the floor
        // after it. An m_stage of 5 shows 5 during a climb and 6 otherwise, and a record at 0 that
        // is not climbing shows 1.
        var floor = cUserChallenge.m_state == ChallengeState.ING ? cUserChallenge.m_stage : cUserChallenge.m_stage + 1;
        Lb_Stage?.Text = $"{FloorText.ToText(eSTRING_TYPE.UI)} {floor}";
        var isLocked = BasisType.IsTowerLocked.GetBool(tableInfo.index);
        GameUtility.SetActive(GoSchdService, isLocked);
        var level = VData.Instance.UserData.GetActor().level;
        var isInRange = level >= tableInfo.requirement_Level && level <= tableInfo.requirement_Max_Level;
        var range = string.Format(
            LevelRangeText.ToText(eSTRING_TYPE.UI),
            tableInfo.requirement_Level,
            tableInfo.requirement_Max_Level
        );
        Lb_PlayerLevelLimit?.Text = isInRange ? range : $"[{GameUtility.GetColorString(eUICOLOR.RED)}]{range}";
        // A locked tower is not dimmed for the hero's level, only for a climb elsewhere. With
        // curClimbingTower 0 the second half is false; with 3, entries other than tower 3 are
        // dimmed.
        var isDimmed = (!isLocked && !isInRange) || (curClimbingTower != 0 && curClimbingTower != tableInfo.index);
        GameUtility.SetActive(Spr_Disabled, isDimmed);
    }

    /// <summary>Picks the tower, once its pictures and monsters are on the machine.</summary>
    public void OnClickLevel()
    {
        if (GoSchdService != null && GoSchdService.ActiveInHierarchy)
        {
            UIManager.Instance.AlertPopupState(SwitchedOffText.ToText(eSTRING_TYPE.UI), AlertPopupScript.BUTTONTYPE.OK);
            return;
        }

        // Copied to a local so that the callback sends the index held at the press, whenever the
        // check ends. Tower 1 passes true as the check's last argument; 2 and above pass false.
        var tower = SelectLevelIndex;
        ResManager.Instance.StartRoutine(
            ResManager.Instance.CheckPatch(
                eAssetBundleLoadSceneType.CHALLENGE_TOWER,
                canPlay =>
                {
                    if (canPlay)
                        UIStateManager.SendEventMessage("ClickSelectChallengeTowerLevel", tower);
                },
                tower < FirstPatchedTower
            )
        );
    }
}
