using Tab = Aldmere.InvenPanelManager.TapState;

namespace Aldmere;

/// <summary>The card tab of the reward bag.</summary>
public sealed class AutoPlayRewardCardList : AutoPlayRewardList<ItemCard, InvenCardLine>
{
    public List<ItemCard> RewardCardList => Entries;

    protected override int SlotsPerLine => InvenCardLine.AutoPlaySlotCntPerLine;

    // An empty card slot cannot be clicked, so the bag never offers a card that is not there.
    protected override void Fill(InvenCardLine line, int column, ItemCard? card)
    {
        var mode = card is null ? CardSlot.StateMode.IdleNotClick : CardSlot.StateMode.Idle;
        line.AutoPlayCardInvenInit(column, card, mode, Tab.None);
    }
}
