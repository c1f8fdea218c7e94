/*
 * Sends the unit's destruction to Unbuilt.Reached and releases nothing itself.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void DestroyUnit() => Unbuilt.Reached();
}
