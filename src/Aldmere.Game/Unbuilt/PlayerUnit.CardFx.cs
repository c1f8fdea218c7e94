/*
 * Card effect calls are recorded by name and show or remove nothing, so their order has no effect
 * here.
 */
namespace Aldmere;

public partial class PlayerUnit
{
    public void CheckCardFx(bool isNetwork) => Unbuilt.Reached();

    public void RemoveCardFx(eEQUIP_SLOT slot) => Unbuilt.Reached();

    public void RemoveAllCardFx() => Unbuilt.Reached();

    public void SetEquipCardFx(CardManager cardMng, eEQUIP_SLOT slot) => Unbuilt.Reached();
}
