namespace Aldmere.Tools;

/// <summary>
/// The duel: its two kinds (ranked, the arena map's first row, and friendly), the computer heroes who stand in for
/// players of every class at four levels, and the grades that duel points climb through.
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

    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            Duel(Ranked, ePVP_MODE_TYPE.INDIVIDUAL_GAME),
            Duel(Friendly, ePVP_MODE_TYPE.FRIENDLY_GAME),
            .. Bots(),
            .. GradeRows(),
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
}
