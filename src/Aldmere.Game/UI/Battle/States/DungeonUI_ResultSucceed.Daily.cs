using AldNet;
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
        NetworkManager
            .Instance.RequestDailyDungeonEnter((byte)daily.SelectDay, (byte)daily.SelectLevel)
            .WrapNetworkErrors();
    }

    /// <summary>What asking for another run of the daily dungeon leads to.</summary>
    public enum DailyRetryStep
    {
        NoWeapon,
        Enter,
        PaidLimit,
        LackRubies,
        AskWithTicket,
        AskWithRubies,
    }

    /// <summary>
    /// A free run goes at once; a paid one is refused past the day's limit, takes a ticket when one is held, and else
    /// rubies, which must be enough.
    /// </summary>
    public static DailyRetryStep DailyRetryOf(
        bool hasWeapon,
        CDailyDungeon record,
        DailyDungeonGroupData? group,
        int tickets,
        int rubies
    )
    {
        if (!hasWeapon)
            return DailyRetryStep.NoWeapon;

        if (record.FreeComplete <= 0)
            return DailyRetryStep.Enter;

        if (group is null || record.m_RubyComplete >= group.daily_cash_max_count)
            return DailyRetryStep.PaidLimit;

        if (tickets >= 1)
            return DailyRetryStep.AskWithTicket;

        return rubies < group.cash_cost ? DailyRetryStep.LackRubies : DailyRetryStep.AskWithRubies;
    }

    /// <summary>Checks what another run costs, then enters or asks first; a refusal leaves the result open.</summary>
    /// <returns>Whether the top bar should follow, which it does not after a missing weapon.</returns>
    private bool RetryDailyDungeon()
    {
        var ui = UIManager.Instance;
        var daily = VData.Instance.DailyDungeon;
        var hasWeapon = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is not null;
        var rubies = VData.Instance.UserData.Ruby;
        var step = DailyRetryOf(hasWeapon, daily.CDailyDungeon, CurDailyGroupTable, daily.TicketCount, rubies);
        var question = RetryQuestionText.ToText(eSTRING_TYPE.UI);
        switch (step)
        {
            case DailyRetryStep.NoWeapon:
                ui.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                return false;
            case DailyRetryStep.Enter:
                EnterDailyDungeon();
                break;
            case DailyRetryStep.PaidLimit:
                ui.AlertPopupState(PaidLimitText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                break;
            case DailyRetryStep.LackRubies:
                ui.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
                break;
            case DailyRetryStep.AskWithTicket:
                ui.AlertPopupState(question, BUTTONTYPE.YESORNO, EnterDailyDungeon);
                break;
            case DailyRetryStep.AskWithRubies:
                var price = CurDailyGroupTable?.cash_cost ?? 0;
                var pay = PayButtonText.ToText(eSTRING_TYPE.UI);
                ui.AlertPopupStateWithPrice(
                    question,
                    eREWARD_TYPE.RUBY,
                    price,
                    BUTTONTYPE.YESORNO,
                    EnterDailyDungeon,
                    pay
                );
                break;
        }

        return true;
    }
}
