/*
 * Battle hooks of the opening tutorial: monster setup and effect removal.
 */
namespace Aldmere;

public sealed partial class OpeningTutorialManager
{
    public IEnumerator InitMonster()
    {
        // Runs on the first MoveNext, not when InitMonster() is called, because the yield below
        // makes this an iterator.
        Unbuilt.Reached();
        yield break;
    }

    public void RemoveAllEffect() => Unbuilt.Reached();
}
