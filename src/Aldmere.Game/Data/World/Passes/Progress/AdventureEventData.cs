using EventType = Aldmere.AdventureEventConfigData.EventType;

namespace Aldmere;

/// <summary>
/// The player's progress in the adventure passes. A pass is a ladder of steps with a normal and a special line of
/// rewards, and is known by its licence: the shop product that unlocks the special line.
/// </summary>
public static partial class AdventureEventData
{
    public const string SeasonSpecialIcon = "icon_adventurelevel_002";
    public const string LevelSpecialIcon = "icon_adventurelevel_003";
    public const string ScenarioSpecialIcon = "icon_adventurelevel_004";
    public const string SpecialIcon = "icon_event_adventurerSpc_s";
    public const string NormalIcon = "icon_event_adventurer_s";

    /// <summary>Added to the level of an NFT step, it gives the id of the step's row.</summary>
    public const int nft_reward_baseID = 20000;

    /// <summary>The ladders of the level passes, by licence.</summary>
    public static readonly Dictionary<int, List<Reward>> Level = [];

    public static readonly Dictionary<int, bool> IsLevelSpecial = [];

    /// <summary>The ladders of the story passes on the easy difficulty, by licence.</summary>
    public static readonly Dictionary<int, List<Reward>> NormalScenario = [];

    /// <summary>The ladders of the story passes on the normal difficulty, by licence.</summary>
    public static readonly Dictionary<int, List<Reward>> NftScenario = [];

    public static readonly Dictionary<int, bool> IsScenarioSpecial = [];

    /// <summary>The highest cleared episode of each story pass.</summary>
    public static readonly Dictionary<int, int> ScenarioPassProgress = [];

    /// <summary>The level pass that is chosen on the pass screen.</summary>
    public static int CurrentLevelEventLicense;

    /// <summary>The story pass that is chosen on the pass screen, or that a chapter advanced last.</summary>
    public static int CurrentScenarioEventLicense;

    public static void Initialize() { }

    /// <summary>
    /// Empties the ladders for a new login. Levels, schedules and story progress stay until replies come.
    /// </summary>
    public static void Init()
    {
        foreach (var track in (SeasonTrack[])[season, previousSeason, nftSeason, previousNftSeason])
            track.Clear();

        Level.ClearGroups();
        NormalScenario.ClearGroups();
        NftScenario.ClearGroups();
        IsLevelSpecial.Clear();
        IsScenarioSpecial.Clear();
        SeasonExpireDate = DateTime.UnixEpoch;
        SeasonExpireDateNFT = DateTime.UnixEpoch;
    }

    /// <summary>Whether the player holds the special line of a pass.</summary>
    public static bool IsSpecial(int license) =>
        GrowthTypeOf(license) switch
        {
            null => SeasonOf(license) is { IsSpecial: true },
            EventType.Level => IsLevelSpecial.GetValueOrDefault(license),
            EventType.Scenario => IsScenarioSpecial.GetValueOrDefault(license),
            _ => false,
        };

    /// <summary>The ladder of a pass, itself and not a copy. Only a story pass needs the difficulty.</summary>
    public static List<Reward>? GetRewards(int shopInfoLicense, Difficulty difficulty) =>
        (GrowthTypeOf(shopInfoLicense), difficulty) switch
        {
            (null, _) => SeasonOf(shopInfoLicense)?.Steps,
            (EventType.Level, _) => Level.GetValueOrDefault(shopInfoLicense),
            (EventType.Scenario, Difficulty.Easy) => NormalScenario.GetValueOrDefault(shopInfoLicense),
            (EventType.Scenario, Difficulty.Normal) => NftScenario.GetValueOrDefault(shopInfoLicense),
            _ => null,
        };

    /// <summary>The value against which the steps of a track are reached.</summary>
    public static int GetLevel(eGROW_EVENT_TYPE type, int shopInfoId, bool isNormal) =>
        type switch
        {
            eGROW_EVENT_TYPE.Level => GameUtility.GetMyCharactersMaxLevel(),
            eGROW_EVENT_TYPE.Scenario => ScenarioPassProgress.GetValueOrDefault(shopInfoId),
            _ => SeasonOf(type)?.Level ?? 0,
        };

    /// <summary>The product that unlocks the special line of a track, or null while the track has no season.</summary>
    public static CShopInfo? GetShopInfo(eGROW_EVENT_TYPE type) =>
        LicenseOf(type) is { } license ? ShopStateManager.Instance.GetShopInfo(license) : null;

    /// <summary>The highest level pass whose first step a level reaches; failing that the lowest pass, or 0.</summary>
    public static int GetGrowthLevelEventLicenseID(int highestCharLV)
    {
        if (!AdventureEventConfigDataManager.Instance.TryGetValue(EventType.Level, out var passes))
            return 0;

        var ladders = AdventureEventRewardDataManager.Instance.LevelUpRewards;
        var licenses = passes.Keys.Where(ladders.ContainsKey).Order().ToList();
        return licenses.LastOrDefault(
            license => ladders[license].Min!.Level <= highestCharLV,
            licenses.FirstOrDefault()
        );
    }

    private static EventType? GrowthTypeOf(int license) =>
        AdventureEventConfigDataManager.Instance.License2Type.TryGetValue(license, out var type) ? type : null;

    private static int? LicenseOf(eGROW_EVENT_TYPE type) =>
        type switch
        {
            eGROW_EVENT_TYPE.Adventure => CurrSchedule?.ShopInfoLicense,
            eGROW_EVENT_TYPE.PrevAdventure => PrevSchedule?.ShopInfoLicense,
            eGROW_EVENT_TYPE.Level => CurrentLevelEventLicense,
            eGROW_EVENT_TYPE.Scenario => CurrentScenarioEventLicense,
            eGROW_EVENT_TYPE.NFT => CurrScheduleNFT?.shop_info_license_codename,
            eGROW_EVENT_TYPE.PrevNFT => PrevScheduleNFT?.shop_info_license_codename,
            _ => null,
        };
}
