using AldNet;
using AldNet.Launcher;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// Entering a world boss run, from the panel or again from a result: a free entry goes straight in; after the free
/// ones, a paid entry of today's asks first, for a ticket when one is held, else for rubies. Each is taken in the
/// season that runs on the server when it is taken.
/// </summary>
public static class WorldBossEntry
{
    /// <summary>What an entry click leads to.</summary>
    public enum Step
    {
        Nothing,
        NoWeapon,
        Enter,
        PaidLimit,
        AskWithTicket,
        AskWithRuby,
    }

    private const int PayQuestionText = 4022;
    private const int PaidLimitText = 4023;
    private const int PayButtonText = 4036;
    private const int SeasonOverText = 7693;
    private const int NoWeaponText = 20004;

    private static bool isAskingSeason;

    private static RecvWorldBossData Received => VData.Instance.WorldBoss.RecvData;

    private static CWorldBossHeroInfo? Mine => Received.MyInfo;

    private static bool IsOnGameServer => NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle);

    private static int Price => BasisType.WORLD_BOSS_COST_RUBY.GetInt();

    /// <summary>
    /// The step of an entry: free entries go in, else today's paid entries must be left, and a ticket is used before
    /// rubies. Only the panel asks for a weapon in hand.
    /// </summary>
    public static Step StepOf(CWorldBossHeroInfo? mine, bool isFromPanel, bool hasWeapon)
    {
        if (mine is null)
            return Step.Nothing;

        if (isFromPanel && !hasWeapon)
            return Step.NoWeapon;

        if (mine.nRemainFreeTickets > 0)
            return Step.Enter;

        if (mine.paidRemainCount < 1)
            return Step.PaidLimit;

        return mine.paidTicketCount > 0 ? Step.AskWithTicket : Step.AskWithRuby;
    }

    /// <summary>The result screen's retry.</summary>
    public static void Retry()
    {
        if (Mine is not null)
            InSeason(() => Take(StepOf(Mine, false, true), string.Empty)).WrapNetworkErrors();
    }

    /// <summary>The panel's enter button.</summary>
    public static void FromPanel()
    {
        if (Mine is not null)
            InSeason(TakeFromPanel).WrapNetworkErrors();
    }

    /// <summary>Paying in rubies: too few open the shortage popup.</summary>
    public static void CashEnter()
    {
        if (VData.Instance.UserData.Ruby < Price)
        {
            UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
            return;
        }

        if (Mine is { paidRemainCount: > 0 })
            ReqEnterWorldBossDungeon();
    }

    /// <summary>Asks the server for the run; a season that is over says so instead.</summary>
    public static void ReqEnterWorldBossDungeon() => InSeason(SendEntry).WrapNetworkErrors();

    /// <summary>
    /// Takes the next step of an entry in a running season. The count-down of the season known here reaching 0 says
    /// only that this season ended: the server is asked for the season that runs now, and the next step is taken in
    /// it; the season is over only when the server has none. Presses while the server is asked are let go.
    /// </summary>
    private static async Task InSeason(Action next)
    {
        if (isAskingSeason)
            return;

        if (Received.IsSeasonOff && Mine is not null && IsOnGameServer)
        {
            isAskingSeason = true;
            try
            {
                if (!await NetworkManager.Instance.RequestWorldBossRankInfo())
                    return;
            }
            finally
            {
                isAskingSeason = false;
            }
        }

        if (Received.IsSeasonOff)
        {
            Notice(SeasonOverText);
            return;
        }

        next();
    }

    private static void SendEntry()
    {
        if (IsOnGameServer)
            NetworkManager.Instance.RequestWorldBossEnter().WrapNetworkErrors();
    }

    private static void TakeFromPanel()
    {
        var hasWeapon = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is not null;
        Take(StepOf(Mine, true, hasWeapon), PayButtonText.ToText(eSTRING_TYPE.UI));
    }

    private static void Take(Step step, string payButton)
    {
        var question = PayQuestionText.ToText(eSTRING_TYPE.UI);
        switch (step)
        {
            case Step.NoWeapon:
                Notice(NoWeaponText);
                break;
            case Step.Enter:
                ReqEnterWorldBossDungeon();
                break;
            case Step.PaidLimit:
                Notice(PaidLimitText);
                break;
            case Step.AskWithTicket:
                UIManager.Instance.AlertPopupState(question, BUTTONTYPE.YESORNO, ReqEnterWorldBossDungeon);
                break;
            case Step.AskWithRuby:
                UIManager.Instance.AlertPopupStateWithPrice(
                    question,
                    eREWARD_TYPE.RUBY,
                    Price,
                    BUTTONTYPE.YESORNO,
                    CashEnter,
                    payButton
                );
                break;
        }
    }

    private static void Notice(int text) => UIManager.Instance.AlertPopupState(text.ToText(eSTRING_TYPE.UI));
}
