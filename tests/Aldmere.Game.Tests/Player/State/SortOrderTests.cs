/*
 * Checks the order in which the bag's items and cards are listed. Each test asks a comparer's Get
 * for the order that fits a sort setting, then sorts a short list or compares pairs directly. The
 * constructor supplies the item rows and the card level limit that the comparers' rules depend on.
 */
using TapState = Aldmere.InvenCardListPanel.TapState;
using TapStateItem = Aldmere.InvenItemListPanel.TapStateItem;

namespace Aldmere.Tests;

public sealed class SortOrderTests : TableFixture
{
    private const int Sword = 1;
    private const int Helmet = 2;
    private const int Card = 3;

    public SortOrderTests()
    {
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = Sword,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.WEAPON,
                weapon_Type = 1,
            },
            new
            {
                index = Helmet,
                main_Type = (int)eITEM_MAIN_TYPE.EQUIP,
                equip_Type = (int)eEQUIP_TYPE.ARMOR,
                armor_Type = 1,
            },
            new { index = Card, main_Type = (int)eITEM_MAIN_TYPE.CARD }
        );
        // Makes a level 5 card a full one, which the card test relies on.
        Load(BasisDataManager.Instance, [BasisType.CardGrowthLevelMax.Key, DataUnit.Integer, "5"]);
    }

    /// <summary>
    /// With no minting the kind decides, and the sword leads. A minted sword goes after the
    /// unminted helmet in ascending order and before it in descending order, so minting outweighs
    /// the kind.
    /// </summary>
    [Theory]
    [InlineData(false, eMINT_TYPE.None, "sword helmet")]
    [InlineData(false, eMINT_TYPE.NFT, "helmet sword")]
    [InlineData(true, eMINT_TYPE.NFT, "sword helmet")]
    public void MintingComesBeforeTheKindAndFollowsTheDirection(bool isDesc, eMINT_TYPE swordMint, string expected)
    {
        var sword = Item(Sword, uniqueId: 1, swordMint);
        var helmet = Item(Helmet, uniqueId: 2, eMINT_TYPE.None);
        var order = ItemUnitComparer.Get(new(isDesc, InventorySort.Normal, eREQUIREMENT_CLASS.NONE, TapStateItem.All));

        // Starts with the helmet in front, so that "sword helmet" cannot come from a list left
        // unsorted.
        List<ItemUnit> items = [helmet, sword];
        items.Sort(order);

        Assert.Equal(expected, string.Join(" ", items.Select(item => item == sword ? "sword" : "helmet")));
    }

    [Fact]
    public void OnlyTheLowHalfOfAUniqueIdOrdersAndNullsComeLast()
    {
        var order = ItemUnitComparer.Get(new(false, InventorySort.Normal, eREQUIREMENT_CLASS.NONE, TapStateItem.All));
        // The low 32 bits of this id are 2, so it goes before 5 although the whole number is far
        // larger. The template is the same, which leaves the id to decide.
        var high = Item(Sword, (1L << 32) + 2, eMINT_TYPE.None);
        var low = Item(Sword, 5, eMINT_TYPE.None);

        Assert.True(order.Compare(high, low) < 0);
        Assert.Equal(1, order.Compare(null, low));
        Assert.Equal(-1, order.Compare(low, null));
        // Equal settings, built anew, must give back the same comparer object.
        Assert.Same(
            order,
            ItemUnitComparer.Get(new(false, InventorySort.Normal, eREQUIREMENT_CLASS.NONE, TapStateItem.All))
        );
    }

    /// <summary>
    /// The direction turns only the cards that can still be raised: 1, 3 becomes 3, 1. The full
    /// card at level 5 stays last, where plain descending order would put it first.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 1, 3, 5 })]
    [InlineData(true, new[] { 3, 1, 5 })]
    public void CardsToRaiseComeByLevelWithFullCardsLast(bool isDesc, int[] expected)
    {
        var order = ItemCardComparer.Get(
            new(isDesc, InventorySort.Upgrade_CardLevelUpTarget, TapState.None, TapState.None)
        );
        List<ItemCard> cards = [CardAt(5), CardAt(1), CardAt(3)];

        cards.Sort(order);

        Assert.Equal(expected, cards.Select(card => card.CardInfo.m_level));
    }

    private static ItemUnit Item(int template, long uniqueId, eMINT_TYPE mint) =>
        new(
            new CItemInfo
            {
                m_templateID = template,
                m_uniqueID = uniqueId,
                m_mint_type = mint,
            },
            eINVENTORY.INVEN_ITEM
        );

    /// <summary>
    /// The level serves as the unique id too, so cards of different levels are distinct.
    /// </summary>
    private static ItemCard CardAt(int level) =>
        new(
            new CCardInfo
            {
                m_templateID = Card,
                m_uniqueID = level,
                m_level = level,
            }
        );
}
