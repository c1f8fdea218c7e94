/*
 * Hands false to Unbuilt.Reached for each of its card checks, without reading the card.
 */
namespace Aldmere;

public sealed class CardCombinePopup : Behaviour
{
    public bool IsTargetCard(ItemCard card) => Unbuilt.Reached(false);

    public bool ContainMaterialCard(ItemCard card) => Unbuilt.Reached(false);

    public bool EqualsTargetCardRarityType(ItemCard card) => Unbuilt.Reached(false);
}
