/*
 * Sends the movement reset to Unbuilt.Reached and changes no position itself.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void ResetMove() => Unbuilt.Reached();
}
