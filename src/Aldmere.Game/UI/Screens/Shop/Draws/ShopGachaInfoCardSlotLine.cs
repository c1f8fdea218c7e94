namespace Aldmere;

/// <summary>A line of the cards of a grade, each with the grade's chance shared evenly by its cards.</summary>
public sealed class ShopGachaInfoCardSlotLine : UIBase
{
    [Bind]
    public ShopGachaInfoCardSlot[] CardInfoSlots = [];

    public void OnEnter(int realIndex, List<int> cardList, double rate)
    {
        var perLine = CardInfoSlots.Length;
        for (var place = 0; place < perLine; place++)
        {
            var at = (realIndex * perLine) + place;
            var slot = CardInfoSlots[place];
            var shown = at < cardList.Count && cardList[at] >= 1;
            slot.GameObject.SetActive(shown);
            if (shown)
                slot.OnEnter(cardList[at], rate / cardList.Count);
        }
    }
}
