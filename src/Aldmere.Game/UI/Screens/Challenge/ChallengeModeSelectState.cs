namespace Aldmere;

/// <summary>The challenge map: picks a game mode, checks whether it is open, asks for its data and opens its screen.</summary>
public sealed partial class ChallengeModeSelectState : UISubState_Base
{
    public const string Template = "Town/Challenge/ChallengeMapPanel_WithWorldBoss";
    public const string CloseWhenPopupClosed = "CloseWhenPopupClosed";
    private const int TitleText = 50025;

    public ChallengMapPopup? ChallengMapPopupObject { get; private set; }

    public ChallengMapPopup? CHALLENGEMAPPOPUPOBJECT => ChallengMapPopupObject;

    /// <summary>A content click has sent its request and waits for the reply.</summary>
    public bool IsReqPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsReqPacket = false;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        if (ChallengMapPopupObject == null)
        {
            ChallengMapPopupObject = CreateUI<ChallengMapPopup>(Template, UIManager.Instance.PanelVell1);
            ChallengMapPopupObject?.OnEnter();
        }

        SetTitle(TitleText);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHALLENGEMAP);

        UIStateManager.SendEventMessage("OpenMiniChat");
        MoveReservationMode();
        ChallengMapPopupObject?.UpdateRedDot();
    }

    /// <summary>Coming back from a content screen refreshes the map, or closes it when it was only passed through.</summary>
    /// <remarks>The chapter map sends no reply, so the busy flag of its click is cleared here too.</remarks>
    public override void OnActive()
    {
        if (GetKeyParamOrDefault<bool>(CloseWhenPopupClosed))
        {
            SelfRemove(true);
            return;
        }

        base.OnActive();
        IsReqPacket = false;
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHALLENGEMAP);

        SetTitle(TitleText);
        UIStateManager.SendEventMessage("OpenMiniChat");
        if (ChallengMapPopupObject is not { } view)
            return;

        view.SetLockActive = false;
        view.SetActive(true);
        view.Init();
        view.UpdateRedDot();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        ChallengMapPopupObject?.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        ChallengMapPopupObject = null;
        if (GameStateManager.IsTownState())
            TownFloatingPopupManager.Instance.OpenCutSceneQuestComplete();
    }

    public Type? GetReserveType() => GetParam<Type>(0);

    /// <summary>Goes on to the content screen that the town reserved for this map, through its usual checks.</summary>
    public void MoveReservationMode()
    {
        var target = GetReserveType();
        if (target == typeof(PvPRoomState) || target == typeof(PvPLobbyState))
            OnClickPvP();
        else if (target == typeof(ScufflesLobbyPanelState))
            OnClickScuffles();
        else if (target == typeof(RaidMainState))
            NetworkManager.Instance.RequestRaidGroupList(true).WrapNetworkErrors();
        else if (target == typeof(DailyDungeonPanelState))
            OnClickDailyDungeon();
        else if (target == typeof(ChallengeTowerMainState))
            OnClickChallengeDungeon();
        else if (target == typeof(WorldBossPanelState))
            OnClickWorldBossDungeon();
    }

    /// <summary>What a content screen opened from here is given: the reserved target and its invitation flag.</summary>
    private object?[] PassedOn() =>
        GetReserveType() is { } target ? [target, GetParam<object>(1) is bool accepted && accepted] : [];
}
