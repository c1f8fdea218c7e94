namespace Aldmere;

/// <summary>
/// The arena map over the challenge map: the duel and the team game, each behind its level. A click asks for the
/// player's standing in that mode, whose reply opens the lobby; coming back from a match goes straight in again.
/// </summary>
public sealed class ArenaMapPanelState : UISubState_Base
{
    public const string Template = "Town/ArenaMap/ArenaMapPanel";
    private const int LevelAlertText = 34002;

    public ArenaMapPanel? PanelMng { get; private set; }

    /// <summary>A standing request is on its way; further clicks wait for its reply.</summary>
    public bool IsReqPacket { get; private set; }

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsReqPacket = false;
    }

    public override void OnEnter()
    {
        ShowWindowMode(false);
        base.OnEnter();
        if (PanelMng == null)
        {
            PanelMng = CreateUI<ArenaMapPanel>(Template, UIManager.Instance.PanelVell1);
            PanelMng?.Init();
        }

        MoveReservationMode();
    }

    public override void OnActive()
    {
        ShowWindowMode(false);
        base.OnActive();
        if (PanelMng == null)
            return;

        PanelMng.GameObject.SetActive(true);
        PanelMng.Init();
    }

    public override void OnInactive()
    {
        ShowWindowMode(true);
        base.OnInactive();
        PanelMng?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        ShowWindowMode(true);
        base.OnExit();
        PanelMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickPvPArena" when !IsReqPacket:
                OnClickPvPArena();
                break;
            case "OnClickPvPField" when !IsReqPacket:
                OnClickPvPField();
                break;
            case "OnResEnterChallengeMode":
                IsReqPacket = false;
                break;
            case "InitReserveState_ChallengeModeSelectState":
                StateParams = null;
                break;
        }
    }

    public Type? GetReserveType() => GetParam<Type>(0);

    public void OnClickPvPArena() => RequestMode(PanelMng?.BtnPvP, showTeamMode: false, ePVP_MODE_TYPE.INDIVIDUAL_GAME);

    /// <summary>
    /// The team game, admitted by its own entry's level: a locked team card tells the level that it needs, and opens
    /// no lobby before it.
    /// </summary>
    public void OnClickPvPField() => RequestMode(PanelMng?.BtnScuffles, showTeamMode: true, ePVP_MODE_TYPE.TEAM_GAME);

    /// <summary>Back from a match or a waiting room, the mode played last is entered again without a click.</summary>
    public void MoveReservationMode()
    {
        var target = GetReserveType();
        if (target != typeof(PvPRoomState) && target != typeof(PvPLobbyState))
            return;

        if (VData.Instance.PvP.curSeasenType == ePVP_MODE_TYPE.TEAM_GAME)
            OnClickPvPField();
        else
            OnClickPvPArena();
    }

    private void RequestMode(ArenaMapButton? entry, bool showTeamMode, ePVP_MODE_TYPE mode)
    {
        if (entry is null)
            return;

        if (!entry.IsOpen)
        {
            var text = string.Format(LevelAlertText.ToText(eSTRING_TYPE.UI), entry.NeedLevel);
            UIManager.Instance.AlertPopupState(text);
            return;
        }

        var pvp = VData.Instance.PvP;
        pvp.ShowTeamMode = showTeamMode;
        IsReqPacket = true;
        pvp.SetTownAvatarTransformInfo();
        NetworkManager.Instance.RequestPvpMyRankingInfo(mode).WrapNetworkErrors();
    }

    private static void ShowWindowMode(bool show)
    {
        if (TownMainManager.IsValid())
            GameUtility.SetActive(TownMainManager.Instance.GoWindowMode, show);
    }
}
