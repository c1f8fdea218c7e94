using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// The pause over a fight: in the single-player modes it stops the game clock; leaving asks first, with the mode's
/// own words, and then takes the mode's own way out.
/// </summary>
public sealed class PausePopupState : HeldViewState
{
    public const string Template = "/Dungeon/PausePopupPanel";
    private const int NotYetText = 100008235;
    private const int LeaveText = 50462;
    private const int CollectLeaveText = 34108;
    private const int DailyLeaveText = 61000019;
    private const int GuildDungeonLeaveText = 7731;
    private const int GuildWarLeaveText = 7680;
    private const int KnightsRaidLeaveText = 100101059;
    private const int RaidTutorialLeaveText = 15002;
    private const int ScufflesDeadLeaveText = 61000406;
    private const int ScufflesLeaveText = 7784;

    // The clock stops only where nobody else shares the fight.
    private const DungeonType ClockStopping = DungeonType.Scenario | DungeonType.Daily | DungeonType.ChallengeTower;

    /// <summary>The kinds are flags, so the battle's kind is looked for among them rather than compared with them.</summary>
    public static bool IsStopTimeScale() => (DungeonManager.DungeonType & ClockStopping) != 0;

    public override void OnEnter()
    {
        base.OnEnter();
        CreateUI<PausePopup>(Template, UIManager.Instance.PanelVell2, addChild: false);
        if (IsStopTimeScale())
            SetClock(0);
    }

    /// <summary>Restores the clock once, whether the popup closes or the player leaves.</summary>
    public override void OnExit()
    {
        var isShowing = StateObj != null;
        base.OnExit();
        if (!isShowing || !IsStopTimeScale())
            return;

        SetClock(1);
        DungeonTimeScaleManager.Instance.SetGameSpeed(true);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "GoLobby":
                AskToLeave();
                break;
            case "ClosePausePopupPopup":
                SelfRemove();
                break;
        }
    }

    public static string GetExitText()
    {
        if (!DungeonManager.IsValid())
            return LeaveText.ToText(eSTRING_TYPE.UI);

        if (DungeonManager.DungeonType == DungeonType.GuildWar)
            return string.Format(
                GuildWarLeaveText.ToText(eSTRING_TYPE.UI),
                GuildWarsMapManager.GetCurrentBattleFieldName()
            );

        var text = DungeonManager.DungeonType switch
        {
            DungeonType.Raid when TutorialManager.Instance.IsPlaying() => RaidTutorialLeaveText,
            DungeonType.Collect => CollectLeaveText,
            DungeonType.Daily => DailyLeaveText,
            DungeonType.Scuffles => IsHeroDead() ? ScufflesDeadLeaveText : ScufflesLeaveText,
            DungeonType.GuildDungeon => GuildDungeonLeaveText,
            DungeonType.KnightsRaid => KnightsRaidLeaveText,
            _ => LeaveText,
        };
        return text.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>The confirmed leave: auto play ends, and the mode goes its own way out.</summary>
    public void GoLobby()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance.AutoPlayFrame?.OnClickEnd();

        switch (DungeonManager.DungeonType)
        {
            case DungeonType.Scenario:
                GameStateManager.Instance.SetNextState(
                    typeof(DungeonState_ResultFalied),
                    DungeonState_ResultFalied.GivenUp
                );
                break;
            case DungeonType.PvP:
                GameStateManager.SendEventMessage("GoEscapeLobby");
                break;
            case DungeonType.Scuffles:
                GameStateManager.SendEventMessage(IsHeroDead() ? "OnCallbackPausePopupResult" : "GoLobby");
                break;
            case DungeonType.KnightsRaid:
                GameStateManager.SendEventMessage("OnEndKnightsRaid");
                break;
            default:
                GameStateManager.SendEventMessage("GoLobby");
                break;
        }

        OnExit();
    }

    private static bool IsHeroDead() => GameUnitManager.LiveAvatar?.IsDied() == true;

    private static void SetClock(float timeScale)
    {
        Time.TimeScale = timeScale;
        NetworkManager.Instance.SendTimeScale(timeScale).WrapNetworkErrors();
    }

    // A chapter whose result may not be sent yet cannot be left.
    private void AskToLeave()
    {
        if (DungeonManager.IsDungeon(DungeonType.Scenario) && !NetworkManager.CanSendResultSingleChapter)
        {
            UIManager.Instance.AlertPopupState(NotYetText.ToText(), BUTTONTYPE.OK);
            return;
        }

        UIManager.Instance.AlertPopupState(GetExitText(), BUTTONTYPE.YESORNO, GoLobby);
    }
}
