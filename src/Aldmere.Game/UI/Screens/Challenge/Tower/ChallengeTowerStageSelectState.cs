/*
 * Runs the floors' screen of one tower and decides how it is entered. SetParams must bring the
 * tower's index before OnEnter, which looks up the row and builds the popup from it. Popup presses
 * come back as events: ChangeStageInfo shows another floor, and ClickEnterStage goes through
 * DecideEntry, which acts on the answer of EntryOf. An entry that is allowed or confirmed sends
 * the network request, and the move to ChallengeTower_Ready waits for RES_ChallengeStageStart.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// A tower's floors: the floor to climb in the middle of the tower's picture, each floor's reward, asks and monsters,
/// and the entry, free, with a ticket or with rubies; a climb that goes on costs nothing.
/// </summary>
public sealed class ChallengeTowerStageSelectState : UISubState_Base
{
    public const string Template = "Town/Challenge/ChallengeTowerStageListPanel";
    private const int NoWeaponText = 20004;
    private const int NoPaidEntryText = 4023;
    private const int PayQuestionText = 4022;
    private const int PayButtonText = 4036;

    public ChallengeTowerStageListPopup? ChallengeTowerStateListPopup { get; private set; }

    /// <summary>
    /// Null when the table has no row for the index; the popup is then not initialised and the
    /// price counts as 0.
    /// </summary>
    public TowerOfChallengeData? TableInfo { get; private set; }

    public int SelectLevelIndex { get; private set; }

    private static ChallengeTowerData Tower => VData.Instance.ChallengeTower;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        // Parameters that do not start with an int leave the earlier index in place.
        if (stateParams is [int tower, ..])
            SelectLevelIndex = tower;
    }

    public override void OnEnter()
    {
        base.OnEnter();
        // The popup is built once for each stay; OnExit clears the reference, so the next OnEnter
        // looks up the tower again.
        if (ChallengeTowerStateListPopup == null)
        {
            ChallengeTowerStateListPopup = CreateUI<ChallengeTowerStageListPopup>(
                Template,
                UIManager.Instance.RootPanel1,
                addChild: false
            );
            TableInfo = TowerOfChallengeDataManager.Instance.Get(SelectLevelIndex);
            if (TableInfo is not null)
                ChallengeTowerStateListPopup?.Init(TableInfo);
        }

        // While the floors are open, the town's return button is given ClosePopup as its message;
        // OnExit gives it RemoveThatState again.
        UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "ClosePopup");
        SetTowerTitle();
        SetTopBar();
    }

    public override void OnActive()
    {
        base.OnActive();
        SetTowerTitle();
        SetTopBar();
        if (ChallengeTowerStateListPopup is not { } view)
            return;

        // Refreshed on each activation, as tickets, free entries and the floor to climb may have
        // changed while another screen was in front.
        view.SetEnterBtn();
        // Keeps the floor whose marker is selected, with its cleared state. Before a marker
        // exists, the floor to climb is shown, which is by its nature not cleared.
        if (view.TowerImageListObj is { CurRewardInfo.TableStageInfo: { } shown } floors)
            view.SetStageInfo(shown.stage_number, floors.IsCleared(shown.stage_number));
        else
            view.SetStageInfo(Tower.StageNo2Climb, false);
    }

    public override void OnExit()
    {
        base.OnExit();
        ChallengeTowerStateListPopup = null;
        UIStateManager.SendEventMessage("SetTownReturnButtonEventMessage", "RemoveThatState");
    }

    public override void OnEvent(EventMessage msg)
    {
        base.OnEvent(msg);
        switch (msg.Msg)
        {
            case "ClickEnterStage":
                DecideEntry();
                break;
            case "RES_ChallengeStageStart":
                // Set before the next state is requested, so that ChallengeTower_Ready starts with
                // the flag already off.
                Tower.IsContinuousStage = false;
                GameStateManager.Instance.SetNextState(typeof(ChallengeTower_Ready));
                break;
            case "ChangeStageInfo":
                // The first parameter is the floor's number, the second whether it is cleared.
                ChallengeTowerStateListPopup?.SetStageInfo(msg.Param<int>(0), msg.Param<bool>(1));
                break;
            case "OpenAttributePopup":
                CloseAddPopup(typeof(AttributeDescriptinoState), typeof(AttributeDescriptinoState));
                break;
            case "OpenAlertPopupItemDescription":
                AddPopup(typeof(AlertPopupItemDescriptionState), msg.Params);
                break;
        }
    }

    /// <summary>
    /// Takes no arguments so that it can be handed to the question popups as their callback. Tower
    /// and floor are therefore read when the request is sent, not when the question opens.
    /// </summary>
    public static void ClickEnterStage() =>
        NetworkManager
            .Instance.RequestChallengeStageStart(Tower.ChallengeTowerIndex, Tower.StageNo2Climb)
            .WrapNetworkErrors();

    /// <summary>What pressing enter leads to.</summary>
    public enum EntryStep
    {
        NoWeapon,
        Enter,
        NoPaidEntry,
        AskWithTicket,
        LackRubies,
        AskWithRubies,
    }

    /// <summary>
    /// A climb that goes on, and a free entry, go at once; past them a paid entry asks first, with a ticket when one
    /// is held, else with rubies, which must be enough.
    /// </summary>
    public static EntryStep EntryOf(bool hasWeapon, ChallengeTowerData tower, int freeOfBenefits, int rubies, int price)
    {
        // The order of these tests is the rule: the weapon comes first, so even a free entry or a
        // climb under way is refused without one.
        if (!hasWeapon)
            return EntryStep.NoWeapon;

        // Free entries are summed, so 0 of the user's own and 1 from benefits enters without a
        // question.
        if (tower.IsClimbing || tower.nRemainFreeEntrances + freeOfBenefits > 0)
            return EntryStep.Enter;

        // Tested before the ticket: a held ticket does not help once the paid entries are used up.
        if (tower.RemainPaidCount < 1)
            return EntryStep.NoPaidEntry;

        if (tower.owningPaidTicketCount >= 1)
            return EntryStep.AskWithTicket;

        // Rubies equal to the price are enough: 100 against 100 asks, 99 against 100 lacks.
        return rubies < price ? EntryStep.LackRubies : EntryStep.AskWithRubies;
    }

    private void DecideEntry()
    {
        var ui = UIManager.Instance;
        var hasWeapon = VData.Instance.AvatarInvenMng.GetEquipItem(eEQUIP_SLOT.WEAPON) is not null;
        // The same cash_cost that the popup's entry button shows, so the question and the button
        // name one price.
        var price = TableInfo?.cash_cost ?? 0;
        var benefits = PeriodBuffManager.Instance.GetChallengeTowerFreeCount();
        var question = PayQuestionText.ToText(eSTRING_TYPE.UI);
        switch (EntryOf(hasWeapon, Tower, benefits, VData.Instance.UserData.Ruby, price))
        {
            case EntryStep.NoWeapon:
                ui.AlertPopupState(NoWeaponText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                break;
            case EntryStep.Enter:
                ClickEnterStage();
                break;
            case EntryStep.NoPaidEntry:
                ui.AlertPopupState(NoPaidEntryText.ToText(eSTRING_TYPE.UI), BUTTONTYPE.OK);
                break;
            case EntryStep.AskWithTicket:
                // Nothing is requested yet; the popup receives ClickEnterStage as its callback.
                ui.AlertPopupState(question, BUTTONTYPE.YESORNO, ClickEnterStage);
                break;
            case EntryStep.LackRubies:
                ui.OpenLackConfirmPopup(eREWARD_TYPE.RUBY);
                break;
            case EntryStep.AskWithRubies:
                var pay = PayButtonText.ToText(eSTRING_TYPE.UI);
                ui.AlertPopupStateWithPrice(
                    question,
                    eREWARD_TYPE.RUBY,
                    price,
                    BUTTONTYPE.YESORNO,
                    ClickEnterStage,
                    pay
                );
                break;
        }
    }

    private void SetTowerTitle()
    {
        // Looked up by index and not taken from TableInfo, so it does not depend on the popup
        // having been built. An unknown index leaves the title unchanged.
        if (TowerOfChallengeDataManager.Instance.Get(SelectLevelIndex) is { } tower)
            SetTitle(tower.level_Name.ToText(eSTRING_TYPE.NONE));
    }

    private static void SetTopBar()
    {
        // The town's manager may be absent, so it is tested before Instance is used.
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(eSUB_MENU_TYPE.CHALLENGE_TOWER);
    }
}
