/*
 * Checks two separate matters of the card sheet: the state in which a row draws each of its three
 * card places, and how recorded cards are dealt out to a row. The first rests on the two items
 * filled in by the constructor, which differ in card slot type; the second needs only card records
 * and calls the two GetItemCards methods on the same input.
 */
using AldNet;
using Place = Aldmere.CardSlot.StateMode;

namespace Aldmere.Tests.UI.Friends;

/// <summary>How another player's card sheet draws each card place of a worn item, and which cards it takes.</summary>
public class FriendInformationCardSheetTests : PlayerStateTest
{
    private const int PlainSword = 1;
    private const int SetHelm = 2;

    public FriendInformationCardSheetTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = PlainSword,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.WEAPON,
                card_Slot_Type = eCARD_SLOT_TYPE.NORMAL,
            },
            new
            {
                index = SetHelm,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                equip_Type = eEQUIP_TYPE.ARMOR,
                card_Slot_Type = eCARD_SLOT_TYPE.SET,
            }
        );

    /// <summary>
    /// A normal item's third place stays NotExpandableSlot even with 3 slots opened. A set item
    /// with 1 opened shows the places after it as DeselectSlot, whether or not a card is there.
    /// Item 0 means that nothing is worn.
    /// </summary>
    [Theory]
    [InlineData(PlainSword, 3, 0, true, Place.Idle)]
    [InlineData(PlainSword, 3, 1, false, Place.Empty)]
    [InlineData(PlainSword, 3, 2, false, Place.NotExpandableSlot)]
    [InlineData(SetHelm, 1, 0, false, Place.Empty)]
    [InlineData(SetHelm, 1, 1, false, Place.DeselectSlot)]
    [InlineData(SetHelm, 1, 2, true, Place.DeselectSlot)]
    [InlineData(0, 0, 0, false, Place.NotExpandableSlot)]
    public void ACardPlaceShowsWhatItsItemAllows(int item, int opened, int place, bool holdsCard, Place expected)
    {
        var row = Row(item, opened);
        var card = holdsCard ? new ItemCard(new CCardInfo { m_templateID = 7, m_index = place }) : null;

        Assert.Equal(expected, row.GetCardState(card, place, card?.CardType ?? eCARD_TYPE.NONE));
    }

    /// <summary>
    /// The card places take every card recorded at the row's positions, while the item's own sockets stop at the
    /// first card in the record's order that lies beyond the row.
    /// </summary>
    [Fact]
    public void TheSocketsStopAtTheFirstCardBeyondTheRowWhileThePlacesTakeThemAll()
    {
        // Row 2 covers positions 6 to 8. The places take 7 and 8 and pass over 9, while the
        // sockets take 7, meet 9 and stop before 8. The entries' order therefore matters, and the
        // dictionary yields them as they were added.
        Dictionary<long, CCardInfo> cards = new()
        {
            [11] = new CCardInfo { m_templateID = 7, m_index = 7 },
            [12] = new CCardInfo { m_templateID = 7, m_index = 9 },
            [13] = new CCardInfo { m_templateID = 7, m_index = 8 },
        };

        var places = FriendInformationCardFrame.GetItemCards(2, cards);
        var sockets = FriendInformationCardFrameItem.GetItemCards(2, cards);

        Assert.Equal([false, true, true], places.Select(card => card is not null));
        Assert.Equal([false, true, false], sockets.Select(card => card is not null));
    }

    private static FriendInformationCardFrameItem Row(int itemId, int opened)
    {
        var row = new GameObject("row").AddComponent<FriendInformationCardFrameItem>();
        var item =
            itemId == 0
                ? null
                : new ItemUnit(
                    new CItemInfo { m_templateID = itemId, m_cardSlotCount = opened },
                    eINVENTORY.ITEM_EQUIP
                );
        // The row gets three empty card places; a test hands the card it means straight to
        // GetCardState.
        row.OnEnter(0, item, new ItemCard?[3], new CHeroInfo());
        return row;
    }
}
