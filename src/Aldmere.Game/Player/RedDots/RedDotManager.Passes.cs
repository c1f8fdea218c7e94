/*
 * Works out the marks of the six pass tabs from the licences that have rewards to claim. The
 * server's list sets one dictionary of marks by licence; a season or NFT tab reads the mark of its
 * schedule's licence, while the level and scenario tabs copy the marks of their own passes. The
 * result goes into AdventureEventTabRedDots, and the update methods read it back and copy it to a
 * local flag, so the entry has to be written before they run. The licence dictionaries are static,
 * filled on first use and kept from then on.
 */
using PassKind = Aldmere.AdventureEventConfigData.EventType;

namespace Aldmere;

public static partial class RedDotManager
{
    /// <summary>One mark per pass tab, keyed by the tab's track.</summary>
    public static Dictionary<int, bool> AdventureEventTabRedDots { get; } = [];

    /// <summary>
    /// The tabs take their marks from here. GetAdvrAllRedDots hands out this very instance, so a
    /// caller that writes to it changes what the next refresh shows.
    /// </summary>
    private static readonly Dictionary<int, bool> advrAllRedDots = [];
    /// <summary>
    /// Its values are copies from advrAllRedDots, made when the level tab is refreshed and no newer
    /// than that.
    /// </summary>
    private static readonly Dictionary<int, bool> advrLevelRedDots = [];
    private static readonly Dictionary<int, bool> advrScenarioRedDots = [];

    /// <summary>One mark per pass licence: whether that pass has a reward to claim.</summary>
    public static Dictionary<int, bool> GetAdvrAllRedDots()
    {
        // Once filled, the set of licences is fixed for the session. While the tables give no rows
        // the dictionary stays empty, and the next call tries again.
        if (advrAllRedDots.Count > 0)
            return advrAllRedDots;

        var licenses = AdventureEventConfigDataManager
            .Instance.EntireItems.Select(row => row.ShopInfoLicense)
            .Concat(AdventureEventSeasonScheduleDataManager.Instance.EntireItems.Select(row => row.ShopInfoLicense))
            .Concat(
                AdvrNftConfigScheduleDataManager.Instance.EntireItems.Select(row => row.shop_info_license_codename)
            );
        // A licence that recurs in several rows or tables gets one entry; Add would throw on the
        // second.
        foreach (var license in licenses)
            advrAllRedDots.TryAdd(license, false);

        return advrAllRedDots;
    }

    /// <summary>The marks of the level growth passes that are not locked.</summary>
    public static Dictionary<int, bool> GetAdvrLevelRedDots() => BuildGrowthMarks(advrLevelRedDots, PassKind.Level);

    /// <summary>The marks of the scenario growth passes that are not locked.</summary>
    public static Dictionary<int, bool> GetAdvrScenarioRedDots() =>
        BuildGrowthMarks(advrScenarioRedDots, PassKind.Scenario);

    /// <summary>Lights the licences that the server says have rewards waiting, and refreshes every pass tab.</summary>
    public static void InitAdventureEventRedDots(int[] shopInfoLicenses)
    {
        GetAdvrLevelRedDots();
        GetAdvrScenarioRedDots();
        var marks = GetAdvrAllRedDots();
        // The array is the whole state, not a list of changes. With marks for 11, 12 and 13 and an
        // array of 12 and 99, 12 is lit, 11 and 13 go dark, and 99 is ignored because no table
        // names it. The keys are copied first so that the loop does not write to the dictionary it
        // is walking.
        foreach (var license in marks.Keys.ToList())
            marks[license] = shopInfoLicenses.Contains(license);

        // Comes last because the tabs read the marks set above.
        RefreshAdvrTabs(eGROW_EVENT_TYPE.All);
    }

    public static void RefreshAdvrTabs(eGROW_EVENT_TYPE type)
    {
        switch (type)
        {
            case eGROW_EVENT_TYPE.Adventure:
                RefreshAdvrSeasonTab();
                break;
            case eGROW_EVENT_TYPE.PrevAdventure:
                RefreshAdvrPreSeasonTab();
                break;
            case eGROW_EVENT_TYPE.Level:
                RefreshAdvrLevelTab();
                break;
            case eGROW_EVENT_TYPE.Scenario:
                RefreshAdvrScenarioTab();
                break;
            case eGROW_EVENT_TYPE.NFT:
                RefreshAdvrSeasonNFTTab();
                break;
            case eGROW_EVENT_TYPE.PrevNFT:
                RefreshAdvrPrevSeasonNFTTab();
                break;
            case eGROW_EVENT_TYPE.All:
                RefreshAdvrSeasonTab();
                RefreshAdvrLevelTab();
                RefreshAdvrScenarioTab();
                RefreshAdvrPreSeasonTab();
                RefreshAdvrSeasonNFTTab();
                RefreshAdvrPrevSeasonNFTTab();
                break;
        }
    }

    public static void RefreshAdvrSeasonTab() =>
        RefreshScheduleTab(
            AdventureEventData.CurrSchedule?.ShopInfoLicense,
            eGROW_EVENT_TYPE.Adventure,
            UpdateRedDotAdvrPassSeason
        );

    public static void RefreshAdvrPreSeasonTab() =>
        RefreshScheduleTab(
            AdventureEventData.PrevSchedule?.ShopInfoLicense,
            eGROW_EVENT_TYPE.PrevAdventure,
            UpdateRedDotAdvrPassPreSeason
        );

    public static void RefreshAdvrSeasonNFTTab() =>
        RefreshScheduleTab(
            AdventureEventData.CurrScheduleNFT?.shop_info_license_codename,
            eGROW_EVENT_TYPE.NFT,
            UpdateRedDotAdvrPassSeasonNFT
        );

    public static void RefreshAdvrPrevSeasonNFTTab() =>
        RefreshScheduleTab(
            AdventureEventData.PrevScheduleNFT?.shop_info_license_codename,
            eGROW_EVENT_TYPE.PrevNFT,
            UpdateRedDotAdvrPassPrevSeasonNFT
        );

    /// <summary>
    /// The getter fills the level marks before the refresh, which updates existing keys and adds
    /// none.
    /// </summary>
    public static void RefreshAdvrLevelTab() =>
        RefreshGrowthTab(PassKind.Level, GetAdvrLevelRedDots(), eGROW_EVENT_TYPE.Level, UpdateRedDotAdvrPassLevel);

    public static void RefreshAdvrScenarioTab() =>
        RefreshGrowthTab(
            PassKind.Scenario,
            GetAdvrScenarioRedDots(),
            eGROW_EVENT_TYPE.Scenario,
            UpdateRedDotAdvrPassScenario
        );

    /// <summary>
    /// Passes on the tab's last stored mark without looking at the licences again; after a change
    /// of licence marks, call the tab's refresh instead.
    /// </summary>
    public static void UpdateRedDotAdvrPassSeason() =>
        CopyTabMark(eGROW_EVENT_TYPE.Adventure, LocalRedDotType.AdvrPassSeason);

    public static void UpdateRedDotAdvrPassPreSeason() =>
        CopyTabMark(eGROW_EVENT_TYPE.PrevAdventure, LocalRedDotType.AdvrPassPreSeason);

    public static void UpdateRedDotAdvrPassLevel() =>
        CopyTabMark(eGROW_EVENT_TYPE.Level, LocalRedDotType.AdvrPassLevel);

    public static void UpdateRedDotAdvrPassScenario() =>
        CopyTabMark(eGROW_EVENT_TYPE.Scenario, LocalRedDotType.AdvrPassScenario);

    public static void UpdateRedDotAdvrPassSeasonNFT() =>
        CopyTabMark(eGROW_EVENT_TYPE.NFT, LocalRedDotType.AdvrPassSeasonNFT);

    public static void UpdateRedDotAdvrPassPrevSeasonNFT() =>
        CopyTabMark(eGROW_EVENT_TYPE.PrevNFT, LocalRedDotType.AdvrPassPrevSeasonNFT);

    /// <summary>
    /// The lock is read only while filling, so a row counts as it stood at that moment.
    /// </summary>
    private static Dictionary<int, bool> BuildGrowthMarks(Dictionary<int, bool> marks, PassKind kind)
    {
        if (marks.Count > 0 || !AdventureEventConfigDataManager.Instance.TryGetValue(kind, out var rows))
            return marks;

        foreach (var row in rows.Values.Where(row => !row.pass_lock))
            marks.TryAdd(row.ShopInfoLicense, false);

        return marks;
    }

    /// <summary>A season tab shows its schedule's licence mark; without a schedule it is dark.</summary>
    private static void RefreshScheduleTab(int? license, eGROW_EVENT_TYPE tab, Action updateFlag)
    {
        if (license is not { } id)
        {
            AdventureEventTabRedDots[(int)tab] = false;
            return;
        }

        // A licence that is in none of the tables reads as false.
        AdventureEventTabRedDots[(int)tab] = GetAdvrAllRedDots().GetValueOrDefault(id);
        updateFlag();
    }

    /// <summary>A growth tab copies the licence marks of its passes and is lit when any of them is.</summary>
    private static void RefreshGrowthTab(
        PassKind kind,
        Dictionary<int, bool> growthMarks,
        eGROW_EVENT_TYPE tab,
        Action updateFlag
    )
    {
        if (AdventureEventConfigDataManager.Instance.TryGetValue(kind, out var rows))
        {
            var allMarks = GetAdvrAllRedDots();
            foreach (var row in rows.Values)
            {
                var license = row.ShopInfoLicense;
                // The rows include locked passes, which have no key in growthMarks, and the check
                // keeps them from lighting the tab. If 21 is open, 22 is locked and both have
                // rewards, only 21 is copied.
                if (allMarks.TryGetValue(license, out var mark) && growthMarks.ContainsKey(license))
                    growthMarks[license] = mark;
            }
        }

        // Without rows for this kind the marks decide as they stand; an empty dictionary gives
        // false.
        AdventureEventTabRedDots[(int)tab] = growthMarks.ContainsValue(true);
        updateFlag();
    }

    private static void CopyTabMark(eGROW_EVENT_TYPE tab, LocalRedDotType flag)
    {
        // Before the tab's first refresh there is no entry, and the flag then keeps its value
        // instead of being cleared.
        if (AdventureEventTabRedDots.TryGetValue((int)tab, out var mark))
            UpdateLocalRedDot(flag, mark);
    }
}
