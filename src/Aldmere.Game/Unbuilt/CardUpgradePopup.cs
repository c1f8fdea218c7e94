namespace Aldmere;

public sealed class CardUpgradePopup : Behaviour
{
    public bool IsTargetCard(ItemCard card) => Unbuilt.Reached(false);

    public bool ContainConsumeCard(ItemCard card) => Unbuilt.Reached(false);
}
