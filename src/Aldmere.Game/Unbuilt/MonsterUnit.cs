/*
 * Takes the gauge position from the unit's own GetPosition(), with no offset added.
 */
namespace Aldmere;

public partial class MonsterUnit : CharUnit
{
    public Vector3 GetGaugePosition() => Unbuilt.Reached(GetPosition());
}
