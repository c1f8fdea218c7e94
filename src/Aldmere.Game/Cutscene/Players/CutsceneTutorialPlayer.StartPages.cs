namespace Aldmere;

// Which page a tutorial starts on.
public partial class CutsceneTutorialPlayer
{
    // The tutorials that are played without a row of their own borrow the row of the first adventure.
    private const int LocalTutorialRow = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE;

    /// <summary>
    /// The start pages of the kinds of tutorial that this game has. A kind without one plays nothing: its player
    /// holds no page and is dropped at the next frame.
    /// </summary>
    private static readonly Dictionary<eTUTORIAL_TYPE, Type> StartPages = new()
    {
        [eTUTORIAL_TYPE.BATTLE] = typeof(BattleTutorialStateStart),
        [eTUTORIAL_TYPE.SKILL] = typeof(SkillTutorialStateStart),
        [eTUTORIAL_TYPE.TOWER_OF_CHALLENGE] = typeof(TowerOfChallengeTutorialStateStart),
        [eTUTORIAL_TYPE.RAID] = typeof(RaidTutorialStateStart),
        [eTUTORIAL_TYPE.SCENARIO] = typeof(ScenarioTutorialStateStart),
        [eTUTORIAL_TYPE.OPENING] = typeof(OpeningTutorialStateStart),
        [eTUTORIAL_TYPE.WEEKDUNGEON] = typeof(DailyDungeonTutorialStatesStart),
        [eTUTORIAL_TYPE.GUILD] = typeof(GuildTutorialStatesStart),
        [eTUTORIAL_TYPE.PVP] = typeof(PvPTutorialStateStart),
        [eTUTORIAL_TYPE.WORLDBOSS] = typeof(WorldBossTutorialStateStart),
        [eTUTORIAL_TYPE.CREFT_DUNGEON] = typeof(CraftDungeonTutorialStateStart),
        [eTUTORIAL_TYPE.SCUFFLES] = typeof(ScufflesTutorialStateStart),
        [eTUTORIAL_TYPE.BLOBBET_ADVENTRUE] = typeof(ScenarioTutorialStateStart),
        [eTUTORIAL_TYPE.CRAFT] = typeof(CraftTutorialStateStart),
        [eTUTORIAL_TYPE.CARD] = typeof(CardTutorialStateStart),
        [eTUTORIAL_TYPE.KNIGHTS] = typeof(KnightsTutorialStateStart),
        [eTUTORIAL_TYPE.EXTRACTION] = typeof(ExtractionTutorialStateStart),
        [eTUTORIAL_TYPE.PROREGISTRATION] = typeof(RegCouponTutorialStateStart),
    };

    private static readonly Dictionary<eTUTORIAL_LOCAL_PROGRESS, Type> LocalStartPages = new()
    {
        [eTUTORIAL_LOCAL_PROGRESS.ADVENTURE] = typeof(ScenarioFocusTutorialStateStart),
        [eTUTORIAL_LOCAL_PROGRESS.CLEAR100101] = typeof(ScenarioGoTownTutorialStateStart),
        [eTUTORIAL_LOCAL_PROGRESS.CLEAR100102] = typeof(ScenarioGoTownTutorialStateStart),
        [eTUTORIAL_LOCAL_PROGRESS.CLEAR100105] = typeof(ScenarioGoTownTutorialStateStart),
    };

    /// <summary>The start page of a tutorial started by this number, for a row of this kind; none when it has none.</summary>
    public static Type? StartPageOf(int id, eTUTORIAL_TYPE type) =>
        id < 0 ? LocalStartPages.GetValueOrDefault((eTUTORIAL_LOCAL_PROGRESS)id) : StartPages.GetValueOrDefault(type);

    /// <summary>Whether a row of this kind has a tutorial of its own.</summary>
    public static bool HasStartPage(eTUTORIAL_TYPE type) => StartPages.ContainsKey(type);

    private Type? ChooseStartType()
    {
        if (CurTable is not null)
            return StartPages.GetValueOrDefault((eTUTORIAL_TYPE)CurTable.tutorial_type);

        if (tutoTableIdx >= 0 || !LocalStartPages.TryGetValue((eTUTORIAL_LOCAL_PROGRESS)tutoTableIdx, out var local))
            return null;

        CurTable = TutorialDataManager.Instance.Get(LocalTutorialRow);
        return local;
    }
}
