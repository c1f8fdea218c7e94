/*
 * Hands 0 to Unbuilt.Reached for HP, SP and move speed, without reading the unit.
 */
namespace Aldmere;

public static partial class CalculationHelper
{
    public static float final_hp(GameUnit unit) => Unbuilt.Reached(0f);

    public static float final_sp(GameUnit unit) => Unbuilt.Reached(0f);

    public static float final_moveSpeed(GameUnit unit) => Unbuilt.Reached(0f);
}
