using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// A won battle's result screen. It takes the HUD panel and the auto-play frame over from the fight, opens the result
/// host popup, and opens the bag, skills, shop and options over the result, with the town's top bar following them.
/// </summary>
public partial class DungeonUI_ResultSucceed : DungeonUI_ResultBase
{
    private const int HudPanelParam = 0;
    private const int AutoPlayFrameParam = 2;
    private const int SkillsLockedText = 140000081;

    public DungeonUI_ResultSucceed_Basic? BasicUIState { get; private set; }

    /// <summary>The fight's HUD panel, kept hidden until the result ends.</summary>
    public GameObject? GameMainUIObj { get; private set; }

    public DungeonAutoPlayFrame? AutoPlayFrame { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is null)
            return;

        if (stateParams.Length > HudPanelParam)
        {
            GameMainUIObj = stateParams[HudPanelParam] as GameObject;
            GameUtility.SetActive(GameMainUIObj, false);
        }

        if (stateParams.Length <= AutoPlayFrameParam)
            return;

        AutoPlayFrame = stateParams[AutoPlayFrameParam] switch
        {
            DungeonAutoPlayFrame frame => frame,
            GameObject holder => holder.GetComponent<DungeonAutoPlayFrame>(),
            _ => null,
        };
        AutoPlayFrame?.Init();
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (VictoryStateManager.IsValid())
            VictoryStateManager.Instance.IsLeaving = false;

        UIManager.Instance.DungeonDirectionMode(false);
        BasicUIState =
            SetPopup(typeof(DungeonUI_ResultSucceed_Basic), BasicPopupParams()) as DungeonUI_ResultSucceed_Basic;
        var autoPlay = DungeonAutoPlayManager.Instance;
        if (autoPlay.IsAutoPlay)
        {
            autoPlay.AutoPlayClearCount++;
            AutoPlayFrame?.Init();
        }

        SetCurDailyGroupTable();
    }

    // The popups over the result close with it, and their chain goes no further.
    public override void OnExit()
    {
        if (VictoryStateManager.IsValid())
            VictoryStateManager.Instance.IsLeaving = true;

        OnCloseBasicPopup();
        base.OnExit();
        RemoveAllPopup();
        if (GameMainUIObj != null)
            EngineObject.Destroy(GameMainUIObj);

        if (AutoPlayFrame != null)
            EngineObject.Destroy(AutoPlayFrame.GameObject);

        GameMainUIObj = null;
        AutoPlayFrame = null;
        if (ParticleEffectManager.IsValid())
            ParticleEffectManager.Instance.AllRelease();
    }

    /// <summary>What the result host popup is opened with; a raid's result hands it the raid's reward.</summary>
    protected virtual object?[] BasicPopupParams() => [];

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        var isAnswered = Popup == BasicUIState ? OnResultEvent(msg) : OnCoveredEvent(msg);
        if (!isAnswered)
            return;

        if (msg.Msg == "CloseAllPopupDungeon")
            CloseAllPopupDungeon();

        var name = msg.Msg.ToUpperInvariant();
        if (name.Contains("OPEN") || name.Contains("CLOSE"))
            SetEnableTopBar();
    }

    /// <summary>Shows the town's top bar over the bag, the skills, the shop and the chapter map.</summary>
    public void SetEnableTopBar()
    {
        if (BasicUIState is null)
            return;

        var isShown =
            IsHaveSubPopup(typeof(InventoryState))
            || IsHaveSubPopup(typeof(SkillPanelState))
            || IsHaveSubPopup(typeof(ShopPanelState))
            || IsHaveSubPopup(typeof(ChapterMapState));
        BasicUIState.SetEnableTopBar(isShown);
    }

    /// <summary>Closes the screens opened over the result; the host popup refuses, and stays.</summary>
    public void CloseAllPopupDungeon()
    {
        while (Popup is { } top && top.IsPossibleClose())
            RemovePopup(top);
    }

    public void AutoPlayStop()
    {
        if (DungeonAutoPlayManager.Instance.IsAutoPlay)
            AutoPlayFrame?.OnClickAutoPlayStop();
    }

    private void OnCloseBasicPopup()
    {
        BasicUIState?.SetPossibleClose(true);
        BasicUIState = null;
    }

    // Nothing covers the result. The reply says whether the event goes on to the top bar.
    private bool OnResultEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "EnterDailyDungeon":
                return RetryDailyDungeon();
            case "OpenShop":
                SetPopup(typeof(ShopPanelState), msg.Params);
                break;
            case "OpenInventory":
                SetPopup(typeof(InventoryState), msg.Params);
                break;
            case "OpenSkillPanel":
                SetPopup(typeof(SkillPanelState));
                break;
            case "OpenAlertPopup":
                AlertPopupState.Replace(this, msg);
                break;
            // The host popup never closes: closing the top one would only ask whether to leave, and open nothing.
            // Each takes the place of one of its own kind alone, and the cards over the result stay.
            case "OpenAlertPopupInven":
                CloseAddPopup(typeof(AlertPopupInvenState), typeof(AlertPopupInvenState), msg.Params);
                break;
            case "OpenGlowStrongPopup":
                CloseAddPopup(typeof(GlowStrongPopupState), typeof(GlowStrongPopupState), msg.Params);
                break;
            case "CutSceneSkip":
                VictoryStateManager.SetNextContinue(true);
                if (VictoryStateManager.IsValid())
                    VictoryStateManager.Instance.IsTutorial = false;

                break;
            case "AutoPlayFrameRefresh":
                AutoPlayFrame?.Init();
                break;
            case "GoDailyRetry":
                GameStateManager.SendEventMessage("GoLobby", typeof(DailyDungeonPanelState));
                break;
            case "OpenChaptermap":
                GameStateManager.SendEventMessage("GoLobby", typeof(ChapterMapState), msg.Param<int>(0));
                break;
            case "RES_Daily_Dungeon_Enter":
                GameStateManager.Instance.SetNextState(typeof(DailyDungeonState_Ready));
                break;
        }

        return true;
    }

    // Another screen lies over the result: the shop and skills open beside it, the rest on it.
    private bool OnCoveredEvent(EventMessage msg)
    {
        var top = Popup;
        switch (msg.Msg)
        {
            case "RemoveThatState":
                top?.RemoveAllPopup();
                RemovePopup(top);
                SetEnableTopBar();
                break;
            case "OpenGameOption":
                AddPopup(typeof(GameOptionState), msg.Params);
                break;
            case "OpenShop":
                SetSinglePopup(typeof(ShopPanelState), msg.Params);
                break;
            case "OpenSkillPanel":
                if (!TownTutorials.IsSkillPanelOpen())
                {
                    UIManager.Instance.AlertPopupState(SkillsLockedText.ToText(), BUTTONTYPE.OK);
                    return false;
                }

                SetPopup(typeof(SkillPanelState));
                break;
            case "OpenCommonRewardEffect":
                top?.CloseAddPopup(typeof(CommonRewardEffectState), msg.Param<CommonRewardEffectData>(0));
                break;
            case "OpenAlertPopupInven":
                top?.CloseAddPopup(typeof(AlertPopupInvenState), msg.Params);
                break;
            case "OpenAlertPopup":
                if (top is not null)
                    AlertPopupState.Replace(top, msg);

                break;
        }

        return true;
    }
}
