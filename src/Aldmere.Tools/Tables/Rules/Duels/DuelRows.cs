namespace Aldmere.Tools;

/// <summary>
/// The duel: its two kinds (ranked, the arena map's first row, and friendly), the computer heroes who stand in for
/// players of every class at four levels, the grades that duel points climb through, the rewards of the week's
/// ranking and the season's reset of duel points.
/// </summary>
public sealed class DuelRows : TableRule
{
    public const int Ranked = 1;
    public const int Friendly = 2;

    private const int PlayTimeHundredths = 18000;
    private const int SpawnDistanceHundredths = 400;
    private const int KitWeaponBase = 1001;
    private const int KitArmourBase = 2001;
    private const int KitItemsPerClass = 10;
    private const int BotsPerClass = 100;
    private const int BotNameTexts = 590000000;
    private const int GradeNameTexts = 159000000;
    private const string GradeIconFormat = "pvp_grade_";
    private const int TopGradeNeedsNone = 0;

    private static readonly int[] BotLevels = [1, 10, 20, 30];

    private static readonly string[] BotTitles = ["the Novice", "the Adept", "the Veteran", "the Champion"];

    /// <summary>One given name for each class's sparring heroes, in the classes' order.</summary>
    private static readonly string[] BotNames =
    [
        "Bryn",
        "Tavish",
        "Mira",
        "Osric",
        "Halvard",
        "Cedwyn",
        "Rook",
        "Sela",
        "Ilsabet",
        "Corvin",
        "Dunmar",
        "Petra",
        "Aldric",
        "Maelis",
        "Fenwick",
        "Yselle",
        "Oren",
        "Linnea",
        "Grimbald",
        "Tamsin",
    ];

    /// <summary>
    /// The grades: their names and the duel points at which each begins. A grade's row asks for the next one's points
    /// to be left, the top grade for none.
    /// </summary>
    private static readonly (string Name, int Points)[] Grades =
    [
        ("Bronze", 0),
        ("Silver", 100),
        ("Gold", 300),
        ("Platinum", 600),
        ("Diamond", 1000),
    ];

    /// <summary>
    /// The brackets of the week's duel ranking, the first place first: the last rank of each (none for everybody else
    /// who scored), what it is called, and its rubies and gold.
    /// </summary>
    private static readonly (int LastRank, string Name, int Rubies, int Gold)[] RankBrackets =
    [
        (1, "First place", 500, 50000),
        (3, "Ranks 2 to 3", 300, 30000),
        (10, "Ranks 4 to 10", 150, 15000),
        (50, "Ranks 11 to 50", 50, 5000),
        (100, "Ranks 51 to 100", 20, 2000),
        (EveryoneElse, "Everyone else", 0, 1000),
    ];

    private const int EveryoneElse = 0;
    private const int RankBracketTexts = 159100000;
    private const int MostDuelPoints = 999999;

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            Duel(Ranked, ePVP_MODE_TYPE.INDIVIDUAL_GAME),
            Duel(Friendly, ePVP_MODE_TYPE.FRIENDLY_GAME),
            .. Bots(),
            .. GradeRows(),
            .. RankRewardRows(),
            .. ResetRows(),
        ];

    private static SourceRow Duel(int id, ePVP_MODE_TYPE mode)
    {
        var isRanked = mode == ePVP_MODE_TYPE.INDIVIDUAL_GAME;
        return Row(
            ResourceType.PvpInfoDataDB,
            new
            {
                id,
                pvp_mode_type = mode,
                map_prefab = "Map/MAP_Arena/MAP_Arena_01",
                enter_Need_Lv = 1,
                playtime = PlayTimeHundredths,
                play_need_point = isRanked ? 1 : 0,
                free_ruby_cost = isRanked ? 30 : 0,
                win_reward_point = isRanked ? 30 : 0,
                lose_reward_point = isRanked ? 10 : 0,
                pvp_reward_gold = isRanked ? 500 : 0,
                game_winning_streak_10 = 5,
                game_winning_streak_50 = 20,
                game_winning_streak_100 = 50,
                game_winning_streak_ruby_10 = 10,
                game_winning_streak_ruby_50 = 30,
                game_winning_streak_ruby_100 = 50,
                pvp_a_team_spawn_group_codename_1_z = -SpawnDistanceHundredths,
                pvp_b_team_spawn_group_codename_1_z = SpawnDistanceHundredths,
            }
        );
    }

    private static IEnumerable<SourceRow> Bots()
    {
        for (var heroClass = 1; heroClass <= BotNames.Length; heroClass++)
        {
            for (var tier = 0; tier < BotLevels.Length; tier++)
            {
                var id = (heroClass * BotsPerClass) + tier + 1;
                yield return Text(BotNameTexts + id, $"{BotNames[heroClass - 1]} {BotTitles[tier]}");
                yield return Row(
                    ResourceType.BotPlayerDataDB,
                    new
                    {
                        id,
                        name = BotNameTexts + id,
                        character_class = (eREQUIREMENT_CLASS)heroClass,
                        level = BotLevels[tier],
                        pvp_grade = tier + 1,
                        make_pc_face = (tier % 3) + 1,
                        equip_weapon = KitWeaponBase + (heroClass * KitItemsPerClass),
                        equip_upper = KitArmourBase + (heroClass * KitItemsPerClass),
                    }
                );
            }
        }
    }

    private static IEnumerable<SourceRow> GradeRows()
    {
        for (var grade = 0; grade < Grades.Length; grade++)
        {
            var (name, points) = Grades[grade];
            var next = grade + 1 < Grades.Length ? Grades[grade + 1].Points : TopGradeNeedsNone;
            yield return Text(GradeNameTexts + grade + 1, name);
            yield return Row(
                ResourceType.PvpGradeDataDB,
                new
                {
                    id = grade + 1,
                    need_grade_point = next,
                    grade_name = GradeNameTexts + grade + 1,
                    icon_name = GradeIconFormat + (grade + 1),
                    ui_grade_point = points,
                }
            );
        }
    }

    private static IEnumerable<SourceRow> RankRewardRows()
    {
        for (var bracket = 0; bracket < RankBrackets.Length; bracket++)
        {
            var (lastRank, name, rubies, gold) = RankBrackets[bracket];
            var id = bracket + 1;
            yield return Text(RankBracketTexts + id, name);
            yield return Row(
                ResourceType.PvpRankRewardDataDB,
                new
                {
                    id,
                    pvp_division = ePVP_MODE_TYPE.INDIVIDUAL_GAME,
                    reward_desc = RankBracketTexts + id,
                    pvp_rank = lastRank,
                    Reward1_type = rubies > 0 ? eREWARD_TYPE.RUBY : eREWARD_TYPE.GOLD,
                    Reward1_count = rubies > 0 ? rubies : gold,
                    Reward2_type = rubies > 0 ? eREWARD_TYPE.GOLD : eREWARD_TYPE.NONE,
                    Reward2_count = rubies > 0 ? gold : 0,
                }
            );
        }
    }

    /// <summary>The season's reset: each grade's range of duel points comes down to the grade's start.</summary>
    private static IEnumerable<SourceRow> ResetRows()
    {
        for (var grade = 0; grade < Grades.Length; grade++)
        {
            var start = Grades[grade].Points;
            var end = grade + 1 < Grades.Length ? Grades[grade + 1].Points - 1 : MostDuelPoints;
            yield return Row(
                ResourceType.PvpTierDataDB,
                new
                {
                    id = grade + 1,
                    pvp_point_min = start,
                    pvp_point_max = end,
                    tier_point = start,
                }
            );
        }
    }
}
