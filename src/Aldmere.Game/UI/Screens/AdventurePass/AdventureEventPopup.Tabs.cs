/*
 * Switches the view between pass kinds and draws what can be drawn before the server answers. A
 * tab handler stores the chosen licence if its kind needs one, calls InitUI to set the frame, then
 * sends the kind's progress event so that the host fetches the data. InitUI works out
 * CurrentLicense from the kind, and the difficulty tabs and lock covers depend on that value. The
 * Kinds and Headers tables hold what differs between kinds, so a new kind needs an entry in both,
 * besides its cases in OnclickTab, LicenseOf and InitUI.
 */
namespace Aldmere;

// Choosing a pass: the tab handlers, the frame of a pass kind before its data comes, and the red dots of the tabs.
public sealed partial class AdventureEventPopup
{
    /// <summary>
    /// Pairs each pass kind with the event that asks for its progress and the red dot that marks
    /// its tab. ProgressEventOf reads the first half and RefreshRedDots the second.
    /// </summary>
    private static readonly Dictionary<eGROW_EVENT_TYPE, (string Event, LocalRedDotType Dot)> Kinds = new()
    {
        [eGROW_EVENT_TYPE.Adventure] = ("ReqSeasonEventProgress", LocalRedDotType.AdvrPassSeason),
        [eGROW_EVENT_TYPE.PrevAdventure] = ("ReqPrevAdventureEventProgress", LocalRedDotType.AdvrPassPreSeason),
        [eGROW_EVENT_TYPE.Level] = ("ReqLevelEventProgress", LocalRedDotType.AdvrPassLevel),
        [eGROW_EVENT_TYPE.Scenario] = ("ReqScenarioEventProgress", LocalRedDotType.AdvrPassScenario),
        [eGROW_EVENT_TYPE.NFT] = ("ReqNFTEventProgress", LocalRedDotType.AdvrPassSeasonNFT),
        [eGROW_EVENT_TYPE.PrevNFT] = ("ReqPrevNFTEventProgress", LocalRedDotType.AdvrPassPrevSeasonNFT),
    };

    /// <summary>
    /// A kind without an entry gives an empty string instead of an exception.
    /// </summary>
    public static string ProgressEventOf(eGROW_EVENT_TYPE kind) =>
        Kinds.TryGetValue(kind, out var entry) ? entry.Event : "";

    /// <summary>
    /// Takes the tab's index as the number of its pass kind, the same numbering SetTabs gives out.
    /// A number outside the listed kinds does nothing.
    /// </summary>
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
                // The level tab opens on the first pass, whichever level pass was shown before.
                OnClickLevelTab(eADVRLEVELPASS_PASS.pass1);
                break;
            case eGROW_EVENT_TYPE.Scenario:
                // The pattern takes the first story licence and fails on an empty list, so with no
                // story pass configured the press has no effect.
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

    public void OnClickLevelPass_1() => OnClickLevelTab(eADVRLEVELPASS_PASS.pass1);

    public void OnClickLevelPass_2() => OnClickLevelTab(eADVRLEVELPASS_PASS.pass2);

    public void OnClickLevelPass_3() => OnClickLevelTab(eADVRLEVELPASS_PASS.pass3);

    public void OnClickLevelPass_4() => OnClickLevelTab(eADVRLEVELPASS_PASS.pass4);

    public void OnClickLevelTab(eADVRLEVELPASS_PASS shopInfoLicense)
    {
        if (isOnScrolling)
            return;

        // The licence has to be stored before InitUI, which copies it into CurrentLicense through
        // LicenseOf. The other way round, the frame would carry the licence of the pass shown
        // before.
        AdventureEventData.CurrentLevelEventLicense = (int)shopInfoLicense;
        InitUI(eGROW_EVENT_TYPE.Level);
        SetPassBtn(shopInfoLicense);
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

        // Stored first for the same reason as a level licence, and here InitUI also derives the
        // difficulty tab from it.
        AdventureEventData.CurrentScenarioEventLicense = shopInfoLicense;
        InitUI(eGROW_EVENT_TYPE.Scenario);
        UIStateManager.SendEventMessage(ProgressEventOf(eGROW_EVENT_TYPE.Scenario));
    }

    /// <summary>The easy story pass, the first of the ordered story licences.</summary>
    public void OnClickNormalScenario() => ChooseDifficulty(Difficulty.Easy, 0);

    /// <summary>The hard story pass, the second of them.</summary>
    public void OnClickNftScenario() => ChooseDifficulty(Difficulty.Normal, 1);

    /// <summary>
    /// Opens the story pass at the given place in the ordered licences. A press is ignored while
    /// the list moves, outside the story tab, or when that difficulty is already shown, which saves
    /// a needless request.
    /// </summary>
    private void ChooseDifficulty(Difficulty difficulty, int place)
    {
        if (isOnScrolling || CurrentTab != eGROW_EVENT_TYPE.Scenario || scenarioDifficulty == difficulty)
            return;

        SelectDifficultyTab(difficulty);
        scenarioDifficulty = difficulty;
        // ElementAtOrDefault gives 0 for a place past the end, and the test for more than 0 turns
        // that away. With a single story licence, place 1 therefore sends no request.
        if (ScenarioLicenses().ElementAtOrDefault(place) is > 0 and var license)
        {
            CurrentLicense = license;
            OnClickScenarioTab(license);
        }
    }

    private void SelectDifficultyTab(Difficulty difficulty)
    {
        // Both tabs must be bound, easy first and hard second; with fewer than two, neither is
        // touched.
        if (scenarioTabs is not [var easy, var hard, ..])
            return;

        easy.SetEnable(difficulty == Difficulty.Easy);
        // The hard tab stands for Difficulty.Normal, not for a value called hard.
        hard.SetEnable(difficulty == Difficulty.Normal);
    }

    /// <summary>Marks the chosen level pass among the four.</summary>
    public void SetPassBtn(eADVRLEVELPASS_PASS btnType)
    {
        // Clears the marks before lighting one, so two passes are never marked together.
        var marks = spr_PassSelected ?? [];
        marks.SetActive(false);
        // Turns the pass into a place in the marks. pass2 gives 0 + 1 = 1, the second mark, and
        // pass3 and pass4 follow by their distance from pass2, so the enum must number these three
        // in sequence. Any other value falls back to place 0.
        var mark = btnType is eADVRLEVELPASS_PASS.pass2 or eADVRLEVELPASS_PASS.pass3 or eADVRLEVELPASS_PASS.pass4
            ? (int)btnType - (int)eADVRLEVELPASS_PASS.pass2 + 1
            : 0;
        GameUtility.SetActive(marks.ElementAtOrDefault(mark), true);
    }

    /// <summary>Covers each level pass that is locked; the first never is.</summary>
    public void SetPassBtnDim() => SetLockDims(passDim, AdventureEventConfigData.EventType.Level);

    public void SetScenarioPassDim() => SetLockDims(scenarioDim, AdventureEventConfigData.EventType.Scenario);

    /// <summary>
    /// Matches covers to licences by place, so the bound array must follow the configured order.
    /// Level and story passes share this rule.
    /// </summary>
    private static void SetLockDims(VButton[]? dims, AdventureEventConfigData.EventType type)
    {
        if (dims is null)
            return;

        var licenses = AdventureEventConfigDataManager.Instance.OrderedLicenses.GetValueOrDefault(type, []);
        for (var place = 0; place < dims.Length; place++)
        {
            // A place is locked when it has no licence, its licence has no row, or the row says
            // so. The length test must come before licenses[place] is read. With four covers and
            // two licences, places 2 and 3 are covered for lack of a licence, place 1 depends on
            // its row, and place 0 stays open.
            var isLocked =
                place > 0
                && (
                    place >= licenses.Length
                    || !AdventureEventConfigDataManager.Instance.TryGetValue(type, licenses[place], out var row)
                    || row.pass_lock
                );
            dims[place].GameObject.SetActive(isLocked);
        }
    }

    /// <summary>
    /// Sends the tab along with the licence, both as InitUI last set them, so the receiver need not
    /// ask the view.
    /// </summary>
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

    /// <summary>
    /// Nothing to announce here, as SetLockDims leaves the first place uncovered.
    /// </summary>
    public void OnCliCkBtnDim_1() { }

    public void OnCliCkNormalDim() { }

    private static void AlertNotOpen() => UIManager.Instance.AlertPopupState(NotOpenText.ToText(eSTRING_TYPE.UI));

    private void ChooseSeasonKind(eGROW_EVENT_TYPE kind)
    {
        if (isOnScrolling)
            return;

        // The frame is drawn before the request goes out, so the tab reacts at once and the data
        // fills it later.
        InitUI(kind);
        UIStateManager.SendEventMessage(ProgressEventOf(kind));
    }

    /// <summary>The frame of a pass kind with no data yet: the chosen tab, the licence header and no time left.</summary>
    public void InitUI(eGROW_EVENT_TYPE type)
    {
        CurrentTab = type;
        // Stops the countdown of the pass being left, whose time no longer belongs to the labels.
        bUpdateRemainTime = false;
        foreach (var tab in tabs ?? [])
            tab.SetEnable(tab.TabIndex == (int)type);

        SetLicenseHeader(type);
        lbl_remainTime?.Text = NoTime;
        lbl_remainTimeNFT?.Text = NoTime;
        // Has to follow the two dashes above, which would otherwise overwrite any time it shows.
        ShowKnownTimeLeft(type);
        // A kind outside the range stops here, with the tab and header already changed but the
        // groups and CurrentLicense left alone. The test relies on Adventure being the lowest of
        // the kinds and PrevNFT the highest.
        if (type is < eGROW_EVENT_TYPE.Adventure or > eGROW_EVENT_TYPE.PrevNFT)
            return;

        // The running and the previous season share one group; the parts that apply to the running
        // one alone sit in currentGroup, switched separately. The NFT groups below work the same
        // way.
        GameUtility.SetActive(seasonGroup, type is eGROW_EVENT_TYPE.Adventure or eGROW_EVENT_TYPE.PrevAdventure);
        currentGroup.SetActive(type == eGROW_EVENT_TYPE.Adventure);
        GameUtility.SetActive(levelGroup, type == eGROW_EVENT_TYPE.Level);
        GameUtility.SetActive(scenarioGroup, type == eGROW_EVENT_TYPE.Scenario);
        GameUtility.SetActive(nftGroup, type is eGROW_EVENT_TYPE.NFT or eGROW_EVENT_TYPE.PrevNFT);
        GameUtility.SetActive(nftCurrentGroup, type == eGROW_EVENT_TYPE.NFT);
        // Must be set before SetDifficulty, which looks up the difficulty of this licence.
        CurrentLicense = LicenseOf(type);
        if (type == eGROW_EVENT_TYPE.Level)
            SetPassBtnDim();

        if (type == eGROW_EVENT_TYPE.Scenario)
            SetDifficulty();

        // A past season can still be claimed from but not bought, so it swaps the buy area for the
        // warning.
        var isPrevious = type is eGROW_EVENT_TYPE.PrevAdventure or eGROW_EVENT_TYPE.PrevNFT;
        GameUtility.SetActive(lbl_warning?.GameObject, isPrevious);
        GameUtility.SetActive(buyArea, !isPrevious);
        RefreshRedDots();
    }

    /// <summary>
    /// Derives the difficulty from the licence, not from the tab pressed, so opening a story pass
    /// by any route lights the right tab. Storing it also lets ChooseDifficulty recognise a
    /// repeated press.
    /// </summary>
    private void SetDifficulty()
    {
        var difficulty = AdventureEventConfigDataManager.Instance.GetScenarioPassDifficulty(CurrentLicense);
        SelectDifficultyTab(difficulty);
        scenarioDifficulty = difficulty;
        SetScenarioPassDim();
    }

    /// <summary>The licence icons and names of a pass kind, and which side the claim-all button stands on.</summary>
    private void SetLicenseHeader(eGROW_EVENT_TYPE type)
    {
        // Without the special icon or two name labels nothing below runs, and the claim-all button
        // stays where it is too.
        if (specialLicenseIcon is null || licenseNames is not [var normalName, var specialName, ..])
            return;

        if (Headers.TryGetValue(type, out var header))
        {
            ShowIcon(normalLicenseIcon, header.NormalIcon);
            ShowIcon(specialLicenseIcon, header.SpecialIcon);
            normalName.Text = header.NormalName.ToText();
            specialName.Text = header.SpecialName.ToText();
        }

        // A kind without a header puts the button on the right, as the previous seasons do.
        var pivot = Headers.TryGetValue(type, out var known) && known.ClaimAllOnLeft ? allReceiveLeft : allReceiveRight;
        // Moves the button's parent, not the button itself, so whatever else hangs under that
        // parent goes with it.
        if (btnAllReceive?.Transform.Parent is { } claimAll && pivot is not null)
            claimAll.SetParent(pivot.Transform, keepWorldPose: false);
    }

    /// <summary>A licence's badge, from the icons of the jobs, as soon as it is loaded.</summary>
    private static void ShowIcon(Picture? picture, string icon)
    {
        if (picture is null)
            return;

        // The texture may come back at once or through the callback later. A null result leaves
        // the present picture in place until the callback replaces it.
        var texture = IconTextureManager.Instance.GetTexture(
            IconTexCategory.Job,
            icon,
            loaded => picture.Texture = loaded
        );
        if (texture != null)
            picture.Texture = texture;
    }

    /// <summary>
    /// Icons are given by texture name and names by text id, which SetLicenseHeader turns into text
    /// when the header is shown.
    /// </summary>
    private sealed record Header(
        string NormalIcon,
        string SpecialIcon,
        int NormalName,
        int SpecialName,
        bool ClaimAllOnLeft
    );

    private static readonly Dictionary<eGROW_EVENT_TYPE, Header> Headers = new()
    {
        [eGROW_EVENT_TYPE.Adventure] = new(
            "icon_adventurelevel_001",
            "icon_adventurelevel_002",
            NormalLicenseText,
            SpecialLicenseText,
            true
        ),
        [eGROW_EVENT_TYPE.PrevAdventure] = new(
            "icon_adventurelevel_001",
            "icon_adventurelevel_002",
            NormalLicenseText,
            SpecialLicenseText,
            false
        ),
        [eGROW_EVENT_TYPE.Level] = new(
            "icon_adventurelevel_001",
            "icon_adventurelevel_003",
            LevelNormalName,
            LevelSpecialName,
            true
        ),
        [eGROW_EVENT_TYPE.Scenario] = new(
            "icon_adventurelevel_001",
            "icon_adventurelevel_004",
            StoryNormalName,
            StorySpecialName,
            true
        ),
        [eGROW_EVENT_TYPE.NFT] = new(
            "icon_nft_regular_pass",
            "icon_nft_pavo_pass",
            NormalLicenseText,
            SpecialLicenseText,
            true
        ),
        [eGROW_EVENT_TYPE.PrevNFT] = new(
            "icon_nft_regular_pass",
            "icon_nft_pavo_pass",
            NormalLicenseText,
            SpecialLicenseText,
            false
        ),
    };

    /// <summary>
    /// Reads the dots by TabIndex, so SetTabs must have numbered the tabs first. A tab whose number
    /// is not in Kinds has its mark switched off.
    /// </summary>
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

    /// <summary>
    /// Season kinds take the licence from their schedule and give 0 when there is none. Level and
    /// story passes take the one last chosen, which is why their handlers store it before InitUI.
    /// </summary>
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

    /// <summary>
    /// Copies the configured licences into a new list, empty when none exist for stories. The order
    /// matters: place 0 is the easy pass and place 1 the hard one.
    /// </summary>
    private static List<int> ScenarioLicenses() =>
        [
            .. AdventureEventConfigDataManager.Instance.OrderedLicenses.GetValueOrDefault(
                AdventureEventConfigData.EventType.Scenario,
                []
            ),
        ];
}
