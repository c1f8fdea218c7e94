using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// The popup that hosts a won battle's result: it loads the victory panel and the town's top bar (kept hidden), starts
/// the victory screens of the dungeon's kind, and answers the popups that follow a victory.
/// </summary>
public sealed partial class DungeonUI_ResultSucceed_Basic : UISubState_Base
{
    public const string TownMainTemplate = "/Town/Main/TownMainPanel";
    private const int LeaveQuestionText = 99922;
    private const int BackSound = 141;
    private const float BackVolume = 0.8f;

    public GameObject? TownMainObj { get; private set; }

    public TownMainManager? TownMainManager { get; private set; }

    public GameObject? VictoryObj { get; private set; }

    public VictoryManager? VictoryMng { get; set; }

    // A notice of what the clear opened stands over the result; it is an alert of the screen's, not a popup of this one.
    private bool isNoticeOpen;

    private static bool IsScenario => DungeonManager.IsDungeon(DungeonType.Scenario);

    private static bool IsAutoPlay => DungeonAutoPlayManager.Instance.IsAutoPlay;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        SetPossibleClose(false);
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (TownMainObj == null)
            LoadTownMain();

        if (VictoryObj == null)
            LoadVictory();

        TownMainManager?.MenuActionPoint?.OnReflash();
        VictoryMng?.MenuButtonFrame?.RefreshDimAndRedDot();
    }

    public override void OnExit()
    {
        base.OnExit();
        waitingCards.Clear();
        if (TownMainManager != null)
        {
            ResManager.Destroy(TownMainObj);
            TownMainObj = null;
            TownMainManager = null;
        }

        if (VictoryObj == null)
            return;

        ResManager.Destroy(VictoryObj);
        VictoryObj = null;
        VictoryMng = null;
        TutorialManager.Instance.IsExistsVictoryPanel = false;
    }

    public override void OnActive()
    {
        base.OnActive();
        GameUtility.SetActive(VictoryObj, true);
        OpenWaitingCard();
        VictoryStateManager.SetNextContinue(!IsCovered());
        if (IsScenario && IsAutoPlay && GameUIManager.IsValid())
            GameUtility.SetActive(GameUIManager.Instance.AutoPlayFrame, true);

        VictoryMng?.MenuButtonFrame?.RefreshDimAndRedDot();
    }

    // The popup that a closing one opens in its place, such as the level-up after the first clear's rewards, comes in
    // after the result has become active again, and covers it still: the move to the next chapter waits for it.
    /// <summary>A popup or a notice stands over the result and covers its buttons.</summary>
    public bool IsCovered() =>
        isNoticeOpen
        || IsCardWaiting
        || PopupFSM.NextStates.Count > 0
        || PopupFSM.CurrentStates.Except(PopupFSM.RemoveStates).Any();

    // Another popup covers the result: it stays marked active, so that popups may still be opened on it.
    public override void OnInactive()
    {
        base.OnInactive();
        StayActive();
        GameUtility.SetActive(VictoryObj, false);
        if (VictoryMng == null)
            return;

        VictoryStateManager.SetNextContinue(false);
        if (!IsScenario)
            return;

        VictoryMng.BasicFrame?.AutoNextTimeInit();
        if (IsAutoPlay && GameUIManager.IsValid())
            GameUtility.SetActive(GameUIManager.Instance.AutoPlayFrame, false);
    }

    /// <summary>The back key on the result asks whether to leave, and holds the move to the next chapter meanwhile.</summary>
    public override void OnBlockClosePopup()
    {
        SoundManager.Instance.PlaySFX(BackSound, BackVolume);
        UIManager.Instance.AlertPopupState(
            LeaveQuestionText.ToText(eSTRING_TYPE.UI),
            BUTTONTYPE.YESORNO,
            OnGoLobby,
            CancelCallback: OnGoLobbyCancel
        );
        if (VictoryMng == null || !IsScenario)
            return;

        VictoryStateManager.SetNextContinue(false);
        VictoryMng.BasicFrame?.AutoNextTimeInit();
    }

    public void OnGoLobby()
    {
        if (DungeonManager.DungeonType == DungeonType.Scenario)
            DungeonAutoPlayManager.Instance.AutoPlayDataInit();

        GameStateManager.SendEventMessage("GoLobby");
    }

    public void OnGoLobbyCancel()
    {
        if (VictoryMng != null && IsScenario)
            VictoryStateManager.SetNextContinue(true);
    }

    public void SetEnableTopBar(bool isEnable) =>
        GameUtility.SetActive(TownMainObj, isEnable && TownMainManager != null);

    public void OpenAutoPlayEndPopup(string text)
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame?.OpenEndPopup(text);
    }

    public void CloseOpenNewModePopup()
    {
        VictoryStateManager.SetNextContinue(true);
        VData.Instance.EpisodeMng.isModeOpen = false;
    }

    public void CloseOpenNewWorldPopup()
    {
        VictoryStateManager.SetNextContinue(true);
        VData.Instance.EpisodeMng.isWorldOpen = false;
    }

    private void LoadTownMain()
    {
        TownMainObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, TownMainTemplate);
        if (TownMainObj == null)
            return;

        GameUtility.SetInstancingObject(TownMainObj, UIManager.Instance.PanelVell1);
        TownMainObj.SetActive(false);
        TownMainManager = TownMainObj.GetComponent<TownMainManager>();
        TownMainManager?.ChangeMode(true);
        TownMainManager?.SetTopMenu(eSUB_MENU_TYPE.NONE);
    }

    private void LoadVictory()
    {
        VictoryObj = ResManager.LoadAndInstantiate(eResourcePathCategoryTypes.UI, VictoryManager.Template);
        if (VictoryObj == null)
            return;

        GameUtility.SetInstancingObject(VictoryObj, UIManager.Instance.PanelVell1);
        TutorialManager.Instance.IsExistsVictoryPanel = true;
        VictoryMng = VictoryObj.GetComponent<VictoryManager>();
        StartVictoryScreens();
    }

    // The entry of the dungeon's kind; a match, a gathering, a guild war and the opening have no victory panel.
    private void StartVictoryScreens()
    {
        if (VictoryMng != null)
            StartVictoryScreens(VictoryMng, DungeonManager.DungeonType, GetParam<object>(0));
    }

    /// <summary>Opens the victory panel's frame of a dungeon's kind.</summary>
    public static void StartVictoryScreens(VictoryManager victory, DungeonType type, object? firstParam)
    {
        switch (type)
        {
            case DungeonType.Scenario:
                victory.OnEnterChapter(VData.Instance.Dungeon.reward);
                break;
            case DungeonType.Raid when firstParam is AldNet.CRewardRaid raid:
                victory.OnEnterRaid(raid);
                break;
            case DungeonType.ChallengeTower:
                victory.OnEnterChallenge();
                break;
            case DungeonType.Daily:
                victory.OnEnterDaily(VData.Instance.DailyDungeon.RewardList);
                break;
            case DungeonType.WorldBoss:
                victory.OnEnterWorldBoss();
                break;
            case DungeonType.Scuffles:
                victory.OnEnterScuffles();
                break;
            case DungeonType.GuildDungeon:
                victory.OnEnterGDungeon();
                break;
            case DungeonType.KnightsRaid:
                victory.OnEnterKnightsRaid();
                break;
        }
    }
}
