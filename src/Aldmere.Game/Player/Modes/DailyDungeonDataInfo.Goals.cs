using System.Globalization;

namespace Aldmere;

// What a level of the daily dungeon asks: every monster, one named monster, a number of kills, or outlasting the clock.
public partial class DailyDungeonDataInfo
{
    private const int KillCountGoalText = 4012;
    private const int NamedMonsterGoalText = 4013;
    private const int SurvivalGoalText = 4014;

    /// <summary>The goal of a level in a line; a level that asks for every monster says nothing more.</summary>
    public static string GetClearGoal(DailyDungeonData row) =>
        (eCLEAR_TYPE)row.clear_type switch
        {
            eCLEAR_TYPE.SURVIVAL_CHARACTER => SurvivalGoalText.ToText(eSTRING_TYPE.UI),
            eCLEAR_TYPE.MONSTER_KILL_COUNT => Format(KillCountGoalText, row.clear_count),
            eCLEAR_TYPE.CLEAR_MONSTER_KILL => MobDataManager.Instance.Get(row.clear_monster) is { } mob
                ? Format(NamedMonsterGoalText, mob.name_string.ToText(eSTRING_TYPE.NONE))
                : "",
            _ => "",
        };

    private static string Format(int text, object value) =>
        string.Format(CultureInfo.InvariantCulture, text.ToText(eSTRING_TYPE.UI), value);
}
