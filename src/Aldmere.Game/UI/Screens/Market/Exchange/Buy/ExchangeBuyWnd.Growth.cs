/*
 * Shows one of two pairs of combo boxes, labels for gear or sprites for cards, and keeps the
 * chosen range in the shared ExchangeStateManager. SetMainCategory calls SetEnhancedComboBox after
 * storing the category; that resets the range if the kind changed, and the kind's list method then
 * sets defaults, fills both boxes and selects the range's ends. A range of 0 to 0 is the mark for
 * "not set" that the list methods look for.
 */
namespace Aldmere;

// The growth filter: gear is bounded by its growth level from +0, cards by their level from 1.
public sealed partial class ExchangeBuyWnd
{
    [Bind]
    public GameObject goGrowthBox = null!;

    [Bind]
    public GameObject goGrowthItem = null!;

    [Bind]
    public BoxBasedComboBoxLabel ComboBoxLabelMinGrowth = null!;

    [Bind]
    public BoxBasedComboBoxLabel ComboBoxLabelMaxGrowth = null!;

    [Bind]
    public GameObject goGrowthCard = null!;

    [Bind]
    public BoxBasedComboBoxSprite ComboBoxSpriteMinGrowth = null!;

    [Bind]
    public BoxBasedComboBoxSprite ComboBoxSpriteMaxGrowth = null!;

    [Bind]
    public GameObject goGrowthDim = null!;

    public static eGrowthType GrowthOf(eEXCHANGE_TYPE main) =>
        main switch
        {
            eEXCHANGE_TYPE.WEAPON or eEXCHANGE_TYPE.ARMOR => eGrowthType.Item,
            eEXCHANGE_TYPE.CARD => eGrowthType.Card,
            _ => eGrowthType.None,
        };

    /// <summary>Shows the filter of the category's kind; a change of kind starts its range afresh.</summary>
    public void SetEnhancedComboBox()
    {
        // Weapon and armour share a kind, so moving between them keeps the range, while moving to
        // a card resets it.
        var kind = GrowthOf(Main);
        if (kind != growthType || kind == eGrowthType.None)
        {
            growthType = kind;
            Exchange.BuyGrowthMinIndex = 0;
            Exchange.BuyGrowthMaxIndex = 0;
        }

        goGrowthBox.SetActive(kind != eGrowthType.None);
        goGrowthItem.SetActive(kind == eGrowthType.Item);
        goGrowthCard.SetActive(kind == eGrowthType.Card);
        if (kind == eGrowthType.Item)
            SetComboBoxListItem();
        else if (kind == eGrowthType.Card)
            SetComboBoxListCard();
    }

    /// <summary>
    /// An unset range becomes 0 to the highest growth; only the upper end needs raising, as gear
    /// starts at +0.
    /// </summary>
    public void SetComboBoxListItem()
    {
        if (Exchange.BuyGrowthMinIndex == 0 && Exchange.BuyGrowthMaxIndex == 0)
            Exchange.BuyGrowthMaxIndex = ExchangeStateManager.HighestItemGrowth;

        ComboBoxLabelMinGrowth.SetComboBoxList(Exchange.GetGrowthMinItemData());
        ComboBoxLabelMaxGrowth.SetComboBoxList(Exchange.GetGrowthMaxItemData());
        SelectGrowth(ComboBoxLabelMinGrowth, ComboBoxLabelMaxGrowth);
    }

    /// <summary>
    /// Cards start at 1, so both ends of an unset range are filled in.
    /// </summary>
    public void SetComboBoxListCard()
    {
        if (Exchange.BuyGrowthMinIndex == 0 && Exchange.BuyGrowthMaxIndex == 0)
        {
            Exchange.BuyGrowthMinIndex = 1;
            Exchange.BuyGrowthMaxIndex = BasisType.CardGrowthLevelMax.GetInt();
        }

        ComboBoxSpriteMinGrowth.SetComboBoxList(Exchange.GetGrowthMinCardData());
        ComboBoxSpriteMaxGrowth.SetComboBoxList(Exchange.GetGrowthMaxCardData());
        SelectGrowth(ComboBoxSpriteMinGrowth, ComboBoxSpriteMaxGrowth);
    }

    /// <summary>
    /// Entries are selected by their number as text, so a range of 1 to 5 selects "1" and "5"; the
    /// boxes must be filled first.
    /// </summary>
    private static void SelectGrowth<T>(BaseBoxBasedComboBox<T> lowest, BaseBoxBasedComboBox<T> highest)
        where T : Widget
    {
        Exchange.BuyGrowthMinName = $"{Exchange.BuyGrowthMinIndex}";
        Exchange.BuyGrowthMaxName = $"{Exchange.BuyGrowthMaxIndex}";
        lowest.SetSelect(Exchange.BuyGrowthMinName);
        highest.SetSelect(Exchange.BuyGrowthMaxName);
    }
}
