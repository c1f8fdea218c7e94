using AldNet;

namespace Aldmere.Journeys;

/// <summary>
/// The event centre's counted events: the back button and one press of the back key close the whole centre; a store
/// purchase raises the charge page's count by exactly the rubies delivered and a shop purchase the spending page's by
/// the rubies taken; each reached step, the first purchase, the cash-back and the day of purchase pay once, a second
/// claim refused by the server with its code.
/// </summary>
internal static partial class EventsMoreJourney
{
    private const int RubySack = 412;
    private const int SackRubies = 330;
    private const int GoldPouch = 401;
    private const int PouchRubies = 30;
    private const int OverAYearText = 8050;
    private const string ChargeTitle = "{0}<T>100792105";
    private const string FundTitle = "{0}<T>100792183";

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        LeaveByBackButtonAndKey(journey);
        ClickEventsAsTheBackKeyCloses(journey);
        BuyRubies(journey);
        ClaimCharge(journey);
        ClaimFirstPurchase(journey);
        ClaimCashBack(journey);
        ClaimPaymentDay(journey);
        Close(journey);
        SpendRubies(journey);
        BuyTheFund(journey);
        StakeADeposit(journey);
        AssertMails(journey, "more-mails", (ChargeTitle, 2), (FundTitle, 1));
        LevelUpOpensTheNextStep(journey);
        DrawOnTheBoard(journey);
        VisitTheElsewherePages(journey);
        BuyTheGildedBanners(journey);
    }

    /// <summary>The top left's back button closes the centre, and so does a single press of the back key on a page.</summary>
    private static void LeaveByBackButtonAndKey(Journey journey)
    {
        Open(journey);
        journey.Until("the first page", () => Centre()?.Popup is EventBaseState).Wait(0.4f).Shot("more-centre");
        journey.Click("btn_back");
        journey.Until("the town", () => Centre() is null);
        Open(journey);
        journey.Until("the first page", () => Centre()?.Popup is EventBaseState);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.3f).Until("the town after one press", () => Centre() is null);

        // Pressed twice, the back key closes the centre and then asks in the town whether to leave the game; nothing
        // of the centre, neither its tabs nor its header, stays drawn under the question.
        Open(journey);
        journey.Until("the first page", () => Centre()?.Popup is EventBaseState);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Wait(0.1f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town after two presses", () => Centre() is null).Wait(0.5f).Shot("more-escape-twice");
        Assert.DoesNotContain(
            EngineObject.FindObjectsOfType<EventMainButton>(),
            tab => tab.GameObject.ActiveInHierarchy
        );
        if (Journey.Shown("GoCancelBtn") is not null)
        {
            journey.Click("GoCancelBtn");
            journey.Until("the question to close", () => Journey.Shown("GoCancelBtn") is null);
        }
    }

    /// <summary>A sack of rubies from the stand-in store; its rubies wait in the shop mail.</summary>
    private static void BuyRubies(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.RUBY_CHARGE_EVENT);
        journey.Until("the charge page", () => Page<RubyChargeEventState, RubyChargeEventWnd>() is not null);
        journey.Until("the count", () => ChargePage()?.LblTotalConsumCnt?.Text == "0").Wait(0.4f);
        journey.Shot("more-charge-before");
        AssertDaysLeftAgreeWithPeriod(ChargePage());
        NoticeStrip.AssertClearOfTexts(journey, Centre()?.MainWnd?.GameObject, "more-charge-notice");
        Assert.Equal(EvenPlanRewardState.Unreceivable, ChargeRow(0)?.RewardState);
        Close(journey);

        ShopJourney.Open(journey);
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Currency, 2);
        ShopJourney.Buy(journey, RubySack);
        var store = (StandInStore)Platform.Store;
        journey.Until("the store's order confirmed", () => store.OpenOrders.Count == 0);
        ShopJourney.CloseEffect(journey, "more-store-bought");
        CloseShop(journey);
    }

    /// <summary>The count rose by the rubies delivered; the two steps it reached pay once each.</summary>
    // The days left under the count and the period in the page's head tell one span: an event that runs for over a
    // year says so in both, never a count of a thousand days under "Runs for over a year".
    private static void AssertDaysLeftAgreeWithPeriod(ChargeEventWnd? page)
    {
        var period = page?.eventPeriod?.Text ?? "";
        var left = page?.LblRemainDays?.Text ?? "";
        Assert.NotEmpty(left);
        if (period == OverAYearText.ToText(eSTRING_TYPE.UI))
            Assert.Equal(period, left);
        else
            Assert.Matches(@"^\d{1,3} days left$", left);
    }

    private static void ClaimCharge(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.RUBY_CHARGE_EVENT);
        journey.Until(
            "the count of the rubies delivered",
            () => ChargePage()?.LblTotalConsumCnt?.Text == GameUtility.GetCommaThreeDigits(SackRubies)
        );
        journey.Until("the first step", () => ChargeRow(0)?.RewardState == EvenPlanRewardState.Receivable);
        journey.Wait(0.4f).Shot("more-charge-reached");
        Assert.Equal(EvenPlanRewardState.Receivable, ChargeRow(1)?.RewardState);
        Assert.Equal(EvenPlanRewardState.Unreceivable, ChargeRow(2)?.RewardState);
        for (var step = 0; step < 2; step++)
        {
            var order = step;
            journey.Click($"ClaimStep{step}", () => ChargeRow(order)?.Transform.FindDescendant("ClaimRow")?.GameObject);
            journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f);
            if (step == 0)
                journey.Shot("more-charge-reward");
            CloseReward(journey);
            journey.Until("the step received", () => ChargeRow(order)?.RewardState == EvenPlanRewardState.Received);
        }

        journey.Shot("more-charge-received");
        RefusedAgain(journey, eEVENT_UX_TYPE.RUBY_CHARGE_EVENT, 0, ResultCode.ALREADY_GET);
    }

    /// <summary>The first purchase's chest, all of its gifts, once.</summary>
    private static void ClaimFirstPurchase(Journey journey)
    {
        Choose(journey, eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT);
        journey.Until("the first purchase", () => FirstCharge()?.SprRewardDim?.GameObject.ActiveSelf == false);
        journey.Wait(0.4f).Shot("more-first-purchase");
        ReadTheRewards(journey);
        journey.Click("ClaimAll");
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-first-purchase-reward");
        CloseReward(journey);
        journey.Until("the chest received", () => FirstCharge()?.SprRewardDim?.GameObject.ActiveSelf == true);
        RefusedAgain(journey, eEVENT_UX_TYPE.RUBY_FIRSTCHARGE_EVENT, 0, ResultCode.ALREADY_GET);
    }

    /// <summary>The information of the page's rewards: a row for each, over the page, closed by its button.</summary>
    private static void ReadTheRewards(Journey journey)
    {
        journey.Click("GiftsInfo");
        journey.Until("the rewards' information", () => RewardInfo()?.GameObject.ActiveSelf == true).Wait(0.4f);
        journey.Shot("more-reward-info");
        var info = RewardInfo()!;
        Assert.NotEmpty(info.Rewards);
        Assert.Equal(info.Rewards.Count, info.RewardList.Count);
        journey.Click("RewardInfoClose");
        journey.Until("the information closed", () => RewardInfo()?.GameObject.ActiveSelf != true);
    }

    private static EventMainRewardInfoPopup? RewardInfo() => Centre()?.MainWnd?.EventRewardInfoPopup;

    /// <summary>The sack's share comes back once; the products not bought stay shut.</summary>
    private static void ClaimCashBack(Journey journey)
    {
        Choose(journey, eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT);
        journey.Until("the sack's share", () => Offer(RubySack)?.SprRewardBtnDim?.GameObject.ActiveSelf == false);
        journey.Wait(0.4f).Shot("more-cash-back");
        Assert.All(
            Offers().Where(offer => offer.ShopInfo?.m_templateID != RubySack),
            offer => Assert.True(offer.SprRewardBtnDim!.GameObject.ActiveSelf, "a product not bought pays back")
        );
        journey.Click("ClaimShare", () => Offer(RubySack)?.Transform.FindDescendant("ClaimRow")?.GameObject);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-cash-back-reward");
        CloseReward(journey);
        journey.Until("the share received", () => Offer(RubySack)?.RewardTab?.IsEnable == true);
        RefusedAgain(journey, eEVENT_UX_TYPE.RUBY_CASHBACK_EVENT, 0, ResultCode.ALREADY_GET);
    }

    /// <summary>Today is marked on the payment card and pays once; the next day stays to come.</summary>
    private static void ClaimPaymentDay(Journey journey)
    {
        Choose(journey, eEVENT_UX_TYPE.PAYMENT_EVENT);
        journey.Until("today marked", () => PaymentClaim(0)?.ActiveSelf == true).Wait(0.4f).Shot("more-payment");
        Assert.False(PaymentClaim(1)?.ActiveSelf ?? false, "tomorrow is marked already");
        journey.Click("ClaimDay", () => PaymentClaim(0));
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-payment-reward");
        CloseReward(journey);
        journey.Until("the day received", () => PaymentDay(0)?.iconCheck?.ActiveSelf == true);
        RefusedAgain(journey, eEVENT_UX_TYPE.PAYMENT_EVENT, 0, ResultCode.ALREADY_GET);
    }

    /// <summary>Two pouches of gold for rubies: the spending pages count exactly the rubies taken.</summary>
    private static void SpendRubies(Journey journey)
    {
        ShopJourney.Open(journey);
        ShopJourney.ToTab(journey, eDISPLAY_TAB.Currency, 1);
        for (var pouch = 0; pouch < 2; pouch++)
        {
            ShopJourney.Buy(journey, GoldPouch);
            ShopJourney.CloseEffect(journey, "more-gold-bought");
        }

        CloseShop(journey);
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.RUBY_EVERYDAY_USE_EVENT);
        var spent = GameUtility.GetCommaThreeDigits(2 * PouchRubies);
        journey.Until("today's spending", () => Spending()?.LblConditionCount?.Text == spent);
        journey.Until("the first step", () => SpendRow(0)?.RewardState == EvenPlanRewardState.Receivable);
        journey.Wait(0.4f).Shot("more-spending");
        Assert.Equal(EvenPlanRewardState.Unreceivable, SpendRow(1)?.RewardState);
        journey.Click("ClaimSpend", () => SpendRow(0)?.Transform.FindDescendant("ClaimRow")?.GameObject);
        journey.Until("the reward", () => RewardPopup() is not null).Wait(0.5f).Shot("more-spending-reward");
        CloseReward(journey);
        journey.Until("the step received", () => SpendRow(0)?.RewardState == EvenPlanRewardState.Received);
        Close(journey);
    }

    /// <summary>The server refuses the same claim again with its code, and the page keeps its rows.</summary>
    private static void RefusedAgain(Journey journey, eEVENT_UX_TYPE kind, int order, ResultCode code)
    {
        NetworkManager.Instance.RequestEventPlanGetReward(kind, order, false).WrapNetworkErrors();
        journey.UntilShown(Routes.AlertOk).Wait(0.3f);
        Assert.Equal(code.GetDescription(), Journey.TextOf("LabelText"));
        journey.Click(Routes.AlertOk);
        Assert.Null(RewardPopup());
    }

    private static void CloseShop(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => ShopJourney.ShopState() is null);
    }

    /// <summary>The mailbox holds exactly so many mails of each title: each reward paid once.</summary>
    private static void AssertMails(Journey journey, string shot, params (string Title, int Count)[] expected)
    {
        MailboxJourney.Open(journey);
        journey.Until(
            string.Join(", ", expected.Select(mail => $"{mail.Count} of {mail.Title.ToServerText()}")),
            () =>
                expected.All(mail =>
                    MailDataManager.CachedMails.Count(letter => letter.m_title == mail.Title.ToServerText())
                    == mail.Count
                )
        );
        journey.Wait(0.5f).Shot(shot);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }
}
