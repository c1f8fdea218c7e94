/*
 * Takes a target position, and only calls Unbuilt.Reached without storing it.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void SetMovePoint(Vector3 pos) => Unbuilt.Reached();
}
