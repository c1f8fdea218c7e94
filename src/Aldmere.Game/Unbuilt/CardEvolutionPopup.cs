/*
 * Accepts a null card in Init, and hands Unbuilt.Reached an empty enumerator for the evolution
 * coroutine.
 */
namespace Aldmere;

public sealed class CardEvolutionPopup : Behaviour
{
    public void Init(ItemCard? itemCard) => Unbuilt.Reached();

    public IEnumerator StartEvolutionEffect(eRARITY rarity, eINVENTORY evolutionPos) =>
        Unbuilt.Reached(Enumerable.Empty<object>().GetEnumerator());
}
