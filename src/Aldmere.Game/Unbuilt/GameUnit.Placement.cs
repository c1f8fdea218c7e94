/*
 * Stored unit type, with position passing Vector3.Zero and distance passing 0.
 */
namespace Aldmere;

public partial class GameUnit
{
    public GameUnitType UnitType { get; set; }

    public Vector3 GetPosition() => Unbuilt.Reached(Vector3.Zero);

    public float GetDistance(Vector3 position) => Unbuilt.Reached(0f);
}
