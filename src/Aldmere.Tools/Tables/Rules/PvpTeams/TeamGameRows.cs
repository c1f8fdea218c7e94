/*
 * Yields a single row for the team game, built wholly from constants, with the six starting places
 * worked out from two distances so that both sides stay symmetrical when either distance is
 * changed.
 */
namespace Aldmere.Tools;

/// <summary>
/// The team game: three against three on the arena's map, each side's heroes in a row at its end, a ranked match of
/// three minutes for an entry point, or rubies when the points have run out.
/// </summary>
public sealed class TeamGameRows : TableRule
{
    /// <summary>
    /// Both the row's id and the public name by which other code can refer to this mode.
    /// </summary>
    public const int TeamGame = 3;

    /// <summary>
    /// 18000 hundredths are 180 seconds, the three minutes of a match.
    /// </summary>
    private const int PlayTimeHundredths = 18000;
    /// <summary>
    /// Measured from the map's centre line, so the two sides start 1200 apart.
    /// </summary>
    private const int SideDistanceHundredths = 600;
    /// <summary>
    /// Slots 2 and 3 stand this far to either side of slot 1, so they are 500 apart.
    /// </summary>
    private const int RowSpacingHundredths = 250;

    /// <summary>
    /// Team B's places are team A's with the signs of both x and z turned: A's second hero stands
    /// at -250, -600 and B's at 250, 600. Slot 1 gets only a z column on either side. The paths
    /// argument is not read.
    /// </summary>
    public override IEnumerable<SourceRow> Rows(ContentPaths paths) =>
        [
            Row(
                ResourceType.PvpInfoDataDB,
                new
                {
                    id = TeamGame,
                    pvp_mode_type = ePVP_MODE_TYPE.TEAM_GAME,
                    map_prefab = "Map/MAP_Arena/MAP_Arena_01",
                    enter_Need_Lv = 1,
                    playtime = PlayTimeHundredths,
                    play_need_point = 1,
                    free_ruby_cost = 30,
                    win_reward_point = 30,
                    lose_reward_point = 10,
                    pvp_reward_gold = 500,
                    game_winning_streak_10 = 5,
                    game_winning_streak_50 = 20,
                    game_winning_streak_100 = 50,
                    game_winning_streak_ruby_10 = 10,
                    game_winning_streak_ruby_50 = 30,
                    game_winning_streak_ruby_100 = 50,
                    pvp_a_team_spawn_group_codename_1_z = -SideDistanceHundredths,
                    pvp_a_team_spawn_group_codename_2_x = -RowSpacingHundredths,
                    pvp_a_team_spawn_group_codename_2_z = -SideDistanceHundredths,
                    pvp_a_team_spawn_group_codename_3_x = RowSpacingHundredths,
                    pvp_a_team_spawn_group_codename_3_z = -SideDistanceHundredths,
                    pvp_b_team_spawn_group_codename_1_z = SideDistanceHundredths,
                    pvp_b_team_spawn_group_codename_2_x = RowSpacingHundredths,
                    pvp_b_team_spawn_group_codename_2_z = SideDistanceHundredths,
                    pvp_b_team_spawn_group_codename_3_x = -RowSpacingHundredths,
                    pvp_b_team_spawn_group_codename_3_z = SideDistanceHundredths,
                }
            ),
        ];
}
