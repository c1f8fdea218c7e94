/*
 * Plays the result as a coroutine that Init starts with the gained experience. Each pass of
 * RewardSequence lets HandleStep draw the current actionType, then Advance moves on once StepWait
 * has run out, from None through Gold, Exp, Gage and Slot to Complete. A tap only sets IsSkip; the
 * loop reads it, and CompleteStep puts that one step in its end state. StepGauge and the Show
 * methods share shownExp, lower and upper, and isGaugeDone tells Advance that the gauge step may
 * end. Complete sends the event by which BattlePassPopupState allows closing.
 */
namespace Aldmere;

// The timed steps of the result, and the gauge that rises through the levels.
public sealed partial class BattlePassPopup
{
    private const int GaugeSound = 132;
    private const float GaugeVolume = 0.8f;
    private const string MaxText = "MAX";

    private int shownLevel;
    private long shownExp;
    private long lower;
    private long upper;
    private bool isGaugeDone;
    private int shownSlots;

    private static ActorData Hero => VData.Instance.UserData.GetActor();

    private static int MaxLevel => BasisType.MaxLevel.GetInt();

    /// <summary>
    /// Total experience at which the level begins, on the same scale as Hero.exp, so two
    /// neighbouring levels bound the gauge.
    /// </summary>
    private static long NeedExp(int level) => BasisType.NeedExp.GetInt(level);

    private IEnumerator RewardSequence(long gained)
    {
        // Hero.exp already includes the gain, so taking it off gives the start: 5,200 now with 700
        // gained starts the gauge at 4,500.
        var levelBefore = DataManagerHelper.GetLevelByExp(Hero.exp - gained);
        shownLevel = levelBefore;
        shownExp = Hero.exp - gained;
        lower = NeedExp(levelBefore);
        upper = NeedExp(levelBefore + 1);
        ShowFill();
        var clock = 0f;
        while (true)
        {
            // Runs on every frame of a step, so its cases must bear repeating; Complete runs once
            // because the loop ends right after it.
            HandleStep();
            if (actionType == ActionType.Complete)
                yield break;

            if (IsSkip)
            {
                // This path has no yield, so the next step shows in the same frame; one tap ends
                // one step, not the whole result.
                CompleteStep();
                IsSkip = false;
                clock = 0;
                Advance();
                continue;
            }

            clock += Time.DeltaTime;
            if (clock >= StepWait())
            {
                clock = 0;
                Advance();
            }

            yield return null;
        }
    }

    private float StepWait() => actionType == ActionType.Slot ? DURATION_ACTION_SLOT : DURATION_ACTION_LABEL;

    private void HandleStep()
    {
        switch (actionType)
        {
            case ActionType.Gold:
                LblGold.GameObject.SetActive(true);
                break;
            case ActionType.Exp:
                LblExp.GameObject.SetActive(true);
                break;
            case ActionType.Gage:
                if (!isGaugeDone)
                    StepGauge();
                break;
            // Without items the step turns into Complete at once instead of indexing an empty
            // list.
            case ActionType.Slot when SlotList.Count == 0:
                actionType = ActionType.Complete;
                HandleStep();
                break;
            case ActionType.Slot:
                SlotList[Math.Min(shownSlots, SlotList.Count - 1)].IsRevealed = true;
                break;
            case ActionType.Complete:
                GoCloseBtnOn?.SetActive(true);
                GoCloseBtnOff?.SetActive(false);
                GoProtector?.SetActive(false);
                UIStateManager.SendEventMessage("OnCompleteBattlePassPopupAction", Exp);
                break;
        }
    }

    // The gauge keeps the step until it has ended; the wait of one second starts after it.
    private void Advance()
    {
        if (actionType == ActionType.Gage && !isGaugeDone)
            return;

        // Counts one slot per wait: with 3 items, counts 1 and 2 stay in the step and 3 lets it
        // end.
        if (actionType == ActionType.Slot && ++shownSlots < SlotList.Count)
            return;

        actionType++;
    }

    private void CompleteStep()
    {
        switch (actionType)
        {
            case ActionType.Gold:
                LblGold.GameObject.SetActive(true);
                break;
            case ActionType.Exp:
                LblExp.GameObject.SetActive(true);
                break;
            case ActionType.Gage:
                if (Hero.level >= MaxLevel)
                    ShowMax();
                else
                    ShowFinal();
                break;
            case ActionType.Slot:
                foreach (var slot in SlotList)
                    slot.IsRevealed = true;
                shownSlots = SlotList.Count;
                break;
        }
    }

    private void StepGauge()
    {
        if (shownLevel >= MaxLevel)
        {
            ShowMax();
            return;
        }

        shownExp += (long)(Time.DeltaTime * SPEED_EXP_GAGE);
        // At most one level is taken per frame; if the experience passes several, the next frames
        // take the rest or ShowFinal jumps to the hero's level.
        if (shownExp >= upper)
        {
            shownLevel++;
            ShowLevel(shownLevel);
            lower = upper;
            upper = NeedExp(shownLevel + 1);
            if (shownLevel >= MaxLevel)
            {
                ShowMax();
                return;
            }
        }

        // Capped at the real total so that the equality below can end the gauge.
        shownExp = Math.Min(shownExp, Hero.exp);
        ShowFill();
        if (shownExp == Hero.exp)
            ShowFinal();

        SoundManager.Instance.PlaySFX(GaugeSound, GaugeVolume);
    }

    private void ShowFill()
    {
        // Equal bounds count as full, which avoids dividing by zero. With bounds 1,000 and 3,000,
        // 1,500 gives 0.25 and 25%; the percent is cut, not rounded.
        var fill = upper == lower ? 1 : (float)(shownExp - lower) / (upper - lower);
        SprExpBar.FillAmount = fill;
        LblPercent.Text = $"{(int)(fill * 100)}%";
    }

    private void ShowFinal()
    {
        var level = Hero.level;
        (shownExp, lower, upper) = (Hero.exp, NeedExp(level), NeedExp(level + 1));
        ShowFill();
        ShowLevel(level);
        isGaugeDone = true;
    }

    private void ShowMax()
    {
        SprExpBar.FillAmount = 0;
        LblPercent.Text = MaxText;
        ShowLevel(MaxLevel);
        isGaugeDone = true;
    }
}
