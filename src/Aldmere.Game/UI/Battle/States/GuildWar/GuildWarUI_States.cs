using AldNet.GuildWar;

namespace Aldmere;

/// <summary>The battlefield's loading: the loading screen covers it, and it answers nothing of its own.</summary>
public sealed class GuildWarUI_Ready : DungeonUI_Ready;

/// <summary>
/// The screen while a battlefield is fought: the HUD with the war's map and the heroes' panel, the count to the war's
/// start, the revive wait of a fallen hero, a watcher's join, the towers' notices and counts, heroes who leave, and the
/// battlefield's or the whole war's result.
/// </summary>
public sealed class GuildWarUI_Running : DungeonUI_Running
{
    private const int CountLayer = 16;
    private const double CountFromSeconds = 6;
    private const float MillisecondsToSeconds = 0.001f;
    private const int BackSound = 141;
    private const float BackVolume = 0.8f;

    /// <summary>The revive wait that this screen opened last; it stays until the next fall replaces it.</summary>
    public ReviveWaitPopupState? RevivePopup { get; private set; }

    private static GuildWarData War => VData.Instance.GuildWar;

    private static GameUIManager? Hud => GameUIManager.IsValid() ? GameUIManager.Instance : null;

    public override void OnEnter()
    {
        base.OnEnter();
        GuildWarsStateManager.Instance.StartRoutine(StartCount());
    }

    public override void OnNothingPopupToClose()
    {
        base.OnNothingPopupToClose();
        SoundManager.Instance.PlaySFX(BackSound, BackVolume);
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (RevivePopup is not { RemainSec: <= 0 } popup)
            return;

        popup.SetPossibleClose(true);
        RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "NOTI_BF_Dead":
                NOTI_GuildWar_Dead(msg);
                break;
            case "RES_BF_ReviveAvatar" when RevivePopup is not null:
                RevivePopup.SetPossibleClose(true);
                RecursiveRemovePopup(typeof(ReviveWaitPopupState), isActive: false);
                break;
            case "OnClickEntry":
                NetworkManager.Instance.RequestBattleFieldIntrude().WrapNetworkErrors();
                break;
            case "RES_BattleFieldIntrude":
                OnJoined();
                break;
            case "GuildWarObjectDestory" when Hud is { } hud:
                hud.SetGuildWarNoti(msg.Param<string>(0) ?? "");
                break;
            case "NOTI_BattleFieldObjectCount":
                Hud?.GuildWarsMiniMapMng?.SetMapTowerCount(War.CurrentTowerCnt);
                break;
            case "NOTI_BattleFieldExit":
                NOTI_OutHero(msg);
                break;
            case "NOTI_BattleFieldEnd":
                GameUtility.SetActive(BasicUIState?.GameMainUIObj, false);
                SetPopup(
                    typeof(GuildWarsMapResultState),
                    msg.Param<List<HeroPlayData>>(0),
                    msg.Param<List<HeroPlayData>>(1)
                );
                break;
            case "NOTI_GuildWarEndResult":
                GameUtility.SetActive(BasicUIState?.GameMainUIObj, false);
                SetGuildWarEndResult(msg.Param<GuildWarsResultData>(0));
                break;
        }
    }

    /// <summary>The own hero fell: a fresh revive wait names who made the kill and counts the war's revival time.</summary>
    public void NOTI_GuildWar_Dead(EventMessage msg)
    {
        RevivePopup?.SetPossibleClose(true);
        var seconds = BasisType.GuildWarResurrectionTime.GetLong() * MillisecondsToSeconds;
        RevivePopup =
            CloseAddPopup(typeof(ReviveWaitPopupState), typeof(ReviveWaitPopupState), msg.Param<long>(0), seconds)
            as ReviveWaitPopupState;
    }

    /// <summary>A hero left the field: its entry and icon go, and a gallery with room again offers the join.</summary>
    public void NOTI_OutHero(EventMessage msg)
    {
        var hero = msg.Param<long>(0);
        Hud?.GuildWarPlayerInfoMng?.PlayerQuitRefresh(hero);
        Hud?.GuildWarsMiniMapMng?.RemovePlayerIcon(hero);
        War.AllyHeroes?.RemoveAll(ally => ally.m_index == hero);
        if ((War.AllyHeroes?.Count ?? 0) < BasisType.GuildWarGallery.GetInt())
            Hud?.ActiveIntrudeButton(true);
    }

    public void SetGuildWarEndResult(GuildWarsResultData? result) =>
        CloseAddPopup(typeof(GuildWarsMapResultState), typeof(GuildWarsTotalResultState), result);

    private static void OnJoined()
    {
        if (Hud is not { } hud)
            return;

        hud.GuildWarPlayerInfoMng?.PlayingInit();
        hud.RefreshGuilWarInGameUI(War.CurrentPlayType == GuildWarData.Play.PLAYER);
        hud.GuildWarsMiniMapMng?.SetMyPlayerIcon();
    }

    /// <summary>The last seconds before the war's start, counted down, then the banner that opens the fight.</summary>
    private static IEnumerator StartCount()
    {
        var start = GuildWarsStateManager.Instance.StartTime;
        while ((start - ServerTime.UtcNow).TotalSeconds > CountFromSeconds)
            yield return null;

        var count = (int)(start - ServerTime.UtcNow).TotalSeconds;
        for (; count >= 0; count--)
        {
            UIManager.Instance.ShowCountEffect(count, CountLayer);
            yield return new WaitForSecondsRealtime(1);
        }

        if (GameUIManager.IsValid())
            GameUIManager.Instance.SetGuildWarStartNoti();
    }
}
