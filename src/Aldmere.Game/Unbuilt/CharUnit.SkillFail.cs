/*
 * Takes a position as three separate floats, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class CharUnit
{
    public void OnFailUseSkill(float x, float y, float z) => Unbuilt.Reached();
}
