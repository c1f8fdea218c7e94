/*
 * Checks ExchangeUtill.CompareListings pair by pair, where a negative result puts the first
 * listing ahead. The constructor fills the item table with a staff of level 5 and one of level 20,
 * because a listing carries only its item's id and the level has to be looked up. Compare always
 * passes the mage as the hero's class. Each pair is chosen so that one rule decides it, often
 * against the rule below.
 */
using AldNet;

namespace Aldmere.Tests.UI.Market;

/// <summary>The full order of the own listings: category, the hero's own class, then the price or the level asked.</summary>
public class ExchangeListingOrderTests : PlayerStateTest
{
    private const int Mage = (int)eREQUIREMENT_CLASS.MAGICIAN;
    private const int Knight = (int)eREQUIREMENT_CLASS.KNIGHT;
    private const int LowStaff = 11;
    private const int HighStaff = 12;

    public ExchangeListingOrderTests() =>
        Fill(
            ItemInfoDataManager.Instance,
            new
            {
                index = LowStaff,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                requirement_Level = 5,
            },
            new
            {
                index = HighStaff,
                main_Type = eITEM_MAIN_TYPE.EQUIP,
                requirement_Level = 20,
            }
        );

    [Fact]
    public void ListingsSortByCategoryThenOwnClassThenTheOrderAsked()
    {
        var weapon = Listing(eEXCHANGE_TYPE.WEAPON, Knight, 500, LowStaff);
        // At 10 the card is the cheapest of all and still comes after the weapon, so category
        // outranks price. Its item 0 is not one of the two rows filled above.
        var card = Listing(eEXCHANGE_TYPE.CARD, Knight, 10, 0);
        var ownWeapon = Listing(eEXCHANGE_TYPE.WEAPON, Mage, 900, HighStaff);
        var cheapOwn = Listing(eEXCHANGE_TYPE.WEAPON, Mage, 100, HighStaff);
        var lowOwn = Listing(eEXCHANGE_TYPE.WEAPON, Mage, 900, LowStaff);

        Assert.True(Compare(weapon, card, ExchangeSortType.LowPrice) < 0, "a weapon before a card");
        // The mage's weapon costs 900 against the knight's 500, yet leads although the lowest
        // price is asked for.
        Assert.True(Compare(ownWeapon, weapon, ExchangeSortType.LowPrice) < 0, "the hero's own class before another");
        Assert.True(
            Compare(cheapOwn, ownWeapon, ExchangeSortType.LowPrice) < 0,
            "the cheaper first when the lowest price leads"
        );
        Assert.True(
            Compare(ownWeapon, cheapOwn, ExchangeSortType.HighPrice) < 0,
            "the dearer first when the highest price leads"
        );
        // Both cost 900 and share category and class, so only the levels from the item table, 5
        // and 20, can part them.
        Assert.True(
            Compare(lowOwn, ownWeapon, ExchangeSortType.LowLevel) < 0,
            "the lower level first when the lowest leads"
        );
        Assert.True(
            Compare(ownWeapon, lowOwn, ExchangeSortType.HighLevel) < 0,
            "the higher level first when the highest leads"
        );
        // A listing compared with itself must give 0, as List.Sort expects of a comparison.
        Assert.Equal(0, Compare(ownWeapon, ownWeapon, ExchangeSortType.HighPrice));
    }

    private static int Compare(CTradeInventory a, CTradeInventory b, ExchangeSortType order) =>
        ExchangeUtill.CompareListings(a, b, order, Mage);

    private static CTradeInventory Listing(eEXCHANGE_TYPE main, int heroClass, int price, int item) =>
        new()
        {
            m_mainType = (int)main,
            m_class = heroClass,
            m_moneyCount = price,
            m_itemInfo = new CItemInfo { m_templateID = item },
        };
}
