namespace Aldmere;

// The formulas for units in a scene, through what their status tells.
public static partial class CalculationHelper
{
    /// <summary>What the formulas read of a unit; its store of passives keeps one, so that asking is cheap.</summary>
    public static StatSource StatsOf(GameUnit unit) => unit.GetPassiveAndBuffMng?.Source ?? new UnitStats(unit);

    public static float final_hp(GameUnit unit) => final_hp(StatsOf(unit));

    public static float final_sp(GameUnit unit) => final_sp(StatsOf(unit));

    public static float final_moveSpeed(GameUnit unit) => final_moveSpeed(StatsOf(unit));
}
