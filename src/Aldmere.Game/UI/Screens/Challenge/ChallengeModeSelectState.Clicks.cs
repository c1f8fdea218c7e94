/*
 * Answers the taps on the map's contents. OnContentClick calls these methods while IsReqPacket is
 * false, and MoveReservationMode calls some of them directly when the town has reserved a screen.
 * Most run PassesChecks first, then raise IsReqPacket and send a request; the reply comes back as
 * an event, and OnEvent opens the screen. IsReqPacket is lowered again by SetParams, by OnActive
 * and by the OnResEnterChallengeMode event.
 */
using AldNet.Launcher;
using Buttons = Aldmere.AlertPopupScript.BUTTONTYPE;
using Invenbutton = Aldmere.AlertPopupInvenScript.BUTTONTYPE;

namespace Aldmere;

// The content clicks: the switched-off and level checks they share, then what each one asks for.
public sealed partial class ChallengeModeSelectState
{
    private const int SwitchedOffText = 8330;
    private const int LevelText = 34002;
    private const int LevelAndChapterText = 6017;
    private const int PlannedText = 50203;
    private const int NoWeaponText = 20004;
    private const int CollectQuestionText = 30000215;
    private const int CollectYesText = 30000216;
    private const int CollectNoText = 30000217;

    private static NetworkManager Network => NetworkManager.Instance;

    private ChallengMapPopup? View => ChallengMapPopupObject;

    /// <summary>
    /// Checks the switch but not the level, and opens the chapter map by an event instead of a
    /// request.
    /// </summary>
    public void OnClickScenario()
    {
        if (View?.BtnScenario is { IsContentsLock: true })
        {
            Alert(SwitchedOffText.ToText(eSTRING_TYPE.UI));
            return;
        }

        IsReqPacket = true;
        UIStateManager.SendEventMessage("OpenChaptermap", UIManager.Instance.GetReserveStateParam);
    }

    public void OnClickRaid()
    {
        if (!PassesChecks(View?.BtnRaid, withChapter: true))
            return;

        // Asks for the raid groups only when IsSameServer confirms the battle server; otherwise
        // the tap has no further effect.
        if (Network.IsSameServer(ServerMode.ServerMode_Battle))
            Network.RequestRaidGroupList(false).WrapNetworkErrors();
    }

    public void OnClickDailyDungeon()
    {
        if (!PassesChecks(View?.BtnDaily, withChapter: true))
            return;

        IsReqPacket = true;
        Network.RequestDailyDungeonInfo(false).WrapNetworkErrors();
    }

    public void OnClickChallengeDungeon()
    {
        if (!PassesChecks(View?.BtnTower, withChapter: false))
            return;

        IsReqPacket = true;
        Network.RequestChallengeList().WrapNetworkErrors();
    }

    public void OnClickPvP()
    {
        if (!PassesChecks(View?.BtnPvP, withChapter: false))
            return;

        // Sends no request, so the busy flag stays down. The routine runs on UIManager and opens
        // the arena once the view exists.
        UIManager.Instance.StartRoutine(OpenArenaMap());
    }

    public void OnClickScuffles()
    {
        if (!PassesChecks(View?.BtnScuffles, withChapter: false))
            return;

        // Without IsRecvTime no request is needed: the reply's event is raised here with true,
        // which OnEvent takes as a running season and opens the lobby.
        if (VData.Instance.Scuffles.RecvData.IsRecvTime)
        {
            IsReqPacket = true;
            Network.RequestScufflesRecords().WrapNetworkErrors();
        }
        else
        {
            UIStateManager.SendEventMessage("RES_ScufflesRecords", true);
        }
    }

    /// <summary>A world boss button can be stale: the hero may have reached its level since it was drawn.</summary>
    public void OnClickWorldBossDungeon()
    {
        var button = View?.BtnWorldBoss;
        var data = VData.Instance.WorldBoss.RecvData;
        if (button is { IsContentsLock: true })
        {
            Alert(SwitchedOffText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (button is { IsOpen: false })
        {
            // Compares the hero's level of this moment with the level stored in the button. With
            // NeedLevel 40, a hero of 39 gets the alert. A hero of 40 gets none, and a request
            // goes out only if the season is off, no seconds remain until it opens and IsRecvTime
            // is true.
            if (HeroLevel < button.NeedLevel)
                Alert(string.Format(LevelText.ToText(eSTRING_TYPE.UI), button.NeedLevel));
            else if (data.IsSeasonOff && data.RemainSeasonOpenSec <= 0 && data.IsRecvTime)
                RequestWorldBoss();

            return;
        }

        if (data.IsRecvTime)
            RequestWorldBoss();
        else
            UIStateManager.SendEventMessage("RES_WorldBossRankInfo");
    }

    public void OnClickCollectDungeon()
    {
        if (!PassesChecks(View?.BtnCollect, withChapter: false))
            return;

        // A missing avatar counts as having no weapon, because null is not true. The check is
        // skipped altogether while there is no valid GameUnitManager.
        if (GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar?.IsEquip(eEQUIP_SLOT.WEAPON) != true)
        {
            Alert(NoWeaponText.ToText(eSTRING_TYPE.UI));
            return;
        }

        if (VData.Instance.AvatarInvenMng.IsItemFull(0))
        {
            UIManager.Instance.AlertPopupInvenState(Invenbutton.EQUIP);
            return;
        }

        // EnterCollectDungeon is handed over as a callback, so neither the busy flag nor the
        // request is touched until the popup calls it.
        UIManager.Instance.AlertPopupState(
            CollectQuestionText.ToText(eSTRING_TYPE.UI),
            Buttons.YESORNO,
            EnterCollectDungeon,
            CollectYesText.ToText(eSTRING_TYPE.UI),
            CollectNoText.ToText(eSTRING_TYPE.UI)
        );
    }

    public void OnClickPlannedContent() => Alert(PlannedText.ToText(eSTRING_TYPE.UI));

    private static int HeroLevel => VData.Instance.UserData.GetActor().level;

    private static void Alert(string text) => UIManager.Instance.AlertPopupState(text);

    /// <summary>The checks every content click starts with: switched off, then not open yet.</summary>
    private static bool PassesChecks(ChallengeMapButton? button, bool withChapter)
    {
        // A missing view or button does not hold back the click, as nothing is known that would
        // forbid it.
        if (button is null)
            return true;

        // Tested before IsOpen, so a content that is both switched off and below level reports the
        // switch.
        if (button.IsContentsLock)
        {
            Alert(SwitchedOffText.ToText(eSTRING_TYPE.UI));
            return false;
        }

        if (button.IsOpen)
            return true;

        // The chapter text takes the level as {0} and the chapter as {1}. Callers that pass
        // withChapter false name the level alone, even if the button holds a chapter.
        var text = withChapter
            ? string.Format(LevelAndChapterText.ToText(eSTRING_TYPE.UI), button.NeedLevel, button.NeedClearChapter)
            : string.Format(LevelText.ToText(eSTRING_TYPE.UI), button.NeedLevel);
        Alert(text);
        return false;
    }

    private void RequestWorldBoss()
    {
        IsReqPacket = true;
        Network.RequestWorldBossRankInfo().WrapNetworkErrors();
    }

    private void EnterCollectDungeon()
    {
        PushMessagingManager.Instance.RequestEventTracking(eAnalytics2.A_CHECKPOINT_ENTER_MIDLAND);
        IsReqPacket = true;
        Network.RequestCDungeonEntrance(-1).WrapNetworkErrors();
    }

    // The arena map opens over this map once this map's view stands.
    private IEnumerator OpenArenaMap()
    {
        // Waits at least one frame, then until the view stands, since a reservation can start this
        // from within OnEnter. PassedOn is read only after the wait.
        yield return null;
        while (ChallengMapPopupObject == null)
            yield return null;

        AddPopup(typeof(ArenaMapPanelState), PassedOn());
    }
}
