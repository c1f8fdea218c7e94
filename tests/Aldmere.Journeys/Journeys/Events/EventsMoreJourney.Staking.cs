/*
 * Tests the two halves of the staking page, the fund and the deposit slots, in three runs that
 * depend on their order. BuyTheFund leaves the centre open on the page, and StakeADeposit carries
 * on from there without Open and closes it at the end. LevelUpOpensTheNextStep starts in the town
 * and needs the fund bought already, or its second step couldn't open. The runs read rubies, gold
 * and item counts from VData before acting and compare exact differences afterwards, so a charge
 * or payment made twice shows up.
 */
using AldNet;

namespace Aldmere.Journeys;

// The staking page: the level-up fund bought once and its steps opened by the best hero's level, and a deposit that
// runs on the server's clock, refused before its end and collected after it.
internal static partial class EventsMoreJourney
{
    /// <summary>
    /// The exact number of rubies that must go: from 1000 the purchase has to leave 800, and the
    /// claim and the refused second claim must leave it at 800.
    /// </summary>
    private const int FundPrice = 200;
    /// <summary>
    /// The gold that staking slot 1 takes, compared exactly, so it must change together with the
    /// slot's price.
    /// </summary>
    private const int FirstDeposit = 5000;
    /// <summary>
    /// How far the clocks are moved on; it must be long enough to bring slot 1 from InProgress to
    /// Complete.
    /// </summary>
    private static readonly TimeSpan FirstDepositRuns = TimeSpan.FromMinutes(30);

    /// <summary>The fund's rubies go once; its first step pays once; the next waits for a higher level.</summary>
    private static void BuyTheFund(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.STAKING_EVENT);
        // The fund's steps and the deposit rows are separate lists, and both are needed before
        // either half can be used.
        journey.Until("the staking page", () => Staking()?.FundSteps.Count > 0 && StakingRow(1) is not null);
        journey.Wait(0.4f).Shot("more-staking");
        // The step is shut before the purchase, so its turning Receivable later is the purchase's
        // doing.
        Assert.Equal(EvenPlanRewardState.Unreceivable, FundStep(0)?.RewardState);
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("BuyFund").UntilShown(Routes.AlertYes).Wait(0.3f).Shot("more-fund-question");
        journey.Click(Routes.AlertYes);
        journey.Until("the fund bought", () => VData.Instance.UserData.Ruby == rubies - FundPrice);
        journey.Until("its first step open", () => FundStep(0)?.RewardState == EvenPlanRewardState.Receivable);
        Assert.Equal(EvenPlanRewardState.Unreceivable, FundStep(1)?.RewardState);
        journey.Wait(0.3f).Shot("more-fund-bought");
        // Looked up inside the row of step 0, so the claim of another step can't be pressed
        // instead.
        journey.Click("ClaimFund", () => FundStep(0)?.Transform.FindDescendant("ClaimRow")?.GameObject);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-fund-reward");
        CloseReward(journey);
        journey.Until("the step received", () => FundStep(0)?.RewardState == EvenPlanRewardState.Received);
        // Asks for the paid step once more and expects ALREADY_GET; the ruby check after it shows
        // that the refusal moved no rubies.
        RefusedAgain(journey, eEVENT_UX_TYPE.STAKING_EVENT, 0, ResultCode.ALREADY_GET);
        Assert.Equal(rubies - FundPrice, VData.Instance.UserData.Ruby);
    }

    /// <summary>A deposit takes its gold, is refused before its time, and pays once after the clocks pass it.</summary>
    private static void StakeADeposit(Journey journey)
    {
        // Read before the first of the two clicks, so the difference covers both, whichever of
        // them takes the gold.
        var gold = VData.Instance.UserData.Gold;
        journey.Click("DepositButton", () => StakingRow(1)?.Transform.FindDescendant("DepositButton")?.GameObject);
        // The slot takes two clicks: the first brings it to Available, the second to InProgress.
        // Waiting for the state between them keeps the second from landing on a slot that hasn't
        // changed yet.
        journey.Until("the deposit put down", () => StakingRow(1)?.currState == StakingInfo.State.Available);
        journey.Click("SlotAction", () => StakingRow(1)?.Transform.FindDescendant("SlotAction")?.GameObject);
        journey.Until("the slot running", () => StakingRow(1)?.currState == StakingInfo.State.InProgress);
        journey.Wait(0.4f).Shot("more-staking-running");
        Assert.Equal(gold - FirstDeposit, VData.Instance.UserData.Gold);

        // Sent straight to the server instead of through the row's button, so the refusal tested
        // is the server's own. The slot must still be InProgress after it.
        NetworkManager.Instance.RequestStakingAction(2, 1).WrapNetworkErrors();
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("more-staking-early");
        Assert.Equal(ResultCode.NOT_FINISHED.GetDescription(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        Assert.Equal(StakingInfo.State.InProgress, StakingRow(1)?.currState);

        journey.AdvanceClocks(FirstDepositRuns);
        journey.Until("the slot done", () => StakingRow(1)?.currState == StakingInfo.State.Complete);
        journey.Wait(0.3f).Shot("more-staking-done");
        // Counted before the claim and with linked items included, as in the later counts. With 3
        // held and a reward of 2, the count must be 5 after the claim and still 5 after the second
        // request.
        var held = VData.Instance.AvatarInvenMng.GetInvenCount(StakingReward(), checkLinked: true);
        journey.Click("SlotAction", () => StakingRow(1)?.Transform.FindDescendant("SlotAction")?.GameObject);
        journey.Until("the slot's reward", () => RewardMail() is not null).Wait(0.8f).Shot("more-staking-reward");
        journey.Click("the reward", () => RewardMail()?.GetComponentInChildren<VButton>()?.GameObject);
        journey.Until("the reward to close", () => RewardMail() is null);
        journey.Until("the slot free again", () => StakingRow(1)?.currState == StakingInfo.State.NeedDiposit);
        Assert.Equal(held + StakingRewardCount(), VData.Instance.AvatarInvenMng.GetInvenCount(StakingReward(), true));
        // The slot is free again by now, so the same request has nothing to pay: it must raise an
        // alert and leave the count alone.
        NetworkManager.Instance.RequestStakingAction(2, 1).WrapNetworkErrors();
        journey.UntilShown(Routes.AlertOk).Wait(0.3f);
        journey.Click(Routes.AlertOk);
        Assert.Equal(held + StakingRewardCount(), VData.Instance.AvatarInvenMng.GetInvenCount(StakingReward(), true));
        Close(journey);
    }

    /// <summary>The first purchase's experience lifts the hero to level 3, which opens the fund's second step.</summary>
    private static void LevelUpOpensTheNextStep(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Until("the letters", () => MailboxJourney.Rows().Count > 0).Wait(0.4f);
        journey.Click("ReceiveAll");
        // The question is optional here: it is answered if it shows, and the run goes on without
        // it otherwise.
        if (Journey.Shown(Routes.AlertYes) is not null)
            journey.Click(Routes.AlertYes);

        journey.Until("the level-up", () => VData.Instance.UserData.GetActor().level >= 3, 30).Wait(1);
        CloseOverTheMailbox(journey);
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.STAKING_EVENT);
        journey.Until("the next step open", () => FundStep(1)?.RewardState == EvenPlanRewardState.Receivable);
        journey.Wait(0.4f).Shot("more-fund-level-up");
        journey.Click("ClaimFund", () => FundStep(1)?.Transform.FindDescendant("ClaimRow")?.GameObject);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f);
        CloseReward(journey);
        journey.Until("the step received", () => FundStep(1)?.RewardState == EvenPlanRewardState.Received);
        // Bounds the level from above: the wait accepts level 3 or higher, but a hero lifted far
        // enough to open the third step fails here.
        Assert.Equal(EvenPlanRewardState.Unreceivable, FundStep(2)?.RewardState);
        Close(journey);
    }

    /// <summary>Whatever the mails' receipt shows is closed, then the mailbox.</summary>
    private static void CloseOverTheMailbox(Journey journey)
    {
        // Each round looks again at what is on the screen: a receipt is closed by its own button,
        // anything else by the back key. The loop stops once the mailbox is gone, so no spare key
        // press reaches the town, and the wait below catches a mailbox that outlasts four rounds.
        for (var press = 0; press < 4 && UIUtility.IsTownSubState(typeof(MailState)); press++)
        {
            if (EngineObject.FindObjectOfType<MailToItemEffect>() is { } effect)
                journey.Click("the receipt", () => effect.GetComponentInChildren<VButton>()?.GameObject);
            else
                InputFeed.PressKey(KeyCode.Escape);

            journey.Wait(0.5f);
        }

        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static RubyInvestLevelupEventWnd? Staking() =>
        Page<RubyInvestLevelupEventState, RubyInvestLevelupEventWnd>();

    /// <summary>
    /// Matched by the staking id and not by place in the list; null while the page is closed or the
    /// row is inactive.
    /// </summary>
    private static RubyInvestLevelupEventItem? StakingRow(int tab) =>
        Rows<RubyInvestLevelupEventItem>(Staking()).FirstOrDefault(row => row.stakingInfo?.id == tab);

    /// <summary>
    /// Orders count from zero: FundStep(0) is the first step, FundStep(1) the one that the level-up
    /// opens.
    /// </summary>
    private static EventMainRewardSlotLine? FundStep(int order) =>
        Rows<EventMainRewardSlotLine>(Staking()).FirstOrDefault(step => step.RewardDBIdx == order);

    /// <summary>
    /// Taken from the event data of slot 1, so the expected item and count follow the data; just
    /// the first entry of the reward is looked at.
    /// </summary>
    private static int StakingReward() => EventData.GetStakingInfo(1)!.Reward!.event_reward[0].rewardValue;

    private static int StakingRewardCount() => EventData.GetStakingInfo(1)!.Reward!.event_reward[0].rewardCount;

    /// <summary>
    /// An effect that exists but is inactive counts as closed, so a wait for null ends whether it
    /// is hidden or destroyed.
    /// </summary>
    private static GameObject? RewardMail() =>
        EngineObject.FindObjectOfType<MailToItemEffect>() is { } effect && effect.GameObject.ActiveInHierarchy
            ? effect.GameObject
            : null;
}
