/*
 * Ability and level helpers for the player's records.
 */
namespace Aldmere;

public static partial class GameUtility
{
    /// <summary>
    /// Passes the given array on unchanged, null included; itemId and growthLevel are not read.
    /// </summary>
    public static AbilityPacket[]? SetGrowthItemAbility(int itemId, int growthLevel, AbilityPacket[]? abilities) =>
        Unbuilt.Reached(abilities);

    public static int GetMyCharactersMaxLevel() => Unbuilt.Reached(0);
}
