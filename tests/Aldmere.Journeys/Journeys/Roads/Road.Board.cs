namespace Aldmere.Journeys;

// The board of steps at each town entry: its town button stands while it has a step, a done step is claimed from it
// and paid into the purse, and the screen that a step's shortcut opens is left by the mouse, by its back arrow.
internal sealed partial class Road
{
    private const string BoardButton = "AppealBoard";
    private const string Shortcut = "StepShortcut";
    private const string BackArrow = "btn_back";

    /// <summary>Game seconds in which a screen that the board opened shows its back arrow.</summary>
    private const float ArrowSeconds = 10;

    /// <summary>What each town entry showed of the board, in order.</summary>
    private readonly List<string> boardSeen = [];

    /// <summary>The steps whose shortcut the road has followed.</summary>
    private readonly HashSet<int> shortcutsTaken = [];

    /// <summary>
    /// While the board has a step, the town shows its button, within reach; a town without it is a fault of the road,
    /// whose board then waits for the next entry. False when the board has no button to be pressed.
    /// </summary>
    private bool IsBoardButtonStanding(string where)
    {
        var order = AppealBoardData.CurrentStep;
        if (!AppealBoardData.TryGetValueWithOrder(order, out var step))
        {
            boardSeen.Add($"{where}: no step left");
            return false;
        }

        var button = Journey.Shown(BoardButton);
        if (button is null || !UICamera.IsReachable(button))
        {
            faults.Add($"{where}: the board stands at step {order + 1} ({step.State}), but the town shows no button");
            return false;
        }

        boardSeen.Add($"{where}: the button of step {order + 1} ({step.State})");
        return true;
    }

    /// <summary>Each done step is claimed from the town's button, and its reward shows in the purse.</summary>
    private void ClaimDoneSteps()
    {
        while (AppealBoardData.TryGetUnclaimedStep(out var step))
        {
            DailyLoopJourney.ClaimBoardStepFromButton(journey, Shot($"step-{step.Order + 1}"));
            boardSeen.Add($"{tutorials.Where}: step {step.Order + 1} claimed from the button");
        }
    }

    /// <summary>
    /// The notice of a done step, which the town shows by itself: its OK opens the board, where it is claimed. A road
    /// that skips by Escape leaves the notice by Escape too, which closes it as its close does and opens nothing: the
    /// step is claimed from the town's button once the town stands.
    /// </summary>
    private void ClaimFromNotice()
    {
        AppealBoardData.TryGetUnclaimedStep(out var step);
        var shot = Shot($"step-{step?.Order + 1}-notice");
        if (choice == RoadChoice.SkipAll)
        {
            EscapeTheNotice(shot);
            return;
        }

        journey.Wait(0.5f).Click(Routes.AlertOk);
        DailyLoopJourney.ClaimBoardStep(journey, shot);
        boardSeen.Add($"{tutorials.Where}: step {step?.Order + 1} claimed from the notice");
    }

    /// <summary>Escape on the notice of a done step closes it, and the town stands with the board still closed.</summary>
    private void EscapeTheNotice(string shot)
    {
        journey.Wait(0.5f).Shot($"{shot}-escape");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("Escape to close the board's notice", () => !DueWatch.IsBoardNoticeShown(), 2).Wait(1);
        if (DailyLoopJourney.Board() is not null || !IsTownOnTop())
        {
            faults.Add(
                $"{tutorials.Where}: Escape on the board's notice opened {TopScreen()?.GetType().Name}, as its OK does"
            );
            EscapeToTheTown("the board that Escape opened");
            return;
        }

        boardSeen.Add($"{tutorials.Where}: the notice of step {AppealBoardData.CurrentStep + 1} left by Escape");
    }

    /// <summary>
    /// The current step's shortcut, once for each step: from the town's button the board opens, its shortcut opens the
    /// screen where the step is done, and that screen's back arrow, clicked, closes it again. A player who does the
    /// board's steps first raises a skill there when the step asks for one.
    /// </summary>
    private void FollowShortcut(string where)
    {
        var order = AppealBoardData.CurrentStep;
        if (
            !AppealBoardData.TryGetValueWithOrder(order, out var step)
            || step.Condition == eCONDITION.NONE
            || step.State == Progression.Done
            || !shortcutsTaken.Add(order)
        )
            return;

        journey.Click(BoardButton);
        journey.Until("the board", () => DailyLoopJourney.Board() is { missionTable: not null }).Wait(0.6f);
        journey.Click(Shortcut);
        journey.Until("the step's screen", () => IsStepScreen(out _), 10).Wait(1);
        IsStepScreen(out var screen);
        journey.Shot(Shot($"step-{order + 1}-shortcut"));
        if (choice == RoadChoice.BoardFirst && step.Condition == eCONDITION.SKILLLEVEL_UP)
            RaiseFromTheBoard();

        if (!IsArrowShown())
        {
            faults.Add($"{where}: {screen}, which step {order + 1}'s shortcut opened, shows no back arrow");
            EscapeToTheTown(screen);
            return;
        }

        journey.Click(BackArrow);
        journey.Until($"the back arrow to close {screen}", () => !IsStepScreen(out var still) || still != screen, 5);
        if (DailyLoopJourney.Board() is not null)
            journey.Wait(0.5f).Click("Close");

        journey.Until("the town", IsTownOnTop);
        boardSeen.Add($"{where}: step {order + 1}'s shortcut opened {screen}, left by its back arrow");
    }

    /// <summary>
    /// The skill that the skill screen shows raised a level by its Raise and the question's yes, once the server has
    /// answered: one skill one level up for the table's price, and the board's step counts it. The banner of the new
    /// level is touched away.
    /// </summary>
    private void RaiseFromTheBoard()
    {
        var before = ServerSkills();
        isRaisedBeforeSkillTutorial = !tutorials.Started.Contains((int)eTUTORIAL_PROGRESS.SKILL);
        journey.Click(RaiseButton).UntilShown(Routes.AlertYes, 5).Wait(0.5f).Shot(Shot("board-raise-question"));
        journey.Click(Routes.AlertYes);
        journey.Until(
            "the raise's answer",
            () => !ConnectionManager.Instance.HasResponseQueue(Protocol.SKILL_LEVEL_UP.Key),
            10
        );
        journey.Wait(1).Shot(Shot("board-raised"));
        if (SkillTutorialBaseState.OpenSkillPanel()?.EffectPopup is { } banner && banner.GameObject.ActiveInHierarchy)
            journey.Click("the skill's banner", () => banner.GameObject).Wait(1);

        CheckOneRaise("the Raise of the skill screen that the board opened", before);
        boardSeen.Add($"{tutorials.Where}: a skill raised from the board's shortcut");
    }

    private const string RaiseButton = "SkillRaise";

    /// <summary>A screen that a tutorial left open over the town is left by its back arrow, as a player leaves it.</summary>
    private void LeaveByTheBackArrow()
    {
        IsStepScreen(out var screen);
        if (!IsArrowShown())
        {
            var left = $"{screen}, left over the town ({watch.HowCame(screen)})";
            faults.Add($"{tutorials.Where}: {left}, shows no back arrow");
            EscapeToTheTown(left);
            return;
        }

        journey.Click(BackArrow);
        journey.Until($"the back arrow to close {screen}", () => !IsStepScreen(out var still) || still != screen, 5);
    }

    /// <summary>Waits a while for the town bar's back arrow, within reach; false when it does not come.</summary>
    private bool IsArrowShown() => IsShownWithin(BackArrow, ArrowSeconds);

    /// <summary>Waits a while for a widget of that name, within reach; false when it does not come.</summary>
    private bool IsShownWithin(string name, float seconds)
    {
        for (var waited = 0f; waited < seconds; waited += Look)
        {
            if (Journey.Shown(name) is { } shown && UICamera.IsReachable(shown))
                return true;

            journey.Wait(Look);
        }

        return false;
    }

    /// <summary>Without the arrow, a player leaves by Escape, a press for each screen, down to the town.</summary>
    private void EscapeToTheTown(string from)
    {
        for (var press = 0; press < MostEscapes && !IsTownOnTop(); press++)
        {
            var top = TopScreen();
            InputFeed.PressKey(KeyCode.Escape);
            journey.Until($"Escape to close {top?.GetType().Name}", () => TopScreen() != top, 5).Wait(0.5f);
        }

        journey.Until($"Escape to lead back to the town from {from}", IsTownOnTop, 5);
    }

    private const int MostEscapes = 3;

    /// <summary>A screen other than the town and the board stands on top; its name.</summary>
    private static bool IsStepScreen(out string name)
    {
        var top = TopScreen();
        name = top?.GetType().Name ?? "";
        return top is not null && !IsTownOnTop() && top is not (AppealBoardPopupState or AlertPopupState);
    }

    /// <summary>Nothing stands over the town.</summary>
    private static bool IsTownOnTop() =>
        TopScreen() is TownMainState || TopScreen() == UIStateManager.Instance.GetCurState();

    private static UIState? TopScreen() => UIStateManager.Instance.TopScreen();
}
