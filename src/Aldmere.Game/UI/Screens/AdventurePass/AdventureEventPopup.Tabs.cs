namespace Aldmere;

// Choosing a pass: the tab handlers, the frame of a pass kind before its data comes, and the red dots of the tabs.
public sealed partial class AdventureEventPopup
{
    private static readonly Dictionary<eGROW_EVENT_TYPE, (string Event, LocalRedDotType Dot)> Kinds = new()
    {
        [eGROW_EVENT_TYPE.Adventure] = ("ReqSeasonEventProgress", LocalRedDotType.AdvrPassSeason),
        [eGROW_EVENT_TYPE.PrevAdventure] = ("ReqPrevAdventureEventProgress", LocalRedDotType.AdvrPassPreSeason),
        [eGROW_EVENT_TYPE.Level] = ("ReqLevelEventProgress", LocalRedDotType.AdvrPassLevel),
        [eGROW_EVENT_TYPE.Scenario] = ("ReqScenarioEventProgress", LocalRedDotType.AdvrPassScenario),
        [eGROW_EVENT_TYPE.NFT] = ("ReqNFTEventProgress", LocalRedDotType.AdvrPassSeasonNFT),
        [eGROW_EVENT_TYPE.PrevNFT] = ("ReqPrevNFTEventProgress", LocalRedDotType.AdvrPassPrevSeasonNFT),
    };

    public static string ProgressEventOf(eGROW_EVENT_TYPE kind) =>
        Kinds.TryGetValue(kind, out var entry) ? entry.Event : "";

    public void OnclickTab(int eventTypeIdx)
    {
        switch ((eGROW_EVENT_TYPE)eventTypeIdx)
        {
            case eGROW_EVENT_TYPE.Adventure:
                OnClickAdventureTab();
                break;
            case eGROW_EVENT_TYPE.PrevAdventure:
                OnclickPrevAdventureTab();
                break;
            case eGROW_EVENT_TYPE.Level:
                OnClickLevelTab(eADVRLEVELPASS_PASS.pass1);
                break;
            case eGROW_EVENT_TYPE.Scenario:
                if (ScenarioLicenses() is [var first, ..])
                    OnClickScenarioTab(first);
                break;
            case eGROW_EVENT_TYPE.NFT:
                OnClickNFTTab();
                break;
            case eGROW_EVENT_TYPE.PrevNFT:
                OnclickPrevNFTTab();
                break;
        }
    }

    public void OnClickAdventureTab() => ChooseSeasonKind(eGROW_EVENT_TYPE.Adventure);

    public void OnclickPrevAdventureTab() => ChooseSeasonKind(eGROW_EVENT_TYPE.PrevAdventure);

    public void OnClickNFTTab() => ChooseSeasonKind(eGROW_EVENT_TYPE.NFT);

    public void OnclickPrevNFTTab() => ChooseSeasonKind(eGROW_EVENT_TYPE.PrevNFT);

    public void OnClickLevelTab() => OnClickLevelTab(eADVRLEVELPASS_PASS.pass1);

    public void OnClickLevelTab(eADVRLEVELPASS_PASS shopInfoLicense)
    {
        if (isOnScrolling)
            return;

        AdventureEventData.CurrentLevelEventLicense = (int)shopInfoLicense;
        InitUI(eGROW_EVENT_TYPE.Level);
        UIStateManager.SendEventMessage(ProgressEventOf(eGROW_EVENT_TYPE.Level));
    }

    public void OnClickScenarioTab()
    {
        if (ScenarioLicenses() is [var first, ..])
            OnClickScenarioTab(first);
    }

    public void OnClickScenarioTab(int shopInfoLicense)
    {
        if (isOnScrolling)
            return;

        AdventureEventData.CurrentScenarioEventLicense = shopInfoLicense;
        InitUI(eGROW_EVENT_TYPE.Scenario);
        UIStateManager.SendEventMessage(ProgressEventOf(eGROW_EVENT_TYPE.Scenario));
    }

    public void OnClickPurchaseLicense() =>
        UIStateManager.SendEventMessage("OnClickPurchaseLicense", CurrentTab, CurrentLicense);

    public void OnClickMissionShortcut()
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenMission", MissionTabType.NFT);
    }

    public void OnClickPavoWallet()
    {
        UIStateManager.SendEventMessage("CloseAllPopupTown");
        UIStateManager.SendEventMessage("OpenPavoWallet");
    }

    public void AlertNoPrevReward() => UIManager.Instance.AlertPopupState(NoPrevRewardText.ToText());

    public void OnCliCkBtnDim_2() => AlertNotOpen();

    public void OnCliCkBtnDim_3() => AlertNotOpen();

    public void OnCliCkBtnDim_4() => AlertNotOpen();

    public void OnCliCkNFTDim() => UIManager.Instance.AlertPopupState(HardLockedText.ToText());

    public void OnCliCkBtnDim_1() { }

    public void OnCliCkNormalDim() { }

    private static void AlertNotOpen() => UIManager.Instance.AlertPopupState(NotOpenText.ToText(eSTRING_TYPE.UI));

    private void ChooseSeasonKind(eGROW_EVENT_TYPE kind)
    {
        if (isOnScrolling)
            return;

        InitUI(kind);
        UIStateManager.SendEventMessage(ProgressEventOf(kind));
    }

    /// <summary>The frame of a pass kind with no data yet: the chosen tab, the license header and no time left.</summary>
    public void InitUI(eGROW_EVENT_TYPE type)
    {
        CurrentTab = type;
        bUpdateRemainTime = false;
        foreach (var tab in tabs ?? [])
            tab.SetEnable(tab.TabIndex == (int)type);

        lbl_remainTime?.Text = NoTime;
        if (type is < eGROW_EVENT_TYPE.Adventure or > eGROW_EVENT_TYPE.PrevNFT)
            return;

        var isSeason = type is eGROW_EVENT_TYPE.Adventure or eGROW_EVENT_TYPE.PrevAdventure;
        GameUtility.SetActive(seasonGroup, isSeason);
        CurrentLicense = LicenseOf(type);
        var isPrevious = type is eGROW_EVENT_TYPE.PrevAdventure or eGROW_EVENT_TYPE.PrevNFT;
        GameUtility.SetActive(lbl_warning?.GameObject, isPrevious);
        GameUtility.SetActive(buyArea, !isPrevious);
        RefreshRedDots();
    }

    public void RefreshRedDots()
    {
        foreach (var tab in tabs ?? [])
        {
            var isOn =
                Kinds.TryGetValue((eGROW_EVENT_TYPE)tab.TabIndex, out var entry)
                && RedDotManager.GetActiveRedDot(entry.Dot);
            tab.SetEnableNew(isOn);
        }
    }

    private static int LicenseOf(eGROW_EVENT_TYPE type) =>
        type switch
        {
            eGROW_EVENT_TYPE.Adventure => AdventureEventData.CurrSchedule?.ShopInfoLicense ?? 0,
            eGROW_EVENT_TYPE.PrevAdventure => AdventureEventData.PrevSchedule?.ShopInfoLicense ?? 0,
            eGROW_EVENT_TYPE.Level => AdventureEventData.CurrentLevelEventLicense,
            eGROW_EVENT_TYPE.Scenario => AdventureEventData.CurrentScenarioEventLicense,
            eGROW_EVENT_TYPE.NFT => AdventureEventData.CurrScheduleNFT?.shop_info_license_codename ?? 0,
            eGROW_EVENT_TYPE.PrevNFT => AdventureEventData.PrevScheduleNFT?.shop_info_license_codename ?? 0,
            _ => 0,
        };

    private static List<int> ScenarioLicenses() =>
        [
            .. AdventureEventConfigDataManager.Instance.OrderedLicenses.GetValueOrDefault(
                AdventureEventConfigData.EventType.Scenario,
                []
            ),
        ];
}
