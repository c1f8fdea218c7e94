namespace Aldmere;

// The openers that hand out rewards and offers, and those that close the queue.
public sealed partial class TownFloatingPopupManager
{
    public bool OpenMonthlyPremiumDailyReward()
    {
        if (IsTutorialPlaying)
            return false;

        var user = VData.Instance.UserData;
        if (user.PremiumItemId is not { Length: > 0 })
        {
            Reserve();
            return true;
        }

        var rewards = new CRewardList();
        foreach (var premium in PeriodBuffManager.Instance.PremiumList)
        {
            if (premium.GetTableData() is { } row)
            {
                var type = (eREWARD_TYPE)row.daily_reward_type;
                rewards.m_lstReward.Add(new CRewardData(type, row.daily_reward_codename, row.daily_reward_count, true));
            }
        }

        ShowDailyReward(rewards, PremiumRewardTitleText);
        user.PremiumItemId = null;
        return true;
    }

    public bool OpenMonthlyPackageDailyReward()
    {
        if (IsTutorialPlaying)
            return false;

        var user = VData.Instance.UserData;
        if (user.MonthlyItemId is not { Length: > 0 })
        {
            Reserve();
            return true;
        }

        var rewards = new CRewardList();
        foreach (var package in PeriodBuffManager.Instance.PackageList)
        {
            foreach (var reward in package.GetTableData()?.daily_reward ?? [])
            {
                var type = (eREWARD_TYPE)reward.rewardType;
                rewards.m_lstReward.Add(new CRewardData(type, reward.rewardValue, reward.rewardCount, true));
            }
        }

        ShowDailyReward(rewards, PackageRewardTitleText);
        user.MonthlyItemId = null;
        return true;
    }

    // The queue shows it only over a bare town, so it closes nothing: what stands over the town the player opened.
    private static void ShowDailyReward(CRewardList rewards, int title)
    {
        var effect = new CommonRewardEffectData(
            title.ToText(eSTRING_TYPE.UI),
            "",
            null,
            rewards,
            CommonRewardEffectType.Default,
            DescriptionOf(rewards)
        );
        UIStateManager.SendEventMessage("OpenCommonRewardEffect", effect);
    }

    public bool OpenGlowStrongPopup()
    {
        if (IsTutorialPlaying)
            return false;

        var defeat = GlowStrongPopupManager.Instance.DefeatType;
        if (defeat == ePOPUP_TYPE.DEFEAT_PVP)
        {
            // Only the arena's lobby answers a duel's advice; the town goes on and keeps it for the lobby.
            Reserve();
            return true;
        }

        if (defeat != ePOPUP_TYPE.NONE)
            GlowStrongPopupManager.Instance.Init(defeat);
        else
            Reserve();

        GlowStrongPopupManager.Instance.SetDungeonResult(ePOPUP_TYPE.NONE);
        return true;
    }

    public bool OpenSuddenPackagePopup()
    {
        if (IsTutorialPlaying)
        {
            Reserve();
            return false;
        }

        var packages = SuddenPackageDataManager.Instance;
        var row = packages.GetSuddenPackageDataByType(ePOPUP_TYPE.NEXT_NOTICE, 0, 0);
        packages.InnerOnTownFloating(row);
        return true;
    }

    /// <summary>
    /// The lounge's event page, once each time the game starts, over the town as the player enters it. An entry that
    /// a tutorial took leaves it to the next entry: coming once the tutorial ends, it would stand over the town the
    /// tutorial has just handed back, as if the tutorial's last tap had opened it.
    /// </summary>
    public bool OpenEventPanel()
    {
        if (IsTutorialPlaying)
            return false;

        if (ApplicationManager.ShowHomeBanner || HasTutorialTakenTheTown)
        {
            Reserve();
            return true;
        }

        ApplicationManager.ShowHomeBanner = true;
        IsLoungeAwaited = true;
        UIStateManager.SendEventMessage("OpenEventMain", eEVENT_UX_TYPE.LOUNGE);
        return true;
    }

    /// <summary>The lounge's page has been asked for by the queue, and the answer that opens it has not come.</summary>
    public bool IsLoungeAwaited { get; private set; }

    /// <summary>
    /// Whether the answer to the lounge's page may open it. Asked by the queue, it opens only over a town that still
    /// stands free: a screen that the player opened meanwhile, or a tutorial that began, keeps the screen, and the
    /// page waits at the front of the queue until the town is free again. The player's own asking always opens it.
    /// </summary>
    public bool TakeLoungeAnswer()
    {
        if (!IsLoungeAwaited)
            return true;

        IsLoungeAwaited = false;
        if (TownEntryGate.IsTownFreeOfThePlayer())
            return true;

        ApplicationManager.ShowHomeBanner = false;
        AddFuncInFirst(OpenEventPanel);
        Reserve();
        return false;
    }

    /// <summary>Comes back every other frame until the step mission's alert can be shown.</summary>
    public bool AlertBlobbetMissionClear()
    {
        if (IsTutorialPlaying)
            return false;

        if (AppealBoardData.AlertCurrBlobbetMissionClear())
            return true;

        Reserve();
        return false;
    }

    public bool OpenShopConsumeRemainItems()
    {
        InAppBillingManager.Instance.ConsumeRemainItems();
        return true;
    }
}
