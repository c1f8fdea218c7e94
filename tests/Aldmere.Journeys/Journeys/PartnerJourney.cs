namespace Aldmere.Journeys;

/// <summary>
/// The partner service for a new hero: the wallet shows the running partner season with its countdown and no MVP
/// points yet; a chapter cleared brings the day's most, whose daily reward waits for a linked partner account; once
/// one is linked in the options, the partner pass shows its steps reached, pays a step's normal reward, sells its
/// licence, which the shop mail opens, and mails the special reward's coins; the wallet's two rewards are claimed,
/// each once; and the partner tab of the mailbox, for the linked account, pays the coins.
/// </summary>
internal static class PartnerJourney
{
    private const string WalletButton = "go_pavo_wallet";
    private const string PassButton = "TownADVENTURER";
    private const int DailyCoins = 10;
    private const int PassCoins = 5;
    private const int FirstStepCoins = 5;
    private const int SeasonLineText = 10171;
    private const int SeasonShown = 10000;
    private const int NoPremiumText = 100101093;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        OpenWallet(journey);
        var wallet = Wallet()!;
        var season = AdventureEventData.CurrScheduleNFT!.id % SeasonShown;
        Assert.Equal(string.Format(SeasonLineText.ToText(eSTRING_TYPE.UI), season), wallet.lbl_season!.Text);
        Assert.NotEqual("-", wallet.lbl_remain_time!.Text);
        Assert.Equal($"0/{BasisType.NftDailyMaxPoint.GetInt()}", wallet.lbl_progress!.Text);
        Assert.False(wallet.goNormalReddot!.ActiveSelf);
        AssertClaimsEnabled(wallet, normal: false, pass: false);
        journey.Shot("partner-wallet-season");
        PassWaitsForASkill(journey);
        CloseWallet(journey);

        // The skill tutorial that the clear's level would bring is another journey's.
        ClientTutorials.Finish((int)eTUTORIAL_PROGRESS.SKILL);
        DailyLoopJourney.ClearFirstChapter(journey);
        Assert.Equal(BasisType.NftDailyMaxPoint.GetInt(), VData.Instance.UserData.NftDailyPoint);
        DailyRewardNeedsALink(journey);
        TownOptions.Open(journey);
        PartnerLinkSteps.Link(journey);
        TownOptions.Close(journey);
        PartnerPass(journey);
        WalletRewards(journey);
        PartnerMail(journey);
    }

    /// <summary>
    /// While the season runs, the pass's shortcut of a hero that has raised no skill says what it waits for, and not
    /// that the season is not running.
    /// </summary>
    private static void PassWaitsForASkill(Journey journey)
    {
        Assert.NotNull(AdventureEventData.CurrScheduleNFT);
        journey.Click("WalletPartnerPassDim").UntilShown(Routes.AlertOk).Wait(0.4f).Shot("partner-pass-waits");
        var said = Journey.TextOf("LabelText");
        Assert.Contains("skill", said, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("not running", said, StringComparison.OrdinalIgnoreCase);
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
    }

    /// <summary>A claim button whose reward cannot be claimed looks disabled and takes no click.</summary>
    private static void AssertClaimsEnabled(PavoWalletPopup wallet, bool normal, bool pass)
    {
        Assert.Equal(normal, wallet.btn_ReceiveNormal!.IsEnabled);
        Assert.Equal(pass, wallet.btn_ReceivePass!.IsEnabled);
        Assert.Equal(!normal, wallet.btn_ReceiveNormal.State == ButtonState.Disabled);
        Assert.Equal(!pass, wallet.btn_ReceivePass.State == ButtonState.Disabled);
    }

    /// <summary>Without a linked partner account the daily reward explains itself and sends nothing.</summary>
    private static void DailyRewardNeedsALink(Journey journey)
    {
        OpenWallet(journey);
        Assert.False(Wallet()!.hasPremiumNFT);
        journey.Click("WalletClaimNormal");
        journey.UntilShown(Routes.AlertOk).Wait(0.4f).Shot("partner-daily-needs-link");
        var shown = EngineObject.FindObjectOfType<AlertPopupScript>()?.GetComponentsInChildren<Label>() ?? [];
        Assert.Contains(shown, label => label.Text == NoPremiumText.ToText());
        journey.Click(Routes.AlertOk);
        journey.Until("the alert to close", () => Journey.Shown(Routes.AlertOk) is null);
        Assert.False(VData.Instance.UserData.IsRewardDailyMvp);
        CloseWallet(journey);
    }

    /// <summary>The partner pass's tab: two steps reached, a normal reward paid, the licence bought and a special reward mailed.</summary>
    private static void PartnerPass(Journey journey)
    {
        journey.Click(PassButton);
        journey.UntilShown("PassTabPartner").Click("PassTabPartner");
        journey.Until("the partner pass", () => Popup()?.CurrentTab == eGROW_EVENT_TYPE.NFT);
        journey.Until("its steps reached", () => FirstStep() is { NormalProgress: Progression.Done }).Wait(0.8f);
        journey.Shot("partner-pass");
        Assert.Equal(2, AdventureEventData.CurrAdventureLevelNFT);

        var gold = VData.Instance.UserData.Gold;
        var stepGold = FirstStep()!.NormalReward!.rewardCount;
        journey.Click(
            "the first step's reward",
            () => Row(1)?.Transform.FindDescendant("PassNormalReward")?.GameObject
        );
        journey.Until("the step claimed", () => FirstStep()!.NormalProgress == Progression.Rewarded);
        journey.Until("its gold", () => VData.Instance.UserData.Gold == gold + stepGold).Wait(1);
        journey.Shot("partner-pass-step");
        CloseRewards(journey);

        journey.Click("PassUnlockGilded").UntilShown("Buy").Wait(0.5f).Shot("partner-licence-offer");
        journey.Click("Buy");
        journey.UntilShown(Routes.AlertOk).Wait(0.3f).Shot("notice-over-partner-pass");
        NoticeInFront.Assert(journey, "partner pass");
        journey.Click(Routes.AlertOk);
        ClosePass(journey);
        MailboxJourney.Open(journey);
        journey.Click("ShopTab");
        journey.Until("the licence's mail", () => MailboxJourney.Rows().Count == 1).Wait(0.6f);
        journey.Click(
            "the licence's receive button",
            () => MailboxJourney.Rows()[0].Transform.FindDescendant("ReceiveMail")?.GameObject
        );
        journey.UntilShown(Routes.AlertYes).Click(Routes.AlertYes);
        journey.Until("the licence taken", () => MailboxJourney.Rows().Count == 0).Wait(1.5f);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(MailState)));

        journey.Click(PassButton);
        journey.UntilShown("PassTabPartner").Click("PassTabPartner");
        journey.Until("the partner pass's special line", () => AdventureEventData.IsCurrSpecialNFT).Wait(0.8f);
        journey.Click(
            "the first special reward",
            () => Row(1)?.Transform.FindDescendant("PassGildedReward")?.GameObject
        );
        journey.Until("the special reward taken", () => FirstStep()!.SpecialProgress == Progression.Rewarded);
        journey.Wait(0.8f).Shot("partner-pass-special");
        Assert.Contains(CoinsShown(), count => count == FirstStepCoins);
        CloseRewards(journey);
        ClosePass(journey);
    }

    /// <summary>With the day's most, both rewards are claimed once each; their receipts tell their own coins.</summary>
    private static void WalletRewards(Journey journey)
    {
        OpenWallet(journey);
        var wallet = Wallet()!;
        Assert.Equal(
            $"{BasisType.NftDailyMaxPoint.GetInt()}/{BasisType.NftDailyMaxPoint.GetInt()}",
            wallet.lbl_progress!.Text
        );
        Assert.True(wallet.goNormalReddot!.ActiveSelf, "the daily reward waits without its red dot");
        Assert.True(wallet.goPassReddot!.ActiveSelf, "the pass reward waits without its red dot");
        Assert.False(wallet.go_lock_pass_reward!.ActiveSelf);
        AssertClaimsEnabled(wallet, normal: true, pass: true);
        journey.Shot("partner-wallet-full");

        journey.Click("WalletClaimNormal");
        journey
            .Until("the daily coins' receipt", () => CoinsShown().Count > 0)
            .Wait(0.6f)
            .Shot("partner-daily-claimed");
        Assert.Equal([DailyCoins], CoinsShown());
        AssertTheCoinsHaveOneName();
        CloseRewards(journey);
        journey.Click("WalletClaimPass");
        journey.Until("the pass coins' receipt", () => CoinsShown().Count > 0).Wait(0.6f).Shot("partner-pass-claimed");
        Assert.Equal([PassCoins], CoinsShown());
        CloseRewards(journey);
        journey.Until("the wallet redrawn", () => !Wallet()!.canNormalReward && !Wallet()!.canPassReward);
        Assert.False(Wallet()!.goNormalReddot!.ActiveSelf);
        AssertClaimsEnabled(Wallet()!, normal: false, pass: false);
        journey.Wait(0.4f).Shot("partner-wallet-claimed");

        // Nothing is left to claim, so a tap on either button does not reach it.
        Assert.False(UICamera.IsReachable(Journey.Shown("WalletClaimNormal")!));
        Assert.False(UICamera.IsReachable(Journey.Shown("WalletClaimPass")!));
        CloseWallet(journey);
    }

    /// <summary>The partner tab lists the three coin mails; each received puts its coins with the partner account.</summary>
    private static void PartnerMail(Journey journey)
    {
        MailboxJourney.Open(journey);
        journey.Click("NftTab");
        journey.Until("the partner mails", () => MailboxJourney.Rows().Count == 3).Wait(0.8f).Shot("partner-mail");
        var expected = DailyCoins + PassCoins + FirstStepCoins;
        for (var left = 3; left > 0; left--)
        {
            var count = left;
            journey.Click(
                "a partner mail's receive button",
                () => MailboxJourney.Rows()[0].Transform.FindDescendant("ReceiveMail")?.GameObject
            );
            journey.Until("the mail received", () => MailboxJourney.Rows().Count == count - 1).Wait(0.8f);
            if (count == 3)
                journey.Shot("partner-mail-received");
            CloseRewards(journey);
        }

        journey.Until("the coins held", () => VData.Instance.UserData.NftPavoCoin == expected).Wait(0.5f);
        journey.Shot("partner-mail-empty");
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the town again", () => !UIUtility.IsTownSubState(typeof(MailState)));
    }

    private static void OpenWallet(Journey journey)
    {
        journey.UntilShown(WalletButton).Click(WalletButton);
        journey.Until("the wallet", () => Wallet() is not null).Wait(0.6f);
    }

    private static void CloseWallet(Journey journey)
    {
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the wallet to close", () => Wallet() is null);
    }

    /// <summary>The back key closes what a claim left open over the pass, and then the pass.</summary>
    private static void ClosePass(Journey journey)
    {
        for (var presses = 0; presses < 3 && Popup() is not null; presses++)
        {
            InputFeed.PressKey(KeyCode.Escape);
            journey.Wait(0.6f);
        }

        journey.Until("the town again", () => Popup() is null);
    }

    /// <summary>The receipt calls what it brought by one name: its line tells of coins, and its title not of points.</summary>
    private static void AssertTheCoinsHaveOneName()
    {
        var receipt = EngineObject.FindObjectsOfType<CommonRewardEffect>().Single();
        Assert.Contains("coins", receipt.LabelDesc!.Text, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("points", receipt.LabelTitle!.Text, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>A touch closes the common reward receipt; the mail's receipt closes by itself.</summary>
    private static void CloseRewards(Journey journey)
    {
        if (Journey.Shown("RewardTouch") is not null)
            journey.Wait(1.5f).Click("RewardTouch");

        journey.Until("the rewards to close", () => !IsRewardShown(), 15);
    }

    private static bool IsRewardShown() =>
        EngineObject.FindObjectsOfType<CommonRewardEffect>().Length > 0
        || EngineObject.FindObjectsOfType<MailToItemEffect>().Length > 0;

    /// <summary>The counts that the slots of the open reward receipts show.</summary>
    private static List<int> CoinsShown() =>
        [
            .. EngineObject
                .FindObjectsOfType<MailToItemEffect>()
                .SelectMany(receipt => receipt.Grid.GetComponentsInChildren<IconSlot>())
                .Where(slot => slot.GameObject.ActiveInHierarchy)
                .Select(slot => int.TryParse(slot.lbl_Count.Text, out var count) ? count : 0)
                .Where(count => count > 0),
            .. EngineObject
                .FindObjectsOfType<CommonRewardEffectSlot>()
                .Where(slot => slot.GameObject.ActiveInHierarchy)
                .Select(slot => slot.RewardData?.m_reward_Count ?? 0)
                .Where(count => count > 0),
        ];

    private static PavoWalletPopup? Wallet() => EngineObject.FindObjectOfType<PavoWalletPopup>();

    private static AdventureEventPopup? Popup() =>
        EngineObject.FindObjectsOfType<AdventureEventPopup>().FirstOrDefault();

    private static AdventureEventData.Reward? FirstStep() => AdventureEventData.CurrAdventureNFT.FirstOrDefault();

    private static GrowEventSlot? Row(int level) =>
        EngineObject
            .FindObjectsOfType<GrowEventSlot>()
            .FirstOrDefault(row => row.GameObject.ActiveInHierarchy && row.reward?.Level == level);
}
