/*
 * Static check that accepts a null unit and passes false.
 */
namespace Aldmere;

public sealed partial class GameUIManager
{
    public static bool IsKnightsRaidCharacter(GameUnit? unit) => Unbuilt.Reached(false);
}
