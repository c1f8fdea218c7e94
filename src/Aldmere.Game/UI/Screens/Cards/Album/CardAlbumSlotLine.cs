namespace Aldmere;

/// <summary>
/// One line of the album: six cards, with gaps where the album leaves a place empty. A card that the hero does not
/// hold is shown covered, so that a page tells which of its cards its reward still waits for.
/// </summary>
public sealed class CardAlbumSlotLine : Behaviour
{
    [Bind]
    public CardAlbumSlot[] CardAlbumSlots = [];

    public void OnEnter(int realIndex, IReadOnlyList<int> albumList)
    {
        var held = CardAlbumRewardRules.HeldCards();
        for (var place = 0; place < CardAlbumSlots.Length; place++)
        {
            var position = (realIndex * CardAlbumManager.CardsPerLine) + place;
            var slot = CardAlbumSlots[place];
            var id = position < albumList.Count ? albumList[position] : 0;
            slot.GameObject.SetActive(id >= 1);
            if (id < 1)
                continue;

            slot.CardOpenType = held.Contains(id) ? CardAlbumSlot.OpenType.Open : CardAlbumSlot.OpenType.Close;
            slot.RenewalSlot(id);
        }
    }
}
