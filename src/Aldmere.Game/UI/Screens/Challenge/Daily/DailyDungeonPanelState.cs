/*
 * Runs the screen of the daily dungeon from opening to entry. OnEnter finds today's group and
 * builds the popup for the selected day, which need not be today. The enter button's event leads
 * to DecideEntry, which enters at once, refuses, or asks first and continues in a callback. The
 * server's reply then arrives as another event and moves the game to the ready state.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;
using Step = Aldmere.DungeonUI_ResultSucceed.DailyRetryStep;

namespace Aldmere;

/// <summary>
/// One weekday's dungeon: its levels, goal, asks and rewards, and the entry, free once a day, then with a ticket or
/// rubies up to the day's paid limit. A successful entry takes the game into the run.
/// </summary>
public sealed class DailyDungeonPanelState : UISubState_Base
{
    public const string Template = "Town/DailyDungeon/DailyDungeonPanel";
    private const int NoWeaponText = 20004;
    private const int PaidLimitText = 4023;
    private const int PayQuestionText = 4022;
    private const int PayButtonText = 4036;

    /// <summary>Today's weekday group, which every entry is of.</summary>
    public DailyDungeonGroupData? DailyDungeonGroupData { get; private set; }

    public DailyDungeonPopup? DailyDungeonPopupObject { get; private set; }

    private static DailyDungeonDataInfo Daily => VData.Instance.DailyDungeon;

    public override void OnEnter()
    {
        base.OnEnter();
        var today = Daily.CDailyDungeon.m_Day;
        // Found by the day in the daily record, not by the device's clock. It is null when no
        // group has that day, and the cost then counts as 0 below.
        DailyDungeonGroupData = DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(group =>
            group.week_group == today
        );
        ShowTitle();
        DailyDungeonPopupObject = CreateUI<DailyDungeonPopup>(Template, UIManager.Instance.PanelVell1, addChild: false);
        DailyDungeonPopupObject?.Init(Daily.SelectDay);
    }

    public override void OnActive()
    {
        base.OnActive();
        // The title and top menu belong to the town as a whole, so they are set again when this
        // screen returns to the front.
        ShowTitle();
        DailyDungeonPopupObject?.RefreshAbility();
    }

    public override void OnExit()
    {
        base.OnExit();
        DailyDungeonPopupObject = null;
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "EnterDailyDungeon":
                DecideEntry();
                break;
            // The state changes on the reply, not on the tap, so the game stays on this screen
            // until the entry is answered.
            case "RES_Daily_Dungeon_Enter":
                GameStateManager.Instance.SetNextState(typeof(DailyDungeonState_Ready));
                break;
            case "OpenAttributePopup":
                CloseAddPopup(typeof(AttributeDescriptinoState), typeof(AttributeDescriptinoState));
                break;
            case "OpenAlertPopupItemDescription":
                // Passes on the first four parameters at most, and null when the message has none.
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params?.Take(4).ToArray());
                break;
        }
    }

    /// <summary>The day's free entry goes at once; a paid one is refused past the limit, and asked for otherwise.</summary>
    public void DecideEntry()
    {
        var ui = UIManager.Instance;
        var hasWeapon = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is not null;
        // The choice is made by DailyRetryOf, from the weapon, the day's record, the group and the
        // tickets; this method only carries it out. The ruby balance is not among the arguments,
        // so it is checked in PayWithRuby.
        var step = DungeonUI_ResultSucceed.DailyRetryOf(
            hasWeapon,
            Daily.CDailyDungeon,
            DailyDungeonGroupData,
            Daily.TicketCount,
            int.MaxValue
        );
        var question = PayQuestionText.ToText(eSTRING_TYPE.UI);
        switch (step)
        {
            case Step.NoWeapon:
                ui.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                break;
            case Step.Enter:
                Enter();
                break;
            case Step.PaidLimit:
                ui.AlertPopupState(PaidLimitText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                break;
            case Step.AskWithTicket:
                ui.AlertPopupState(question, BUTTONTYPE.YESORNO, Enter);
                break;
            // Covers the remaining step, paying with rubies: the price is shown with the question,
            // and yes leads to PayWithRuby instead of straight to Enter.
            default:
                ui.AlertPopupStateWithPrice(
                    question,
                    eREWARD_TYPE.RUBY,
                    DailyDungeonGroupData?.cash_cost ?? 0,
                    BUTTONTYPE.YESORNO,
                    PayWithRuby,
                    PayButtonText.ToText(eSTRING_TYPE.UI)
                );
                break;
        }
    }

    private void PayWithRuby()
    {
        // Read when the player agrees, so it counts the rubies held at that moment. At a cost of
        // 50, 49 rubies open the lack popup and 50 enter. Nothing is subtracted here.
        if (VData.Instance.UserData.Ruby < (DailyDungeonGroupData?.cash_cost ?? 0))
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        Enter();
    }

    private static void Enter() => DungeonUI_ResultSucceed.EnterDailyDungeon();

    private static void ShowTitle()
    {
        UIStateManager.SendEventMessage(
            "SetTownModeTitleText",
            DailyDungeonSelectPanelState.TitleText.ToText(eSTRING_TYPE.UI)
        );
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.DAILY_DUNGEON);
    }
}
