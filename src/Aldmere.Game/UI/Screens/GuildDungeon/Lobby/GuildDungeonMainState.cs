/*
 * Runs the guild dungeon lobby as a UI state and is the hub for its event messages. OnEnter
 * creates the GuildDungeonManager view and fills it, and OnExit destroys it. In between, OnEvent
 * turns button messages into network requests, and the RES_ messages that answer them into popups
 * or a refreshed view. While another state covers the lobby, OnInactive pushes its panels to lower
 * depths and OnActive brings them back, with isDepthChanged and deltaDepth carrying what is needed
 * to undo the shift.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>
/// The guild dungeon's lobby in the town: the episodes' maps with their dungeons, the season's clock and the guild's
/// rank, and the ways to a dungeon's information, its rewards, the guild ranking and the members' record.
/// </summary>
public sealed class GuildDungeonMainState : UISubState_Base
{
    private const int TitleText = 7716;
    private const int SeasonTalliedText = 161000061;
    private const int NoReward = -1;

    public GuildDungeonManager? MainWnd { get; private set; }

    /// <summary>
    /// The dungeon id of the reward request under way, or NoReward when none is.
    /// </summary>
    public int RewardIdx { get; private set; } = NoReward;

    /// <summary>
    /// True while the panels are lowered; it keeps the shift from being applied or undone twice.
    /// </summary>
    private bool isDepthChanged;
    /// <summary>
    /// The amount last taken off each panel's depth, kept so that exactly the same amount is added
    /// back.
    /// </summary>
    private int deltaDepth = -1;

    public override void OnEnter()
    {
        base.OnEnter();
        // An existing view is reused; a new one is created only when there is none, and without a
        // GuildDungeonManager the lobby stays empty.
        if (MainWnd == null)
        {
            var panel = GuildDungeonStateManager.Instance.CreateObject();
            MainWnd = panel?.GetComponent<GuildDungeonManager>();
            if (MainWnd == null)
                return;
        }

        // Clears the season-end flag before the view is filled, so an expired season is announced
        // again on each entry.
        MainWnd.OnListReceived();
        MainWnd.Init(GuildDungeonStateManager.GetCurEpisodePageIndex());
        ShowTopMenu();
        SetTitle();
    }

    public static void SetTitle() =>
        UIStateManager.SendEventMessage("SetTownModeTitleText", TitleText.ToText(eSTRING_TYPE.UI));

    public override void OnExit()
    {
        base.OnExit();
        GuildDungeonStateManager.Instance.DestroyObject();
        // Dropping the reference makes the next OnEnter create a new view instead of using the
        // destroyed one.
        MainWnd = null;
    }

    public override void OnActive()
    {
        base.OnActive();
        if (isDepthChanged)
            SetPanelDepth(true);

        SetTitle();
        ShowTopMenu();
    }

    public override void OnInactive()
    {
        base.OnInactive();
        if (!isDepthChanged)
            SetPanelDepth(false);
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "OnClickDungeonMapBtn":
                NetworkManager.Instance.RequestGuildDungeonInfo(msg.Param<int>(0)).WrapNetworkErrors();
                break;
            case "RES_GuildDungeonInfo":
                AddPopup(typeof(GuildDungeonInfoState));
                break;
            case "REQ_GuildDungeonGetReward":
                // The id is kept because OnRewardReceived takes it from here and not from the
                // reply message.
                RewardIdx = msg.Param<int>(0);
                NetworkManager.Instance.RequestGuildDungeonReward(RewardIdx).WrapNetworkErrors();
                break;
            case "RES_GuildDungeonGetReward":
                OnRewardReceived(msg);
                break;
            case "OnClickGuildRankInfoBtn":
                // The cool-down starts before the request goes out, so the button is dimmed while
                // the answer is awaited.
                MainWnd?.DeactivateRankDimBtn();
                NetworkManager.Instance.RequestGuildDungeonRankList().WrapNetworkErrors();
                break;
            case "RES_GuildDungeonGuildRankingList":
                AddPopup(typeof(GuildDungeonRankPopupState), msg.Params?.FirstOrDefault());
                break;
            case "OnClickGuildDungeonRecord":
                NetworkManager.Instance.RequestGuildDungeonBattleRank().WrapNetworkErrors();
                break;
            // A reply whose first parameter is not a record Param matches no case and is ignored.
            case "RES_GuildDungeonGuildMemberRecordList"
                when msg.Params is [GuildDungeonRecordPopupState.Param records, ..]:
                SetSinglePopup(typeof(GuildDungeonRecordPopupState), records);
                break;
            case "PopGuildDungeonSeasonReward" when msg.Params is { Length: > 0 }:
                CloseAddPopup(
                    typeof(GuildDungeonRewardPopupState),
                    typeof(GuildDungeonRewardPopupState),
                    msg.Params![0]
                );
                break;
            case "RefreshGuildDungeonList":
                MainWnd?.OnListReceived();
                // Keeps the page the player is on; PageIndex is -1 until the first Init, hence the
                // floor of 0.
                MainWnd?.Init(Math.Max(MainWnd.PageIndex, 0));
                break;
            // Lays the pages out again for the new width. No list came, so OnListReceived is not
            // called and a season end already told is not repeated.
            case "OnSafeAreaChanged":
                MainWnd?.Init(Math.Max(MainWnd.PageIndex, 0));
                break;
            case "CalcGuildDungeonSeason":
                UIManager.Instance.AlertPopupState(
                    SeasonTalliedText.ToText(),
                    AlertPopupScript.BUTTONTYPE.OK,
                    () => UIStateManager.SendEventMessage("CloseThisPopup", this)
                );
                break;
            // OnClickScrollArrow returns early at the first or last page without touching the
            // arrows, so they are refreshed here as well.
            case "ScrollPagePrev" or "ScrollPageNext" when MainWnd is not null:
                MainWnd.OnClickScrollArrow(msg.Msg == "ScrollPageNext");
                MainWnd.RenewalArrowInfo(MainWnd.PageIndex);
                break;
            case "OnClickHelp" or "CloseHelpPopup":
                MainWnd?.OnHelpPopupActive(msg.Msg == "OnClickHelp");
                break;
            case "OnClickGuildDungeonGuideInfoTab":
                MainWnd?.GuidePopup?.SetGuideImage(GuildDungeonGuidePopup.GuildDungeonGuideTab.Info);
                break;
            case "OnClickGuildDungeonGuideRuleTab":
                MainWnd?.GuidePopup?.SetGuideImage(GuildDungeonGuidePopup.GuildDungeonGuideTab.Rule);
                break;
            case "OpenShop":
                RecursiveSetParentSinglePopup(1, typeof(ShopPanelState), msg.Params ?? []);
                break;
            case "OpenInventory":
                RecursiveSetParentPopup(1, typeof(InventoryState), msg.Params ?? []);
                break;
            case "OpenSkillPanel":
                RecursiveSetParentPopup(1, typeof(SkillPanelState), msg.Params ?? []);
                break;
        }
    }

    private void OnRewardReceived(EventMessage msg)
    {
        // RewardIdx must be used before it is reset on the next line, or no dungeon would match
        // and its chest would stay open.
        MainWnd?.GetRewardRefresh(RewardIdx);
        RewardIdx = NoReward;
        // Missing parameters are tolerated: the effect falls back to an empty one and the reward
        // to null.
        var effect = msg.Params is [CommonRewardEffectData data, ..] ? data : new CommonRewardEffectData();
        var reward = msg.Params is [_, GuildDungeonReward got, ..] ? got : null;
        CloseAddPopup(typeof(CommonRewardEffectState), typeof(CommonRewardEffectState), effect, reward);
    }

    private static void ShowTopMenu()
    {
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.GUILD_DUNGEON);
    }

    // The lobby stays in sight under a state that covers it, drawn below it.
    private void SetPanelDepth(bool isPanelActive)
    {
        // Lowering (false) goes ahead only while isDepthChanged is false, and raising (true) only
        // while it is true; other combinations return.
        if (MainWnd == null || isPanelActive != isDepthChanged)
            return;

        var panels = MainWnd.GetComponentsInChildren<Panel>(includeInactive: true);
        if (!isPanelActive)
        {
            // The shift puts the topmost panel at -1 and keeps the order among them: depths 3, 5
            // and 8 give a delta of 9 and become -6, -4 and -1. If all are negative already, the
            // delta is 0.
            deltaDepth = panels.Length == 0 ? 0 : Math.Max(panels.Max(panel => panel.Depth), -1) + 1;
            foreach (var panel in panels)
                panel.Depth -= deltaDepth;

            isDepthChanged = true;
            return;
        }

        foreach (var panel in panels)
            panel.Depth += deltaDepth;

        isDepthChanged = false;
    }
}
