/*
 * Drives the town's mission panel from screen lifecycle calls and from events. Entering builds the
 * panel, shares it through MissionStateManager and shows the requested tab; activation shows and
 * redraws it, deactivation hides it, and leaving drops both references. OnEvent offers a message
 * first to the tab handler, then to the popup handler, and last to its own switch. There a reward
 * button either claims a finished mission or follows the shortcut of an unfinished one, which
 * MissionStateManager remembers until this screen becomes active again.
 */
using AldNet;

namespace Aldmere;

/// <summary>
/// The mission screen over the town: it opens the panel on the tab asked for, claims a finished mission's reward, and
/// leads the player to where a mission in progress is played.
/// </summary>
public sealed partial class MissionState : UISubState_Base
{
    public const string Template = "/Town/Mission/MissionPanel";
    private const int TitleText = 59001;
    private const int ActionPointOverText = 98314;
    private const int RewardSound = 124;
    private const int ShortcutSound = 141;
    private const float SoundVolume = 0.8f;
    private const int RewardEffectSound = 148;
    /// <summary>
    /// Both the cut-off for a longer argument list and the length a shorter one is padded to, see
    /// OnEffectEvent.
    /// </summary>
    private const int DescriptionParams = 4;
    private const int SkillTutorial = 50;
    private const int SkillsClosedText = 140000081;

    public MissionManager? MissionMng { get; private set; }

    public string TitleStr { get; private set; } = "";

    /// <summary>Set by the mission change notices: the next activation does not redraw the panel.</summary>
    public bool IsUpdate { get; private set; }

    /// <summary>
    /// Keeps its last value when SetParams gets no arguments or a first argument that is not a
    /// MissionTabType, so without any request the day's tab opens.
    /// </summary>
    private MissionTabType openType = MissionTabType.Day;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        if (stateParams is [MissionTabType tab, ..])
            openType = tab;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        var missions = MissionStateManager.Instance;
        // A panel is created only while the shared reference is empty. OnExit empties it, which is
        // what lets the next entry build a new one.
        if (missions.MissionMng is null)
        {
            MissionMng = CreateUI<MissionManager>(Template, UIManager.Instance.PanelVell1, addChild: false);
            missions.MissionMng = MissionMng;
        }

        // The tabs must exist before one is selected: OnClickTabForce looks the tab up in the
        // table that SetTabInfo fills, and its fallback to the day's tab needs that table too.
        MissionMng?.SetTabInfo();
        MissionMng?.OnClickTabForce(openType);
        TitleStr = TitleText.ToText(eSTRING_TYPE.UI);
        SetTitle(TitleStr);
        SetTopMenu();
    }

    public override void SetOpen(params object?[]? stateParams)
    {
        base.SetOpen(stateParams);
        // Selects the tab that already shows, not openType, so reopening redraws the list from its
        // top without changing the tab.
        if (MissionMng is { } panel)
            panel.OnClickTabForce(panel.TabType);
    }

    public override void OnActive()
    {
        base.OnActive();
        MissionMng?.GameObject.SetActive(true);
        // A change notice sets IsUpdate, and that skips this redraw once; the flag is cleared
        // below, so the activation after it redraws again.
        if (!IsUpdate)
            MissionMng?.RenewalUI();

        if (!string.IsNullOrEmpty(TitleStr))
            SetTitle(TitleStr);

        IsUpdate = false;
        // Coming back ends the followed shortcut. From here on, progress on that mission no longer
        // makes SetMission hold the list in place.
        MissionStateManager.Instance.SetSelectedMissionData(null);
        SetTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        MissionMng?.GameObject.SetActive(false);
    }

    public override void OnExit()
    {
        base.OnExit();
        // Sent while both panel references are still set; they are dropped only afterwards.
        UIStateManager.SendEventMessage("OpenReserveState");
        MissionStateManager.Instance.MissionMng = null;
        MissionMng = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        // The first handler that knows the message ends the search, so a name handled in either
        // helper never reaches the switch below.
        if (OnPanelEvent(msg) || OnEffectEvent(msg))
            return;

        switch (msg.Msg)
        {
            case "OnClickMissionRewardBtn":
                OnClickRewardBtn(msg.Param<CUserMission>(0));
                break;
            case "OnClickEventMissionRewardBtn":
                OnClickRewardBtn(msg.Param<CUserEventMission>(0));
                break;
            case "OnClickAccumulateMissionRewardBtn":
                OnClickRewardBtn(msg.Param<CAccumulateMission>(0));
                break;
            case "NOTI_UserMissionChange":
                // Nothing is redrawn here. Clearing IsMaintainUI only makes the next RenewalUI
                // start from the top of the list.
                IsUpdate = true;
                MissionMng?.IsMaintainUI = false;
                break;
            case "NOTI_GameMissionChange":
                // Unlike the user mission notice, this one redraws at once by selecting the
                // current tab again, which also sets its notice text and the enabled tab button.
                IsUpdate = true;
                if (MissionMng is { } panel)
                {
                    panel.IsMaintainUI = false;
                    panel.OnClickTabForce(panel.TabType);
                }

                break;
            case "OnCallbackMissionReward":
                // The fifth argument is optional: a message with four arguments passes false, and
                // only a longer one has its flag read.
                OnCallbackMissionReward(
                    msg.Param<MissionRewardResult>(0),
                    msg.Param<int>(1),
                    msg.Param<CRewardList>(2),
                    msg.Param<MissionType>(3),
                    msg.Params is { Length: > 4 } && msg.Param<bool>(4)
                );
                break;
            case "ActionPointOver":
                UIManager.Instance.AlertPopupState(ActionPointOverText.ToText(eSTRING_TYPE.UI));
                break;
            case "OpenSkillPanel":
                OpenSkillPanel(msg.Params);
                break;
        }
    }

    public static void MoveToMailState() => UIStateManager.SendEventMessage("OpenMail");

    /// <summary>Does nothing: the OK of the alerts that need no more.</summary>
    public static void InitMissionList() { }

    private bool OnPanelEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OnClickMissionTabDaily":
                MissionMng?.OnClickTab(MissionTabType.Day);
                return true;
            case "OnClickMissionTabWeek":
                MissionMng?.OnClickTab(MissionTabType.Week);
                return true;
            case "OnClickMissionTabAdventure":
                MissionMng?.OnClickTab(MissionTabType.Accumulate);
                return true;
            case "OnClickMissionTabEvent":
                MissionMng?.OnClickTab(MissionTabType.Event);
                return true;
            case "RefreshMissionList":
                MissionMng?.RenewalUI();
                return true;
            default:
                return false;
        }
    }

    private bool OnEffectEvent(EventMessage msg)
    {
        switch (msg.Msg)
        {
            case "OpenAlertPopupItemDescription":
                // The popup gets exactly four arguments: three become those three and a null, five
                // are cut to the first four. With fewer than three no popup opens, yet the message
                // still counts as handled.
                if (msg.Params is { Length: >= 3 } ps)
                    AddPopup(typeof(AlertPopupItemDescriptionState), [.. ps.Take(DescriptionParams), .. Padding(ps)]);

                return true;
            case "OpenItemOpenEffect":
                AddPopup(typeof(MailItemGachaEffectState), msg.Params);
                return true;
            case "OpenCardOpenEffect":
                AddPopup(typeof(CardOpenEffectState), msg.Params);
                return true;
            case "OpenRewardMailEffect":
                // The sound number goes last, after whatever arguments came with the message; with
                // none it is the only argument.
                AddPopup(typeof(RewardMailState), [.. msg.Params ?? [], RewardEffectSound]);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Relies on the caller's check for at least three arguments, as it adds a single null at most.
    /// </summary>
    private static object?[] Padding(object?[] ps) => ps.Length < DescriptionParams ? [null] : [];

    private void OnClickRewardBtn(CUserMission? mission)
    {
        if (mission is null)
            return;

        // Any state other than DONE leads to the shortcut, so the same button serves for claiming
        // and for going to the mission.
        if (mission.m_missionState != MissionProgress.DONE)
        {
            FollowShortcut(mission, (int)mission.m_condition);
            return;
        }

        // The claim request needs a tab, which is derived from the day type. A day type other than
        // WEEK or DAY gives null, and then nothing is claimed and no sound plays.
        var tab = mission.m_day_type switch
        {
            eDAY_TYPE.WEEK => MissionTabType.Week,
            eDAY_TYPE.DAY => MissionTabType.Day,
            _ => (MissionTabType?)null,
        };
        if (tab is { } shown)
            Claim(shown, mission.m_templateID, 0);
    }

    private void OnClickRewardBtn(CUserEventMission? mission)
    {
        if (mission is null)
            return;

        // Event records hold state as a plain number, hence the cast. Their claim also carries
        // m_index as the event number, where the other two kinds send 0.
        if (mission.m_status != (int)MissionProgress.DONE)
            FollowShortcut(mission, mission.m_condition);
        else
            Claim(mission.Type, mission.m_missionIndex, (int)mission.m_index);
    }

    private void OnClickRewardBtn(CAccumulateMission? mission)
    {
        if (mission is null)
            return;

        if (mission.m_missionState != MissionProgress.DONE)
            FollowShortcut(mission, (int)mission.m_condition);
        else
            Claim(MissionTabType.Accumulate, mission.m_templateID, 0);
    }

    private static void Claim(MissionTabType tab, int missionId, int eventNo)
    {
        // The outcome of the request is not looked at here, so the sound marks the click and not a
        // granted reward.
        NetworkManager.Instance.RequestRewardMission(tab, missionId, eventNo, Missions.None).WrapNetworkErrors();
        SoundManager.Instance.PlaySFX(RewardSound, SoundVolume);
    }

    private void FollowShortcut(object mission, int condition)
    {
        // Both the scroll flag and the selection are set before the move, so they are in place
        // when the player leaves: the redraw on return keeps the list's position, and SetMission
        // can recognise the mission while it progresses.
        MissionMng?.IsMaintainUI = true;
        MissionStateManager.Instance.SetSelectedMissionData(mission);
        ConditionShortMove(condition);
        SoundManager.Instance.PlaySFX(ShortcutSound, SoundVolume);
    }

    private void OpenSkillPanel(object?[]? ps)
    {
        // Open once the highest cleared chapter reaches the tutorial row's value: with 7 in the
        // row, 6 is refused and 7 passes. A missing row counts as closed.
        var isOpen =
            TutorialDataManager.Instance.TryGetValue(SkillTutorial, out var tutorial)
            && EpisodeManager.HighestClearedChapterIdInAccount >= tutorial.tutorial_conditon_codename;
        if (isOpen)
            RecursiveSetParentPopup(1, typeof(SkillPanelState), ps);
        else
            UIManager.Instance.AlertPopupState(SkillsClosedText.ToText());
    }

    private static void SetTopMenu()
    {
        // The town manager is checked first because the menu is reached through its instance.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.MISSION);
    }
}
