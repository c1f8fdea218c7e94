/*
 * Pet creation and destruction hooks, which take the unit itself rather than an index.
 */
namespace Aldmere;

public sealed partial class NameTagManager
{
    public void OnCreatePet(PetUnit pet) => Unbuilt.Reached();

    public void OnDestroyPet(PetUnit pet) => Unbuilt.Reached();
}
