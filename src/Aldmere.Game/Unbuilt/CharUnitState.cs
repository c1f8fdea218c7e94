/*
 * Takes a clip name, loop flag and fade, and only calls Unbuilt.Reached.
 */
namespace Aldmere;

public partial class CharUnitState
{
    public void PlayAnimation(string name, bool loop, float fade) => Unbuilt.Reached();
}
