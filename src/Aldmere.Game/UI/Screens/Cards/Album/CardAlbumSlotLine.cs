namespace Aldmere;

/// <summary>One line of the album: six cards, with gaps where the album leaves a place empty.</summary>
public sealed class CardAlbumSlotLine : Behaviour
{
    [Bind]
    public CardAlbumSlot[] CardAlbumSlots = [];

    public void OnEnter(int realIndex, IReadOnlyList<int> albumList)
    {
        for (var place = 0; place < CardAlbumSlots.Length; place++)
        {
            var position = (realIndex * CardAlbumManager.CardsPerLine) + place;
            var slot = CardAlbumSlots[place];
            var id = position < albumList.Count ? albumList[position] : 0;
            slot.GameObject.SetActive(id >= 1);
            if (id < 1)
                continue;

            slot.CardOpenType = CardAlbumSlot.OpenType.Open;
            slot.RenewalSlot(id);
        }
    }
}
