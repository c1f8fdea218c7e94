/*
 * Takes the steps of a card upgrade, from picking the target and consume cards to the effect, and
 * sends each to Unbuilt.Reached. It keeps no selection itself: TargetCard hands over null and the
 * card checks false, without comparing cards.
 */
namespace Aldmere;

public sealed class CardUpgradePopup : Behaviour
{
    public ItemCard? TargetCard => Unbuilt.Reached<ItemCard?>(null);

    public bool IsTargetCard(ItemCard card) => Unbuilt.Reached(false);

    public bool ContainConsumeCard(ItemCard card) => Unbuilt.Reached(false);

    public void Init(ItemCard? card) => Unbuilt.Reached();

    public void AddConsumeCard(CardSlot? cSlot, bool isAutoSelect) => Unbuilt.Reached();

    /// <summary>
    /// Both cardSlot and rightSlotList are left untouched here.
    /// </summary>
    public void RemoveConsumeCard(CardSlot? cardSlot, List<CardSlot> rightSlotList) => Unbuilt.Reached();

    public void ReleaseAllConsumeCard() => Unbuilt.Reached();

    public void OnClickAutoSelectIngredient(InvenPanelManager? invenMng) => Unbuilt.Reached();

    public void OnClickCardUpgrade() => Unbuilt.Reached();

    public void StartUpgradeEffect(CCardInfo cardInfo, CardInventory targetInven) => Unbuilt.Reached();
}
