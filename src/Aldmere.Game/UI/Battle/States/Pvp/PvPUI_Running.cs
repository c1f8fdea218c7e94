using System.Globalization;

namespace Aldmere;

/// <summary>
/// The screen while a match is fought: the HUD with the match's board, the start count over it, and the clock that
/// the server's play time keeps. In a team match a fallen hero waits under a popup that counts down to its revival.
/// The back key offers to quit the game.
/// </summary>
public sealed class PvPUI_Running : DungeonUI_Running
{
    private const int CountLayer = 16;
    private const float PlayTimeToSeconds = 0.01f;
    private const int BackSound = 141;
    private const float BackVolume = 0.8f;

    /// <summary>The seconds a fallen hero of a team match waits, as the server counts them.</summary>
    public const float ReviveWaitSeconds = 5;

    /// <summary>The revive wait popup that this screen opened, while it stands.</summary>
    public ReviveWaitPopupState? RevivePopup { get; private set; }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_PvPStartSync":
                OnStartSync(msg.Param<int>(0));
                break;
            case "NOTI_PlayTimeSync" when ScoreBoard is { } board:
                board.SavedRemainSec = msg.Param<uint>(0);
                board.SavedInfoTime = Time.RealtimeSinceStartup;
                break;
            case "NOTI_PvP3_BattlePoint" when ScoreBoard is { } board:
                board.SetAllyScore(VData.Instance.PvP.AllyTeamScore);
                board.SetEnemyScore(VData.Instance.PvP.EnemyTeamScore);
                break;
            case "NOTI_PvP_Dead":
                OnOwnHeroDead(msg.Param<long>(0));
                break;
            case "RES_PvP_ReviveAvatar" when RevivePopup is not null:
                RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
                break;
            case "NOTI_PvP_OutHero" when GameUIManager.IsValid():
                GameUIManager.Instance.RemovePvPPlayerInfo(msg.Param<long>(0).ToString(CultureInfo.InvariantCulture));
                break;
        }
    }

    /// <summary>The revive wait goes once its seconds have run out; the server's revival alone cannot close it.</summary>
    public override void OnUpdate()
    {
        base.OnUpdate();
        if (RevivePopup is not { RemainSec: <= 0 } popup)
            return;

        popup.SetPossibleClose(true);
        RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
        RevivePopup = null;
    }

    public override void OnExit()
    {
        RevivePopup?.SetPossibleClose(true);
        RevivePopup = null;
        base.OnExit();
    }

    public override void OnNothingPopupToClose()
    {
        base.OnNothingPopupToClose();
        SoundManager.Instance.PlaySFX(BackSound, BackVolume);
        UIManager.Instance.ShowGameQuitPopup();
    }

    /// <summary>In a team match the own hero's fall opens a fresh revive wait, naming who made the kill.</summary>
    private void OnOwnHeroDead(long killer)
    {
        if (VData.Instance.PvP.Mode != ePVP_MODE_TYPE.TEAM_GAME)
            return;

        RevivePopup?.SetPossibleClose(true);
        RevivePopup =
            CloseAddPopup(typeof(ReviveWaitPopupState), typeof(ReviveWaitPopupState), killer, ReviveWaitSeconds)
            as ReviveWaitPopupState;
    }

    private static PvPScoreBoard? ScoreBoard => GameUIManager.IsValid() ? GameUIManager.Instance.ScoreBoard : null;

    /// <summary>Shows the count, 3 to 0; at 0 the fight's clock starts from the mode's play time.</summary>
    private static void OnStartSync(int count)
    {
        if (count < 0)
            return;

        if (ScoreBoard is { } board)
        {
            board.IsReadyToFight = true;
            if (count == 0 && VData.Instance.PvP.ModeData is { } row)
            {
                board.SavedRemainSec = MathF.Ceiling(row.playtime * PlayTimeToSeconds);
                board.SavedInfoTime = Time.RealtimeSinceStartup;
            }
        }

        UIManager.Instance.ShowCountEffect(count, CountLayer);
    }
}
