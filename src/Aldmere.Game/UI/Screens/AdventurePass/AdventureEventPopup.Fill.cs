/*
 * Fills the pass view for the kind in CurrentTab and watches for the end of its season.
 * OnReceiveProgress is the way in once data has arrived: FillKind puts the kind's steps into
 * rewards and sets its texts, and the buy button, the rows and the claim button are then worked
 * out from rewards, so FillKind has to come first. Beside this, OnEnable starts a routine that
 * keeps calling CheckShownSeason. The two meet in bUpdateRemainTime, which filling a season pass
 * sets and the end of a season clears.
 */
using System.Collections;
using System.Globalization;

namespace Aldmere;

// Filling the view with a pass's data, the rows of its steps, the claim of everything reached, and the season watch.
public sealed partial class AdventureEventPopup
{
    /// <summary>
    /// Moves both shown dates a minute inwards, before the time zone is applied: an expiry at 00:00
    /// on the 8th counts as 23:59 on the 7th.
    /// </summary>
    private static readonly TimeSpan DateMargin = TimeSpan.FromMinutes(1);

    /// <summary>Fills the view with the shown pass once its data is stored.</summary>
    public void OnReceiveProgress(int licenseId)
    {
        var isSpecial = AdventureEventData.IsSpecial(licenseId);
        var level = AdventureEventData.GetLevel(CurrentTab, licenseId, true);
        var shopEntry = AdventureEventData.GetShopInfo(CurrentTab);
        var inMailbox =
            shopEntry is not null
            && VData.Instance.UserData.HasMailPackage(shopEntry.m_templateID, (ePRODUCT_TYPE)shopEntry.m_productType);
        // A negative purchase level marks an entry that is not for sale; a kind without a shop
        // entry counts as on sale.
        var notOnSale = shopEntry is not null && shopEntry.m_purchaseLevel < 0;
        GameUtility.SetActive(topHintGroup, false);
        GameUtility.SetActive(bottomHintGroup, false);
        // A season kind whose schedule is missing ends here too, leaving the rows and buttons as
        // they were.
        if (!FillKind(isSpecial, level))
            return;

        btnAllReceive?.SetLabelText(AllReceiveText.ToText(eSTRING_TYPE.UI));
        SetBuyButton(isSpecial, level, inMailbox);
        // Has to follow SetBuyButton, which sets buyDim itself, and precede FillList and
        // SetAllReceiveBtnDim, which read the changed steps.
        if (notOnSale)
        {
            GameUtility.SetActive(buyDim, true);
            TakeSpecialOffSale();
        }

        if (licenseNames is [_, var specialName, ..])
            GameUtility.SetActive(specialName.GameObject, !notOnSale);

        var isPrevious = CurrentTab is eGROW_EVENT_TYPE.PrevAdventure or eGROW_EVENT_TYPE.PrevNFT;
        GameUtility.SetActive(offPurchaseCover, notOnSale);
        // The two covers exclude each other: off sale shows the first, and the second needs a pass
        // that is on sale, not bought and not a previous season.
        GameUtility.SetActive(prePurchaseCover, !notOnSale && !isSpecial && !isPrevious);
        FillList(isSpecial);
        SetAllReceiveBtnDim();

        // The reply's time left at once, rather than at the season watch's next tick.
        CheckShownSeason();
    }

    /// <summary>The kind's own part of the view; false for a kind that shows nothing.</summary>
    private bool FillKind(bool isSpecial, int level)
    {
        switch (CurrentTab)
        {
            case eGROW_EVENT_TYPE.Adventure when AdventureEventData.CurrSchedule is { } schedule:
                rewards = AdventureEventData.CurrAdventure;
                SetExpBarColor(expBar, isSpecial);
                SetExpValue(expBar, lbl_exp, AdventureEventData.CurrAdventureExp, schedule.NeedExp);
                ShowHint(1, SeasonDates(AdventureEventData.SeasonStartTime, AdventureEventData.SeasonExpireDate));
                ShowSeason(lbl_season, lbl_level, schedule.Id, level, isSpecial, withGradient: true);
                // Dim when the level equals the number of steps, as at level 30 of 30, where no
                // step is left to buy.
                GameUtility.SetActive(purchaseLevelDim, AdventureEventData.CurrAdventureLevel == rewards.Count);
                GameUtility.SetActive(upgradeIcon, !isSpecial);
                lbl_bottomHint?.Text = BottomHintText.ToText();
                // Arms the season watch again, which CheckSeason disarms when a season has ended.
                bUpdateRemainTime = true;
                return true;
            case eGROW_EVENT_TYPE.PrevAdventure when AdventureEventData.PrevSchedule is { } schedule:
                rewards = AdventureEventData.PrevAdventure;
                SetExpValue(expBar, lbl_exp, AdventureEventData.PrevAdventureExp, schedule.NeedExp);
                ShowHint(1, PrevSeasonHintText.ToText());
                ShowSeason(lbl_season, lbl_level, schedule.Id, level, isSpecial, withGradient: false);
                lbl_bottomHint?.Text = BottomHintText.ToText();
                bUpdateRemainTime = true;
                return true;
            case eGROW_EVENT_TYPE.Level:
                FillLevelPass(isSpecial, level);
                return true;
            case eGROW_EVENT_TYPE.Scenario:
                FillStoryPass(isSpecial, level);
                return true;
            case eGROW_EVENT_TYPE.NFT when AdventureEventData.CurrScheduleNFT is { } schedule:
                rewards = AdventureEventData.CurrAdventureNFT;
                SetExpBarColor(expBarNFT, isSpecial);
                SetExpValue(expBarNFT, lbl_expNFT, AdventureEventData.CurrAdventureExpNFT, schedule.need_exp);
                ShowHint(1, SeasonDates(AdventureEventData.SeasonStartTimeNFT, AdventureEventData.SeasonExpireDateNFT));
                ShowSeason(lbl_seasonNFT, lbl_levelNFT, schedule.id, level, isSpecial, withGradient: true);
                GameUtility.SetActive(upgradeIcon, !isSpecial);
                lbl_bottomHint?.Text = NftBottomHintText.ToText();
                bUpdateRemainTime = true;
                return true;
            case eGROW_EVENT_TYPE.PrevNFT when AdventureEventData.PrevScheduleNFT is { } schedule:
                rewards = AdventureEventData.PrevAdventureNFT;
                SetExpValue(expBarNFT, lbl_expNFT, AdventureEventData.PrevAdventureExpNFT, schedule.need_exp);
                ShowHint(1, PrevSeasonHintText.ToText());
                ShowSeason(lbl_seasonNFT, lbl_levelNFT, schedule.id, level, isSpecial, withGradient: false);
                lbl_bottomHint?.Text = NftBottomHintText.ToText();
                bUpdateRemainTime = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// The buy button: bought, or a level pass whose first step no hero has reached yet, is dim; else it offers the
    /// Gilded Track, or says the licence waits in the mailbox.
    /// </summary>
    private void SetBuyButton(bool isSpecial, int level, bool inMailbox)
    {
        var buyText = (inMailbox ? BoughtText : BuyText).ToText();
        // The arms are tried in order, so the empty list is caught before rewards[0] is read. If
        // the first step is at level 100 and that is at least OpenLevelPassLevel, a hero at 80
        // gets the locked text and one at 100 the normal one. A licence in the mailbox shares the
        // bought text but leaves the button undimmed.
        var (text, isDim) = CurrentTab switch
        {
            _ when isSpecial => (BoughtText.ToText(), true),
            eGROW_EVENT_TYPE.Level when rewards.Count == 0 => (BoughtText.ToText(), true),
            eGROW_EVENT_TYPE.Level when rewards[0].Level >= OpenLevelPassLevel && level < rewards[0].Level => (
                FirstStepLockedText.ToText(),
                true
            ),
            _ => (buyText, false),
        };
        btnBuy?.SetLabelText(text);
        GameUtility.SetActive(buyDim, isDim);
    }

    private void ShowHint(int place, string text)
    {
        GameUtility.SetActive(topHintGroup, true);
        hints?.ElementAtOrDefault(place)?.Text = text;
    }

    private static void ShowSeason(
        Label? season,
        Label? levelLabel,
        int seasonId,
        int level,
        bool isSpecial,
        bool withGradient
    )
    {
        // Only the remainder is shown: an id of 2 * SeasonNumbers + 3 reads as season 3.
        season?.Text = string.Format(
            CultureInfo.CurrentCulture,
            SeasonText.ToText(eSTRING_TYPE.UI),
            seasonId % SeasonNumbers
        );
        levelLabel?.Text = string.Format(CultureInfo.CurrentCulture, PassLevelText.ToText(), level);
        if (!withGradient)
            return;

        SetGradient(season, isSpecial);
        SetGradient(levelLabel, isSpecial);
    }

    /// <summary>A text that runs from white at its top to the Gilded or the plain colour at its foot.</summary>
    private static void SetGradient(Label? label, bool isSpecial)
    {
        if (label is null)
            return;

        label.ApplyGradient = true;
        label.GradientTop = Color.White;
        label.GradientBottom = isSpecial ? specialBot : normalBot;
    }

    private static void SetGradient(Sprite? sprite, bool isSpecial)
    {
        if (sprite is null)
            return;

        sprite.ApplyGradient = true;
        sprite.GradientTop = Color.White;
        sprite.GradientBottom = isSpecial ? specialBot : normalBot;
    }

    /// <summary>The fill of the experience bar: gold while the Gilded Track is open, blue while it is locked.</summary>
    public static void SetExpBarColor(ProgressBar? bar, bool isSpecial)
    {
        if (bar?.Foreground is not Sprite { ApplyGradient: true } fill)
            return;

        fill.GradientTop = isSpecial ? specialLeft : normalLeft;
        fill.GradientBottom = isSpecial ? specialRight : normalRight;
    }

    private static string SeasonDates(DateTime start, DateTime expiry) =>
        string.Format(
            CultureInfo.CurrentCulture,
            SeasonDatesText.ToText(),
            ServerTime.ApplyTimeZone(start + DateMargin).ToString(DateFormat, CultureInfo.InvariantCulture),
            ServerTime.ApplyTimeZone(expiry - DateMargin).ToString(DateFormat, CultureInfo.InvariantCulture)
        );

    /// <summary>The share of the current level that the accumulated experience has filled.</summary>
    public static void SetExpValue(ProgressBar? bar, Label? label, int accumulatedExp, int needExp)
    {
        // The experience counts on across levels, so the remainder is the part in the current one:
        // 250 with 100 needed shows 50/100 and fills the bar to 0.5, and 300 shows 0/100. A need
        // of 0 would make the remainder throw, so it gives an empty text and an empty bar instead.
        var shown = needExp == 0 ? 0 : accumulatedExp % needExp;
        label?.Text = needExp == 0 ? "" : string.Format(CultureInfo.CurrentCulture, "{0}/{1}", shown, needExp);
        bar?.Value = needExp == 0 ? 0 : (float)shown / needExp;
    }

    private void TakeSpecialOffSale()
    {
        // The step objects themselves are changed, so other holders of the same steps see it too.
        // Disable is neither Done nor Rewarded, so HasClaimable passes over the special reward.
        foreach (var step in rewards)
        {
            var special = step.SpecialReward ?? RewardData.Zero;
            step.SpecialReward = new RewardData((eREWARD_TYPE)special.rewardType, special.rewardValue, 0, 0);
            step.SpecialProgress = Progression.Disable;
        }

        rewards = [.. rewards];
    }

    /// <summary>Refills the rows and brings the first step with something left to claim into view.</summary>
    private void FillList(bool isSpecial)
    {
        if (WrapContent is not { } list)
            return;

        // An empty list still gets index 0, and OnInitializeRow then hides that row.
        list.MaxIndex = Math.Max(rewards.Count - 1, 0);
        var firstOpen = rewards.FindIndex(step => !IsFullyClaimed(step, isSpecial));
        list.ResetToStart();
        scrollView?.ResetPosition();
        list.Refresh();
        // An index of -1 means that all is claimed, and 0 is already in view, so both stay at the
        // start. With steps 0 to 4 claimed the list scrolls to 5, even if that step has not been
        // reached yet.
        if (firstOpen > 0)
            list.ScrollTo(firstOpen);
    }

    /// <summary>
    /// Without the licence the special reward does not count, so a step is finished as soon as its
    /// normal reward is taken.
    /// </summary>
    private static bool IsFullyClaimed(AdventureEventData.Reward step, bool isSpecial) =>
        step.NormalProgress == Progression.Rewarded && (!isSpecial || step.SpecialProgress == Progression.Rewarded);

    private bool HasClaimable()
    {
        var isSpecial = AdventureEventData.IsSpecial(CurrentLicense);
        return rewards.Exists(step =>
            step.NormalProgress == Progression.Done || (isSpecial && step.SpecialProgress == Progression.Done)
        );
    }

    public void SetAllReceiveBtnDim() => GameUtility.SetActive(allReceiveDim, !HasClaimable());

    public void OnCliCkAllReceived()
    {
        // Checked again at the click, so that no claim is made when no step has one.
        if (HasClaimable())
            PassClaims.ClaimAll(CurrentTab, CurrentLicense);
    }

    private void OnInitializeRow(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<GrowEventSlot>() is not { } slot)
            return;

        // Rows are reused as the list scrolls, so each is switched on or off every time; with 3
        // steps the indexes -1 and 3 hide it.
        var isShown = realIndex >= 0 && realIndex < rewards.Count;
        row.SetActive(isShown);
        if (isShown)
            slot.Init(rewards[realIndex], CurrentTab, this, CurrentLicense);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Stopping the earlier routine keeps a single watch however often the view is enabled.
        if (coCheck is not null)
            StopRoutine(coCheck);

        coCheck = StartRoutine(WatchSeason());
    }

    /// <summary>Counts the shown season down once a second and says once when it has ended.</summary>
    private IEnumerator WatchSeason()
    {
        while (true)
        {
            CheckShownSeason();
            // Real time keeps the countdown going while the game's time scale is 0; the loop ends
            // only when the routine is stopped.
            yield return new WaitForSecondsRealtime(WatchSeconds);
        }
    }

    private void CheckShownSeason()
    {
        // The "or" belongs to the pattern after "is", so the flag guards both kinds. A previous
        // season's tab is checked against the running season's record, so the running season's end
        // is announced there as well.
        if (bUpdateRemainTime && CurrentTab is eGROW_EVENT_TYPE.Adventure or eGROW_EVENT_TYPE.PrevAdventure)
            CheckSeason(Season);
        else if (bUpdateRemainTime && CurrentTab is eGROW_EVENT_TYPE.NFT or eGROW_EVENT_TYPE.PrevNFT)
            CheckSeason(NftSeason);
    }

    /// <summary>
    /// The time left of a running season as the game already knows it, from the hero's joining or an earlier reply,
    /// shown as the frame of its kind opens: "-" stands only for a season that is not known or has ended.
    /// </summary>
    private void ShowKnownTimeLeft(eGROW_EVENT_TYPE kind)
    {
        var watched = kind switch
        {
            eGROW_EVENT_TYPE.Adventure => Season,
            eGROW_EVENT_TYPE.NFT => NftSeason,
            _ => null,
        };
        if (watched is null || !watched.IsRunning())
            return;

        var left = watched.Expiry() - ServerTime.UtcNow;
        if (left > TimeSpan.Zero)
            watched.TimeLeft(this)?.Text = TimeLeftOf(left);
    }

    /// <summary>
    /// Seconds are dropped: 1 day, 2 hours, 3 minutes and 59 seconds gives 1, 2 and 3, and the last
    /// minute gives three zeros.
    /// </summary>
    private static string TimeLeftOf(TimeSpan left) =>
        string.Format(
            CultureInfo.CurrentCulture,
            TimeLeftText.ToText(eSTRING_TYPE.UI),
            left.Days,
            left.Hours,
            left.Minutes
        );

    /// <summary>What the watch reads of a pass with seasons.</summary>
    private sealed record WatchedSeason(
        Func<DateTime> Expiry,
        Func<bool> IsRunning,
        Func<AdventureEventPopup, Label?> TimeLeft,
        eGROW_EVENT_TYPE Kind,
        string ProgressEvent
    );

    /// <summary>
    /// Holds functions rather than values, since this one static object is kept while replies
    /// change the expiry and the schedule.
    /// </summary>
    private static readonly WatchedSeason Season = new(
        () => AdventureEventData.SeasonExpireDate,
        () => AdventureEventData.CurrSchedule is not null,
        view => view.lbl_remainTime,
        eGROW_EVENT_TYPE.Adventure,
        "ReqSeasonEventProgress"
    );

    private static readonly WatchedSeason NftSeason = new(
        () => AdventureEventData.SeasonExpireDateNFT,
        () => AdventureEventData.CurrScheduleNFT is not null,
        view => view.lbl_remainTimeNFT,
        eGROW_EVENT_TYPE.NFT,
        "ReqNFTEventProgress"
    );

    private void CheckSeason(WatchedSeason watched)
    {
        var now = ServerTime.UtcNow;
        var expiry = watched.Expiry();
        if (now >= expiry && watched.IsRunning())
        {
            // Cleared before the alert opens, or the next tick would find the same ended season
            // and open another.
            bUpdateRemainTime = false;
            UIManager.Instance.AlertPopupState(
                SeasonEndedText.ToText(),
                OkCallback: () => AskAgainAfterTheEnd(watched.ProgressEvent)
            );
            return;
        }

        var label = watched.TimeLeft(this);
        // On the previous season's tab the running season's time is not shown, only NoTime; an
        // ended season without a schedule gets the same.
        if (now >= expiry || CurrentTab != watched.Kind)
        {
            label?.Text = NoTime;
            return;
        }

        label?.Text = TimeLeftOf(expiry - now);
    }

    private void AskAgainAfterTheEnd(string progressEvent)
    {
        // The flag is up again if a fill came in while the alert was open, and then there is
        // nothing to ask.
        if (bUpdateRemainTime)
            return;

        // Restarts the watch before the reply: if the ended season is still held at the next tick,
        // the alert comes again.
        bUpdateRemainTime = true;
        UIStateManager.SendEventMessage(progressEvent);
    }
}
