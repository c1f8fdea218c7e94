using System.Collections;
using System.Globalization;

namespace Aldmere;

// Filling the view with a pass's data, the rows of its steps, the claim of everything reached, and the season watch.
public sealed partial class AdventureEventPopup
{
    private static readonly TimeSpan DateMargin = TimeSpan.FromMinutes(1);

    /// <summary>Fills the view with the shown pass once its data is stored.</summary>
    public void OnReceiveProgress(int licenseId)
    {
        var isSpecial = AdventureEventData.IsSpecial(licenseId);
        var shopEntry = AdventureEventData.GetShopInfo(CurrentTab);
        var inMailbox =
            shopEntry is not null
            && VData.Instance.UserData.HasMailPackage(shopEntry.m_templateID, (ePRODUCT_TYPE)shopEntry.m_productType);
        var notOnSale = shopEntry is not null && shopEntry.m_purchaseLevel < 0;
        switch (CurrentTab)
        {
            case eGROW_EVENT_TYPE.Adventure when AdventureEventData.CurrSchedule is { } schedule:
                rewards = AdventureEventData.CurrAdventure;
                ShowSeason(
                    schedule.Id,
                    AdventureEventData.CurrAdventureLevel,
                    AdventureEventData.CurrAdventureExp,
                    schedule.NeedExp
                );
                hint1?.Text = SeasonDates(AdventureEventData.SeasonStartTime, AdventureEventData.SeasonExpireDate);
                lbl_bottomHint?.Text = BottomHintText.ToText();
                bUpdateRemainTime = true;
                break;
            case eGROW_EVENT_TYPE.PrevAdventure when AdventureEventData.PrevSchedule is { } schedule:
                rewards = AdventureEventData.PrevAdventure;
                ShowSeason(
                    schedule.Id,
                    AdventureEventData.PrevAdventureLevel,
                    AdventureEventData.PrevAdventureExp,
                    schedule.NeedExp
                );
                hint1?.Text = PrevSeasonHintText.ToText();
                lbl_bottomHint?.Text = BottomHintText.ToText();
                bUpdateRemainTime = true;
                break;
            default:
                return;
        }

        btnAllReceive?.cachedLabel?.Text = AllReceiveText.ToText(eSTRING_TYPE.UI);
        var buyText = (inMailbox ? BoughtText : BuyText).ToText();
        btnBuy?.cachedLabel?.Text = isSpecial ? BoughtText.ToText() : buyText;
        GameUtility.SetActive(buyDim, isSpecial || notOnSale);
        if (notOnSale)
            TakeSpecialOffSale();

        if (licenseNames is [_, var specialName, ..])
            GameUtility.SetActive(specialName.GameObject, !notOnSale);

        FillList(isSpecial);
        SetAllReceiveBtnDim();
    }

    private void ShowSeason(int seasonId, int level, int exp, int needExp)
    {
        lbl_season?.Text = string.Format(
            CultureInfo.CurrentCulture,
            SeasonText.ToText(eSTRING_TYPE.UI),
            seasonId % SeasonNumbers
        );
        lbl_level?.Text = string.Format(CultureInfo.CurrentCulture, PassLevelText.ToText(), level);
        SetExpValue(expBar, lbl_exp, exp, needExp);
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
        var shown = needExp == 0 ? 0 : accumulatedExp % needExp;
        label?.Text = needExp == 0 ? "" : string.Format(CultureInfo.CurrentCulture, "{0}/{1}", shown, needExp);
        bar?.Value = needExp == 0 ? 0 : (float)shown / needExp;
    }

    private void TakeSpecialOffSale()
    {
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

        list.MaxIndex = Math.Max(rewards.Count - 1, 0);
        var firstOpen = rewards.FindIndex(step => !IsFullyClaimed(step, isSpecial));
        list.ResetToStart();
        scrollView?.ResetPosition();
        list.Refresh();
        if (firstOpen > 0)
            list.ScrollTo(firstOpen);
    }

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
        if (HasClaimable())
            PassClaims.ClaimAll(CurrentTab, CurrentLicense);
    }

    private void OnInitializeRow(GameObject row, int wrapIndex, int realIndex)
    {
        if (row.GetComponent<GrowEventSlot>() is not { } slot)
            return;

        var isShown = realIndex >= 0 && realIndex < rewards.Count;
        row.SetActive(isShown);
        if (isShown)
            slot.Init(rewards[realIndex], CurrentTab, this, CurrentLicense);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (coCheck is not null)
            StopRoutine(coCheck);

        coCheck = StartRoutine(WatchSeason());
    }

    /// <summary>Counts the shown season down once a second and says once when it has ended.</summary>
    private IEnumerator WatchSeason()
    {
        while (true)
        {
            if (bUpdateRemainTime && CurrentTab is eGROW_EVENT_TYPE.Adventure or eGROW_EVENT_TYPE.PrevAdventure)
                CheckSeason();

            yield return new WaitForSecondsRealtime(WatchSeconds);
        }
    }

    private void CheckSeason()
    {
        var now = ServerTime.UtcNow;
        var expiry = AdventureEventData.SeasonExpireDate;
        if (now >= expiry && AdventureEventData.CurrSchedule is not null)
        {
            bUpdateRemainTime = false;
            UIManager.Instance.AlertPopupState(SeasonEndedText.ToText(), OkCallback: AskAgainAfterTheEnd);
            return;
        }

        if (now >= expiry || CurrentTab != eGROW_EVENT_TYPE.Adventure)
        {
            lbl_remainTime?.Text = NoTime;
            return;
        }

        var left = expiry - now;
        lbl_remainTime?.Text = string.Format(
            CultureInfo.CurrentCulture,
            TimeLeftText.ToText(eSTRING_TYPE.UI),
            left.Days,
            left.Hours,
            left.Minutes
        );
    }

    private void AskAgainAfterTheEnd()
    {
        if (bUpdateRemainTime)
            return;

        bUpdateRemainTime = true;
        UIStateManager.SendEventMessage("ReqSeasonEventProgress");
    }
}
