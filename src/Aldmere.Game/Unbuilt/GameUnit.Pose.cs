/*
 * Position, rotation in degrees and scale setters, none of which stores its value here.
 */
namespace Aldmere;

public partial class GameUnit
{
    public void SetPosition(Vector3 position) => Unbuilt.Reached();

    public void SetRotation(float degrees) => Unbuilt.Reached();

    public void SetScale(float scale) => Unbuilt.Reached();
}
