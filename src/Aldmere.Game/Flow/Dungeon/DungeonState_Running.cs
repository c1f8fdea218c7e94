namespace Aldmere;

/// <summary>
/// The battle of a scenario chapter, and the template of every mode's: loads the map, bundles and common resources
/// behind the loading screen, installs the chapter's logic and the hero, starts the fight after the quest's talk, then
/// watches for the clear and answers defeat, revival, pause and the way back to town.
/// </summary>
public partial class DungeonState_Running : DungeonState_Base
{
    /// <summary>"Resting in the field": the sleep screen's line after the hero fell.</summary>
    private const int DefeatedSleepText = 5;

    /// <summary>Seconds that a talk waits for a touch in automatic battle before it is skipped.</summary>
    private const float CutSceneIdleLimit = 30;

    private const float CacheMonsterRatio = 0.65f;
    private const float CacheMonsterShare = 0.35f;

    public LoadingState? Loading { get; private set; }

    public float CutSceneWaitTimer { get; private set; }

    /// <summary>Holds the fighters still while a story talk is open over the battle.</summary>
    public TalkHold TalkHold { get; } = new();

    /// <summary>Takes a hero at 0 health to the death that tells the defeat, whatever its state.</summary>
    public FallenHeroWatch FallWatch { get; } = new();

    public override ContentType loadingType => ContentType.Scenario;

    public override void SetParams(params object?[]? stateParams)
    {
        Loading = Owner.Loading;
        base.SetParams(stateParams);
        SetNextUIState();
        CutSceneWaitTimer = 0;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        CheckClear();
        CheckWaitTalk();
        FallWatch.Update();
    }

    public override void OnExit()
    {
        base.OnExit();
        UnloadBundle();
        RemoveMapLoader();
        RemoveLoading();
        DestroyStatusManager();
        DestroyPoolManager();
        DestroySpeechManager();
        TalkHold.EndAll();
        if (DungeonTimeScaleManager.IsValid())
            DungeonTimeScaleManager.Instance.OnEndBattle();
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "GoLobby":
                OnGoLobby(msg, false);
                break;
            case "GoEscapeLobby":
                OnGoLobby(msg, true);
                break;
            case "CacheMonster":
                OnCacheMonster(msg);
                break;
            case "RES_Revival":
                VData.Instance.Dungeon.ReviveCount++;
                UIStateManager.SendEventMessage("CloseDefeatPopupAndContinue");
                break;
            case "DiedAvatar":
                GameStateManager.SendEventMessage(
                    "SetSleepModePopupSubTitle",
                    false,
                    DefeatedSleepText.ToText(eSTRING_TYPE.UI)
                );
                UIStateManager.SendEventMessage("ClosePausePopupPopup");
                UIStateManager.SendEventMessage("OpenDefeatPopup", DefeatType.Revive);
                break;
            case "SpawnMonster":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.SpawnMonster(msg.Param<CharUnit>(0));
                TalkHold.Add(msg.Param<CharUnit>(0));
                CutSceneMessages(msg);
                break;
            case "SetTownModeTitleText":
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.setWindowModeTitle(msg.Param<string>(0) ?? "");
                CutSceneMessages(msg);
                break;
            case "OnApplicationPause":
                if (IsPausable())
                    UIStateManager.SendEventMessage("OnClickPauseButton");
                CutSceneMessages(msg);
                break;
            default:
                CutSceneMessages(msg);
                break;
        }
    }

    public virtual void SetNextUIState() => UIStateManager.Instance.SetNextState(typeof(DungeonUI_Running));

    /// <summary>Goes back to the town, which opens the screen that the event names.</summary>
    public virtual void OnGoLobby(EventMessage msgEx, bool isEscape) =>
        Owner.SetNextState(typeof(TownState_Ready), msgEx.Params ?? []);

    public virtual void LockAutoPlay() { }

    public virtual void UnloadBundle() { }

    public void RemoveLoading()
    {
        if (Loading is null)
            return;

        Owner.RemoveLoading();
        Loading = null;
    }

    /// <summary>The map stays for a result state and goes when the town or any other state follows.</summary>
    public void RemoveMapLoader()
    {
        if (!Owner.MainFSM.IsNextState(typeof(DungeonState_Base)))
            Owner.RemoveMap();
    }

    /// <summary>Once the logic reports the dungeon cleared, the battle scene plays the victory.</summary>
    public void CheckClear()
    {
        if (!GameMain.IsValid() || GameMain.Instance.IsChapterClear)
            return;

        if (!DungeonManager.IsValid() || DungeonManager.Instance.GameProcessor is not { } processor)
            return;

        if (!processor.IsClear())
            return;

        GameMain.Instance.ChapterClear();
    }

    /// <summary>In automatic battle a talk that nobody touches for a while is skipped.</summary>
    public void CheckWaitTalk()
    {
        if (!DungeonManager.IsValid() || !GameUIManager.IsValid() || !DungeonManager.IsDungeon(DungeonType.Scenario))
            return;

        if (GameUIManager.Instance.uiControlMode != ControlType.AutoBattle || !CutsceneManager.Instance.IsPlaying())
            return;

        if (Input.AnyKeyDown || Input.TouchCount > 0)
            CutSceneWaitTimer = 0;

        CutSceneWaitTimer += Time.DeltaTime;
        if (CutSceneWaitTimer <= CutSceneIdleLimit)
            return;

        CutsceneManager.SendEventMessage("ClickSkip");
        CutSceneWaitTimer = 0;
    }

    public void OnCacheMonster(EventMessage msgEx)
    {
        if (Loading is null)
            return;

        var done = msgEx.Param<int>(0);
        var total = msgEx.Param<int>(1);
        var share = total == 0 ? 0 : Math.Clamp((float)done / total, 0, 1);
        SetLoading(loadingType, CacheMonsterRatio + CacheMonsterShare * share);
    }

    public bool CutSceneMessages(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EndCutScenePlay":
                TalkHold.End(TalkHold.Talk);
                if (GameUIManager.IsValid())
                    GameUIManager.Instance.ControlModeChange(GameUIManager.Instance.uiControlMode);
                CutsceneManager.SendEventMessage("OpenTutorialCutSceneExit");
                return true;
            case "StartCutScenePlay":
                TalkHold.Begin(TalkHold.Talk);
                return true;
            case TalkHold.HoldForTutorial:
                TalkHold.Begin(TalkHold.Tutorial);
                return true;
            case TalkHold.ReleaseForTutorial:
                TalkHold.End(TalkHold.Tutorial);
                return true;
            default:
                return false;
        }
    }

    private bool IsPausable() =>
        DungeonManager.DungeonType is DungeonType.Scenario or DungeonType.Daily or DungeonType.ChallengeTower
        && DungeonTimeScaleManager.IsValid()
        && DungeonTimeScaleManager.Instance.IsOnBattle
        && Owner.SleepModePopup is null;
}
