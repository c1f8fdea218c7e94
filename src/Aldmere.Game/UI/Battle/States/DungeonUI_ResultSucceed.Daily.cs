using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

// Another run of the daily dungeon from its result: a free run goes at once, a paid one asks first.
public partial class DungeonUI_ResultSucceed
{
    private const int NoWeaponText = 20004;
    private const int PaidLimitText = 4023;
    private const int RetryQuestionText = 4022;
    private const int PayButtonText = 4036;

    /// <summary>The daily dungeon group of the player's weekday.</summary>
    public DailyDungeonGroupData? CurDailyGroupTable { get; private set; }

    public void SetCurDailyGroupTable()
    {
        var day = VData.Instance.DailyDungeon.CDailyDungeon.m_Day;
        CurDailyGroupTable = DailyDungeonGroupDataManager.Instance.EntireItems.FirstOrDefault(group =>
            group.week_group == day
        );
    }

    /// <summary>Enters the chosen day and level of the daily dungeon again.</summary>
    public static void EnterDailyDungeon()
    {
        var daily = VData.Instance.DailyDungeon;
        NetworkManager.Instance.RequestDailyDungeonEnter(daily.SelectDay, daily.SelectLevel).WrapNetworkErrors();
    }

    /// <summary>Checks what another run costs, then enters or asks first; a refusal leaves the result open.</summary>
    /// <returns>Whether the top bar should follow, which it does not after a missing weapon.</returns>
    private bool RetryDailyDungeon()
    {
        var ui = UIManager.Instance;
        if (VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is null)
        {
            ui.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
            return false;
        }

        var daily = VData.Instance.DailyDungeon;
        var record = daily.CDailyDungeon;
        if (record.FreeComplete <= 0)
        {
            EnterDailyDungeon();
            return true;
        }

        var group = CurDailyGroupTable;
        if (group is null || record.m_RubyComplete >= group.daily_cash_max_count)
        {
            ui.AlertPopupState(PaidLimitText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
            return true;
        }

        var question = RetryQuestionText.ToText(eSTRING_TYPE.UI);
        if (daily.TicketCount >= 1)
        {
            ui.AlertPopupState(question, BUTTONTYPE.YESORNO, EnterDailyDungeon);
            return true;
        }

        if (VData.Instance.UserData.Ruby < group.cash_cost)
        {
            ui.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return true;
        }

        var pay = PayButtonText.ToText(eSTRING_TYPE.UI);
        ui.AlertPopupStateWithPrice(
            question,
            eREWARD_TYPE.RUBY,
            group.cash_cost,
            BUTTONTYPE.YESORNO,
            EnterDailyDungeon,
            pay
        );
        return true;
    }
}
