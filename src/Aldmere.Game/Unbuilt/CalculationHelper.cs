namespace Aldmere;

public static partial class CalculationHelper
{
    public static Model_Ability GetArmorElementDefPow(Equipment equipment, Model_Ability modelAbility) =>
        Unbuilt.Reached(new Model_Ability());
}
